/*
 * Checks the ten guide pages whose sections fold and unfold: section order, button codes, entry
 * values, header sizes, pictures, article links and the way back. Each page is built from the
 * Pages table, placed in a GuideScene and opened or reopened through it, which runs a frame so
 * that the page handles its showing. The tests then send codes or click buttons and read the open
 * sections back through Open. Entry values are static on the page classes and outlive a page, so
 * they are reset around each test and must be written before the showing that is to use them.
 */
using Questbook.Info;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Tests.Guides;

[Collection(StaticState.Name)]
public sealed class FoldingGuidePagesTests : IDisposable
{
    /// <summary>The ten folding guides: how to make one and how to write its entry value (none for the header-height pages).</summary>
    private static readonly Dictionary<string, (Func<FoldingGuideManage> Create, Action<int>? SetEnter)> Pages = new()
    {
        ["QA"] = (() => new QAManage(), QAManage.SetEnterPoint),
        ["Battle"] = (() => new BattleManage(), BattleManage.SetEnterPoint),
        ["CashSystem"] = (() => new CashSystemManage(), CashSystemManage.SetEnterPoint),
        ["EquipSystem"] = (() => new EquipSystemManage(), EquipSystemManage.SetEnterPoint),
        ["PersonalP1"] = (() => new PersonalP1Manage(), PersonalP1Manage.SetEnterPoint),
        ["PersonalP2"] = (() => new PersonalP2Manage(), PersonalP2Manage.SetEnterPoint),
        ["SpecialP1"] = (() => new SpecialP1Manage(), SpecialP1Manage.SetEnterPoint),
        ["SpecialP2"] = (() => new SpecialP2Manage(), SpecialP2Manage.SetEnterPoint),
        ["Cargo"] = (() => new CargoManage(), null),
        ["EquipConcept"] = (() => new EquipConceptManage(), null),
    };

    /// <summary>
    /// Resetting before as well as after means a value left by other tests in the same process
    /// cannot open a section here.
    /// </summary>
    public FoldingGuidePagesTests() => ResetEntries();

    public void Dispose() => ResetEntries();

    /// <summary>
    /// Zero opens no section on any page. The two header-height pages have no setter and are
    /// skipped.
    /// </summary>
    private static void ResetEntries()
    {
        foreach (var (_, set) in Pages.Values) set?.Invoke(0);
    }

    /// <summary>The words of the sections whose open form shows; each section shows exactly one of its forms.</summary>
    private static string[] Open(FoldingGuideManage page)
    {
        // The two flags must differ: with both on, the section would show twice, and with both off
        // it would vanish from the page. Checking this here covers each test that reads the open
        // sections.
        Assert.All(page.Sections, s => Assert.True(s.HiddenGroup.ActiveSelf != s.ShowGroup.ActiveSelf, $"{s.Word} shows both forms or neither"));
        return page.Sections.Where(s => s.IsOpen).Select(s => s.Word).ToArray();
    }

    /// <summary>
    /// Clicks the real buttons and confirms the result, so a later check for closed sections cannot
    /// pass just because nothing had been open.
    /// </summary>
    private static void OpenEverySection(FoldingGuideManage page)
    {
        foreach (var s in page.Sections) s.ShowBtn.Click();
        Assert.Equal(page.Sections.Count, Open(page).Length);
    }

    [Fact]
    public void The_pages_hold_their_sections_in_order_with_their_codes()
    {
        // FirstCode is the fold code of the first section. Codes then go in pairs, fold before
        // open: section i, counted from zero, folds on FirstCode + 2i and opens on the number
        // after it. On the QA page, Login (i = 1) folds on 4 and opens on 5. Adding or moving a
        // section shifts the codes of those after it.
        var expected = new Dictionary<string, (string[] Words, int FirstCode)>
        {
            ["QA"] = (["Download", "Login", "Open", "Run"], 2),
            ["Battle"] = (["Formula", "Ignore", "Map", "A2"], 2),
            ["CashSystem"] = (["CashStore", "MVP", "MesoStore", "Currency"], 2),
            ["EquipSystem"] = (["EquipType", "Potential", "Scroll", "StarForce", "Flame", "Tod"], 2),
            ["PersonalP1"] = (["Traits", "Profession", "Ability", "Link"], 2),
            ["PersonalP2"] = (["HyperStates", "Legion", "VMatrix", "Arc"], 2),
            ["SpecialP1"] = (["HD", "Mile", "Guild", "MonsterCollection", "Auction"], 2),
            ["SpecialP2"] = (["Guide", "Rune", "Pet", "Familiar"], 12),
            ["Cargo"] = (["Before", "Basic", "Details", "Profit"], 2),
            ["EquipConcept"] = (["Basic", "EquipOne", "EquipTwo", "EquipThree"], 2),
        };
        foreach (var (name, (words, first)) in expected)
        {
            var page = Pages[name].Create();
            Assert.Equal(words, page.Sections.Select(s => s.Word));
            Assert.Equal(first, page.FirstCode);
            // Each section's forms stand directly in the scrolling content, folded form first,
            // and the open form's first child is its header row with the fold button.
            foreach (var s in page.Sections)
            {
                Assert.Same(page.Content, s.HiddenGroup.Parent);
                Assert.Equal(page.Content.Children.IndexOf(s.HiddenGroup) + 1, page.Content.Children.IndexOf(s.ShowGroup));
                Assert.Same(s.Header, s.HiddenBtn.Parent);
                Assert.Same(s.HiddenGroup, s.ShowBtn.Parent);
            }
        }
    }

    /// <summary>
    /// Entry values count sections from 1, so QA 4 opens Run and QA 5 opens nothing. SpecialP2
    /// starts at 6 instead: 6 is Guide and 9 is Familiar, while 1 to 5 open nothing. Values outside
    /// a page's range, including negative ones, leave each section folded.
    /// </summary>
    public static TheoryData<string, int, string[]> Entries() => new()
    {
        { "QA", 0, [] }, { "QA", 1, ["Download"] }, { "QA", 4, ["Run"] }, { "QA", 5, [] }, { "QA", -1, [] },
        { "Battle", 1, ["Formula"] }, { "Battle", 4, ["A2"] }, { "Battle", 0, [] },
        { "CashSystem", 2, ["MVP"] }, { "CashSystem", 5, [] },
        { "EquipSystem", 6, ["Tod"] }, { "EquipSystem", 7, [] },
        { "PersonalP1", 3, ["Ability"] }, { "PersonalP1", 9, [] },
        { "PersonalP2", 1, ["HyperStates"] }, { "PersonalP2", 5, [] },
        { "SpecialP1", 5, ["Auction"] }, { "SpecialP1", 6, [] },
        { "SpecialP2", 1, [] }, { "SpecialP2", 2, [] }, { "SpecialP2", 3, [] }, { "SpecialP2", 4, [] }, { "SpecialP2", 5, [] },
        { "SpecialP2", 6, ["Guide"] }, { "SpecialP2", 7, ["Rune"] }, { "SpecialP2", 8, ["Pet"] }, { "SpecialP2", 9, ["Familiar"] },
        { "SpecialP2", 10, [] }, { "SpecialP2", 0, [] },
        { "Cargo", 1, [] }, { "EquipConcept", 1, [] },
    };

    // Every page is shown, every section opened by hand, then the page shown again with the
    // entry value: only the section it names is open. The header-height pages take none.
    [Theory]
    [MemberData(nameof(Entries))]
    public void A_showing_opens_only_the_section_the_entry_value_names(string name, int enter, string[] open)
    {
        var (create, setEnter) = Pages[name];
        var page = create();
        using var t = GuideScene.Of(page);
        t.Open(page);
        OpenEverySection(page);

        // The header-height pages have no entry value; the others' values are written just the same.
        foreach (var (_, set) in Pages.Values) set?.Invoke(enter);
        t.Reopen(page);

        // Since each section was open before, this also proves that a showing folds the rest.
        Assert.Equal(open, Open(page));
        // The showing reads the entry value without clearing it, so the same section would open
        // again next time.
        if (setEnter is not null) Assert.Equal(enter, EntryOf(page));
    }

    /// <summary>
    /// Reads the static value that belongs to the page's class. The header-height pages have none
    /// and would throw, so callers first check that the page has a setter.
    /// </summary>
    private static int EntryOf(FoldingGuideManage page) => page switch
    {
        QAManage => QAManage.EnterPoint,
        BattleManage => BattleManage.EnterPoint,
        CashSystemManage => CashSystemManage.EnterPoint,
        EquipSystemManage => EquipSystemManage.EnterPoint,
        PersonalP1Manage => PersonalP1Manage.EnterPoint,
        PersonalP2Manage => PersonalP2Manage.EnterPoint,
        SpecialP1Manage => SpecialP1Manage.EnterPoint,
        SpecialP2Manage => SpecialP2Manage.EnterPoint,
        _ => throw new ArgumentException(page.GetType().Name),
    };

    /// <summary>
    /// Each row gives page, entry value, codes sent and sections then open, listed in page order
    /// whatever the order of the codes. For EquipSystem, 13 opens Tod and 11 opens Flame, while 14
    /// and 15 lie past its last code, 13. For EquipConcept, 5 opens EquipOne, 4 folds it again and
    /// 9 opens EquipThree.
    /// </summary>
    public static TheoryData<string, int, int[], string[]> Sequences() => new()
    {
        // Sections are independent: two opened stay open.
        { "QA", 0, [3, 5], ["Download", "Login"] },
        { "QA", 1, [9], ["Download", "Run"] },
        // Folding a folded section or opening an open one changes nothing.
        { "QA", 0, [2, 4], [] },
        { "QA", 2, [5], ["Login"] },
        // Codes of another page's range, or of none, do nothing.
        { "QA", 1, [12, 13, 10, 11, 1, 0, -3], ["Download"] },
        { "SpecialP2", 6, [2, 3, 11, 20, 21], ["Guide"] },
        { "SpecialP2", 0, [13, 19], ["Guide", "Familiar"] },
        { "SpecialP2", 6, [12], [] },
        { "EquipSystem", 0, [13, 11, 14, 15], ["Flame", "Tod"] },
        { "Battle", 1, [2, 7], ["Map"] },
        // The cargo article (10) leaves the sections as they are.
        { "Cargo", 0, [3, 9, 10], ["Before", "Profit"] },
        { "EquipConcept", 0, [5, 4, 9], ["EquipThree"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Codes_fold_and_open_one_section_each_and_a_new_showing_starts_again(string name, int enter, int[] codes, string[] open)
    {
        var (create, setEnter) = Pages[name];
        var page = create();
        // Written before the page opens, because the showing decides from it which section starts
        // open.
        setEnter?.Invoke(enter);
        using var t = GuideScene.Of(page);
        t.Open(page);
        // Kept as the baseline: whatever the codes change, the reopened page must return to this
        // state and not to the last one.
        var entered = Open(page);

        foreach (var code in codes) page.SwitchScreen(code);
        Assert.Equal(open, Open(page));

        t.Reopen(page);
        Assert.Equal(entered, Open(page));
    }

    /// <summary>
    /// Goes through the buttons instead of SwitchScreen, so a button wired to a neighbour's code is
    /// caught. Pet folds on 16 and opens on 17; Familiar opens on 19.
    /// </summary>
    [Fact]
    public void The_buttons_send_their_sections_codes()
    {
        var page = new SpecialP2Manage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        page.PetShowBtn.Click();
        page.FamiliarShowBtn.Click();
        Assert.Equal(["Pet", "Familiar"], Open(page));
        page.PetHiddenBtn.Click();
        Assert.Equal(["Familiar"], Open(page));
    }

    [Fact]
    public void The_questions_page_shows_its_introduction_on_every_showing()
    {
        var page = new QAManage();
        using var t = GuideScene.Of(page);
        // No section, the third section and a value out of range: the introduction must not depend
        // on which one opens.
        foreach (var enter in new[] { 0, 3, 7 })
        {
            QAManage.SetEnterPoint(enter);
            t.Reopen(page);
            Assert.True(page.BasicBG.ActiveSelf && page.BasicText.ActiveSelf);
            Assert.Equal(GuideTexts.Load("QA").Intro[0].Text, page.BasicText.Value);
            // Whatever the user did, the next showing puts it back.
            page.BasicText.SetActive(false);
        }
        // The introduction stands before the sections, directly in the scrolling content.
        Assert.Equal([page.BasicBG, page.BasicText], page.Parent_ScrollView.Children.Take(2));
    }

    [Fact]
    public void A_showing_hides_anything_else_under_the_scrolling_content()
    {
        var page = new BattleManage();
        // Added after the page was built, so the page cannot know it by name; the showing has to
        // go through the children of the scrolling content to hide it.
        var stray = page.Parent_ScrollView.Add(new Text("Stray", "多出來的"));
        using var t = GuideScene.Of(page);
        t.Open(page);
        Assert.False(stray.ActiveSelf);
    }

    /// <summary>
    /// The expected heights equal 7% of the screen height with the fraction dropped: 1920 gives
    /// 134.4 and so 134, 2340 gives 163.8 and so 163.
    /// </summary>
    [Theory]
    [InlineData("Cargo", 1920, 134)]
    [InlineData("EquipConcept", 1920, 134)]
    [InlineData("Cargo", 2340, 163)]
    public void The_header_height_pages_size_their_headers_once_at_creation(string name, int screenHeight, int height)
    {
        var page = Pages[name].Create();
        using var t = new GuideScene(screenHeight, pages: page);
        t.Open(page);
        Assert.All(page.Sections, s =>
        {
            Assert.Equal(new UiVector(0, height), s.HiddenGroup.SizeDelta);
            Assert.Equal(new UiVector(0, height), s.Header.SizeDelta);
        });

        // Zeroing the sizes makes a second sizing visible: if the page sized its headers on each
        // showing, the height would come back.
        foreach (var s in page.Sections) s.HiddenGroup.SizeDelta = UiVector.Zero;
        t.Reopen(page);
        Assert.All(page.Sections, s => Assert.Equal(UiVector.Zero, s.HiddenGroup.SizeDelta));
    }

    [Fact]
    public void The_scroll_view_pages_leave_their_headers_to_the_layout()
    {
        var page = new QAManage();
        using var t = new GuideScene(1920, pages: page);
        t.Open(page);
        // A size still at zero shows that the page's code never set one, unlike the header-height
        // pages.
        Assert.All(page.Sections, s => Assert.Equal(UiVector.Zero, s.HiddenGroup.SizeDelta));
    }

    /// <summary>
    /// Each entry reads widget=path, in the order the loads must happen. The names need not match:
    /// Guide_1 loads Move_1. The last four pages load no picture from code.
    /// </summary>
    public static TheoryData<string, string[]> PicturePages() => new()
    {
        { "CashSystem", ["Cash_1=System/Cash/Cash_1", "Cash_2=System/Cash/Cash_2"] },
        { "EquipSystem", Enumerable.Range(1, 7).Select(n => $"Equip_{n}=System/Equip/Equip_{n}").ToArray() },
        {
            "PersonalP1",
            ["Traits_1=System/Traits/Traits_1", "Profession_1=System/Profession/Profession_1", "Ability_1=System/Ability/Ability_1", "Link_1=System/Link/Link_1"]
        },
        {
            "PersonalP2",
            [
                "HyperState_1=System/HyperState/HyperState_1", "HyperState_2=System/HyperState/HyperState_2", "Legion_1=System/Legion/Legion_1",
                "VMatrix_1=System/VMatrix/VMatrix_1", "Arc_1=System/Arc/Arc_1",
            ]
        },
        {
            "SpecialP1",
            [
                "HD_1=System/HD/HD_1", "HD_2=System/HD/HD_2",
                .. Enumerable.Range(1, 6).Select(n => $"Mile_{n}=System/Mile/Mile_{n}"),
                .. Enumerable.Range(1, 3).Select(n => $"MonsterCollection_{n}=System/MonsterCollection/MonsterCollection_{n}"),
                "Auction_1=System/Auction/Auction_1", "Auction_2=System/Auction/Auction_2",
            ]
        },
        {
            "SpecialP2",
            [
                "Guide_1=Advance/Move/Move_1",
                .. Enumerable.Range(1, 3).Select(n => $"Rune_{n}=System/Rune/Rune_{n}"),
                .. Enumerable.Range(1, 3).Select(n => $"Pet_{n}=System/Pet/Pet_{n}"),
                .. Enumerable.Range(1, 5).Select(n => $"Familiar_{n}=System/Familiar/Familiar_{n}"),
            ]
        },
        { "QA", [] }, { "Battle", [] }, { "Cargo", [] }, { "EquipConcept", [] },
    };

    [Theory]
    [MemberData(nameof(PicturePages))]
    public void Pictures_load_in_the_tables_order_once_at_creation(string name, string[] expected)
    {
        var page = Pages[name].Create();
        // Recording has to begin before the page enters a scene, or its first loads would be
        // missed.
        var loads = PictureLoads.Record(page.Page);
        using var t = GuideScene.Of(page);
        t.Open(page);
        Assert.Equal(expected, loads);
        // Each picture sits in the open form of a section.
        Assert.All(expected.Select(e => e.Split('=')[0]), w =>
            Assert.Contains(page.Sections, s => s.Body.FindByName(w) is Picture));

        // Emptying the paths gives the page a reason to load again if it did so on each showing.
        // The log is cleared afterwards, so whatever the emptying itself recorded does not count.
        foreach (var p in page.Page.Find<Picture>()) p.Path = null;
        loads.Clear();
        t.Reopen(page);
        Assert.Empty(loads);
    }

    [Fact]
    public void The_second_guide_picture_keeps_the_one_its_layout_gives()
    {
        var page = new SpecialP2Manage();
        // Checked before any scene exists, so the path comes from building the page and not from
        // the later picture loading.
        Assert.Equal(SpecialP2Manage.GuidePicturePath, page.Guide_2.Path);
        var loads = PictureLoads.Record(page.Page);
        using var t = GuideScene.Of(page);
        t.Open(page);
        Assert.DoesNotContain(loads, l => l.StartsWith("Guide_2=", StringComparison.Ordinal));
        Assert.Equal(SpecialP2Manage.GuidePicturePath, page.Guide_2.Path);
    }

    [Fact]
    public void The_three_articles_reach_the_launcher_with_no_event_and_change_nothing()
    {
        var cargo = new CargoManage();
        var equip = new EquipSystemManage();
        // The pages know links by name only; the addresses come from the settings that GuideScene
        // builds from this dictionary.
        var links = new Dictionary<string, string>
        {
            [CargoManage.ArticleLink] = "https://example.org/cargo",
            [EquipSystemManage.StarForceLink] = "https://example.org/star",
            [EquipSystemManage.FlameLink] = "https://example.org/flame",
        };
        using var t = new GuideScene(links: links, pages: [cargo, equip]);
        t.Open(cargo);
        cargo.DetailsShowBtn.Click();
        cargo.CargoArticleBtn.Click();
        Assert.Equal(["Details"], Open(cargo));

        // Entry value 4 opens StarForce, the fourth section, so its article button is in an open
        // form when it is clicked.
        EquipSystemManage.SetEnterPoint(4);
        t.Reopen(equip);
        // From here the browser refuses each link. The log still gets both, as it is written
        // before the answer is given, and the page must carry on as if they had opened.
        t.LauncherAccepts = false;
        equip.StarForceArticleBtn.Click();
        equip.FlameShowBtn.Click();
        equip.FlameArticleBtn.Click();
        Assert.Equal(["StarForce", "Flame"], Open(equip));

        // The log also collects analytics events, so an exact match proves that the clicks sent
        // none.
        Assert.Equal(["open https://example.org/cargo", "open https://example.org/star", "open https://example.org/flame"], t.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cargo_page_returns_by_its_own_button_and_the_back_key(bool backKey)
    {
        var page = new CargoManage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        // This page leaves the usual return button unset, so code that handles pages in general
        // must allow for null; its own button is ReturnBtn2.
        Assert.Null(page.ReturnBtn);
        if (backKey) t.Tick(back: true);
        else page.ReturnBtn2.Click();
        // Only the centre may be left showing, which proves that the page hid itself as well as
        // bringing the centre back.
        Assert.Equal(["CentrePanel"], t.ShownPages());
    }
}
