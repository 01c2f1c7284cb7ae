/*
 * Checks the must-see guide on its own, with GuideScene standing in for the rest of the program.
 * The static EnterPoint is set first and takes effect only when the page is shown, so the tests
 * set it before Open or Reopen and then read the sections through the Open helper. Codes sent to
 * SwitchScreen and clicks on the section buttons change the sections between showings. The
 * constructor and Dispose both put EnterPoint back to 0, because the value is shared by all the
 * pages and outlives them.
 */
using Questbook.Info;
using Questbook.Ui;

namespace Questbook.Tests.Guides;

[Collection(StaticState.Name)]
public sealed class MustSeeTests : IDisposable
{
    /// <summary>
    /// The expected order of the sections. EnterPoint counts them from 1, so 3 means "Job" at index
    /// 2 and 8 means "Regist" at index 7.
    /// </summary>
    private static readonly string[] Words = ["Basic", "Safety", "Job", "CashEvent", "Spend", "CommonWords", "WrongInfo", "Regist"];

    /// <summary>
    /// Resets on the way in as well, since other classes in the collection can leave another value
    /// behind.
    /// </summary>
    public MustSeeTests() => MustSeeManage.SetEnterPoint(0);

    public void Dispose() => MustSeeManage.SetEnterPoint(0);

    /// <summary>
    /// Reads the open sections and also checks that each one shows exactly one of its two forms, so
    /// any test that calls it fails on a section showing both or neither.
    /// </summary>
    private static string[] Open(MustSeeManage page)
    {
        Assert.All(page.Sections, s => Assert.True(s.HiddenGroup.ActiveSelf != s.ShowGroup.ActiveSelf, $"{s.Word} shows both forms or neither"));
        return page.Sections.Where(s => s.IsOpen).Select(s => s.Word).ToArray();
    }

    [Fact]
    public void The_guide_holds_its_eight_sections_in_order_with_codes_2_to_17()
    {
        var page = new MustSeeManage();
        Assert.Equal(Words, page.Sections.Select(s => s.Word));
        // Each section takes two codes from here on, an even one to fold and the next odd one to
        // open. The last of the eight sections therefore has 16 and 17.
        Assert.Equal(2, page.FirstCode);
        Assert.Equal(InfoGuideTable.MustSeePanel, page.Page.Name);
        // Every link button stands in the open form of a section.
        foreach (var link in new[] { page.BeanfunAppBtn, page.OfficalTutorialBtn, page.JobArticleBtn, page.QuibYTBtn, page.BeanfunAppBtn2, page.OfficalTutorialBtn2 })
            Assert.Contains(page.Sections, s => s.Body.Children.Contains(link));
    }

    public static TheoryData<string[], int, string[]> Showings() => new()
    {
        // sections opened by hand before the showing, EnterPoint, sections open after it
        { [], 8, ["Regist"] },
        { ["Basic", "Safety", "Spend"], 3, ["Job"] },
        { ["Job"], 3, ["Job"] },
        { ["Basic", "Regist"], 0, [] },
        // Outside 1-8 the sections stay as they were.
        { ["Basic", "Regist"], 9, ["Basic", "Regist"] },
        { ["Safety"], -1, ["Safety"] },
        { [], 9, [] },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void A_showing_opens_the_entry_section_alone_or_leaves_the_sections_outside_1_to_8(string[] before, int enter, string[] after)
    {
        var page = new MustSeeManage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        // Single makes a misspelt word fail here instead of quietly opening nothing.
        foreach (var word in before) page.Sections.Single(s => s.Word == word).ShowBtn.Click();
        // Both sides are sorted because only the set matters here; the helper returns the words in
        // the order of the page, not of the clicks.
        Assert.Equal(before.Order(), Open(page).Order());

        // Must come before Reopen, since the value is applied during a showing and not when it is
        // set.
        MustSeeManage.SetEnterPoint(enter);
        t.Reopen(page);

        Assert.Equal(after, Open(page));
        // A showing reads the value without using it up, so the same section would open again next
        // time.
        Assert.Equal(enter, MustSeeManage.EnterPoint);
    }

    /// <summary>
    /// In the second case 17 opens "Regist", 16 folds it again and 15 opens "WrongInfo", which is
    /// the only one left. The third case folds sections that are already folded, which must change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5 }, new[] { "Basic", "Safety" })]
    [InlineData(new[] { 17, 16, 15 }, new[] { "WrongInfo" })]
    [InlineData(new[] { 2, 4 }, new string[0])]
    [InlineData(new[] { 18, 19, 1, 0, 24, -2 }, new string[0])]
    public void Codes_fold_and_open_one_section_each_and_18_19_do_nothing(int[] codes, string[] open)
    {
        var page = new MustSeeManage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        foreach (var code in codes) page.SwitchScreen(code);
        Assert.Equal(open, Open(page));
        Assert.Empty(t.Log);
    }

    [Fact]
    public void The_headers_are_168_high_on_a_2400_pixel_screen_set_once()
    {
        var page = new MustSeeManage();
        using var t = new GuideScene(2400, pages: page);
        t.Open(page);
        Assert.All(page.Sections, s =>
        {
            Assert.Equal(new UiVector(0, 168), s.HiddenGroup.SizeDelta);
            Assert.Equal(new UiVector(0, 168), s.Header.SizeDelta);
        });
        // Spoils one header on purpose: if the second showing sized the headers again, the zero
        // would be overwritten.
        page.Sections[0].Header.SizeDelta = UiVector.Zero;
        t.Reopen(page);
        Assert.Equal(UiVector.Zero, page.Sections[0].Header.SizeDelta);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_link_buttons_hand_their_targets_over_and_only_the_video_logs_after_it(bool launcherAccepts)
    {
        var page = new MustSeeManage();
        // Gives each link name its own address, so the log shows which name a button used.
        var links = new Dictionary<string, string>
        {
            [MustSeeManage.PortalLink] = "https://example.org/portal",
            [MustSeeManage.TutorialLink] = "https://example.org/tutorial",
            [MustSeeManage.JobArticleLink] = "https://example.org/jobs",
            [MustSeeManage.VideoLink] = "https://example.org/video",
        };
        using var t = new GuideScene(links: links, pages: page);
        t.LauncherAccepts = launcherAccepts;
        t.Open(page);
        foreach (var s in page.Sections) s.ShowBtn.Click();

        page.BeanfunAppBtn.Click();
        page.OfficalTutorialBtn.Click();
        page.JobArticleBtn.Click();
        page.QuibYTBtn.Click();
        page.BeanfunAppBtn2.Click();
        page.OfficalTutorialBtn2.Click();

        // The list fixes the order as well: the video's event follows its link, and the other
        // links log no event. It is the same for both values of launcherAccepts, so a refused link
        // must neither stop the event nor change the log.
        Assert.Equal(
            [
                "open https://example.org/portal", "open https://example.org/tutorial", "open https://example.org/jobs",
                "open https://example.org/video", "event v0.7.5_ToQuibYT",
                "open https://example.org/portal", "open https://example.org/tutorial",
            ],
            t.Log);
        // Following a link must not fold anything, so all eight sections are still open.
        Assert.Equal(Words, Open(page));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_centres_copy_returns_to_the_centre(bool backKey)
    {
        var page = new MustSeeManage();
        using var t = GuideScene.Of(page);
        // A value other than 0 lets the last assertion notice a return that resets it.
        MustSeeManage.SetEnterPoint(4);
        t.Open(page);
        if (backKey) t.Tick(back: true);
        else page.ReturnBtn!.Click();
        Assert.Equal(["CentrePanel"], t.ShownPages());
        Assert.Equal(4, MustSeeManage.EnterPoint);
    }

    // The menu's copy shares the static entry value with the centre's, but always opens folded,
    // so it never opens at the section the centre entered last.
    [Fact]
    public void The_menus_copy_folds_every_section_on_each_showing_whatever_the_entry_value()
    {
        var page = MustSeeManage.ForMenu();
        using var t = GuideScene.Of(page);
        Assert.Equal(MustSeeManage.MenuPanel, page.Page.Name);
        MustSeeManage.SetEnterPoint(8);
        t.Open(page);
        Assert.Empty(Open(page));
        // Opens "Job" by code, since (7 - 2) / 2 is index 2. The entry value 3 set next names the
        // same section, so the page has two reasons to leave it open and must still fold it.
        page.SwitchScreen(7);
        MustSeeManage.SetEnterPoint(3);
        t.Reopen(page);
        Assert.Empty(Open(page));
        Assert.Equal(3, MustSeeManage.EnterPoint);
    }
}
