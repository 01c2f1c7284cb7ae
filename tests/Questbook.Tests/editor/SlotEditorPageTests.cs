/*
 * Tests the editor page as a user works it: opening a slot, choosing an item, then setting stars,
 * scrolls, hammers, flames and float, and finishing or going back. Tests drive the dropdowns,
 * buttons and inputs, then compare the held record with the texts on the page. The two can differ:
 * some entries reach the stat rows only when the basic section recomputes, and some texts outlive
 * a change of item until the page is opened again. Finishing passes the record on through the
 * static EquipTypeManage.TypeTempEquip. Many cases start from HeroAxe, because the sections stay
 * shut until an item is held.
 */
using System.Globalization;
using Questbook.Editor;
using Questbook.Equipment;
using Questbook.Ui;

namespace Questbook.Tests.Editor;

[Collection(StaticState.Name)]
public sealed class SlotEditorPageTests : IDisposable
{
    private readonly EditorSceneFixture s = new();

    public void Dispose() => s.Dispose();

    private static string[] Options(Dropdown d) => d.Options.ToArray();

    /// <summary>
    /// The expected star dropdown: the prompt as option 0, then 1 to count, so the option number is
    /// also the star.
    /// </summary>
    private static string[] Stars(int count) => Enumerable.Range(1, count).Select(k => k.ToString(CultureInfo.InvariantCulture)).Prepend("請選擇星力").ToArray();

    private static string[] Prompted(string prompt, IEnumerable<string> labels) => labels.Prepend(prompt).ToArray();

    /// <summary>A Hero's weapon slot with kind 3 (one-handed axes) and the given item option chosen.</summary>
    private EquipDetailsManage HeroAxe(int option)
    {
        // The order matters: opening the slot fills the kinds for this job, and the item list is
        // empty until a kind is chosen.
        var p = s.Job(100, 0).Edit(8);
        p.WeaponTypeDropdown.Choose(3);
        p.EquipDropdown.Choose(option);
        return p;
    }

    [Fact]
    public void Showing_the_editor_resets_it_for_the_slot_and_sets_it_up()
    {
        var p = s.Job(110, 3).Edit(10);
        Assert.Equal("帽子", p.EquipTypeText.Value);
        Assert.Equal(Prompted("請選擇裝備", SlotEditorLabels.Shared.ThiefHatList), Options(p.EquipDropdown));
        // No item is chosen yet, so stars and scrolls have only their prompts; the lists come with
        // the item.
        Assert.Equal(["請選擇星力"], Options(p.StarDropdown));
        Assert.Equal(["請選擇卷軸"], Options(p.SelectScrollDropdown));
        Assert.True(p.StarDropdown.ActiveSelf);
        Assert.False(p.WeaponTypeDropdown.ActiveSelf);
        Assert.Equal("咒文強化效果會因裝備等級及部位有所改變", p.ScrollDetailText.Value);
        Assert.True(p.BasicPanel.ActiveSelf);
        Assert.All(new[] { p.ScrollPanel, p.FlamePanel, p.FloatPanel, p.PotentialPanel }, x => Assert.False(x.ActiveSelf));
        Assert.Equal(0, p.CurrentSelectEquipment.Level);
        Assert.Empty(s.Editor.EquipDetailsContent.Children);
        // The float texts are written on opening, so the page shows zeros rather than whatever the
        // labels held before.
        Assert.Equal(["力量: 0", "敏捷: 0", "智力: 0", "幸運: 0", "物理攻擊力: 0", "魔法攻擊力: 0"],
            new[] { p.FloatSTRText, p.FloatDEXText, p.FloatINTText, p.FloatLUKText, p.FloatPAtkText, p.FloatMAtkText }.Select(t => t.Value));
    }

    [Theory]
    [InlineData(22, "編輯部位: 勳章")]
    [InlineData(25, "編輯部位: 心臟")]
    [InlineData(26, "編輯部位: 圖騰")]
    [InlineData(27, "編輯部位: 點裝")]
    [InlineData(28, "編輯部位: 寵物裝備")]
    [InlineData(0, "帽子")]
    [InlineData(29, "帽子")]
    [InlineData(-4, "帽子")]
    public void Slots_without_items_offer_only_the_prompt_with_every_section(int slot, string title)
    {
        // Slot 10 is opened first so that leftovers would show: its hat list must be gone
        // afterwards. For slots 0, 29 and -4 the expected title is the same one that slot 10 sets.
        s.Job(100, 0).Edit(10);
        var p = s.Edit(slot);
        Assert.Equal(title, p.EquipTypeText.Value);
        Assert.Equal(["請選擇裝備"], Options(p.EquipDropdown));
        Assert.All(new Node[] { p.ScrollBtn, p.FlameBtn, p.PotentialBtn, p.StarDropdown }, n => Assert.True(n.ActiveSelf));
        Assert.Empty(p.EquipDetailsContent.Children);
        // Nothing can be chosen, and the page otherwise works.
        Assert.False(p.ScrollBtn.Click() && p.ScrollPanel.ActiveSelf);
        Assert.True(p.BasicBtn.Click());
        // The left side of && runs first, so the click takes place in any case; the assertion
        // fails only if the page has closed.
        Assert.False(p.EndEditBtn.Click() && !p.Page.ActiveSelf);
        Assert.True(p.Page.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "戒指", false, true, true)]
    [InlineData(5, "口袋", true, false, false)]
    [InlineData(7, "墜飾", true, true, true)]
    [InlineData(18, "肩飾", false, true, true)]
    [InlineData(20, "能源", false, true, false)]
    [InlineData(21, "胸章", false, false, false)]
    [InlineData(23, "副武器", false, false, false)]
    [InlineData(24, "披風", true, true, true)]
    public void The_slot_setup_titles_the_page_and_shows_its_sections(int slot, string title, bool flame, bool potential, bool scroll)
    {
        var p = s.Job(100, 0).Edit(slot);
        Assert.Equal(title, p.EquipTypeText.Value);
        // The scroll flag is used twice because in these slots the star dropdown is shown exactly
        // where the scroll button is.
        Assert.Equal((flame, potential, scroll, scroll), (p.FlameBtn.ActiveSelf, p.PotentialBtn.ActiveSelf, p.ScrollBtn.ActiveSelf, p.StarDropdown.ActiveSelf));
        // The basic and float sections do not depend on the slot in these cases, so they have no
        // column.
        Assert.True(p.BasicBtn.ActiveSelf && p.FloatBtn.ActiveSelf);
    }

    /// <summary>
    /// The cases stand on both sides of each step: below 108 the highest star is 8, from 108 it is
    /// 10, from 118 it is 15, from 128 it is 20 and from 138 it is 25.
    /// </summary>
    [Theory]
    [InlineData(107, 8)]
    [InlineData(108, 10)]
    [InlineData(117, 10)]
    [InlineData(118, 15)]
    [InlineData(127, 15)]
    [InlineData(128, 20)]
    [InlineData(137, 20)]
    [InlineData(138, 25)]
    [InlineData(250, 25)]
    [InlineData(0, 8)]
    public void Star_options_run_to_the_levels_highest_star(int level, int highest)
    {
        var p = s.Job(100, 0).Edit(10);
        // Hidden first, so that the last assertion proves OfferStars shows it again.
        p.StarDropdown.SetActive(false);
        p.OfferStars(level);
        Assert.Equal(Stars(highest), Options(p.StarDropdown));
        Assert.Equal(0, p.StarDropdown.Value);
        Assert.True(p.StarDropdown.ActiveSelf);
    }

    [Theory]
    // Catalogue items of levels 100 to 140 offer their stars when chosen.
    [InlineData(100, 0, 1, 1, 8)]
    [InlineData(100, 0, 1, 6, 10)]
    [InlineData(100, 0, 1, 8, 15)]
    [InlineData(100, 0, 9, 2, 20)]
    [InlineData(100, 0, 17, 5, 20)]
    [InlineData(100, 0, 8, 1, 25)]
    public void Choosing_an_item_offers_its_stars(int job, int jobType, int slot, int option, int highest)
    {
        var p = s.Job(job, jobType).Edit(slot);
        // The weapon slot has no items before a kind is chosen, so option 1 would not exist yet.
        if (slot == 8) p.WeaponTypeDropdown.Choose(1);
        p.EquipDropdown.Choose(option);
        Assert.Equal(Stars(highest), Options(p.StarDropdown));
        // Ties the expected number to the level of the record that was loaded, so a wrong record
        // cannot pass unnoticed if its level allows other stars.
        Assert.Equal(StarLimitOf(p.CurrentSelectEquipment.Level), highest);
    }

    private static int StarLimitOf(int level) => EquipDetailsManage.StarLimit(level);

    [Fact]
    public void Choosing_the_prompt_again_loads_the_blank_record_which_takes_stars()
    {
        var p = s.Job(100, 0).Edit(10);
        p.EquipDropdown.Choose(4);
        p.StarDropdown.Choose(12);
        Assert.NotEmpty(p.EquipDetailsContent.Children);

        // The prompt is an option like the others: choosing it loads the blank record. Its level 0
        // falls below 108, hence 8 stars.
        p.EquipDropdown.Choose(0);
        Assert.Equal(0, p.CurrentSelectEquipment.Level);
        Assert.Equal(Stars(8), Options(p.StarDropdown));
        Assert.True(p.StarDropdown.ActiveSelf);
        Assert.Equal(0, p.CurrentStar);
        Assert.Empty(p.EquipDetailsContent.Children);
    }

    [Fact]
    public void A_starless_item_after_a_starred_one_keeps_the_star_dropdown_as_it_was()
    {
        // Slot 23 opens with the star dropdown hidden, and item 2 takes no stars, so nothing makes
        // it appear.
        var p = s.Job(109, 3).Edit(23);
        Assert.False(p.StarDropdown.ActiveSelf);
        p.EquipDropdown.Choose(2);
        Assert.False(p.CurrentSelectEquipment.hasStar);
        Assert.False(p.StarDropdown.ActiveSelf);

        // The prompt's blank record takes stars: the dropdown appears; then a starless item again.
        p.EquipDropdown.Choose(0);
        p.StarDropdown.Choose(3);
        Assert.Equal(3, p.CurrentSelectEquipment.Star);
        // A starless item sets the star to 0 but leaves the dropdown alone: it still shows 3 and
        // the eight options of the blank record.
        p.EquipDropdown.Choose(1);
        Assert.Equal(0, p.CurrentStar);
        Assert.Equal(3, p.StarDropdown.Value);
        Assert.Equal(Stars(8), Options(p.StarDropdown));
        Assert.True(p.StarDropdown.ActiveSelf);

        // The same option again runs nothing; another one sets the stars.
        p.StarDropdown.Choose(3);
        Assert.Equal(0, p.CurrentStar);
        // The dropdown reacts only to a change of value. It still stood at 3, so picking 3 changed
        // nothing, while 2 reaches the record.
        p.StarDropdown.Choose(2);
        Assert.Equal(2, p.CurrentStar);
    }

    [Fact]
    public void A_chosen_scroll_survives_item_choices_until_the_next_showing()
    {
        var p = HeroAxe(4);
        p.ScrollBtn.Click();
        p.SelectScrollDropdown.Choose(7);
        Assert.Equal(7, p.ScrollIndex);

        p.BasicBtn.Click();
        // The new item refills the scroll dropdown and puts it back on the prompt, but ScrollIndex
        // stays at 7, so the add button below still adds scroll 7.
        p.EquipDropdown.Choose(3);
        Assert.Equal(["請選擇卷軸", .. SlotEditorLabels.Shared.WarriorWeaponScrollList], Options(p.SelectScrollDropdown));
        Assert.Equal(0, p.SelectScrollDropdown.Value);
        p.ScrollBtn.Click();
        Assert.True(p.AddScrollBtn.Click());
        Assert.Equal([7], p.CurrentSelectEquipment.ScrollList);

        // Opening the slot again is what clears the remembered scroll.
        s.Edit(8);
        Assert.Equal(0, p.ScrollIndex);
    }

    [Fact]
    public void Adding_fills_the_free_slots_and_then_does_nothing()
    {
        var p = HeroAxe(4);
        Assert.Equal(8, p.CurrentSelectEquipment.TotalScroll);
        p.ScrollBtn.Click();
        // No scroll is chosen, so the index is 0 and adding leaves the list empty.
        Assert.True(p.AddScrollBtn.Click());
        Assert.Empty(p.CurrentSelectEquipment.ScrollList);

        p.SelectScrollDropdown.Choose(6);
        // Ten clicks for eight slots: the last two find no room and must change neither the list
        // nor the count.
        for (var i = 0; i < 10; i++) p.AddScrollBtn.Click();
        Assert.Equal(Enumerable.Repeat(6, 8), p.CurrentSelectEquipment.ScrollList);
        Assert.Equal(8, p.CurrentSelectEquipment.CurrentScroll);
        Assert.Equal("可使用卷軸次數: 0 / 8", p.TotalScrollText.Value);
        Assert.Equal(8, p.ScrollDetailContentTransform.ChildCount);
    }

    [Fact]
    public void Hammers_count_up_to_their_marks_and_back()
    {
        var p = HeroAxe(4);
        p.ScrollBtn.Click();
        // Each line joins a hammer text with the slot counter. The clicks of the two hammers are
        // interleaved, so the later golden lines already include the platinum slots.
        var golden = new List<string>();
        var platinum = new List<string>();
        p.GoldenPlusBtn.Click();
        golden.Add(p.CurrentGoldenText.Value + " | " + p.TotalScrollText.Value);
        p.GoldenPlusBtn.Click();
        golden.Add(p.CurrentGoldenText.Value + " | " + p.TotalScrollText.Value);
        // Six clicks against a limit of five, so the last one repeats the line before it.
        for (var i = 0; i < 6; i++)
        {
            p.PlatPlusBtn.Click();
            platinum.Add(p.CurrentPlatniumText.Value + " | " + p.TotalScrollText.Value);
        }
        p.PlatMinusBtn.Click();
        platinum.Add(p.CurrentPlatniumText.Value + " | " + p.TotalScrollText.Value);
        p.GoldenMinusBtn.Click();
        golden.Add(p.CurrentGoldenText.Value + " | " + p.TotalScrollText.Value);
        p.GoldenMinusBtn.Click();
        golden.Add(p.CurrentGoldenText.Value + " | " + p.TotalScrollText.Value);

        // The item has 8 slots, so one golden hammer makes 9. When golden is taken back, four
        // platinum hammers remain: 8 + 0 + 4 = 12. The second click at either end changes nothing.
        Assert.Equal(
        [
            "黃金鐵鎚強化次數: 1(MAX) | 可使用卷軸次數: 9 / 9",
            "黃金鐵鎚強化次數: 1(MAX) | 可使用卷軸次數: 9 / 9",
            "黃金鐵鎚強化次數: 0 | 可使用卷軸次數: 12 / 12",
            "黃金鐵鎚強化次數: 0 | 可使用卷軸次數: 12 / 12",
        ], golden);
        // Counted on top of the golden hammer: 8 + 1 + 1 = 10 up to 8 + 1 + 5 = 14, then 13 after
        // one is taken back.
        Assert.Equal(
        [
            "白金鐵鎚強化次數: 1 | 可使用卷軸次數: 10 / 10",
            "白金鐵鎚強化次數: 2 | 可使用卷軸次數: 11 / 11",
            "白金鐵鎚強化次數: 3 | 可使用卷軸次數: 12 / 12",
            "白金鐵鎚強化次數: 4 | 可使用卷軸次數: 13 / 13",
            "白金鐵鎚強化次數: 5(MAX) | 可使用卷軸次數: 14 / 14",
            "白金鐵鎚強化次數: 5(MAX) | 可使用卷軸次數: 14 / 14",
            "白金鐵鎚強化次數: 4 | 可使用卷軸次數: 13 / 13",
        ], platinum);
        Assert.Equal((0, 4), (p.CurrentSelectEquipment.Golden, p.CurrentSelectEquipment.Platnium));
        // Five clicks from 4, one more than needed, to show that the count stops at 0.
        p.PlatMinusBtn.Click();
        p.PlatMinusBtn.Click();
        p.PlatMinusBtn.Click();
        p.PlatMinusBtn.Click();
        p.PlatMinusBtn.Click();
        Assert.Equal(0, p.CurrentSelectEquipment.Platnium);
        Assert.Equal("白金鐵鎚強化次數: 0", p.CurrentPlatniumText.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Taking_a_hammer_back_from_a_full_item_wipes_its_scrolls_and_with_a_free_slot_only_the_count(bool golden)
    {
        var p = HeroAxe(4);
        p.ScrollBtn.Click();
        if (golden) p.GoldenPlusBtn.Click();
        else p.PlatPlusBtn.Click();
        p.SelectScrollDropdown.Choose(1);
        // Eight scrolls go into 8 + 1 = 9 slots, which leaves one free.
        for (var i = 0; i < 8; i++) p.AddScrollBtn.Click();

        // One slot free: only the count drops.
        (golden ? p.GoldenMinusBtn : p.PlatMinusBtn).Click();
        // Taking the hammer back removes the free slot, so the eight scrolls still fit and stay.
        Assert.Equal(8, p.CurrentSelectEquipment.ScrollList.Count);
        Assert.Equal("可使用卷軸次數: 0 / 8", p.TotalScrollText.Value);

        // Full: the hammer back wipes every scroll.
        (golden ? p.GoldenPlusBtn : p.PlatPlusBtn).Click();
        // With the hammer back there are nine slots again, and this ninth scroll fills the last
        // one.
        p.AddScrollBtn.Click();
        Assert.Equal("可使用卷軸次數: 0 / 9", p.TotalScrollText.Value);
        (golden ? p.GoldenMinusBtn : p.PlatMinusBtn).Click();
        // Nine scrolls would not fit in eight slots, so the whole list goes, not just the last
        // entry, and all 8 slots are free again.
        Assert.Empty(p.CurrentSelectEquipment.ScrollList);
        Assert.Equal(0, p.CurrentSelectEquipment.CurrentScroll);
        Assert.Empty(p.ScrollDetailContentTransform.Children);
        Assert.Equal(("可使用卷軸次數: 8 / 8", "黃金鐵鎚強化次數: 0", "白金鐵鎚強化次數: 0"),
            (p.TotalScrollText.Value, p.CurrentGoldenText.Value, p.CurrentPlatniumText.Value));

        // At 0 minus does nothing, full or not.
        (golden ? p.GoldenMinusBtn : p.PlatMinusBtn).Click();
        Assert.Equal((0, 0), (p.CurrentSelectEquipment.Golden, p.CurrentSelectEquipment.Platnium));
    }

    [Fact]
    public void The_float_stays_within_ten_either_way_and_rewrites_its_text()
    {
        var p = HeroAxe(4);
        p.FloatBtn.Click();
        // Two clicks more than the limit of 10 allows.
        for (var i = 0; i < 12; i++) p.FloatSTRPlusBtn.Click();
        Assert.Equal(10, p.CurrentSelectEquipment.FloatSTR);
        Assert.Equal("力量: 10", p.FloatSTRText.Value);
        // The text is emptied by hand, since at the limit the value no longer moves; only a click
        // that writes the text again can bring "10" back.
        p.FloatSTRText.Value = "";
        p.FloatSTRPlusBtn.Click();
        Assert.Equal("力量: 10", p.FloatSTRText.Value);

        // From 0 down to -10 takes ten clicks; the other fifteen must have no effect.
        for (var i = 0; i < 25; i++) p.FloatMAtkMinusBtn.Click();
        Assert.Equal(-10, p.CurrentSelectEquipment.FloatMAtk);
        Assert.Equal("魔法攻擊力: -10", p.FloatMAtkText.Value);
        p.FloatPAtkMinusBtn.Click();
        p.FloatDEXPlusBtn.Click();
        p.FloatINTMinusBtn.Click();
        p.FloatLUKPlusBtn.Click();
        Assert.Equal((-1, 1, -1, 1), (p.CurrentSelectEquipment.FloatPAtk, p.CurrentSelectEquipment.FloatDEX, p.CurrentSelectEquipment.FloatINT, p.CurrentSelectEquipment.FloatLUK));
        Assert.Equal(["力量: 10", "敏捷: 1", "智力: -1", "幸運: 1", "物理攻擊力: -1", "魔法攻擊力: -10"],
            new[] { p.FloatSTRText, p.FloatDEXText, p.FloatINTText, p.FloatLUKText, p.FloatPAtkText, p.FloatMAtkText }.Select(t => t.Value));
    }

    /// <summary>
    /// Spaces around the number and a leading sign are accepted. A value past the 32-bit range, an
    /// empty text, a decimal point, a group separator, hexadecimal and digits other than 0 to 9 are
    /// refused, and the 5 entered first stays.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" +7 ", 7)]
    [InlineData("-3", -3)]
    [InlineData("2147483647", 2147483647)]
    [InlineData("-2147483648", -2147483648)]
    [InlineData("2147483648", 5)]
    [InlineData("", 5)]
    [InlineData("3.5", 5)]
    [InlineData("1,000", 5)]
    [InlineData("五", 5)]
    [InlineData("٣", 5)]
    [InlineData("0x10", 5)]
    public void A_flame_is_a_32_bit_whole_number_or_the_stored_value_stays(string text, int expected)
    {
        // Saved here and put back in the finally block, so a failing case does not leave its
        // culture behind for code that runs later.
        var previous = CultureInfo.CurrentCulture;
        // A culture whose minus sign is not the ASCII one must not change what is read.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            var p = HeroAxe(4);
            p.FlameBtn.Click();
            // Gives the record a known value, so a refused entry can be told from one that was
            // read as 0.
            p.FlameStrInput.Enter("5");
            p.FlameStrInput.Enter(text);
            Assert.Equal(expected, p.CurrentSelectEquipment.FlameSTR);
            // The input keeps what was typed, even when the record refuses it.
            Assert.Equal(text, p.FlameStrInput.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Each_flame_input_fills_its_own_flame_value()
    {
        var p = HeroAxe(4);
        p.FlameBtn.Click();
        var inputs = new[] { p.FlameStrInput, p.FlameDexInput, p.FlameIntInput, p.FlameLukInput, p.FlameHPInput, p.FlamePAtkInput, p.FlameMAtkInput, p.FlameAllstateInput, p.FlameTotalDamageInput, p.FlameBossDamageInput };
        // Each input gets a different number, 1 to 10, so two inputs wired to each other's values
        // would show up.
        for (var i = 0; i < inputs.Length; i++) inputs[i].Enter((i + 1).ToString(CultureInfo.InvariantCulture));
        var e = p.CurrentSelectEquipment;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10],
            new[] { e.FlameSTR, e.FlameDEX, e.FlameINT, e.FlameLUK, e.FlameMaxHP, e.FlamePAtk, e.FlameMAtk, e.FlameAllstate, e.FlameTotalDamage, e.FlameBossDamage });
    }

    [Fact]
    public void Flames_and_float_reach_the_rows_only_at_the_next_recompute()
    {
        var p = HeroAxe(4);
        // The first child of a row is its text. The copy is taken before any entry, to show that
        // typing and clicking alone leave the rows as they are.
        var before = s.Editor.EquipDetailsContent.Children.Select(r => ((Text)r.GetChild(0)).Value).ToArray();
        p.FlameBtn.Click();
        p.FlameStrInput.Enter("30");
        p.FloatBtn.Click();
        p.FloatPAtkMinusBtn.Click();
        Assert.Equal(before, s.Editor.EquipDetailsContent.Children.Select(r => ((Text)r.GetChild(0)).Value));

        // Opening the basic section recomputes the item and redraws its rows.
        p.BasicBtn.Click();
        var rows = s.Editor.EquipDetailsContent.Children.Select(r => ((Text)r.GetChild(0)).Value).ToArray();
        // Base 100 and flame 30 give 130, with the flame as its own green piece.
        Assert.Contains("<color=#00ffffff>力量 : +130</color>  <color=#ffffffff>(100</color>  <color=#00ff00ff>+30</color><color=#ffffffff>)</color>", rows);
        // Base 283 and float -1 give 282; a loss is written as a red piece with its size after the
        // sign.
        Assert.Contains("<color=#00ffffff>攻擊力 : +282</color>  <color=#ffffffff>(283</color>  <color=#ff0000ff>-浮1</color><color=#ffffffff>)</color>", rows);
    }

    [Fact]
    public void The_flame_inputs_and_float_texts_keep_the_previous_items_entries_after_an_item_choice()
    {
        var p = HeroAxe(4);
        p.FlameBtn.Click();
        p.FlameStrInput.Enter("30");
        p.FloatBtn.Click();
        p.FloatSTRPlusBtn.Click();
        p.BasicBtn.Click();
        p.EquipDropdown.Choose(3);
        Assert.Equal("30", p.FlameStrInput.Text);
        Assert.Equal("力量: 1", p.FloatSTRText.Value);
        // The new record starts without flame or float, although the input and the text still show
        // those of the item before.
        Assert.Equal((0, 0), (p.CurrentSelectEquipment.FlameSTR, p.CurrentSelectEquipment.FloatSTR));
        p.FloatBtn.Click();
        p.FloatSTRPlusBtn.Click();
        // Counted from the new record's 0, not from the 1 on display; otherwise the text would
        // read 2.
        Assert.Equal("力量: 1", p.FloatSTRText.Value);

        // The next showing empties the inputs.
        s.Edit(8);
        Assert.Equal("", p.FlameStrInput.Text);
        Assert.Equal("力量: 0", p.FloatSTRText.Value);
    }

    [Fact]
    public void Without_an_item_the_sections_and_finishing_do_nothing_but_basic_still_redraws()
    {
        // The slot is opened but no item is chosen, so the page holds only its level 0 record.
        var p = s.Job(100, 0).Edit(10);
        p.ScrollBtn.Click();
        p.FlameBtn.Click();
        p.FloatBtn.Click();
        p.PotentialBtn.Click();
        Assert.True(p.BasicPanel.ActiveSelf);
        p.EndEditBtn.Click();
        Assert.True(p.Page.ActiveSelf);
        // Finishing must not hand over a record that stands for no item.
        Assert.NotSame(p.CurrentSelectEquipment, EquipTypeManage.TypeTempEquip);
        p.BasicBtn.Click();
        Assert.Empty(p.EquipDetailsContent.Children);
    }

    [Fact]
    public void Sections_show_one_at_a_time_and_the_potential_section_carries_nothing()
    {
        // An item is needed, because without one the section buttons do nothing.
        var p = HeroAxe(4);
        foreach (var (button, panel) in new (Button, Panel)[] { (p.ScrollBtn, p.ScrollPanel), (p.FlameBtn, p.FlamePanel), (p.PotentialBtn, p.PotentialPanel), (p.FloatBtn, p.FloatPanel), (p.BasicBtn, p.BasicPanel) })
        {
            Assert.True(button.Click());
            // Collects the names of all panels that are on, so it fails both when the wanted panel
            // stays shut and when an earlier one stays open. The basic panel comes last because it
            // is the one shown at the start.
            Assert.Equal([panel.Name], new[] { p.BasicPanel, p.ScrollPanel, p.FlamePanel, p.FloatPanel, p.PotentialPanel }.Where(x => x.ActiveSelf).Select(x => x.Name));
        }
    }

    [Fact]
    public void Finishing_hands_the_same_record_to_the_slot_page_and_returns()
    {
        var p = HeroAxe(4);
        p.StarDropdown.Choose(22);
        p.EndEditBtn.Click();
        // The same instance is handed over, so the 22 stars set before finishing are read back
        // through the static field.
        Assert.Same(p.CurrentSelectEquipment, EquipTypeManage.TypeTempEquip);
        Assert.Equal(22, EquipTypeManage.TypeTempEquip.Star);
        Assert.Equal(["ModfiyCharacterPanel", "EquipTypePanel"], s.Shown());
    }

    [Theory]
    [InlineData(Questbook.Platform.RuntimePlatform.Android, "EquipTypePanel")]
    [InlineData(Questbook.Platform.RuntimePlatform.IPhonePlayer, "EquipDetailsPanel")]
    [InlineData(Questbook.Platform.RuntimePlatform.WindowsEditor, "EquipDetailsPanel")]
    public void The_back_key_returns_on_android_only(Questbook.Platform.RuntimePlatform platform, string shown)
    {
        // The platform is static state that the page reads when the back key arrives, so it is set
        // before the page is opened.
        Application.Platform = platform;
        s.Edit(8);
        // A tick without the key must leave the page open; otherwise the next assertion could not
        // credit the key with closing it.
        s.Tick();
        Assert.Contains("EquipDetailsPanel", s.Shown());
        s.Tick(back: true);
        // On Android the slot page takes the editor's place, while on the other two platforms the
        // key is ignored. The character panel stays shown in all three cases.
        Assert.Equal(["ModfiyCharacterPanel", shown], s.Shown());
    }
}
