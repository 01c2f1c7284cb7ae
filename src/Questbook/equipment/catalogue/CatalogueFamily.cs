namespace Questbook.Equipment.Catalogue;

/// <summary>
/// One family of the catalogue as its operation is called: a one-argument family, or one weapon
/// kind (<see cref="Type"/>) of a two-argument weapon family.
/// </summary>
internal sealed class CatalogueFamily
{
    private readonly Func<int, EquipmentDetails> create;

    public CatalogueFamily(string operation, int? type, IReadOnlyList<int> positions, Func<int, EquipmentDetails> create)
    {
        Operation = operation;
        Type = type;
        Positions = positions;
        this.create = create;
    }

    /// <summary>The name of the <see cref="EquipmentDetails"/> operation, e.g. "GetRing".</summary>
    public string Operation { get; }

    /// <summary>The weapon kind passed first, for the two-argument weapon families; otherwise null.</summary>
    public int? Type { get; }

    /// <summary>The 1-based positions that hold a preset, ascending.</summary>
    public IReadOnlyList<int> Positions { get; }

    /// <summary>Calls the family's operation at the position (with <see cref="Type"/> where it has one).</summary>
    public EquipmentDetails Create(int position) => create(position);

    /// <summary>A new record for every position that holds a preset, in position order.</summary>
    public IEnumerable<(int Position, EquipmentDetails Item)> Items() =>
        Positions.Select(p => (p, Create(p)));

    public override string ToString() => Type is { } t ? $"{Operation}({t}, ·)" : Operation;
}
