using System.Collections.ObjectModel;

namespace Questbook.Equipment;

/// <summary>
/// One page's edition of the item label lists: the option texts of its item and weapon-kind
/// dropdowns, each list named after the page field it fills, with the catalogue position each
/// option loads. An edition is built once and shared; its lists never change, so a page copies
/// them into its dropdowns behind its own prompt option.
/// </summary>
public abstract partial class ItemLabelEdition
{
    private readonly Dictionary<string, ItemLabelList> lists = [];
    private readonly Dictionary<string, WeaponKindListData> weaponKinds = [];

    private protected ItemLabelEdition(IEnumerable<ItemLabelList> editionLists)
    {
        foreach (var list in editionLists)
        {
            lists.Add(list.Name, list);
        }
        foreach (var kinds in WeaponKindLabelData.Lists)
        {
            weaponKinds.Add(kinds.Name, kinds);
        }
        ListNames = Array.AsReadOnly(lists.Keys.ToArray());
    }

    /// <summary>The names of the edition's lists, weapon-kind lists included.</summary>
    public ReadOnlyCollection<string> ListNames { get; }

    /// <summary>Whether the edition has the list (each page has fields for its own edition's lists only).</summary>
    public bool Holds(string list) => lists.ContainsKey(list);

    /// <exception cref="KeyNotFoundException">The edition has no list of that name.</exception>
    public ItemLabelList List(string list) =>
        lists.TryGetValue(list, out var found)
            ? found
            : throw new KeyNotFoundException($"This edition has no label list named \"{list}\".");

    /// <summary>The labels of a list, in option order without the prompt.</summary>
    /// <exception cref="KeyNotFoundException">The edition has no list of that name.</exception>
    public IReadOnlyList<string> Labels(string list) => List(list).Labels;

    /// <summary>Whether the list is a weapon-kind list, whose option t is weapon kind t.</summary>
    public bool IsWeaponKindList(string list) => weaponKinds.ContainsKey(list);

    /// <summary>
    /// The weapon list the item dropdown shows once option <paramref name="option"/> of a
    /// weapon-kind list is chosen; null for the prompt and for an option past the kinds.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No weapon-kind list has that name.</exception>
    public string? WeaponListOfKind(string kindList, int option)
    {
        var kinds = weaponKinds.TryGetValue(kindList, out var found)
            ? found.Kinds
            : throw new KeyNotFoundException($"No weapon-kind list named \"{kindList}\".");
        return option >= 1 && option <= kinds.Length ? kinds[option - 1].WeaponList : null;
    }

    /// <summary>
    /// The lists of the base edition, in their fixed order: the single-family slots (the heart list
    /// among them), the weapon kinds, the weapons, armour and capes, emblems, secondary weapons
    /// and the job-type shields.
    /// </summary>
    private protected static IEnumerable<ItemLabelList> BaseLists() =>
        AccessoryLabelData.Lists.Select(d => new ItemLabelList(d))
            .Concat(WeaponKindLabelData.Lists.Select(k =>
                new ItemLabelList(k.Name, k.Kinds.Select(kind => kind.Label).ToArray(), ItemLabelList.Identity(k.Kinds.Length))))
            .Concat(WeaponLabelData.Lists.Select(d => new ItemLabelList(d)))
            .Concat(ArmourLabelData.Lists.Select(d => new ItemLabelList(d)))
            .Concat(EmblemLabelData.Lists.Select(d => new ItemLabelList(d)))
            .Concat(SubWeaponLabelData.Lists.Select(d => new ItemLabelList(d)))
            .Concat(SubWeaponLabelData.Shields.Select(d => new ItemLabelList(d)));

    private protected static bool IsShieldList(string list) => SubWeaponLabelData.Shields.Any(s => s.Name == list);
}
