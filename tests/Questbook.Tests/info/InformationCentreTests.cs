/*
 * Drives the information centre as a user would and reads back which page is shown, which entry
 * value was written, which event was logged and which link was opened. BuildTable lists the
 * expected outcome of every navigation code by hand; Codes turns the rows into theory cases, and
 * one test holds the table against InfoGuideTable so that neither changes alone. A test opens the
 * centre or enters through the menu, presses a heading, a sub-button and a navigation button, then
 * compares the scene with the expected row. Group codes carry their heading in the hundreds, so
 * 304 is reached through heading 3. Entry values, the enter point and the platform are static
 * state shared by the scenes.
 */
using Questbook.Frame;
using Questbook.Info;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Info;

/// <summary>
/// Classes of one xUnit collection do not run in parallel. These tests read and set statics such as
/// InfoBasicManage.EnterPoint and Application.Platform, so a class running beside them could change
/// a value in the middle of a test.
/// </summary>
[Collection(StaticState.Name)]
public sealed class InformationCentreTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every row of a theory starts with a
    /// scene of its own and disposes it at the end.
    /// </summary>
    private readonly InfoScene t = new();

    public void Dispose() => t.Dispose();

    private const string Centre = "InformationBasicPanel";

    /// <summary>
    /// Every navigation code: its button (null where only code sends it), the page shown, the
    /// entry value written (page class and value, or null) and the event.
    /// </summary>
    private static readonly List<(int Code, string? Button, string Panel, string? Entry, string Event)> Table = BuildTable();

    /// <summary>
    /// The column order must match the parameters of the theory that takes this data, because xUnit
    /// passes them by position.
    /// </summary>
    public static TheoryData<int, string?, string, string?, string> Codes()
    {
        var data = new TheoryData<int, string?, string, string?, string>();
        foreach (var row in Table) data.Add(row.Code, row.Button, row.Panel, row.Entry, row.Event);
        return data;
    }

    private static List<(int, string?, string, string?, string)> BuildTable()
    {
        var data = new List<(int, string?, string, string?, string)>();
        // Adds one row per button, raising the code and the entry value together. Range(30206,
        // ..., "SpecialP2", 6, ...) with four buttons gives 30206 with SpecialP2=6 up to 30209
        // with SpecialP2=9. A null page means no entry value is expected, and firstValue is then
        // ignored.
        void Range(int first, string panel, string? page, int firstValue, string analytics, params string[] buttons)
        {
            for (var i = 0; i < buttons.Length; i++)
                data.Add((first + i, buttons[i], panel, page is null ? null : page + "=" + (firstValue + i), analytics));
        }

        // The order of the buttons is the mapping: the eight names become 10101 to 10108 and
        // MustSee=1 to 8. A name inserted in the middle shifts the code and the value of all that
        // follow it.
        Range(10101, "Info_MustSeePanel", "MustSee", 1, "v0.8.0_ToMustSee", "To_MustSee_BasicBtn", "To_MustSee_SafetyBtn",
            "To_MustSee_JobBtn", "To_MustSee_CashEventBtn", "To_MustSee_SpendAdviceBtn", "To_MustSee_CommonWordsBtn",
            "To_MustSee_WrongInfoBtn", "To_MustSee_RegistBtn");
        Range(10201, "Info_QAPanel", "QA", 1, "v0.8.0_ToQA", "To_QA_DownloadBtn", "To_QA_LoginBtn", "To_QA_OpenBtn", "To_QA_RunBtn");
        Range(10301, "Info_Extra_NewBie200Panel", null, 0, "v0.8.0_ToExtra", "To_Extra_NewBie200Btn");
        Range(10302, "Info_Extra_EquipConceptPanel", null, 0, "v0.8.0_ToExtra", "To_Extra_EquipConceptBtn");
        Range(10303, "Info_Extra_RulesPanel", null, 0, "v0.8.0_ToExtra", "To_Extra_RulesBtn");
        Range(10304, "Info_Extra_ParticipationPanel", null, 0, "v0.8.0_ToExtra", "To_Extra_ParticipationBtn");
        Range(10305, "Info_Extra_AfterFifthPanel", null, 0, "v0.8.0_ToExtra", "To_Extra_AfterFifthBtn");
        Range(20101, "Info_Useful_ExpBuffPanel", null, 0, "v0.8.0_ToExpBuff", "To_Useful_ExpBtn");
        Range(20102, "Info_Useful_DropPanel", null, 0, "v0.8.0_ToDrop", "To_Useful_DropBtn");
        Range(20103, "Info_Useful_LLPanel", null, 0, "v0.8.0_ToQuickLL", "To_Useful_LLBtn");
        Range(20104, "Info_Useful_Pro200Panel", null, 0, "v0.8.0_ToPro200", "To_Useful_Pro200Btn");
        // The one row whose page is the centre itself: the code opens a web link and leaves the
        // centre showing.
        Range(20105, Centre, null, 0, "v0.8.0_ToLevelStatistic", "To_Useful_TenMinBtn");
        Range(20106, "Info_Useful_EquipStatusPanel", null, 0, "v0.8.0_ToEquipStatus", "To_Useful_EquipStatusBtn");
        Range(20107, "Info_Useful_CashSharePanel", null, 0, "v0.8.0_ToCashShare", "To_Useful_CashShareBtn");
        Range(20108, "Info_Useful_MovePanel", null, 0, "v0.8.0_ToMove", "To_Useful_MoveBtn");
        Range(20109, "Info_Useful_TransServerPanel", null, 0, "v0.8.0_ToTransServer", "To_Useful_TransServerBtn");
        Range(20201, "Info_Technique_GameSettingPanel", null, 0, "v0.8.0_ToGameSetting", "To_Technique_GameSettingBtn");
        Range(20202, "Info_Technique_EarnMesoPanel", null, 0, "v0.8.0_ToEarnMeso", "To_Technique_EarnMesoBtn");
        Range(20203, "Info_Technique_CommandPanel", null, 0, "v0.8.0_ToCommand", "To_Technique_CommandBtn");
        Range(30101, "Info_System_CashPanel", "CashSystem", 1, "v0.8.0_ToCashSystem", "To_Cash_CashStoreBtn", "To_Cash_MVPBtn",
            "To_Cash_MesoShopBtn", "To_Cash_CurrencyBtn");
        Range(30201, "Info_System_SpecialP1Panel", "SpecialP1", 1, "v0.8.0_ToSpecialSystem", "To_Special_HDBtn", "To_Special_MileBtn",
            "To_Special_GuildBtn", "To_Special_MonsterCollectionBtn", "To_Special_AuctionBtn");
        // The values go on from 6 here because the first special page ends at 5, while the second
        // personal page below starts again at 1.
        Range(30206, "Info_System_SpecialP2Panel", "SpecialP2", 6, "v0.8.0_ToSpecialSystem", "To_Special_GuideBtn", "To_Special_RuneBtn",
            "To_Special_PetBtn", "To_Special_FamiliarBtn");
        Range(30301, "Info_System_PersonalP1Panel", "PersonalP1", 1, "v0.8.0_ToPersonalSystem", "To_Personal_TraitsBtn",
            "To_Personal_ProfessionBtn", "To_Personal_AbilityBtn", "To_Personal_LinkBtn");
        Range(30305, "Info_System_PersonalP2Panel", "PersonalP2", 1, "v0.8.0_ToPersonalSystem", "To_Personal_HyperStateBtn",
            "To_Personal_LegionBtn", "To_Personal_VMatrixBtn", "To_Personal_ArcBtn");
        // Added directly because Range makes rows only from button names. It continues the page's
        // values after 30308, which has PersonalP2=4.
        data.Add((30309, null, "Info_System_PersonalP2Panel", "PersonalP2=5", "v0.8.0_ToPersonalSystem"));
        Range(801, "Info_System_EquipPanel", "EquipSystem", 1, "v0.8.0_ToEquipSystem", "To_Equip_TypeBtn", "To_Equip_PotentialBtn",
            "To_Equip_ScrollBtn", "To_Equip_StarForceBtn", "To_Equip_FlameBtn", "To_Equip_TodBtn");
        Range(30501, "Info_System_BattlePanel", "Battle", 1, "v0.8.0_ToEquipSystem", "To_Battle_Btn");
        Range(1901, "Info_Boss_InfoOnePanel", null, 0, "v0.8.0_ToBossInfo", "Info_Boss_InfoOneBtn");
        Range(1902, "Info_Boss_InfoTwoPanel", null, 0, "v0.8.0_ToBossInfo", "Info_Boss_InfoTwoBtn");
        // Lands on the same page as 1902 but logs another event, so the two codes cannot be
        // merged.
        data.Add((2001, null, "Info_Boss_InfoTwoPanel", null, "v0.8.0_ToBossGuide"));
        return data;
    }

    [Fact]
    public void The_table_holds_59_buttons_and_61_codes()
    {
        var codes = Table.Select(r => r.Code).ToArray();
        Assert.Equal(61, codes.Distinct().Count());
        Assert.Equal(59, Table.Count(r => r.Button is not null));
        // Both sides are sorted, so the order of the rows is free, but a code missing or doubled
        // on either side fails here. A new entry in InfoGuideTable therefore needs a row in
        // BuildTable.
        Assert.Equal(codes.Order(), InfoGuideTable.Entries.Select(e => e.Code).Order());
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_code_opens_its_page_with_its_entry_value_and_event_and_the_page_returns_to_the_centre_as_left(
        int code, string? button, string panel, string? entryValue, string analytics)
    {
        t.OpenCentre();
        // The user's way to the button: its heading, then its content group.
        var group = button is null ? InfoGuideTable.Entries.Single(e => e.Code == code).GroupCode : GroupOf(button);
        // Integer division takes the heading out of the group code: 202 / 100 = 2.
        t.Centre.Heading(group / 100).Click();
        t.Centre.SubButton(group).Click();
        // Taken after the group was opened, so the comparison at the end proves that the unfolded
        // heading, the shown group and the tint all survive the visit to the page.
        var before = t.CentreState();

        if (button is null) t.Centre.SwitchScreen(code);
        else Assert.True(t.Centre.NavigationButton(button).Click(), button + " could not be pressed");

        Assert.Equal(new[] { panel }, t.ShownPages());
        Assert.Equal(entryValue is null ? Array.Empty<string>() : new[] { entryValue }, InfoScene.SetEntryValues());
        Assert.Equal(new[] { analytics }, t.Events());
        Assert.Equal(code == 20105 ? new[] { InfoScene.ConfiguredLevelLink } : Array.Empty<string>(), t.Opened.ToArray());
        // For 20105 the centre never gave way to another page, so there is no return to check.
        if (panel == Centre) return;

        var page = t.Layer.Pages[panel];
        Assert.True(page.ReturnBtn!.Click());
        Assert.Equal(new[] { Centre }, t.ShownPages());
        // The state tuple holds an array, which default equality would compare by reference, so
        // two equal states would count as different without the comparer.
        Assert.Equal(before, t.CentreState(), new StateComparer());
        // Still the one event from the way in: returning must not log another.
        Assert.Single(t.Events());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10109)]
    [InlineData(10306)]
    [InlineData(20110)]
    [InlineData(30310)]
    [InlineData(807)]
    [InlineData(1903)]
    [InlineData(-10101)]
    public void Codes_outside_the_table_change_and_log_nothing(int code)
    {
        // Most of the codes lie one past the end of a run in the table, such as 10109 after 10108
        // or 807 after 806; 0 and a negated valid code are tried as well.
        t.OpenCentre();
        t.Centre.SwitchScreen(code);
        Assert.Equal(new[] { Centre }, t.ShownPages());
        Assert.Empty(InfoScene.SetEntryValues());
        Assert.Empty(t.Events());
        Assert.Empty(t.Opened);
    }

    [Fact]
    public void The_level_statistics_article_falls_back_to_its_default_link()
    {
        // A second scene built without starting, which the test then starts itself. It expects the
        // default link, where the code table's test expects InfoScene.ConfiguredLevelLink.
        using var plain = new InfoScene(start: false);
        plain.App.Start();
        // Records the address and reports success, so no browser is opened.
        plain.App.Services.Runtime.BrowserLauncher = uri => { plain.Opened.Add(uri.ToString()); return true; };
        plain.OpenCentre();
        plain.Centre.SwitchScreen(20105);
        Assert.Equal(new[] { GameTaskCenter.DefaultLinks[InfoGuideTable.LevelStatisticLink] }, plain.Opened);
        Assert.StartsWith("https://example.com/", plain.Opened[0]);
    }

    /// <summary>Steps: "h k" presses heading k, "s c" sub-button c, "m k" calls the accordion with k, "v c" shows group c.</summary>
    [Theory]
    [InlineData("h 1", 1, 0, new int[0])]
    [InlineData("h 1;h 1", 0, 0, new int[0])]
    [InlineData("h 1;h 3", 3, 0, new int[0])]
    [InlineData("h 2;s 201;s 202", 2, 202, new[] { 202 })]
    [InlineData("h 2;s 202;h 2", 0, 202, new[] { 202 })]
    [InlineData("h 2;s 202;h 5", 5, 202, new[] { 202 })]
    [InlineData("h 2;s 202;h 5;s 505", 5, 505, new[] { 505 })]
    [InlineData("h 6;m 0", 0, 0, new int[0])]
    [InlineData("h 6;m 7", 0, 0, new int[0])]
    [InlineData("h 6;s 601;v 0", 6, 0, new int[0])]
    [InlineData("h 6;s 601;v 603", 6, 0, new int[0])]
    public void Accordion_and_tint(string steps, int open, int shown, int[] tinted)
    {
        t.OpenCentre();
        foreach (var step in steps.Split(';'))
        {
            // Skips the letter and the space: "s 202" gives 202.
            var value = int.Parse(step[2..]);
            switch (step[0])
            {
                case 'h': Assert.True(t.Centre.Heading(value).Click()); break;
                case 's': Assert.True(t.Centre.SubButton(value).Click()); break;
                case 'm': t.Centre.ManageSubTitle(value); break;
                case 'v': t.Centre.MangeScrollViewShow(value); break;
            }
        }
        var state = t.CentreState();
        // The open heading and the shown group are independent. "h 2;s 202;h 2" folds heading 2
        // and gives 0 for it, yet group 202 stays shown. An accordion number outside 1 to 6 folds
        // everything, and a group code of 0 or one that does not exist, like 603, shows no group.
        Assert.Equal((open, shown), (state.Open, state.Shown));
        // The tint follows the shown group, not the open heading, and moves with it: after 201 and
        // then 202 only 202 is tinted.
        Assert.Equal(tinted, state.Tinted);
        // The open heading's arrow stands at 90 degrees and the others at 180. With open at 0 no k
        // matches, so all six must read 180.
        Assert.Equal(Enumerable.Range(1, 6).Select(k => k == open ? 90f : 180f), t.Arrows());
        foreach (var code in tinted) Assert.Equal(new UiColor(1f, 225f / 255f, 225f / 255f, 1f), t.Centre.SubButton(code).Tint);
    }

    [Fact]
    public void Headings_are_sized_as_section_headings_and_sub_buttons_as_rows()
    {
        t.OpenCentre();
        // A 2340-pixel screen: 0.08 × 2340 = 187 clamps to 140; 0.06 × 2340 = 140 clamps to 120.
        Assert.All(Enumerable.Range(1, 6), k => Assert.Equal(140f, t.Centre.Heading(k).SizeDelta.Y));
        Assert.All(InfoGuideTable.ContentGroups, g => Assert.Equal(120f, t.Centre.SubButton(g.Code).SizeDelta.Y));
    }

    /// <summary>The menu's code, the page it lands on, the event, the entry value written, and the centre's state after.</summary>
    [Theory]
    [InlineData(1, Centre, null, null, 0, 0)]
    [InlineData(21, "Info_Useful_LLPanel", null, null, 0, 0)]
    [InlineData(22, "Info_Useful_EquipStatusPanel", null, null, 0, 0)]
    [InlineData(24, "Info_Useful_Pro200Panel", null, null, 0, 0)]
    [InlineData(12, Centre, null, null, 2, 202)]
    [InlineData(13, "Info_Technique_EarnMesoPanel", null, null, 0, 0)]
    [InlineData(23, "Info_Extra_EquipConceptPanel", "v0.7.5_MainToEquipAdvise", null, 0, 0)]
    [InlineData(14, "Info_MustSeePanel", "v0.8.0_ToMustSee", "MustSee=8", 0, 0)]
    [InlineData(11, "ReturnMustSeePanel", "v0.7.5_MainToMustSee", null, 0, 0)]
    public void Menu_shortcuts_fold_everything_on_the_first_showing_then_follow_their_link(
        int menuCode, string shown, string? analytics, string? entryValue, int open, int group)
    {
        // Left unfolded before the centre was ever shown: the first showing folds it.
        t.Centre.ManageSubTitle(3);
        // A group is shown as well as a heading unfolded, so the rows that expect 0 and 0 prove
        // that the first showing clears both.
        t.Centre.MangeScrollViewShow(301);

        t.Menu.SwitchScreen(menuCode);

        Assert.Equal(new[] { shown }, t.ShownPages());
        // A null event in the row means that nothing may be logged, not that the event is left
        // unchecked.
        Assert.Equal(analytics is null ? Array.Empty<string>() : new[] { analytics }, t.Events());
        Assert.Equal(entryValue is null ? Array.Empty<string>() : new[] { entryValue }, InfoScene.SetEntryValues());
        // The enter point is static and would outlive this scene, so following the link must put
        // it back to 0.
        Assert.Equal(0, InfoBasicManage.EnterPoint);
        var state = t.CentreState();
        Assert.Equal((open, group), (state.Open, state.Shown));
    }

    /// <summary>
    /// Menu code 12 acts on heading 2 like a press. Starting folded, as in the shortcut rows, it
    /// ends open at 2; starting unfolded, as here, it ends at 0. Group 202 replaces 201 either way.
    /// </summary>
    [Fact]
    public void Deep_link_4_folds_an_unfolded_second_heading_and_still_shows_its_technique_group()
    {
        t.OpenCentre();
        t.Centre.AdvBtn.Click();
        t.Centre.SubButton(201).Click();
        // Returning to the menu leaves heading 2 unfolded behind it, which is the starting state
        // this test needs.
        Assert.True(t.Centre.ReturnBtn!.Click());
        Assert.True(t.Menu.Page.ActiveInHierarchy);

        t.Menu.SwitchScreen(12);
        var state = t.CentreState();
        Assert.Equal((0, 202), (state.Open, state.Shown));
        Assert.Equal(new[] { 202 }, state.Tinted);
        // The arrows are listed from index 0, so index 1 is heading 2.
        Assert.Equal(180f, t.Arrows()[1]);

        // The link was used up: the next showing keeps the centre as it was left.
        t.Centre.ReturnBtn!.Click();
        t.OpenCentre();
        Assert.Equal((0, 202), (t.CentreState().Open, t.CentreState().Shown));
        Assert.Empty(t.Events());
    }

    [Fact]
    public void A_deep_link_page_returns_to_the_centre_and_the_centre_keeps_its_state()
    {
        t.OpenCentre();
        t.Centre.SystemBtn.Click();
        t.Centre.SubButton(304).Click();
        t.Centre.ReturnBtn!.Click();

        t.Menu.SwitchScreen(21);
        Assert.Equal(new[] { "Info_Useful_LLPanel" }, t.ShownPages());
        // The page was entered from the menu, yet the back key leads to the centre, with heading 3
        // and group 304 as the user left them.
        t.Tick(back: true);
        Assert.Equal(new[] { Centre }, t.ShownPages());
        Assert.Equal((3, 304), (t.CentreState().Open, t.CentreState().Shown));
    }

    /// <summary>
    /// Columns are button, page and entry value. There is none for the event because these buttons
    /// must log nothing. The four Nova buttons share one page and differ only in the value.
    /// </summary>
    public static TheoryData<string, string, string?> Extras() => new()
    {
        { "To_Daily_CargoBtn", "Info_Daily_CargoPanel", null },
        { "To_Nova_KaiserBtn", "Info_Job_NovaPanel", "Nova=1" },
        { "To_Nova_AngelicBusterBtn", "Info_Job_NovaPanel", "Nova=2" },
        { "To_Nova_CadenaBtn", "Info_Job_NovaPanel", "Nova=3" },
        { "To_Nova_KainBtn", "Info_Job_NovaPanel", "Nova=4" },
        { "To_Cash_CashBoxBtn", "Info_Cash_CashBoxPanel", null },
        { "To_Equip_ExchangeBtn", "Info_Equip_ExchangePanel", null },
    };

    [Theory]
    [MemberData(nameof(Extras))]
    public void Our_entries_open_their_pages_without_an_event_and_escape_returns_to_the_centre(string button, string panel, string? entryValue)
    {
        t.OpenCentre();
        // The group is looked up from the button's name, so moving a button to another group does
        // not break these rows.
        var group = GroupOf(button);
        t.Centre.Heading(group / 100).Click();
        t.Centre.SubButton(group).Click();

        Assert.True(t.Centre.NavigationButton(button).Click());
        Assert.Equal(new[] { panel }, t.ShownPages());
        Assert.Equal(entryValue is null ? Array.Empty<string>() : new[] { entryValue }, InfoScene.SetEntryValues());
        Assert.Empty(t.Events());

        t.Tick(back: true);
        Assert.Equal(new[] { Centre }, t.ShownPages());
        Assert.Equal((group / 100, group), (t.CentreState().Open, t.CentreState().Shown));
    }

    [Fact]
    public void Groups_without_handlers_hold_a_text_and_job_groups_list_their_jobs()
    {
        // Child 1 of a content group is its text. The groups listed here must fill it, while those
        // below 401 and group 601 must leave it empty.
        foreach (var code in new[] { 401, 402, 501, 502, 503, 504, 505, 506, 507, 508, 602 })
            Assert.NotEqual("", t.Centre.ContentGroup(code).GetChild<Text>(1).Value);
        Assert.All(InfoGuideTable.ContentGroups.Where(g => g.Code is < 401 or 601),
            g => Assert.Equal("", t.Centre.ContentGroup(g.Code).GetChild<Text>(1).Value));
        string[] Jobs(int code) => t.Centre.JobsOf(code).Children.OfType<Text>().Select(x => x.Value).ToArray();
        Assert.Equal(15, Jobs(501).Length);
        Assert.Equal(("英雄", "重砲指揮官"), (Jobs(501)[0], Jobs(501)[^1]));
        Assert.Equal(new[] { "米哈逸", "聖魂劍士", "烈焰巫師", "破風使者", "暗夜行者", "閃雷悍將" }, Jobs(502));
        Assert.Equal(("狂狼勇士", "隱月"), (Jobs(503)[0], Jobs(503)[^1]));
        Assert.Equal(("惡魔殺手", "機甲戰神", 7), (Jobs(504)[0], Jobs(504)[^1], Jobs(504).Length));
        Assert.Equal(new[] { "阿戴爾", "伊利恩", "亞克" }, Jobs(506));
        Assert.Equal(new[] { "劍豪", "陰陽師" }, Jobs(507));
        Assert.Equal(new[] { "神之子", "幻獸師", "凱內西斯", "虎影", "墨玄", "菈拉" }, Jobs(508));
        // Group 505 lists its jobs as buttons that open pages, so it has no plain job texts and
        // its names are read from the button captions instead.
        Assert.Empty(Jobs(505));
        Assert.Equal(new[] { "凱撒", "天使破壞者", "卡蒂娜", "凱殷" },
            t.Centre.EntriesOf(505).Children.OfType<Button>().Select(b => b.Caption!.Value));
        Assert.Equal(new[] { "To_Daily_CargoBtn" }, t.Centre.EntriesOf(402).Children.Select(b => b.Name));
    }

    [Fact]
    public void The_centre_returns_to_the_menu_by_its_button_and_by_escape_on_android_only()
    {
        t.OpenCentre();
        t.Tick(back: true);
        Assert.False(t.App.Scene.InformationCanvas.ActiveSelf);
        Assert.True(t.App.Scene.MainCanvas.ActiveSelf);

        t.OpenCentre();
        t.Centre.ReturnBtn!.Click();
        Assert.True(t.App.Scene.MainCanvas.ActiveSelf);

        // On this platform the back key and the return button together must leave the centre as
        // the one page shown. The Android checks come first because the setting is static and
        // applies to everything after it.
        Application.Platform = RuntimePlatform.WindowsPlayer;
        t.OpenCentre();
        t.Tick(back: true);
        t.Centre.ReturnBtn!.Click();
        Assert.Equal(new[] { Centre }, t.ShownPages());
    }

    /// <summary>
    /// Single throws when no group or more than one holds a button of this name, so a missing or
    /// doubled button fails the test at this point.
    /// </summary>
    private int GroupOf(string button) =>
        InfoGuideTable.ContentGroups.Single(g => t.Centre.EntriesOf(g.Code).Children.Any(c => c.Name == button)).Code;

    private sealed class StateComparer : IEqualityComparer<(int Open, int Shown, int[] Tinted)>
    {
        public bool Equals((int Open, int Shown, int[] Tinted) x, (int Open, int Shown, int[] Tinted) y) =>
            x.Open == y.Open && x.Shown == y.Shown && x.Tinted.SequenceEqual(y.Tinted);

        /// <summary>
        /// The tinted codes are left out of the hash. That is allowed, since equal states still get
        /// equal hashes.
        /// </summary>
        public int GetHashCode((int Open, int Shown, int[] Tinted) obj) => HashCode.Combine(obj.Open, obj.Shown);
    }
}
