/*
 * Drives analyser B through its controls and checks what its dropdowns, stat fields, panels and
 * report text hold afterwards. Each test starts with a page that has already been shown once in a
 * layer of its own. The fixture's Pick, PickHeroAxe and Type then act in the page's order: job
 * group, job, part, weapon kind where asked, item, star, scroll count, stats, and after them
 * preview and report. A new choice early in that chain clears what was set later in it, so several
 * tests check the emptied values along with the new one.
 */
using Questbook.Analysers;
using Questbook.Equipment;
using Questbook.Ui;

namespace Questbook.Tests.Analysers;

/// <summary>
/// The page host overwrites static platform, screen and font settings. xUnit does not run classes
/// of one collection in parallel, so this membership keeps those statics from changing under a
/// running test.
/// </summary>
[Collection(StaticState.Name)]
public sealed class AnalyserBTests : IDisposable
{
    private static readonly AnalyserBLabels Labels = AnalyserBLabels.Shared;

    /// <summary>
    /// Expected report for the axe at star 0 with eight scrolls: typed attack 367 less base 295
    /// leaves 72, none of it from stars, so eight scrolls of 9 fit and the average is 72 / 8 =
    /// 9.00. It is compared whole, so spaces and line breaks count.
    /// </summary>
    private const string WeaponReport =
        "數值:\n最終攻擊力 = 367 原始攻擊力 = 295\n星力攻擊力 = 0 卷軸攻擊力 = 72\n卷軸數 = 8\n卷軸分析:\n" +
        "極電(9) = 8張\nRED(10) = 0張\nX(12) = 0張\nV(13) = 0張\nB(14) = 0張\n卷均攻 = 9.00";

    private readonly AnalyserPage host;
    private readonly CalEquipTypeBManage b;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no choice carries over from one to the
    /// next.
    /// </summary>
    public AnalyserBTests() => b = AnalyserPage.NewB(out host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The fixture takes the kind before the item, the reverse of the order here. A kind of 0
    /// leaves the weapon-kind dropdown untouched, as parts other than weapons need.
    /// </summary>
    private void Pick(int group, int job, int part, int item, int kind = 0) => b.Pick(group, job, part, kind, item);

    private void PickAxe(int star = 0, int scrolls = 8) => b.PickHeroAxe(star, scrolls);

    private void Type(params string[] stats) => b.Type(stats);

    /// <summary>
    /// The host has already shown the page once, so these are the second and third showings. A
    /// count above 1 would mean the wiring ran again, and one click would then run its handler
    /// several times.
    /// </summary>
    [Fact]
    public void The_first_showing_wires_once_and_later_showings_only_reset()
    {
        host.Reshow();
        host.Reshow();
        Assert.Equal(1, b.PreviewBtn.OnClick.ListenerCount);
        Assert.Equal(1, b.ScrollDropdown.OnValueChanged.ListenerCount);
        Assert.Equal(1, b.BlueMAtk_InputField.OnEndEdit.ListenerCount);
        // A showing leaves -1 here, whereas a later change of group or star leaves 0.
        Assert.Equal(-1, b.TotalScroll);
        // The sizes belong to the host's 1080 x 2340 screen and font factor 3; the casts drop any
        // fraction.
        Assert.Equal(655, (int)b.ScrollDropdown.ListHeight);
        Assert.Equal(163, (int)b.JobGroupDropdown.ItemHeight);
        Assert.Equal(["戒指", "墜飾", "武器", "腰帶", "帽子", "臉飾", "眼飾", "套服", "上衣", "褲子", "鞋子", "耳飾", "肩飾", "手套", "披風", "心臟"], b.EquipTypeList);
        Assert.Equal(Labels.HeartList, b.LabelLists["HeartList"]);

        // A page that was constructed but never activated has its list keys with nothing in them,
        // so the labels arrive with the first showing, not with the constructor.
        var fresh = new CalEquipTypeBManage();
        Assert.All(fresh.LabelLists.Values, Assert.Empty);
        Assert.False(fresh.LabelLists.ContainsKey("WarriorSubWeaponList"));
    }

    [Fact]
    public void A_showing_offers_the_groups_and_closes_every_section()
    {
        Assert.Equal(["選職業群", "冒險家", "皇家騎士團", "英雄團", "末日反抗軍", "超新星", "雷普族", "曉之陣", "其他職業"], b.JobGroupDropdown.Options);
        Assert.All(new[] { b.JobDropdown, b.EquipTypeDropdown, b.WeaponTypeDropdown, b.EquipDropdown, b.StarDropdown, b.ScrollDropdown },
            d => Assert.Empty(d.Options));
        Assert.False(b.WeaponTypeDropdown.ActiveSelf);
        Assert.False(b.InputPanel.ActiveSelf || b.PreviewPanel.ActiveSelf || b.ResultGroup.ActiveSelf || b.HintPanel.ActiveSelf);

        // Fills the chain down to a typed stat first, so that the next showing has something to
        // clear.
        PickAxe();
        Type("1");
        host.Reshow();
        Assert.Equal((-1, 0, "", 0), (b.TotalScroll, b.BlueSTR, b.BlueSTR_InputField.Text, b.CurrentEquip.Level));
    }

    /// <summary>
    /// The code is group * 100 + (option - 1), because option 0 of the job dropdown is the prompt:
    /// group 1 with option 15 gives 114.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, 0)]
    [InlineData(1, 15, 114, 4)]
    [InlineData(5, 4, 503, 2)]
    [InlineData(8, 4, 803, 3)]
    public void A_job_option_gives_its_job_code_and_job_type(int group, int job, int code, int type)
    {
        b.JobGroupDropdown.Choose(group);
        b.JobDropdown.Choose(job);
        Assert.Equal((code, type), (b.CurrentJobIndex, b.CurrentJobTypeIndex));
        Assert.Equal(["選擇部位", .. b.EquipTypeList], b.EquipTypeDropdown.Options);
    }

    /// <summary>
    /// Compares a job with four weapon kinds to one with a single kind. With several, the item list
    /// stays empty until a kind is chosen, and the load call carries kind and item; with one, the
    /// items appear at once and the call carries the item alone.
    /// </summary>
    [Fact]
    public void The_weapon_part_asks_for_a_kind_where_the_job_has_several()
    {
        b.JobGroupDropdown.Choose(1);
        b.JobDropdown.Choose(1);
        b.EquipTypeDropdown.Choose(3);
        Assert.True(b.WeaponTypeDropdown.ActiveSelf);
        Assert.Equal(["選擇武器", "單手劍", "雙手劍", "單手斧", "雙手斧"], b.WeaponTypeDropdown.Options);
        Assert.Empty(b.EquipDropdown.Options);
        b.WeaponTypeDropdown.Choose(3);
        Assert.Equal(["選擇裝備", .. Labels.SingleAxeList], b.EquipDropdown.Options);
        Assert.Equal("GetHeroWeapon(3, 1)", b.ItemCall(1).ToString());

        // Changing the job empties the part choice as well, so the part has to be chosen again
        // before the items are listed.
        b.JobDropdown.Choose(7);
        b.EquipTypeDropdown.Choose(3);
        Assert.False(b.WeaponTypeDropdown.ActiveSelf);
        Assert.Equal(["選擇裝備", .. Labels.BowList], b.EquipDropdown.Options);
        Assert.Equal("GetBowMasterWeapon(1)", b.ItemCall(1).ToString());
    }

    /// <summary>
    /// Runs on the data set of analyser A's cascade tests, whose third value is not needed here.
    /// The code is turned back into dropdown positions: 106 becomes group 1, option 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnalyserACascadeTests.JobFamilies), MemberType = typeof(AnalyserACascadeTests))]
    public void Each_job_loads_its_weapon_from_its_own_family(int jobCode, string weapon, string? _)
    {
        b.JobGroupDropdown.Choose(jobCode / 100);
        b.JobDropdown.Choose(jobCode % 100 + 1);
        b.EquipTypeDropdown.Choose(3);
        // Jobs with several kinds list no items until one is chosen; the first kind is the one the
        // data expects.
        if (b.WeaponTypeDropdown.ActiveSelf) b.WeaponTypeDropdown.Choose(1);
        Assert.Equal(weapon, b.ItemCall(1)!.Value.Family.Name);
    }

    /// <summary>
    /// One job is held fixed while the part varies: bottoms and capes come from the list for the
    /// job's type, hearts from a list that names no type.
    /// </summary>
    [Theory]
    [InlineData(16, "HeartList", "GetHeart(2)")]
    [InlineData(10, "BowManBottomList", "GetBowManButtom(1)")]
    [InlineData(15, "BowManCapeList", "GetBowManCape(1)")]
    public void A_part_lists_its_family_for_the_jobs_type(int part, string list, string call)
    {
        b.JobGroupDropdown.Choose(1);
        b.JobDropdown.Choose(8);
        b.EquipTypeDropdown.Choose(part);
        Assert.Equal(["選擇裝備", .. Labels.Labels(list)], b.EquipDropdown.Options);
        Assert.Equal(call, b.ItemCall(part == 16 ? 2 : 1).ToString());
    }

    [Fact]
    public void A_group_change_after_an_item_resets_record_stats_and_scroll_count()
    {
        PickAxe();
        // The stats must be in place before the group changes, or the zero checked afterwards
        // would prove nothing.
        Type(AnalyserFixture.EightStrengthTraces);
        Assert.Equal(132, b.BlueSTR);
        b.JobGroupDropdown.Choose(2);
        Assert.Equal((0, "", 0, 0), (b.CurrentEquip.Level, b.CurrentEquip.Name, b.BlueSTR, b.TotalScroll));
        Assert.All(new[] { b.EquipTypeDropdown, b.WeaponTypeDropdown, b.EquipDropdown, b.StarDropdown, b.ScrollDropdown }, d => Assert.Empty(d.Options));
        // The weapon-kind dropdown is emptied but keeps its visibility.
        Assert.True(b.WeaponTypeDropdown.ActiveSelf);
        Assert.False(b.InputPanel.ActiveSelf);
        Assert.All(b.StatInputs, i => Assert.Equal("", i.Text));
    }

    /// <summary>
    /// The star list is the prompt plus 0 to 25 for this level-150 item. The scroll list runs to
    /// slots + 6, so 7 slots give 1 to 13.
    /// </summary>
    [Fact]
    public void An_item_offers_stars_to_its_limit_and_scroll_counts_to_six_beyond_its_slots()
    {
        Pick(1, 1, 9, 1);
        Assert.Equal(150, b.CurrentEquip.Level);
        Assert.Equal(7, b.CurrentEquip.TotalScroll);
        Assert.Equal(["星數", .. Enumerable.Range(0, 26).Select(i => i.ToString())], b.StarDropdown.Options);
        Assert.Equal(["捲數", .. Enumerable.Range(1, 13).Select(i => i.ToString())], b.ScrollDropdown.Options);

        Pick(1, 1, 1, 1);
        // Ten options are the prompt and stars 0 to 8, so the limit differs between items.
        Assert.Equal(10, b.StarDropdown.Options.Count);
    }

    /// <summary>
    /// Blanks around the number and a leading sign are accepted. A decimal point, a thousands
    /// separator, letters, empty text and a value one past the largest int all give 0 instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-5", -5)]
    [InlineData("+7", 7)]
    [InlineData("12.5", 0)]
    [InlineData("1,000", 0)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("-2147483648", int.MinValue)]
    public void A_typed_stat_is_a_whole_32_bit_number_or_0(string typed, int value)
    {
        PickAxe();
        // Starts from non-zero stats, so a 0 afterwards shows that unreadable text replaced the
        // old value and was not simply ignored.
        Type("99", "99", "99", "99", "99", "99");
        for (var i = 0; i < 6; i++) b.StatInputs[i].Enter(typed);
        Assert.Equal(Enumerable.Repeat(value, 6), new[] { b.BlueSTR, b.BlueDEX, b.BlueINT, b.BlueLUK, b.BluePAtk, b.BlueMAtk });
        // The field keeps the text as typed, even where the stored number is 0.
        Assert.All(b.StatInputs, i => Assert.Equal(typed, i.Text));
    }

    [Fact]
    public void The_inputs_need_an_item_and_a_scroll_count()
    {
        // Picks an item but no scroll count, so the missing count alone causes the refusal.
        Pick(1, 1, 3, 4, kind: 4);
        b.InputBtn.Click();
        Assert.Equal((true, CalEquipTypeBManage.ChooseFirstHint), (b.HintPanel.ActiveSelf, b.HintText.Value));
        Assert.False(b.InputPanel.ActiveSelf);
        b.HintReturnBtn.Click();
        Assert.Equal((false, ""), (b.HintPanel.ActiveSelf, b.HintText.Value));

        b.ScrollDropdown.Choose(3);
        b.InputBtn.Click();
        Assert.True(b.InputPanel.ActiveSelf);
        Assert.False(b.HintPanel.ActiveSelf);
    }

    [Fact]
    public void A_choice_without_a_record_refuses_with_the_hint()
    {
        b.JobGroupDropdown.Choose(1);
        b.JobDropdown.Choose(1);
        b.EquipTypeDropdown.Choose(9);
        // An option past the records of the list loads the empty record.
        b.EquipDropdown.SetOptionsWithoutNotify(["選擇裝備", "鷹眼戰士盔甲", "不在目錄的上衣"]);
        b.EquipDropdown.Choose(2);
        // The empty record still fills both lists: stars 0 to 8 after the prompt, and scroll
        // counts 1 to 6, which is 0 slots + 6.
        Assert.Equal(10, b.StarDropdown.Options.Count);
        Assert.Equal(["捲數", "1", "2", "3", "4", "5", "6"], b.ScrollDropdown.Options);
        // With the scroll count set, the missing record is the one reason left to refuse.
        b.ScrollDropdown.Choose(1);
        b.SwitchScreen(3);
        Assert.Equal(CalEquipTypeBManage.ChooseFirstHint, b.HintText.Value);
    }

    [Fact]
    public void The_preview_needs_a_main_stat_and_an_attack()
    {
        PickAxe();
        // A main stat without an attack is half of what the preview asks for, so it refuses.
        Type("120");
        b.PreviewBtn.Click();
        Assert.Equal(CalEquipTypeBManage.TypeStatsHint, b.HintText.Value);
        Assert.False(b.PreviewPanel.ActiveSelf);
        b.HintReturnBtn.Click();

        // Inputs 0, 3 and 5 are STR, LUK and magic attack. With STR back at 0, LUK alone meets the
        // stat condition and magic attack alone the attack condition.
        b.StatInputs[0].Enter("0");
        b.StatInputs[3].Enter("5");
        b.StatInputs[5].Enter("3");
        b.PreviewBtn.Click();
        Assert.False(b.HintPanel.ActiveSelf);
        Assert.True(b.PreviewPanel.ActiveSelf);
        Assert.False(b.InputPanel.ActiveSelf);
        // The base text comes from the item's record, the final text from what was typed; they are
        // not added together.
        Assert.Equal("力量: 100\n敏捷: 100\n智力: 0\n幸運: 0\n物理攻擊力: 295\n魔法攻擊力: 0", b.BasicEquipText.Value);
        Assert.Equal("力量: 0\n敏捷: 0\n智力: 0\n幸運: 5\n物理攻擊力: 0\n魔法攻擊力: 3", b.FinalEquipText.Value);
    }

    /// <summary>
    /// The preview asks for values other than 0, not for positive ones, so -1 in both places lets
    /// it open.
    /// </summary>
    [Fact]
    public void A_negative_stat_counts_as_typed()
    {
        PickAxe();
        Type("-1", "", "", "", "-1");
        b.PreviewBtn.Click();
        Assert.True(b.PreviewPanel.ActiveSelf);
        Assert.Equal("力量: -1\n敏捷: 0\n智力: 0\n幸運: 0\n物理攻擊力: -1\n魔法攻擊力: 0", b.FinalEquipText.Value);
    }

    /// <summary>
    /// The stats here are complete; the report is refused because the preview was never opened, and
    /// the result stays empty.
    /// </summary>
    [Fact]
    public void The_report_needs_an_open_preview()
    {
        PickAxe();
        Type(AnalyserFixture.EightStrengthTraces);
        b.CalScrollBtn.Click();
        Assert.Equal(CalEquipTypeBManage.PreviewFirstHint, b.HintText.Value);
        Assert.True(b.HintPanel.ActiveSelf);
        Assert.Equal("", b.FinalScrollResult);
        // Without a scroll count the preview cannot open either.
        b.HintReturnBtn.Click();
        b.SwitchScreen(3);
        Assert.False(b.HintPanel.ActiveSelf);
    }

    [Fact]
    public void A_report_through_the_page_reads_the_analysis_and_again_the_same()
    {
        PickAxe();
        Type(AnalyserFixture.EightStrengthTraces);
        b.PreviewBtn.Click();
        b.CalScrollBtn.Click();
        Assert.Equal(WeaponReport, b.FinalScrollResult);
        Assert.Equal(WeaponReport, b.ResultText.Value);
        Assert.True(b.ResultGroup.ActiveSelf && b.PreviewPanel.ActiveSelf);
        Assert.False(b.InputPanel.ActiveSelf);
        // The typed totals must also have reached the record, not just the report text.
        Assert.Equal((132, 100, 367), (b.CurrentEquip.FinalSTR, b.CurrentEquip.FinalDEX, b.CurrentEquip.FinalPAtk));

        // A second press has to replace the text; appending to it would break this comparison.
        b.CalScrollBtn.Click();
        Assert.Equal(WeaponReport, b.ResultText.Value);

        // Opening the inputs hides the preview with its report and keeps the report text.
        b.InputBtn.Click();
        Assert.False(b.PreviewPanel.ActiveSelf);
        Assert.True(b.ResultGroup.ActiveSelf);
        Assert.Equal(WeaponReport, b.ResultText.Value);
    }

    /// <summary>
    /// No mix of eight scrolls can explain an attack of 9999, so the search ends with its own
    /// message and not with an empty report.
    /// </summary>
    [Fact]
    public void A_report_that_finds_nothing_says_so()
    {
        PickAxe();
        Type("132", "100", "", "", "9999");
        b.PreviewBtn.Click();
        b.CalScrollBtn.Click();
        Assert.Contains("找不到可能的組合", b.ResultText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_star_choice_after_typing_shows_empty_inputs_and_the_scroll_prompt()
    {
        PickAxe();
        Type(AnalyserFixture.EightStrengthTraces);
        b.PreviewBtn.Click();
        b.CalScrollBtn.Click();

        // Option 0 is the prompt, so option 6 means star 5.
        b.StarDropdown.Choose(6);
        Assert.Equal(5, b.CurrentEquip.Star);
        Assert.Equal((0, 0, ""), (b.TotalScroll, b.BlueSTR, b.FinalScrollResult));
        Assert.All(b.StatInputs, i => Assert.Equal("", i.Text));
        // The dropdown has to fall back to its prompt together with the count; otherwise it would
        // show 8 while the page holds 0.
        Assert.Equal((0, "捲數"), (b.ScrollDropdown.Value, b.ScrollDropdown.CaptionText));
        Assert.False(b.PreviewPanel.ActiveSelf);
        // Two refusals follow from the one reset: the report lacks an open preview, and the inputs
        // lack a scroll count.
        b.CalScrollBtn.Click();
        Assert.Equal(CalEquipTypeBManage.PreviewFirstHint, b.HintText.Value);
        b.HintReturnBtn.Click();
        b.InputBtn.Click();
        Assert.Equal(CalEquipTypeBManage.ChooseFirstHint, b.HintText.Value);

        // A scroll-count choice keeps its own dropdown.
        b.HintReturnBtn.Click();
        b.ScrollDropdown.Choose(8);
        Assert.Equal((8, 8), (b.TotalScroll, b.ScrollDropdown.Value));
        b.InputBtn.Click();
        Assert.True(b.InputPanel.ActiveSelf);
    }

    [Fact]
    public void Help_and_return()
    {
        b.AdvanceBtn!.Click();
        Assert.True(b.AdvancePanel!.ActiveSelf);
        b.AdvanceReturnBtn!.Click();
        Assert.False(b.AdvancePanel.ActiveSelf);
        // Screen 1 is the hub: it is shown and the analyser's own panel is hidden.
        b.SwitchScreen(1);
        Assert.Equal((true, false), (host.Hub.ActiveSelf, b.CalEquipTypeBPanel.ActiveSelf));
    }
}
