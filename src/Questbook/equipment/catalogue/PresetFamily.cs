namespace Questbook.Equipment.Catalogue;

/// <summary>
/// The presets of one family (or one weapon kind) by 1-based position; a null entry is a
/// position that yields the empty record.
/// </summary>
internal sealed class PresetFamily
{
    private readonly ItemPreset?[] presets;

    public PresetFamily(params ItemPreset?[] presets)
    {
        this.presets = presets;
    }

    /// <summary>A family without any preset: every position yields the empty record.</summary>
    public static PresetFamily Empty { get; } = new();

    /// <summary>The positions that hold a preset, in ascending order.</summary>
    public IReadOnlyList<int> Positions =>
        Enumerable.Range(1, presets.Length).Where(p => presets[p - 1] is not null).ToArray();

    public ItemPreset? At(int position) =>
        position >= 1 && position <= presets.Length ? presets[position - 1] : null;

    /// <summary>A new record for the position, or the empty record where there is no preset.</summary>
    public EquipmentDetails Create(int position) => At(position)?.ToRecord() ?? new EquipmentDetails();

    /// <summary>The same presets with one change applied to each.</summary>
    public PresetFamily Select(Func<ItemPreset, ItemPreset> change) =>
        new(presets.Select(p => p is null ? null : change(p)).ToArray());

    /// <summary>The same presets with a change applied to each, given its position.</summary>
    public PresetFamily Select(Func<ItemPreset, int, ItemPreset> change) =>
        new(presets.Select((p, i) => p is null ? null : change(p, i + 1)).ToArray());

    /// <summary>The presets from one position on, renumbered from 1.</summary>
    public PresetFamily From(int position) => new(presets.Skip(position - 1).ToArray());

    /// <summary>The same presets with a change applied to the preset at one position.</summary>
    public PresetFamily Change(int position, Func<ItemPreset, ItemPreset> change) =>
        new(presets.Select((p, i) => i == position - 1 && p is not null ? change(p) : p).ToArray());

    /// <summary>The same presets with one more placed at the position, the later ones moved up.</summary>
    public PresetFamily Insert(int position, ItemPreset preset)
    {
        var list = presets.ToList();
        list.Insert(position - 1, preset);
        return new(list.ToArray());
    }
}

/// <summary>The weapon kinds of a job that wields several, by 1-based <c>Type</c>.</summary>
internal sealed class WeaponKindSet
{
    private readonly PresetFamily[] kinds;

    public WeaponKindSet(params PresetFamily[] kinds)
    {
        this.kinds = kinds;
    }

    public int TypeCount => kinds.Length;

    public PresetFamily? Kind(int type) => type >= 1 && type <= kinds.Length ? kinds[type - 1] : null;

    public EquipmentDetails Create(int type, int position) =>
        Kind(type)?.Create(position) ?? new EquipmentDetails();
}
