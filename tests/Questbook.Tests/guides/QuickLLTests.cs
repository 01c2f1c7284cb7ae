/*
 * Checks the quick reference, a page with a link list and a legion list of eight families each.
 * SwitchScreen takes codes that pick a list or fold and open a family, and then lays out the list
 * on show again. The tests read the outcome through Shown and OpenFamilies and through the rebuild
 * counters of the two groups. The child lists are filled when the page is shown, so family codes
 * work only after the first Open.
 */
using Questbook.Info;

namespace Questbook.Tests.Guides;

[Collection(StaticState.Name)]
public sealed class QuickLLTests
{
    /// <summary>
    /// Returns both names if both lists are visible, so a comparison with one name also proves that
    /// the other list is hidden.
    /// </summary>
    private static string[] Shown(QuickLLManage page) =>
        new[] { ("Link", page.LinkGroup), ("Legion", page.LegionGroup) }.Where(l => l.Item2.ActiveSelf).Select(l => l.Item1).ToArray();

    /// <summary>The families whose open form shows, as "Link:Hero"; each family shows exactly one of its forms.</summary>
    private static string[] OpenFamilies(QuickLLManage page)
    {
        // One index serves both lists, as their sections follow the order of
        // QuickLLManage.Families. Link families come first in the result, then legion ones,
        // whatever the order of the codes.
        var open = new List<string>();
        foreach (var (list, sections) in new[] { ("Link", page.LinkSections), ("Legion", page.LegionSections) })
        for (var f = 0; f < sections.Count; f++)
        {
            var s = sections[f];
            Assert.True(s.HiddenGroup.ActiveSelf != s.ShowGroup.ActiveSelf, $"{s.Word} shows both forms or neither");
            if (s.IsOpen) open.Add(list + ":" + QuickLLManage.Families[f]);
        }
        return open.ToArray();
    }

    /// <summary>
    /// Codes 4 and 5 pick the list. Link families use 6 to 21 and legion families 22 to 37, an even
    /// code to fold and the next odd one to open: 11 is (11 - 6) / 2 = 2, the open form of "Hero".
    /// In { 4, 11, 10, 10 } each of the four codes lays out the link list once, though the last 10
    /// changes nothing.
    /// </summary>
    public static TheoryData<int[], string[], string[], int, int> Sequences() => new()
    {
        // codes, lists shown, families open, rebuilds of the link list and of the legion list
        { [], [], [], 0, 0 },
        { [4], ["Link"], [], 1, 0 },
        { [4, 5], ["Legion"], [], 1, 1 },
        { [5, 4], ["Link"], [], 1, 1 },
        // A family of the hidden list changes; only the shown list is laid out again.
        { [4, 23], ["Link"], ["Legion:Adventure"], 2, 0 },
        { [4, 11, 13], ["Link"], ["Link:Hero", "Link:Resist"], 3, 0 },
        { [4, 11, 10, 10], ["Link"], [], 4, 0 },
        { [4, 21, 7], ["Link"], ["Link:Adventure", "Link:Other"], 3, 0 },
        { [5, 37, 36, 33], ["Legion"], ["Legion:Flora"], 0, 4 },
        // Unknown codes change nothing but still lay the shown list out again.
        { [4, 1, 38, 0, -1], ["Link"], [], 5, 0 },
        // With no list shown nothing is laid out.
        { [9, 25], [], ["Link:CygnusKnight", "Legion:CygnusKnight"], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Codes_pick_a_list_fold_families_and_lay_the_shown_list_out_at_once(int[] codes, string[] shown, string[] open, int linkRebuilds, int legionRebuilds)
    {
        var page = new QuickLLManage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        // Taken after the page is shown, so that rebuilds caused by the showing itself are not
        // counted.
        int link0 = page.LinkGroup.LayoutRebuildCount, legion0 = page.LegionGroup.LayoutRebuildCount;

        foreach (var code in codes) page.SwitchScreen(code);

        Assert.Equal(shown, Shown(page));
        Assert.Equal(open, OpenFamilies(page));
        Assert.Equal(linkRebuilds, page.LinkGroup.LayoutRebuildCount - link0);
        Assert.Equal(legionRebuilds, page.LegionGroup.LayoutRebuildCount - legion0);
        Assert.Empty(t.Log);
    }

    [Fact]
    public void A_showing_hides_both_lists_folds_every_family_and_lists_the_children_again()
    {
        var page = new QuickLLManage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        // Opens one family in each list, so the next showing has something to fold in the hidden
        // list as well as in the visible one.
        page.LegionBtn.Click();
        page.LegionHeroShowBtn.Click();
        page.LinkBtn.Click();
        page.LinkNovaShowBtn.Click();
        Assert.Equal(["Link:Nova", "Legion:Hero"], OpenFamilies(page));

        t.Reopen(page);

        Assert.Empty(Shown(page));
        Assert.Empty(OpenFamilies(page));
        foreach (var (group, list) in new[] { (page.LinkGroup, page.LinkChildList), (page.LegionGroup, page.LegionChildList) })
        {
            Assert.Equal(group.Children, list);
            // One title and two forms for each of the eight families: 1 + 2 * 8 = 17. The title
            // stands at 0, the folded forms at odd places and the open forms at even ones.
            Assert.Equal(17, list.Count);
            Assert.True(list[0].ActiveSelf, "the list's title shows");
            Assert.All(list.Where((_, i) => i > 0 && i % 2 == 1), c => Assert.True(c.ActiveSelf));
            Assert.All(list.Where((_, i) => i > 0 && i % 2 == 0), c => Assert.False(c.ActiveSelf));
        }
    }

    [Fact]
    public void The_families_stand_at_their_positions_and_their_buttons_send_their_codes()
    {
        var page = new QuickLLManage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        for (var f = 0; f < 8; f++)
        {
            // Fixes the places that the family codes rely on: family 2 has its folded form at 5
            // and its open form at 6. A child inserted before them would make the codes switch the
            // wrong forms.
            Assert.Same(page.LinkSections[f].HiddenGroup, page.LinkChildList[2 * f + 1]);
            Assert.Same(page.LinkSections[f].ShowGroup, page.LinkChildList[2 * f + 2]);
            Assert.Same(page.LegionSections[f].HiddenGroup, page.LegionChildList[2 * f + 1]);
            Assert.Same(page.LegionSections[f].ShowGroup, page.LegionChildList[2 * f + 2]);
        }
        page.LinkBtn.Click();
        // Goes through the real buttons here, to show that they are wired to the codes of their
        // own family.
        page.LinkSengokuShowBtn.Click();
        Assert.Equal(["Link:Sengoku"], OpenFamilies(page));
        page.LinkSengokuHiddenBtn.Click();
        Assert.Empty(OpenFamilies(page));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_article_and_video_log_their_events_before_their_links(bool launcherAccepts)
    {
        var page = new QuickLLManage();
        var links = new Dictionary<string, string>
        {
            [QuickLLManage.ArticleLink] = "https://example.org/ll-article",
            [QuickLLManage.VideoLink] = "https://example.org/ll-video",
        };
        using var t = new GuideScene(links: links, pages: page);
        t.LauncherAccepts = launcherAccepts;
        t.Open(page);
        page.ArcticleBtn.Click();
        page.YTBtn.Click();
        // Each event comes before its link, the reverse of the must-see guide's video button, and
        // a refusing launcher changes nothing in the log.
        Assert.Equal(
            ["event v0.8.0_LL_Article", "open https://example.org/ll-article", "event v0.8.0_LL_NorvaYT", "open https://example.org/ll-video"],
            t.Log);
        Assert.Empty(Shown(page));
    }

    // The reference assumes each list holds its title and sixteen family forms; a layout short
    // of one must not end the handler with an exception (and the relayout still follows).
    [Fact]
    public void A_family_code_whose_child_is_missing_is_ignored()
    {
        var page = new QuickLLManage();
        // Removed before the first showing, because the child list is taken from the group then.
        // The list ends at index 15, so place 16, the open form of the last family, does not
        // exist.
        page.LegionSections[7].ShowGroup.Destroy();
        using var t = GuideScene.Of(page);
        t.Open(page);
        Assert.Equal(16, page.LegionChildList.Count);
        page.SwitchScreen(5);
        var before = page.LegionGroup.LayoutRebuildCount;

        // Opening and then folding the last family both need the missing place. Neither may throw
        // or hide the folded form, and each still lays the list out once, which gives the two
        // extra rebuilds.
        page.SwitchScreen(37);
        page.SwitchScreen(36);

        Assert.True(page.LegionSections[7].HiddenGroup.ActiveSelf);
        Assert.Equal(before + 2, page.LegionGroup.LayoutRebuildCount);
        // The family before it stands at 13 and 14, places that the removal did not move, so its
        // code still works.
        page.SwitchScreen(35);
        Assert.True(page.LegionSections[6].ShowGroup.ActiveSelf);
    }

    [Fact]
    public void Before_its_first_showing_a_family_code_finds_no_children_and_does_nothing()
    {
        var page = new QuickLLManage();
        // The page is in no scene and has never been shown, so its child list has not been filled.
        // Code 7 would otherwise open the first link family.
        page.SwitchScreen(7);
        Assert.False(page.LinkSections[0].ShowGroup.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reference_returns_by_its_button_and_the_back_key(bool backKey)
    {
        var page = new QuickLLManage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        // Both ways out must lead to the centre, with neither list picked beforehand.
        if (backKey) t.Tick(back: true);
        else page.ReturnBtn!.Click();
        Assert.Equal(["CentrePanel"], t.ShownPages());
    }
}
