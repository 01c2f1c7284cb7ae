/*
 * Checks the scroll tab of EquipTypeAManage: which scroll a dropdown position stands for, how
 * scrolls and hammers use and add slots, the honor attack entry, and the rows that list what was
 * applied. Most tests pick an item, open the tab with ScrollBtn, apply scrolls by position and
 * then compare CurrentEquip with the labels. ScrollList holds the applied scroll indexes in order,
 * with an honor scroll stored as 100 plus its attack, and CurrentScroll must match its length.
 */
using Questbook.Analysers;
using Questbook.Equipment;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Analysers;

/// <summary>
/// Application.Platform is static and one test writes it, so these tests must not run beside others
/// that use it.
/// </summary>
[Collection(StaticState.Name)]
public sealed class AnalyserAScrollTests : IDisposable
{
    private static readonly ScrollLabelLists Scrolls = ScrollLabelLists.Shared;

    /// <summary>
    /// Not readonly, because one test replaces both the host and the page to get another screen
    /// height.
    /// </summary>
    private AnalyserPage host;
    private EquipTypeAManage a;

    public AnalyserAScrollTests() => a = AnalyserPage.NewA(out host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The argument order changes here: callers give the item before the optional kind, while the
    /// page's Pick takes the kind first.
    /// </summary>
    private void Pick(int group, int job, int part, int item, int kind = 0) => a.Pick(group, job, part, kind, item);

    // The warrior's top: 7 slots.
    private void PickTop() => Pick(1, 1, 9, 1);

    /// <summary>
    /// Takes a dropdown position, not a scroll index; the two differ for many lists. Clicks beyond
    /// the free slots do nothing. On a top, position 6 opens the honor entry instead of adding a
    /// scroll, so a test has to confirm or cancel it.
    /// </summary>
    private void Apply(int position, int times = 1)
    {
        a.ScrollDropdown.Choose(position);
        for (var i = 0; i < times; i++) a.AddScrollBtn.Click();
    }

    /// <summary>
    /// Child 0 of a row is the scroll's name and child 1 its effect; child 2 is the delete button.
    /// </summary>
    private List<(string Name, string Effect)> Rows() =>
        a.ScrollDetailsContent.Children.Select(r => (r.GetChild<Text>(0).Value, r.GetChild<Text>(1).Value)).ToList();

    /// <summary>
    /// The count is kept apart from the list, so a path that changes one without the other shows up
    /// here.
    /// </summary>
    private void AssertCounted() => Assert.Equal(a.CurrentEquip.ScrollList.Count, a.CurrentEquip.CurrentScroll);

    /// <summary>
    /// One position means different scrolls by part and job type: position 10 gives 19 for part 5,
    /// 22 for part 3 and 24 for part 3 with job type 1. Parts 0 and 18, and job type 5, hand the
    /// position back unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 19)]
    [InlineData(12, 1, 8, 14)]
    [InlineData(15, 3, 14, 17)]
    [InlineData(4, 2, 7, 10)]
    [InlineData(3, 0, 10, 22)]
    [InlineData(3, 0, 14, 29)]
    [InlineData(3, 4, 18, 25)]
    [InlineData(3, 1, 10, 24)]
    [InlineData(14, 0, 7, 26)]
    [InlineData(14, 3, 9, 28)]
    [InlineData(17, 3, 11, 10)]
    [InlineData(17, 3, 14, 23)]
    [InlineData(16, 4, 3, 3)]
    [InlineData(5, 0, 6, 6)]
    [InlineData(0, 0, 10, 10)]
    [InlineData(18, 0, 10, 10)]
    [InlineData(14, 5, 7, 7)]
    public void A_position_maps_to_its_scroll_index(int part, int jobType, int position, int scrollIndex)
    {
        // Set directly, without picking an item, because the result depends only on these two and
        // the position.
        a.CurrentEquipTypeIndex = part;
        a.CurrentJobTypeIndex = jobType;
        a.GetScrollIndex(position);
        Assert.Equal(scrollIndex, a.ScrollIndex);
    }

    [Fact]
    public void The_mapping_agrees_with_every_offered_list()
    {
        // One part of each group stands for it: a hat, gloves, a weapon and the katara.
        foreach (var part in new[] { 1, 5, 13, 16, 14, 3, 17 })
        for (var jobType = 0; jobType < 5; jobType++)
        {
            // GroupOf can return null, but each part listed above has a group; adding one without
            // would throw here.
            var list = ScrollLabelLists.ListName(ScrollIndexTable.GroupOf(part)!.Value, jobType)!;
            var ids = Scrolls.ScrollIndexes(list);
            // Positions count from 1, since 0 is the prompt, while ids counts from 0. The list and
            // position are in both tuples only so that a failure names them.
            for (var position = 1; position <= ids.Count; position++)
                Assert.Equal((list, position, ids[position - 1]), (list, position, ScrollIndexTable.ScrollIndex(part, jobType, position)));
        }
    }

    /// <summary>
    /// The columns follow the helper, item before kind. Gloves give the same list for jobs 1 and 4,
    /// while part 16 gives a weapon list for job 12 and an armour list for job 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3, 4, 4, "WarriorWeaponScrollList")]
    [InlineData(1, 12, 16, 1, 0, "ThiefWeaponScrollList")]
    [InlineData(1, 1, 14, 1, 0, "GlovesScrollList")]
    [InlineData(1, 4, 14, 1, 0, "GlovesScrollList")]
    [InlineData(1, 4, 5, 1, 0, "MagicianScrollList")]
    [InlineData(1, 13, 1, 1, 0, "PirateScrollList")]
    [InlineData(1, 1, 16, 1, 0, "WarriorScrollList")]
    public void An_item_offers_the_scroll_list_of_its_part_and_job_type(int group, int job, int part, int item, int kind, string list)
    {
        Pick(group, job, part, item, kind);
        // The prompt comes before the labels, which is why the first scroll is at position 1.
        Assert.Equal(["選擇卷軸", .. Scrolls.Labels(list)], a.ScrollDropdown.Options);
        Assert.Equal(0, a.ScrollDropdown.Value);
    }

    [Fact]
    public void Seven_slots_take_seven_scrolls_and_a_golden_hammer_one_more()
    {
        PickTop();
        a.ScrollBtn.Click();
        Assert.Equal("可使用卷軸次數: 7 / 7", a.TotalScrollText.Value);
        // Eight clicks on seven slots: the last one is ignored.
        Apply(1, 8);
        Assert.Equal(7, a.CurrentEquip.ScrollList.Count);
        Assert.Equal("可使用卷軸次數: 0 / 7", a.TotalScrollText.Value);

        a.GoldenPlusBtn.Click();
        Assert.Equal(("可使用卷軸次數: 1 / 8", "黃金鐵鎚強化次數: 1(MAX)"), (a.TotalScrollText.Value, a.CurrentGoldenText.Value));
        a.GoldenPlusBtn.Click();
        Assert.Equal(1, a.CurrentEquip.Golden);
        // The scroll chosen earlier is still chosen after the hammer, so one click fills the new
        // slot.
        a.AddScrollBtn.Click();
        Assert.Equal("可使用卷軸次數: 0 / 8", a.TotalScrollText.Value);
        Assert.Equal(8, a.ScrollDetailsContent.ChildCount);
        AssertCounted();
    }

    [Fact]
    public void Removing_the_golden_hammer_with_every_slot_used_clears_all_scrolls()
    {
        PickTop();
        a.ScrollBtn.Click();
        a.GoldenPlusBtn.Click();
        // Confirms one honor scroll and then adds seven others, so all eight slots are used and
        // the list mixes both kinds of entry.
        Apply(6);
        a.HonorATTInput.Enter("20");
        a.HonorConfirmBtn.Click();
        Apply(1, 7);
        Assert.Equal(8, a.CurrentEquip.ScrollList.Count);

        // Taking a slot away when none is free does not drop one scroll; it empties the whole
        // list, the honor scroll included.
        a.GoldenMinusBtn.Click();
        Assert.Empty(a.CurrentEquip.ScrollList);
        Assert.Equal(("可使用卷軸次數: 7 / 7", "黃金鐵鎚強化次數: 0"), (a.TotalScrollText.Value, a.CurrentGoldenText.Value));
        Assert.Equal(0, a.ScrollDetailsContent.ChildCount);
        AssertCounted();
        // With no hammer left, another click must not take the count below zero.
        a.GoldenMinusBtn.Click();
        Assert.Equal(0, a.CurrentEquip.Golden);
    }

    [Fact]
    public void Removing_the_golden_hammer_with_a_free_slot_keeps_the_scrolls()
    {
        PickTop();
        a.ScrollBtn.Click();
        a.GoldenPlusBtn.Click();
        // Seven scrolls in eight slots leave one free, so removing the hammer costs only that
        // slot: 7 / 8 used becomes 7 / 7.
        Apply(2, 7);
        a.GoldenMinusBtn.Click();
        Assert.Equal(7, a.CurrentEquip.ScrollList.Count);
        Assert.Equal(("可使用卷軸次數: 0 / 7", "黃金鐵鎚強化次數: 0"), (a.TotalScrollText.Value, a.CurrentGoldenText.Value));
    }

    [Fact]
    public void Platinum_hammers_count_to_five_and_one_comes_off()
    {
        PickTop();
        a.ScrollBtn.Click();
        var seen = new List<string>();
        // The sixth click is past the limit and must repeat the fifth text. Seven slots and five
        // hammers make the 12 checked below.
        for (var i = 0; i < 6; i++)
        {
            a.PlatPlusBtn.Click();
            seen.Add(a.CurrentPlatniumText.Value);
        }
        Assert.Equal(
            ["白金鐵鎚強化次數: 1", "白金鐵鎚強化次數: 2", "白金鐵鎚強化次數: 3", "白金鐵鎚強化次數: 4", "白金鐵鎚強化次數: 5(MAX)", "白金鐵鎚強化次數: 5(MAX)"],
            seen);
        Assert.Equal("可使用卷軸次數: 12 / 12", a.TotalScrollText.Value);
        a.PlatMinusBtn.Click();
        Assert.Equal(("白金鐵鎚強化次數: 4", "可使用卷軸次數: 11 / 11"), (a.CurrentPlatniumText.Value, a.TotalScrollText.Value));
    }

    [Fact]
    public void Removing_a_platinum_hammer_with_every_slot_used_clears_all_scrolls()
    {
        PickTop();
        a.ScrollBtn.Click();
        a.PlatMinusBtn.Click();
        Assert.Equal(0, a.CurrentEquip.Platnium);
        a.PlatPlusBtn.Click();
        a.PlatPlusBtn.Click();
        // Fills 7 + 2 = 9 slots, so the next removal clears the list and leaves one hammer with 8
        // free slots.
        Apply(3, 9);
        a.PlatMinusBtn.Click();
        Assert.Empty(a.CurrentEquip.ScrollList);
        Assert.Equal(("白金鐵鎚強化次數: 1", "可使用卷軸次數: 8 / 8"), (a.CurrentPlatniumText.Value, a.TotalScrollText.Value));
        AssertCounted();

        // With every slot used and no platinum hammer there is nothing to remove.
        a.PlatMinusBtn.Click();
        Apply(3, 7);
        a.PlatMinusBtn.Click();
        Assert.Equal(7, a.CurrentEquip.ScrollList.Count);
    }

    [Fact]
    public void Add_needs_a_chosen_scroll_and_a_free_slot()
    {
        PickTop();
        a.ScrollBtn.Click();
        // Only the prompt is selected, so there is no scroll to add.
        a.AddScrollBtn.Click();
        Assert.Empty(a.CurrentEquip.ScrollList);
        Apply(1, 7);
        // With no free slot even the honor entry stays closed.
        Apply(6);
        Assert.False(a.HonorPanel.ActiveSelf);
        Assert.Equal(7, a.CurrentEquip.ScrollList.Count);
    }

    /// <summary>
    /// A null stands for a refused entry. Accepted numbers are stored with 100 added, so 5 to 99
    /// become 105 to 199 and cannot be mistaken for the table's scroll indexes.
    /// </summary>
    [Theory]
    [InlineData("5", 105)]
    [InlineData("99", 199)]
    [InlineData(" 12 ", 112)]
    [InlineData("+12", 112)]
    [InlineData("4", null)]
    [InlineData("100", null)]
    [InlineData("", null)]
    [InlineData("攻擊", null)]
    [InlineData("12.0", null)]
    [InlineData("99999999999", null)]
    public void The_honor_attack_is_a_whole_number_from_5_to_99(string typed, int? stored)
    {
        PickTop();
        a.ScrollBtn.Click();
        Apply(6);
        Assert.True(a.HonorPanel.ActiveSelf);
        a.HonorATTInput.Enter(typed);
        a.HonorConfirmBtn.Click();
        if (stored is { } id)
        {
            Assert.Equal([id], a.CurrentEquip.ScrollList);
            Assert.False(a.HonorPanel.ActiveSelf);
            Assert.Equal("", a.HonorATTInput.Text);
            Assert.Equal([("榮耀攻擊力卷軸", "攻擊力+" + (id - 100))], Rows());
        }
        else
        {
            // A refused number leaves the panel open and the text in place, so that it can be
            // corrected.
            Assert.Empty(a.CurrentEquip.ScrollList);
            Assert.True(a.HonorPanel.ActiveSelf);
            Assert.Equal(typed, a.HonorATTInput.Text);
        }
        AssertCounted();
    }

    [Fact]
    public void Cancelling_the_honor_entry_empties_it()
    {
        PickTop();
        a.ScrollBtn.Click();
        Apply(6);
        a.HonorATTInput.Enter("30");
        a.HonorCancelBtn.Click();
        Assert.False(a.HonorPanel.ActiveSelf);
        Assert.Equal("", a.HonorATTInput.Text);
        Assert.Empty(a.CurrentEquip.ScrollList);
    }

    [Fact]
    public void An_honor_confirm_without_a_free_slot_adds_nothing()
    {
        PickTop();
        a.ScrollBtn.Click();
        Apply(1, 6);
        // One slot is still free at this point, otherwise the entry would not open.
        Apply(6);
        a.HonorATTInput.Enter("30");
        // The last slot goes while the entry is open.
        a.CurrentEquip.ScrollList.Add(1);
        // The list was changed behind the page's back, so the count has to be raised by hand.
        a.CurrentEquip.CurrentScroll++;
        a.HonorConfirmBtn.Click();
        // The confirm checks for a free slot again. Unlike a refused number, this closes and
        // empties the entry, as there is nothing left to correct.
        Assert.Equal(7, a.CurrentEquip.ScrollList.Count);
        Assert.DoesNotContain(130, a.CurrentEquip.ScrollList);
        Assert.False(a.HonorPanel.ActiveSelf);
        Assert.Equal("", a.HonorATTInput.Text);
    }

    [Fact]
    public void Deleting_the_first_of_three_rows_keeps_the_others_in_order()
    {
        PickTop();
        a.ScrollBtn.Click();
        Apply(1);
        Apply(2);
        Apply(7);
        // Deletes through the row's own button, which has to remove the entry at that row's place.
        a.ScrollDetailsContent.GetChild(0).GetChild<Button>(2).Click();
        Assert.Equal([2, 7], a.CurrentEquip.ScrollList);
        Assert.Equal(2, a.CurrentEquip.CurrentScroll);
        Assert.Equal(["RED防具攻擊力卷軸", "咒文100%(力量)"], Rows().Select(r => r.Name));
        // The rows are renumbered: the first now removes the RED scroll.
        a.ScrollDetailsContent.GetChild(0).GetChild<Button>(2).Click();
        Assert.Equal([7], a.CurrentEquip.ScrollList);
        // One scroll is left, so 3 and -1 both lie outside the list and must be ignored without an
        // exception.
        a.DelScrollClick(3);
        a.DelScrollClick(-1);
        Assert.Equal([7], a.CurrentEquip.ScrollList);
    }

    [Fact]
    public void Another_item_forgets_the_scroll_chosen_for_the_last()
    {
        PickTop();
        a.ScrollBtn.Click();
        Apply(7);
        Assert.Equal(7, a.ScrollIndex);

        // A warrior's weapon list puts another scroll at that position; nothing hidden is applied.
        a.EquipTypeDropdown.Choose(3);
        a.WeaponTypeDropdown.Choose(1);
        a.EquipDropdown.Choose(4);
        // The remembered index has to go back to 0 together with the caption; otherwise Add would
        // apply a scroll the dropdown no longer shows.
        Assert.Equal((0, "選擇卷軸"), (a.ScrollIndex, a.ScrollDropdown.CaptionText));
        a.ScrollBtn.Click();
        a.AddScrollBtn.Click();
        Assert.Empty(a.CurrentEquip.ScrollList);
    }

    [Fact]
    public void Opening_the_scroll_tab_again_keeps_the_chosen_scroll()
    {
        PickTop();
        a.ScrollBtn.Click();
        // Position 10 on this top stands for scroll 19, which is what the later click must add.
        a.ScrollDropdown.Choose(10);
        a.FloatBtn.Click();
        a.ScrollBtn.Click();
        // The dropdown is back on its prompt, but the chosen index stays as long as the item does.
        Assert.Equal(0, a.ScrollDropdown.Value);
        a.AddScrollBtn.Click();
        Assert.Equal([19], a.CurrentEquip.ScrollList);
    }

    [Fact]
    public void On_the_phones_an_applied_scroll_waits_for_the_basic_tab()
    {
        PickTop();
        var before = FinalRows();
        a.ScrollBtn.Click();
        Apply(1);
        // The scroll is in the list already, yet neither the rows nor the scroll's attack have
        // been worked out again.
        Assert.Equal(before, FinalRows());
        Assert.Equal(0, a.CurrentEquip.ScrollPAtk);
        a.BasicBtn.Click();
        Assert.Equal(4, a.CurrentEquip.ScrollPAtk);
        Assert.NotEqual(before, FinalRows());
    }

    [Theory]
    [InlineData(RuntimePlatform.WindowsPlayer)]
    [InlineData(RuntimePlatform.WindowsEditor)]
    public void On_windows_an_applied_scroll_shows_at_once(RuntimePlatform platform)
    {
        Application.Platform = platform;
        PickTop();
        a.ScrollBtn.Click();
        Apply(1);
        Assert.Equal(4, a.CurrentEquip.ScrollPAtk);
        // The total of 6 is the scroll's 4 on top of the 2 the item has itself.
        Assert.Contains(FinalRows(), r => r.StartsWith("<color=#00ffffff>攻擊力 : +6</color>", StringComparison.Ordinal));
        // Deleting also recalculates at once on this platform.
        a.DelScrollClick(0);
        Assert.Equal(0, a.CurrentEquip.ScrollPAtk);
    }

    private List<string> FinalRows() => a.EquipDetailsContent.Children.Select(r => r.GetChild<Text>(0).Value).ToList();

    [Fact]
    public void Scroll_rows_are_a_tenth_of_the_screen_high()
    {
        // Closes the page the constructor made before another is built. The new host takes over
        // the field, so Dispose closes that one.
        host.Dispose();
        a = AnalyserPage.NewA(out host, screenHeight: 2400);
        PickTop();
        a.ScrollBtn.Click();
        Apply(1);
        // A tenth of 2400 is 240.
        Assert.Equal(new UiVector(0, 240), a.ScrollDetailsContent.GetChild(0).SizeDelta);
        Assert.Equal(32, a.ScrollDetailsContent.GetChild(0).GetChild<Text>(0).FontSize);
    }

    [Fact]
    public void A_new_item_shows_empty_counters()
    {
        PickTop();
        a.ScrollBtn.Click();
        a.GoldenPlusBtn.Click();
        a.PlatPlusBtn.Click();
        Apply(1, 2);
        // Goes back to the prompt and picks the same item again, which starts a new record. The
        // slots read 0 / 0, not 7 / 7, because the scroll tab has not been opened for it yet.
        a.EquipDropdown.Choose(0);
        a.EquipDropdown.Choose(1);
        Assert.Equal(("可使用卷軸次數: 0 / 0", "黃金鐵鎚強化次數: 0", "白金鐵鎚強化次數: 0"),
            (a.TotalScrollText.Value, a.CurrentGoldenText.Value, a.CurrentPlatniumText.Value));
        Assert.Equal(0, a.ScrollDetailsContent.ChildCount);
    }

    [Fact]
    public void Counters_read_free_of_total_slots()
    {
        PickTop();
        a.CurrentEquip.Golden = 1;
        a.CurrentEquip.Platnium = 2;
        a.CurrentEquip.ScrollList.AddRange([1, 1, 1, 1]);
        a.CurrentEquip.CurrentScroll = 4;
        a.RefreshScrollDetail();
        // The total is 7 + 1 + 2 = 10 slots, and four scrolls leave 6 free.
        Assert.Equal(("可使用卷軸次數: 6 / 10", "黃金鐵鎚強化次數: 1(MAX)", "白金鐵鎚強化次數: 2"),
            (a.TotalScrollText.Value, a.CurrentGoldenText.Value, a.CurrentPlatniumText.Value));
    }

    [Fact]
    public void A_scroll_without_texts_keeps_the_template_labels_and_its_delete_button()
    {
        PickTop();
        // No scroll texts are found for this job type, so scroll 1 keeps the template's labels.
        // The honor row still reads +50, since that comes from 150 - 100.
        a.CurrentJobTypeIndex = 7;
        a.CurrentEquip.ScrollList.AddRange([1, 150]);
        a.CurrentEquip.CurrentScroll = 2;
        a.RefreshScrollDetail();
        Assert.Equal([("卷軸", ""), ("榮耀攻擊力卷軸", "攻擊力+50")], Rows());
        a.ScrollBtn.Click();
        // A row without texts must still be removable, and removing it leaves the honor scroll.
        a.ScrollDetailsContent.GetChild(0).GetChild<Button>(2).Click();
        Assert.Equal([150], a.CurrentEquip.ScrollList);
    }

    [Fact]
    public void Through_a_katara_the_rows_read_as_a_weapons()
    {
        // Picks a katara, whose positions 11 and 14 stand for scrolls 10 and 23. The names and
        // effects are looked up by those indexes, not by the positions.
        Pick(1, 12, 16, 3);
        a.ScrollBtn.Click();
        Apply(11);
        Apply(14);
        Assert.Equal([10, 23], a.CurrentEquip.ScrollList);
        Assert.Equal([("咒文100%(敏捷)", "攻擊力+3 敏捷+1"), ("咒文15%(敏捷)", "攻擊力+9 敏捷+4")], Rows());
    }
}
