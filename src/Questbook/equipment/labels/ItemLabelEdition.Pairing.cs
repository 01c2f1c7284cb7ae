namespace Questbook.Equipment;

// From a dropdown option to the catalogue call that loads its record.
public abstract partial class ItemLabelEdition
{
    // A list pairs with the same families in every edition that holds it.
    private static readonly Lazy<Dictionary<string, (ItemFamily Family, int Type)[]>> listFamilies = new(PairFamilies);
    private static readonly Lazy<Dictionary<string, ItemFamily>> kindFamilies =
        new(() => ItemFamilyPairings.WeaponKindFamilies.ToDictionary(k => k.KindList, k => k.Family));

    /// <summary>
    /// The families whose positions the options of an item list name, each with the weapon kind
    /// it is asked for (0 for the one-argument families). A weapon list serves every family that
    /// holds its kind, and they all hold the same records at the same positions.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The edition has no such item list.</exception>
    public IReadOnlyList<(ItemFamily Family, int Type)> Families(string list)
    {
        _ = List(list);
        if (IsWeaponKindList(list))
        {
            throw new KeyNotFoundException($"\"{list}\" is a weapon-kind list; its options name kinds, not items.");
        }
        return listFamilies.Value[list];
    }

    /// <summary>The two-argument weapon family that a weapon-kind list's options pass their kind to.</summary>
    /// <exception cref="KeyNotFoundException">No weapon-kind list has that name.</exception>
    public ItemFamily WeaponKindFamily(string kindList) =>
        kindFamilies.Value.TryGetValue(kindList, out var family)
            ? family
            : throw new KeyNotFoundException($"No weapon-kind list named \"{kindList}\".");

    /// <summary>
    /// What option <paramref name="option"/> of an item list loads, through the first of its
    /// <see cref="Families"/>. The prompt, an option past the list and a newer item without a
    /// record load position 0, the empty record.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The edition has no such item list.</exception>
    public CatalogueCall Call(string list, int option)
    {
        var (family, type) = Families(list)[0];
        return new CatalogueCall(family, type, List(list).Position(option));
    }

    /// <summary>
    /// What option <paramref name="option"/> of the item dropdown loads once option
    /// <paramref name="kind"/> of a weapon-kind list is chosen: the kind list's family, asked for
    /// that kind, at the position the kind's weapon list names. Without a kind nothing is named.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No weapon-kind list has that name.</exception>
    public CatalogueCall Call(string kindList, int kind, int option)
    {
        var family = WeaponKindFamily(kindList);
        var weaponList = WeaponListOfKind(kindList, kind);
        return new CatalogueCall(family, kind, weaponList is null ? 0 : List(weaponList).Position(option));
    }

    /// <summary>A new record for option <paramref name="option"/> of an item list.</summary>
    public EquipmentDetails Load(string list, int option) => Call(list, option).Load();

    /// <summary>A new record for item option <paramref name="option"/> under weapon kind <paramref name="kind"/>.</summary>
    public EquipmentDetails Load(string kindList, int kind, int option) => Call(kindList, kind, option).Load();

    private static Dictionary<string, (ItemFamily Family, int Type)[]> PairFamilies()
    {
        var byKind = WeaponKindLabelData.Lists
            .Join(ItemFamilyPairings.WeaponKindFamilies, k => k.Name, f => f.KindList, (k, f) => (k.Kinds, f.Family))
            .SelectMany(k => k.Kinds.Select((kind, i) => (List: kind.WeaponList, k.Family, Type: i + 1)));
        var oneArgument = ItemFamilyPairings.ListFamilies.Select(f => (f.List, f.Family, Type: 0));

        return byKind.Concat(oneArgument)
            .GroupBy(f => f.List)
            .ToDictionary(g => g.Key, g => g.Select(f => (f.Family, f.Type)).ToArray());
    }
}
