/*
 * Checks the guide pages inside the full scene, where the centre, the main menu and the layer of
 * pages are wired together. Reach turns a short text such as "code 10301" into the calls or clicks
 * that lead to a page, and the tests then compare the shown panels, titles and open sections with
 * the expected ones. Leaving a page, by its button or by a tick with the back key, must show the
 * centre again, except for the menu's own must-see copy, which goes back to the menu. Entry values
 * such as MustSeeManage.EnterPoint are static and outlive a scene, so the class joins the
 * StaticState collection, whose tests do not run in parallel with one another.
 */
using Questbook.Frame;
using Questbook.Info;
using Questbook.Info.Guides;
using Questbook.Tests.Info;
using Questbook.Ui;

namespace Questbook.Tests.Guides;

/// <summary>The guide pages as the program builds them, reached from the information centre and the main menu.</summary>
[Collection(StaticState.Name)]
public sealed class GuidesFromCentreTests : IDisposable
{
    /// <summary>
    /// The panel expected alone in ShownPages once a guide has been left, also for guides that were
    /// entered from the menu.
    /// </summary>
    private const string Centre = "InformationBasicPanel";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case gets its own scene, and
    /// Dispose ends it even when an assertion fails.
    /// </summary>
    private readonly InfoScene t = new();

    public void Dispose() => t.Dispose();

    /// <summary>Opens the centre, then a page by "code N", by our entry button "button Name" or by the menu's "menu N".</summary>
    private void Reach(string how)
    {
        // Only the first two words count: "button To_Cash_CashBoxBtn" gives kind "button" and arg
        // "To_Cash_CashBoxBtn". A text without a space fails here with an index error.
        var (kind, arg) = (how.Split(' ')[0], how.Split(' ')[1]);
        if (kind == "menu")
        {
            t.Menu.SwitchScreen(int.Parse(arg));
            return;
        }
        t.OpenCentre();
        if (kind == "code")
        {
            t.Centre.SwitchScreen(int.Parse(arg));
            return;
        }
        // Single makes the test fail when the table has no entry for the button or has two. The
        // entry's group code then gives the path to click.
        var group = InfoGuideTable.Extras.Single(e => e.Button == arg).GroupCode;
        // Whole-number division takes the heading from the group code, so a group 203 would lie
        // under heading 2. The heading, the sub button and the entry button are clicked in the
        // order a player would meet them, and only the last click is asserted here.
        t.Centre.Heading(group / 100).Click();
        t.Centre.SubButton(group).Click();
        Assert.True(t.Centre.NavigationButton(arg).Click());
    }

    /// <summary>
    /// Assert.IsType accepts the exact type only, so a page of a class derived from T fails too.
    /// </summary>
    private T Page<T>(string panel) where T : PanelManageBase => Assert.IsType<T>(t.Layer.Pages[panel]);

    /// <summary>
    /// Each row names the way in, the panel that must show and the exact page class. Several pages
    /// appear twice because two entries lead to them, as "code 20104" and "menu 24" both lead to
    /// Pro200Panel.
    /// </summary>
    public static TheoryData<string, string, Type, bool> PlainPages()
    {
        var rows = new (string How, string Panel, Type Page)[]
        {
            ("code 10301", InfoGuideTable.NewBie200Panel, typeof(NewBie200Manage)),
            ("code 10303", InfoGuideTable.RulesPanel, typeof(RulesManage)),
            ("code 10304", InfoGuideTable.ParticipationPanel, typeof(ParticipationManage)),
            ("code 10305", InfoGuideTable.AfterFifthPanel, typeof(AfterFifthManage)),
            ("code 20101", InfoGuideTable.ExpBuffPanel, typeof(ExpBuffManage)),
            ("code 20102", InfoGuideTable.DropPanel, typeof(DropManage)),
            ("code 20104", InfoGuideTable.Pro200Panel, typeof(Pro200Manage)),
            ("menu 24", InfoGuideTable.Pro200Panel, typeof(Pro200Manage)),
            ("code 20106", InfoGuideTable.EquipStatusPanel, typeof(EquipStatusGuideManage)),
            ("menu 22", InfoGuideTable.EquipStatusPanel, typeof(EquipStatusGuideManage)),
            ("code 20107", InfoGuideTable.CashSharePanel, typeof(CashShareGuideManage)),
            ("code 20108", InfoGuideTable.MovePanel, typeof(MoveManage)),
            ("code 20109", InfoGuideTable.TransServerPanel, typeof(TransServerManage)),
            ("code 20201", InfoGuideTable.GameSettingPanel, typeof(GameSettingManage)),
            ("code 20202", InfoGuideTable.EarnMesoPanel, typeof(EarnMesoManage)),
            ("menu 13", InfoGuideTable.EarnMesoPanel, typeof(EarnMesoManage)),
            ("code 20203", InfoGuideTable.CommandPanel, typeof(CommandManage)),
            ("code 1902", InfoGuideTable.BossInfoTwoPanel, typeof(BossGuideManage)),
            ("code 2001", InfoGuideTable.BossInfoTwoPanel, typeof(BossGuideManage)),
            ("button To_Cash_CashBoxBtn", InfoGuideTable.CashBoxPanel, typeof(CashBoxManage)),
            ("button To_Equip_ExchangeBtn", InfoGuideTable.EquipExchangePanel, typeof(EquipExchangeManage)),
        };
        // Doubles each row, once for the return button (false) and once for the back key (true),
        // so the 21 rows give 42 cases.
        var data = new TheoryData<string, string, Type, bool>();
        foreach (var (how, panel, page) in rows)
        {
            data.Add(how, panel, page, false);
            data.Add(how, panel, page, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PlainPages))]
    public void A_plain_guide_is_reached_from_its_entry_and_left_by_its_return_and_the_back_key(string how, string panel, Type type, bool backKey)
    {
        Reach(how);
        // Comparing the whole list also proves that the centre is hidden while the guide shows.
        Assert.Equal([panel], t.ShownPages());
        var page = t.Layer.Pages[panel];
        Assert.IsType(type, page);
        Assert.Equal(((GuideArticleManage)page).Document.Title, ((GuideArticleManage)page).TitleText.Value);

        // The back key is read during a tick, so it is simulated by a tick; the button must also
        // report that its click was taken.
        if (backKey) t.Tick(back: true);
        else Assert.True(page.ReturnBtn!.Click());
        // This holds for the "menu" rows as well: a plain guide opened from the menu is left to
        // the centre, not to the menu.
        Assert.Equal([Centre], t.ShownPages());
    }

    /// <summary>
    /// The last column lists the words of the sections open after the entry, and an empty list
    /// means that the guide opens folded. The same panel can open differently by entry:
    /// MustSeePanel opens at "Safety" from code 10102 but at "Regist" from menu 14.
    /// </summary>
    public static TheoryData<string, string, string[]> FoldingEntries() => new()
    {
        { "code 10202", InfoGuideTable.QAPanel, ["Login"] },
        { "code 30104", InfoGuideTable.CashPanel, ["Currency"] },
        { "code 30203", InfoGuideTable.SpecialP1Panel, ["Guild"] },
        { "code 30206", InfoGuideTable.SpecialP2Panel, ["Guide"] },
        { "code 30209", InfoGuideTable.SpecialP2Panel, ["Familiar"] },
        { "code 30304", InfoGuideTable.PersonalP1Panel, ["Link"] },
        { "code 30305", InfoGuideTable.PersonalP2Panel, ["HyperStates"] },
        { "code 30309", InfoGuideTable.PersonalP2Panel, [] },
        { "code 806", InfoGuideTable.EquipPanel, ["Tod"] },
        // The battle guide is only ever entered at its first section.
        { "code 30501", InfoGuideTable.BattlePanel, ["Formula"] },
        { "code 10302", InfoGuideTable.EquipConceptPanel, [] },
        { "menu 23", InfoGuideTable.EquipConceptPanel, [] },
        { "button To_Daily_CargoBtn", InfoGuideTable.CargoPanel, [] },
        { "code 10102", InfoGuideTable.MustSeePanel, ["Safety"] },
        { "menu 14", InfoGuideTable.MustSeePanel, ["Regist"] },
    };

    [Theory]
    [MemberData(nameof(FoldingEntries))]
    public void A_folding_guide_opens_at_the_section_its_entry_names(string how, string panel, string[] open)
    {
        // Sections left open from an earlier visit are closed by the next one.
        Reach(how);
        // The reference is kept over both visits, which works because the second entry shows the
        // same page object again.
        var page = (FoldingGuideManage)t.Layer.Pages[panel];
        // Opens all the sections, so that any section the next entry fails to close shows up in
        // the comparison below.
        foreach (var s in page.Sections) s.ShowBtn.Click();
        t.Tick(back: true);
        Assert.Equal([Centre], t.ShownPages());
        // The centre is closed too, so the second Reach starts from outside it as the first one
        // did.
        t.Centre.ReturnBtn!.Click();

        Reach(how);
        Assert.Equal([panel], t.ShownPages());
        // An exact list is expected, so a section left open by mistake fails the test just as a
        // missing one does.
        Assert.Equal(open, page.Sections.Where(s => s.IsOpen).Select(s => s.Word));

        Assert.True(page.BackButton!.Click());
        Assert.Equal([Centre], t.ShownPages());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menus_must_see_opens_folded_and_goes_back_to_the_menu(bool backKey)
    {
        // The centre entered the guide at its safety section last.
        Reach("code 10102");
        // Leaves the guide and then the centre, while the static entry value 2 set by the safety
        // entry stays behind for the menu's copy to meet.
        t.Tick(back: true);
        t.Centre.ReturnBtn!.Click();

        // Menu code 11 opens a separate copy of the guide under its own panel, whereas menu code
        // 14 opens the centre's page.
        t.Menu.SwitchScreen(11);
        var copy = t.Layer.ReturnMustSee;
        Assert.Equal(["ReturnMustSeePanel"], t.ShownPages());
        Assert.DoesNotContain(copy.Sections, s => s.IsOpen);
        // The value is still 2, the safety section, so the copy opened folded in spite of it and
        // not because it had been reset.
        Assert.Equal(2, MustSeeManage.EnterPoint);
        Assert.Contains("v0.7.5_MainToMustSee", t.Events());

        // Leaves one section open, so that the second showing at the end has something to fold.
        copy.JobShowBtn.Click();
        if (backKey) t.Tick(back: true);
        else Assert.True(copy.ReturnBtn!.Click());

        // ActiveInHierarchy also needs the parents to be active, so this proves that the menu can
        // really be seen and not just that its own flag is set.
        Assert.True(t.Menu.Page.ActiveInHierarchy);
        Assert.False(t.App.Scene.InformationCanvas.ActiveSelf);
        // The layer is left on its first page for the next entry.
        Assert.True(t.Centre.Page.ActiveSelf);
        // ActiveSelf is the node's own flag, so the copy must be switched off itself; being hidden
        // by the inactive canvas would not be enough.
        Assert.False(copy.Page.ActiveSelf);

        t.Menu.SwitchScreen(11);
        Assert.DoesNotContain(copy.Sections, s => s.IsOpen);
    }

    [Theory]
    [InlineData("To_Nova_KaiserBtn", "凱撒", 1)]
    [InlineData("To_Nova_AngelicBusterBtn", "天使破壞者", 2)]
    [InlineData("To_Nova_CadenaBtn", "卡蒂娜", 3)]
    [InlineData("To_Nova_KainBtn", "凱殷", 4)]
    public void The_centres_nova_buttons_open_the_guide_at_their_job(string button, string title, int job)
    {
        Reach("button " + button);
        var page = Page<NovaGroupManage>(InfoGuideTable.NovaPanel);
        Assert.Equal([InfoGuideTable.NovaPanel], t.ShownPages());
        Assert.Equal(title, page.TitleText.Value);
        // Filters the numbers 1 to 4 down to the visible job panels, so comparing with a single
        // job also proves that the other three are hidden.
        Assert.Equal([job], Enumerable.Range(1, 4).Where(j => page.JobPanel(j).ActiveSelf));
        t.Tick(back: true);
        Assert.Equal([Centre], t.ShownPages());
    }

    [Theory]
    [InlineData("code 20103")]
    [InlineData("menu 21")]
    public void The_quick_reference_is_reached_with_both_lists_hidden(string how)
    {
        Reach(how);
        var page = Page<QuickLLManage>(InfoGuideTable.LLPanel);
        Assert.Equal([InfoGuideTable.LLPanel], t.ShownPages());
        // Passes only if both groups are inactive, since one active list makes the whole
        // expression true.
        Assert.False(page.LinkGroup.ActiveSelf || page.LegionGroup.ActiveSelf);
        page.LegionBtn.Click();
        Assert.True(page.LegionGroup.ActiveSelf);
        Assert.True(page.ReturnBtn!.Click());
        Assert.Equal([Centre], t.ShownPages());
    }

    [Fact]
    public void Every_guide_page_of_the_layer_is_ours_and_none_is_a_placeholder()
    {
        // The layer's dictionary also holds the two boss page classes, which are left out before
        // counting. Adding or removing a guide page changes the 30 expected below.
        var guides = t.Layer.Pages.Values.Where(p => p is not BossBasicManage and not BossDetailsManage).ToArray();
        Assert.Equal(30, guides.Length);
        // The type patterns accept derived classes, as the plain guides derive from
        // GuideArticleManage. The type's name is the failure message, so a foreign page is named
        // directly.
        Assert.All(guides, p => Assert.True(p is GuideArticleManage or FoldingGuideManage or QuickLLManage or NovaGroupManage, p.GetType().Name));
    }
}
