namespace Questbook.Equipment;

/// <summary>
/// What a dropdown option loads: a catalogue family, the weapon kind for the families that take
/// one (0 otherwise) and the position.
/// </summary>
public readonly record struct CatalogueCall(ItemFamily Family, int Type, int Index)
{
    /// <summary>A new record owned by the caller; position 0 gives the empty record.</summary>
    public EquipmentDetails Load() => Family.Get(Type, Index);

    public override string ToString() =>
        Family.TakesType ? $"{Family.Name}({Type}, {Index})" : $"{Family.Name}({Index})";
}
