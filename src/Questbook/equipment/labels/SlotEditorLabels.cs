namespace Questbook.Equipment;

/// <summary>
/// The slot editor's edition, the newest: analyser A's lists without the Kain weapons, the Mo Xuan
/// secondaries and the job-type shields, one belt list per job type in place of the shared one,
/// and newer items in 23 armour and accessory lists; and the scroll label lists. The newer items
/// have no catalogue record: their options load the empty record, every other option the record
/// its label names.
/// </summary>
public sealed class SlotEditorLabels : ItemLabelEdition
{
    private static readonly Lazy<SlotEditorLabels> shared = new(() => new SlotEditorLabels());

    private SlotEditorLabels()
        : base(EditorLists())
    {
    }

    public static SlotEditorLabels Shared => shared.Value;

    public IReadOnlyList<string> WarriorBeltList => Labels(nameof(WarriorBeltList));
    public IReadOnlyList<string> MagicianBeltList => Labels(nameof(MagicianBeltList));
    public IReadOnlyList<string> BowManBeltList => Labels(nameof(BowManBeltList));
    public IReadOnlyList<string> ThiefBeltList => Labels(nameof(ThiefBeltList));
    public IReadOnlyList<string> PirateBeltList => Labels(nameof(PirateBeltList));

    /// <summary>The scroll label lists with the <c>ScrollIndex</c> of each option.</summary>
    public ScrollLabelLists Scrolls => ScrollLabelLists.Shared;

    public IReadOnlyList<string> WarriorScrollList => Scrolls.WarriorScrollList;
    public IReadOnlyList<string> MagicianScrollList => Scrolls.MagicianScrollList;
    public IReadOnlyList<string> BowManScrollList => Scrolls.BowManScrollList;
    public IReadOnlyList<string> ThiefScrollList => Scrolls.ThiefScrollList;
    public IReadOnlyList<string> PirateScrollList => Scrolls.PirateScrollList;
    public IReadOnlyList<string> GlovesScrollList => Scrolls.GlovesScrollList;
    public IReadOnlyList<string> WarriorWeaponScrollList => Scrolls.WarriorWeaponScrollList;
    public IReadOnlyList<string> MagicianWeaponScrollList => Scrolls.MagicianWeaponScrollList;
    public IReadOnlyList<string> BowManWeaponScrollList => Scrolls.BowManWeaponScrollList;
    public IReadOnlyList<string> ThiefWeaponScrollList => Scrolls.ThiefWeaponScrollList;
    public IReadOnlyList<string> PirateWeaponScrollList => Scrolls.PirateWeaponScrollList;

    private static IEnumerable<ItemLabelList> EditorLists()
    {
        var newerItems = SlotEditorLabelData.NewerItems.ToLookup(n => n.List);
        foreach (var list in BaseLists())
        {
            if (list.Name == SlotEditorLabelData.BaseBeltList)
            {
                foreach (var (name, jobTypeBelt) in SlotEditorLabelData.BeltLists)
                {
                    yield return list
                        .Inserting(jobTypeBelt, SlotEditorLabelData.JobTypeBeltAt, name)
                        .Inserting(SlotEditorLabelData.SharedNewerBelt, SlotEditorLabelData.SharedNewerBeltAt);
                }
            }
            else if (list.Name != "HeartList" && !SlotEditorLabelData.Dropped.Contains(list.Name))
            {
                yield return newerItems[list.Name].Aggregate(list, (l, item) => l.Inserting(item.Label, item.At));
            }
        }
    }
}
