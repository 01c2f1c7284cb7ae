using System.Collections.ObjectModel;

namespace Questbook.Equipment;

/// <summary>
/// The eleven scroll label lists that analyser A and the slot editor show, and the
/// <c>ScrollIndex</c> each dropdown option stands for. Built once and shared: both pages offer
/// the same lists, label for label.
/// </summary>
public sealed class ScrollLabelLists
{
    private static readonly Lazy<ScrollLabelLists> shared = new(() => new ScrollLabelLists());

    // Job-type order: warrior, magician, bowman, thief, pirate.
    private static readonly string[] ArmourLists =
        ["WarriorScrollList", "MagicianScrollList", "BowManScrollList", "ThiefScrollList", "PirateScrollList"];

    private static readonly string[] WeaponLists =
        ["WarriorWeaponScrollList", "MagicianWeaponScrollList", "BowManWeaponScrollList", "ThiefWeaponScrollList", "PirateWeaponScrollList"];

    private const string GlovesList = "GlovesScrollList";

    private readonly Dictionary<string, (ReadOnlyCollection<string> Labels, ReadOnlyCollection<int> ScrollIndexes)> lists = [];

    private ScrollLabelLists()
    {
        foreach (var (name, spellTraces) in ScrollLabelData.Lists)
        {
            var entries = ScrollLabelData.Opening.Concat(spellTraces).ToArray();
            lists.Add(name, (Array.AsReadOnly(entries.Select(e => e.Label).ToArray()),
                             Array.AsReadOnly(entries.Select(e => e.ScrollIndex).ToArray())));
        }
        ListNames = Array.AsReadOnly(ScrollLabelData.Lists.Select(l => l.Name).ToArray());
    }

    public static ScrollLabelLists Shared => shared.Value;

    /// <summary>The eleven list names in their fixed order.</summary>
    public IReadOnlyList<string> ListNames { get; }

    public IReadOnlyList<string> WarriorScrollList => Labels(nameof(WarriorScrollList));
    public IReadOnlyList<string> MagicianScrollList => Labels(nameof(MagicianScrollList));
    public IReadOnlyList<string> BowManScrollList => Labels(nameof(BowManScrollList));
    public IReadOnlyList<string> ThiefScrollList => Labels(nameof(ThiefScrollList));
    public IReadOnlyList<string> PirateScrollList => Labels(nameof(PirateScrollList));
    public IReadOnlyList<string> GlovesScrollList => Labels(nameof(GlovesScrollList));
    public IReadOnlyList<string> WarriorWeaponScrollList => Labels(nameof(WarriorWeaponScrollList));
    public IReadOnlyList<string> MagicianWeaponScrollList => Labels(nameof(MagicianWeaponScrollList));
    public IReadOnlyList<string> BowManWeaponScrollList => Labels(nameof(BowManWeaponScrollList));
    public IReadOnlyList<string> ThiefWeaponScrollList => Labels(nameof(ThiefWeaponScrollList));
    public IReadOnlyList<string> PirateWeaponScrollList => Labels(nameof(PirateWeaponScrollList));

    /// <summary>The labels of a list, in option order without the prompt.</summary>
    /// <exception cref="KeyNotFoundException">No scroll list has that name.</exception>
    public IReadOnlyList<string> Labels(string list) => Entry(list).Labels;

    /// <summary>The <c>ScrollIndex</c> of each label of a list, in label order.</summary>
    /// <exception cref="KeyNotFoundException">No scroll list has that name.</exception>
    public IReadOnlyList<int> ScrollIndexes(string list) => Entry(list).ScrollIndexes;

    /// <summary>
    /// The <c>ScrollIndex</c> that dropdown option <paramref name="option"/> of the list stands for;
    /// 0, which applies nothing, for the prompt and for an option past the list.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No scroll list has that name.</exception>
    public int ScrollIndex(string list, int option)
    {
        var indexes = Entry(list).ScrollIndexes;
        return option >= 1 && option <= indexes.Count ? indexes[option - 1] : 0;
    }

    /// <summary>
    /// The list offered for a part group and a <c>JobTypeIndex</c>; gloves have one list for every
    /// job type. Null for a job type outside 0-4 (gloves apart).
    /// </summary>
    public static string? ListName(ScrollPartGroup group, int jobTypeIndex) => group switch
    {
        ScrollPartGroup.Gloves => GlovesList,
        ScrollPartGroup.Weapon => ByJobType(WeaponLists, jobTypeIndex),
        _ => ByJobType(ArmourLists, jobTypeIndex),
    };

    private static string? ByJobType(string[] names, int jobTypeIndex) =>
        jobTypeIndex >= 0 && jobTypeIndex < names.Length ? names[jobTypeIndex] : null;

    private (ReadOnlyCollection<string> Labels, ReadOnlyCollection<int> ScrollIndexes) Entry(string list) =>
        lists.TryGetValue(list, out var entry)
            ? entry
            : throw new KeyNotFoundException($"No scroll label list named \"{list}\".");
}
