/*
 * Tests which kinds, items and scrolls the editor offers for a slot and job, and which record or
 * scroll number a chosen option stands for. A test sets the job, opens the slot, picks options
 * through the dropdowns or calls the page's handlers directly, and compares the outcome with the
 * shared label lists and with PresetCall. Spot cases pin single mappings; the sweeps then walk
 * through slots, jobs and options to compare labels with what is loaded, and finally check that
 * odd input does not make the page throw.
 */
using Questbook.Editor;
using Questbook.Equipment;

namespace Questbook.Tests.Editor;

[Collection(StaticState.Name)]
public sealed class SlotChoiceTests : IDisposable
{
    private static readonly SlotEditorLabels Edition = SlotEditorLabels.Shared;

    // Every job code the character records use, and none.
    private static readonly int[] Jobs =
        [.. Enumerable.Range(100, 15), .. Enumerable.Range(200, 6), .. Enumerable.Range(300, 6), .. Enumerable.Range(400, 7),
         .. Enumerable.Range(500, 4), .. Enumerable.Range(600, 3), 700, 701, .. Enumerable.Range(800, 6), -1];

    // The dropdown shows the label; the catalogue's record keeps its own spelling.
    private static readonly Dictionary<string, string> DifferingNames = new()
    {
        ["混沌闇黑龍王項鍊"] = "混沌闇黑龍王的項鍊",
        ["神秘冥界幽靈弓箭手套裝"] = "神秘冥界幽靈弓手套裝",
        ["神秘冥界幽靈魔導士護肩"] = "神秘冥界幽靈魔法護肩",
        ["航海師盜賊披肩"] = "航海師盜賊斗篷",
        ["航海師海盜披肩"] = "航海師海盜斗篷",
        ["夫尼爾瞬棱雙刀"] = "夫尼爾瞬稜雙刀",
        ["發信器 type:A "] = "發信器 type:A  ",
    };

    private readonly EditorSceneFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The prompt takes option 0, so label n of a list is option n, counted from 1. A null list
    /// leaves the prompt alone.
    /// </summary>
    private static string[] Prompted(string prompt, string? list) =>
        (list is null ? [] : Edition.Labels(list)).Prepend(prompt).ToArray();

    /// <summary>
    /// An option number is not always the number passed to the catalogue: cape option 3 calls
    /// GetPirateCape(2), and option 2 calls GetPirateCape(0), the position of items that load a
    /// blank record.
    /// </summary>
    [Theory]
    // job, job type, slot, weapon kinds shown (null: hidden; "": only the prompt), kind, item list, option, the catalogue call, scroll list
    [InlineData(100, 0, 8, "HeroWeaponTypeList", 3, "SingleAxeList", 2, "GetHeroWeapon(3, 2)", "WarriorWeaponScrollList")]
    [InlineData(101, 0, 8, "PaladinWeaponTypeList", 4, "DoubleBluntList", 4, "GetPaladinWeapon(4, 4)", "WarriorWeaponScrollList")]
    [InlineData(400, 0, 8, "DemonSlayerTypeList", 1, "SingleBluntList", 1, "GetDemonSlayerWeapon(1, 1)", "WarriorWeaponScrollList")]
    [InlineData(301, 1, 8, "MagicianWeaponTypeList", 2, "WandList", 3, "GetMagicainWeapon(2, 3)", "MagicianWeaponScrollList")]
    [InlineData(800, 0, 8, "ZeroTypeList", 2, "LapisList", 3, "GetZeroWeapon(2, 3)", "WarriorWeaponScrollList")]
    [InlineData(111, 3, 8, null, 0, "DaggerList", 4, "GetShadowerWeapon(4)", "ThiefWeaponScrollList")]
    [InlineData(200, 0, 8, null, 0, "SingleSwordList", 1, "GetMihileWeapon(1)", "WarriorWeaponScrollList")]
    [InlineData(602, 4, 8, null, 0, "KnuckleList", 2, "GetBuccaneerWeapon(2)", "PirateWeaponScrollList")]
    [InlineData(111, 3, 23, null, 0, "KataraSubWeaponList", 2, "GetKataraSubWeapon(2)", null)]
    [InlineData(203, 2, 23, null, 0, "CygnusKnightSubWeaponList", 1, "GetCygnusKnightSubWeapon(1)", null)]
    [InlineData(803, 3, 20, null, 0, "HoyoungEmblemList", 1, "GetHoyoungEmblem(1)", null)]
    [InlineData(404, 2, 20, null, 0, "ResistanceEmblemList", 8, "GetResistanceEmblem(8)", null)]
    [InlineData(503, 0, 8, "", 0, null, 0, null, null)]
    [InlineData(804, 3, 8, "", 0, null, 0, null, null)]
    [InlineData(805, 1, 8, "", 0, null, 0, null, null)]
    [InlineData(-1, 0, 8, "", 0, null, 0, null, null)]
    [InlineData(503, 0, 20, null, 0, null, 0, null, null)]
    [InlineData(804, 3, 20, null, 0, null, 0, null, null)]
    // Mo Xuan's sub-weapon family stands, but no list offers its positions.
    [InlineData(804, 3, 23, null, 0, null, 0, "GetMoXuanSubWeapon(0)", null)]
    [InlineData(805, 1, 23, null, 0, null, 0, null, null)]
    // Slots chosen by job type; without a job, job type 0's lists.
    [InlineData(-1, 0, 10, null, 0, "WarriorHatList", 2, "GetWarriorHat(2)", "WarriorScrollList")]
    [InlineData(110, 3, 10, null, 0, "ThiefHatList", 5, "GetThiefHat(5)", "ThiefScrollList")]
    [InlineData(205, 4, 24, null, 0, "PirateCapeList", 3, "GetPirateCape(2)", "PirateScrollList")]
    [InlineData(205, 4, 24, null, 0, "PirateCapeList", 2, "GetPirateCape(0)", "PirateScrollList")]
    [InlineData(100, 0, 9, null, 0, "WarriorBeltList", 6, "GetBelt(5)", "WarriorScrollList")]
    [InlineData(100, 1, 9, null, 0, "MagicianBeltList", 7, "GetBelt(0)", "MagicianScrollList")]
    [InlineData(-1, 2, 19, null, 0, "BowManGlovesList", 1, "GetBowManGloves(1)", "GlovesScrollList")]
    [InlineData(-1, 1, 18, null, 0, "MagicianShoulderList", 4, "GetMagicianShoulder(3)", "MagicianScrollList")]
    [InlineData(-1, 3, 15, null, 0, "ThiefBottomList", 1, "GetThiefButtom(1)", "ThiefScrollList")]
    [InlineData(-1, 7, 10, null, 0, null, 0, null, null)]
    [InlineData(-1, -1, 24, null, 0, null, 0, null, null)]
    // Slots of one list whatever the job; their scroll list by job type only.
    [InlineData(-1, 5, 1, null, 0, "RingList", 14, "GetRing(14)", null)]
    [InlineData(-1, 0, 6, null, 0, "PendantList", 5, "GetPendant(0)", "WarriorScrollList")]
    [InlineData(-1, 0, 5, null, 0, "PocketList", 7, "GetPocket(7)", null)]
    [InlineData(-1, 0, 21, null, 0, "BadgeList", 10, "GetBadge(10)", null)]
    [InlineData(-1, 0, 22, null, 0, null, 0, null, null)]
    [InlineData(-1, 0, 25, null, 0, null, 0, null, null)]
    [InlineData(-1, 0, 28, null, 0, null, 0, null, null)]
    public void A_slot_and_job_offer_their_lists_and_load_the_record_an_option_names(
        int job, int jobType, int slot, string? kinds, int kind, string? items, int option, string? call, string? scrolls)
    {
        // The job is set before the slot is opened, since opening fills the dropdowns for the job
        // held at that moment.
        var p = s.Job(job, jobType).Edit(slot);
        if (kinds is null) Assert.False(p.WeaponTypeDropdown.ActiveSelf);
        else
        {
            Assert.True(p.WeaponTypeDropdown.ActiveSelf);
            Assert.Equal(Prompted("請選擇武器分類", kinds == "" ? null : kinds), p.WeaponTypeDropdown.Options);
        }
        // A job with several weapon kinds shows no items until a kind is picked, so the item list
        // may hold only the prompt up to here.
        if (kind > 0)
        {
            Assert.Equal(["請選擇裝備"], p.EquipDropdown.Options);
            p.WeaponTypeDropdown.Choose(kind);
            Assert.Equal(kind, p.CurrentWeaponType);
        }
        Assert.Equal(Prompted("請選擇裝備", items), p.EquipDropdown.Options);
        // Checked before the early return, so that cases without an item list are covered too: job
        // 804 with slot 23 has a call although no list offers an option for it.
        Assert.Equal(call, EquipDetailsManage.PresetCall(slot, job, jobType, kind, option)?.ToString());
        if (items is null) return;

        p.EquipDropdown.Choose(option);
        // The record is loaded a second time and compared by name, level and index, so the test
        // does not depend on the page holding the same instance.
        var expected = EquipDetailsManage.PresetCall(slot, job, jobType, kind, option)!.Value.Load();
        Assert.Equal((expected.Name, expected.Level, expected.Index), (p.CurrentSelectEquipment.Name, p.CurrentSelectEquipment.Level, p.CurrentSelectEquipment.Index));
        // The scroll dropdown is filled by the item choice. Slots that take no scrolls, such as 5,
        // keep just the prompt.
        Assert.Equal(Prompted("請選擇卷軸", null).Concat(scrolls is null ? [] : Edition.Scrolls.Labels(scrolls)), p.SelectScrollDropdown.Options);
    }

    [Fact]
    public void A_weapon_without_a_family_still_offers_its_job_types_weapon_scrolls_and_keeps_the_item()
    {
        var p = s.Job(503, 0).Edit(8);
        var held = p.CurrentSelectEquipment;
        // Called directly because the item dropdown holds only its prompt here. Job 503 has no
        // weapon list, so the record must stay, while job type 0 still decides the scroll list.
        p.GetCurrentEquipment(1);
        Assert.Same(held, p.CurrentSelectEquipment);
        Assert.Equal(Prompted("請選擇卷軸", null).Concat(Edition.WarriorWeaponScrollList), p.SelectScrollDropdown.Options);
    }

    [Fact]
    public void A_weapon_kind_keeps_the_item_and_the_prompt_of_kinds_empties_the_item_list()
    {
        var p = s.Job(100, 0).Edit(8);
        p.WeaponTypeDropdown.Choose(1);
        p.EquipDropdown.Choose(2);
        var held = p.CurrentSelectEquipment;
        // Another kind swaps the item list at once, but the record changes only when an item
        // option is chosen.
        p.WeaponTypeDropdown.Choose(2);
        Assert.Same(held, p.CurrentSelectEquipment);
        Assert.Equal(Prompted("請選擇裝備", "DoubleSwordList"), p.EquipDropdown.Options);
        // Option 0 is the prompt: it sets the kind back to 0, which has no item list.
        p.WeaponTypeDropdown.Choose(0);
        Assert.Equal(0, p.CurrentWeaponType);
        Assert.Equal(["請選擇裝備"], p.EquipDropdown.Options);

        // The kind dropdown stays shown, with only its prompt, while other slots are edited.
        s.Edit(10);
        Assert.True(p.WeaponTypeDropdown.ActiveSelf);
        Assert.Equal(["請選擇武器分類"], p.WeaponTypeDropdown.Options);
        // A job with one weapon list hides it again.
        s.Job(111, 3).Edit(8);
        Assert.False(p.WeaponTypeDropdown.ActiveSelf);
        Assert.Empty(p.WeaponTypeDropdown.Options);
    }

    /// <summary>
    /// A position counts the options shown, while a scroll index numbers the scroll in the tables.
    /// They agree at first (6 stays 6) and part where a list leaves scrolls out: for job type 3 on
    /// slot 10, position 13 is scroll 16. Without a scroll list, as in slots 5 and 23, the position
    /// is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 13, 16)]
    [InlineData(8, 0, 14, 29)]
    [InlineData(19, 0, 9, 28)]
    [InlineData(19, 4, 9, 28)]
    [InlineData(19, 9, 9, 28)]
    [InlineData(24, 0, 10, 19)]
    [InlineData(24, 1, 7, 13)]
    [InlineData(8, 3, 18, 25)]
    [InlineData(8, 1, 10, 24)]
    [InlineData(10, 0, 6, 6)]
    [InlineData(8, 2, 6, 6)]
    [InlineData(19, 1, 6, 6)]
    [InlineData(5, 0, 10, 10)]
    [InlineData(23, 3, 13, 13)]
    [InlineData(10, 5, 13, 13)]
    [InlineData(8, 0, 0, 0)]
    public void A_scroll_position_stands_for_its_scroll(int slot, int jobType, int position, int scrollIndex)
    {
        var p = s.Job(-1, jobType).Edit(slot);
        // Called directly, since no item was chosen and the dropdown offers only its prompt.
        p.GetScrollIndex(position);
        Assert.Equal(scrollIndex, p.ScrollIndex);
    }

    [Fact]
    public void Every_shown_scroll_option_stands_for_the_scroll_its_list_names()
    {
        var checkedOptions = 0;
        // Slots 0 and 29 and job types -1 and 5 lie one step beyond the ranges that the item sweep
        // below walks through.
        foreach (var slot in Enumerable.Range(0, 30))
        foreach (var jobType in Enumerable.Range(-1, 7))
        {
            var p = s.Job(-1, jobType).Edit(slot);
            // Choosing position 0 loads the blank record and fills the scroll dropdown, so no real
            // item is needed to see the list.
            p.GetCurrentEquipment(0);
            var shown = p.SelectScrollDropdown.Options.Skip(1).ToArray();
            if (shown.Length == 0) continue;
            // The list is recognised by its labels, because the page does not tell which one it
            // took.
            var list = Edition.Scrolls.ListNames.First(l => Edition.Scrolls.Labels(l).SequenceEqual(shown));
            for (var option = 1; option <= shown.Length; option++)
            {
                p.GetScrollIndex(option);
                Assert.True(Edition.Scrolls.ScrollIndexes(list)[option - 1] == p.ScrollIndex, $"slot {slot}, job type {jobType}, {list} option {option}: {p.ScrollIndex}");
                checkedOptions++;
            }
            // After the last option the index is not 0, so this shows that the prompt really
            // clears it.
            p.GetScrollIndex(0);
            Assert.Equal(0, p.ScrollIndex);
        }
        // Slots without scrolls are skipped above; this keeps the test from passing on skips
        // alone.
        Assert.True(checkedOptions > 1000);
    }

    [Fact]
    public void Every_item_option_loads_the_record_its_label_names()
    {
        // Labels whose position is 0 have no record of their own. They are kept together with
        // their list name, as a label may have a record in one list and none in another. Kind
        // lists are left out because their labels name weapon kinds, not items.
        var newerItems = Edition.ListNames
            .Where(l => !Edition.IsWeaponKindList(l))
            .SelectMany(l => Enumerable.Range(1, Edition.List(l).Count).Where(o => Edition.List(l).Position(o) == 0).Select(o => (List: l, Label: Edition.List(l).Label(o)!)))
            .ToHashSet();
        // Mismatches are collected instead of asserted one by one, so a single run reports all of
        // them.
        var faults = new List<string>();
        var loaded = 0;

        void Check(EquipDetailsManage p, string where)
        {
            var options = p.EquipDropdown.Options.ToArray();
            var shown = options.Skip(1).ToArray();
            // More than one list may carry the same labels, so all that match are kept and one hit
            // among them is enough.
            var lists = Edition.ListNames.Where(l => !Edition.IsWeaponKindList(l) && Edition.Labels(l).SequenceEqual(shown)).ToArray();
            for (var option = 1; option < options.Length; option++)
            {
                p.EquipDropdown.Choose(option);
                var label = options[option];
                var record = p.CurrentSelectEquipment;
                loaded++;
                if (lists.Any(l => newerItems.Contains((l, label))))
                {
                    // An item without a record must load the blank one: empty name and level 0.
                    if (record is not { Name: "", Level: 0 }) faults.Add($"{where} {option} \"{label}\": newer item loads \"{record.Name}\"");
                }
                else if (record.Name != (DifferingNames.TryGetValue(label, out var name) ? name : label))
                {
                    faults.Add($"{where} {option}: \"{label}\" loads \"{record.Name}\"");
                }
            }
        }

        foreach (var slot in Enumerable.Range(1, 28))
        {
            // In these three slots the items depend on the job code, so job type stays at 0; in
            // the others they depend on job type, so one code, -1, is enough.
            var byJob = slot is 8 or 20 or 23;
            foreach (var job in byJob ? Jobs : [-1])
            foreach (var jobType in byJob ? [0] : Enumerable.Range(0, 5))
            {
                var p = s.Job(job, jobType).Edit(slot);
                // The dropdown can be visible with only its prompt, which counts as no kinds.
                var kinds = p.WeaponTypeDropdown.ActiveSelf ? p.WeaponTypeDropdown.Options.Count - 1 : 0;
                // Slot 8 with kinds is checked in the loop below instead, because its item list is
                // empty until a kind is chosen.
                if (slot != 8 || kinds == 0) Check(p, $"slot {slot} job {job} type {jobType}");
                for (var kind = 1; slot == 8 && kind <= kinds; kind++)
                {
                    p.WeaponTypeDropdown.Choose(kind);
                    Check(p, $"slot 8 job {job} kind {kind}");
                }
            }
        }

        Assert.Empty(faults);
        // An empty item dropdown yields no faults either, so the number of loaded records is
        // checked as well.
        Assert.True(loaded > 500);
    }

    /// <summary>
    /// Passes when nothing throws; no result is compared.
    /// </summary>
    [Fact]
    public void No_slot_job_or_position_makes_the_page_fail()
    {
        int[] jobs = [.. Jobs, 999, int.MinValue, int.MaxValue];
        int[] positions = [-1, 0, 1, 2, 5, 9, 14, 18, 40, int.MaxValue];
        foreach (var slot in new[] { -1, 0, 8, 9, 10, 19, 20, 23, 29, int.MaxValue }.Concat(Enumerable.Range(1, 28)).Distinct())
        foreach (var (job, jobType) in jobs.Select((j, i) => (j, i % 7 - 1)))
        {
            var p = s.Job(job, jobType).Edit(slot);
            foreach (var position in positions)
            {
                p.ShowWeaponEnable(position);
                p.GetCurrentEquipment(position);
                p.GetScrollIndex(position);
                // The remainder keeps the star between -1 and 18: 40 becomes 10 and int.MaxValue
                // becomes 7.
                p.GetStar(position % 30);
            }
            p.ScrollBtn.Click();
            p.AddScrollToList();
            p.GoldenPlusClick();
            p.PlatMinusClick();
            p.GoldenMinusClick();
            p.DelScrollClick(0);
            p.BasicBtn.Click();
        }
    }
}
