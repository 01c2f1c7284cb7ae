namespace Questbook.Equipment;

/// <summary>
/// One family operation of the item catalogue, such as <c>GetRing(Index)</c> or
/// <c>GetHeroWeapon(Type, Index)</c>, named as the operation is.
/// </summary>
public sealed class ItemFamily : IEquatable<ItemFamily>
{
    private readonly Func<int, int, EquipmentDetails> get;

    private ItemFamily(string name, bool takesType, Func<int, int, EquipmentDetails> get)
    {
        Name = name;
        TakesType = takesType;
        this.get = get;
    }

    /// <summary>The operation's name, e.g. "GetRing".</summary>
    public string Name { get; }

    /// <summary>Whether the operation takes the weapon kind <c>Type</c> before <c>Index</c>.</summary>
    public bool TakesType { get; }

    internal static ItemFamily Of(Func<int, EquipmentDetails> operation) =>
        new(operation.Method.Name, false, (_, index) => operation(index));

    internal static ItemFamily Of(Func<int, int, EquipmentDetails> operation) =>
        new(operation.Method.Name, true, operation);

    /// <summary>A new record of position <paramref name="index"/>; <paramref name="type"/> is ignored by the one-argument families.</summary>
    public EquipmentDetails Get(int type, int index) => get(type, index);

    // One operation, however many rows of a table name it.
    public bool Equals(ItemFamily? other) => other is not null && other.Name == Name;

    public override bool Equals(object? obj) => Equals(obj as ItemFamily);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name);

    public override string ToString() => Name;
}
