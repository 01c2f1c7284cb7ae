/*
 * Checks the guide that holds four job panels of five folding sections each. The static EnterType,
 * 1 to 4, picks the job at the next showing, so the tests set it before Open or Reopen and reset
 * it to 0 around each case. SwitchScreen takes two-digit codes that fold or open a section on any
 * panel, shown or not. ShownPanels and OpenSections read the result back as names for the tests to
 * compare.
 */
using Questbook.Info;

namespace Questbook.Tests.Guides;

[Collection(StaticState.Name)]
public sealed class NovaGroupTests : IDisposable
{
    /// <summary>
    /// The value is static, so a job named by an earlier test would otherwise decide what a new
    /// page shows.
    /// </summary>
    public NovaGroupTests() => NovaGroupManage.SetEnterType(0);

    public void Dispose() => NovaGroupManage.SetEnterType(0);

    /// <summary>
    /// Panels are numbered from 1 but Jobs from 0, hence j - 1. More than one name comes back if
    /// two panels are visible at once.
    /// </summary>
    private static string[] ShownPanels(NovaGroupManage page) =>
        Enumerable.Range(1, 4).Where(j => page.JobPanel(j).ActiveSelf).Select(j => NovaGroupManage.Jobs[j - 1].Job).ToArray();

    /// <summary>The open sections of every panel, as "Kaiser_Skill"; each section shows exactly one of its forms.</summary>
    private static string[] OpenSections(NovaGroupManage page) => Enumerable.Range(1, 4)
        .SelectMany(page.SectionsOf)
        .Select(s =>
        {
            Assert.True(s.HiddenGroup.ActiveSelf != s.ShowGroup.ActiveSelf, $"{s.Word} shows both forms or neither");
            return s;
        })
        .Where(s => s.IsOpen).Select(s => s.Word).ToArray();

    public static TheoryData<int, int, string, string, string[]> EnterTypes() => new()
    {
        // first EnterType, second EnterType, title, panel shown, sections open after the second showing
        // (between the showings Kaiser_Skill, AngelicBuster_Basic and Kain_Boss were opened by code,
        // and Kaiser_Boss by its button where the Kaiser panel showed)
        { 1, 1, "凱撒", "Kaiser", ["AngelicBuster_Basic", "Kain_Boss"] },
        { 1, 2, "天使破壞者", "AngelicBuster", ["Kaiser_Skill", "Kaiser_Boss", "AngelicBuster_Basic", "Kain_Boss"] },
        { 2, 3, "卡蒂娜", "Cadena", ["Kaiser_Skill", "AngelicBuster_Basic", "Kain_Boss"] },
        { 3, 4, "凱殷", "Kain", ["Kaiser_Skill", "AngelicBuster_Basic", "Kain_Boss"] },
        // 0 and 5 leave the title and the panel of the last showing.
        { 3, 0, "卡蒂娜", "Cadena", ["Kaiser_Skill", "AngelicBuster_Basic", "Kain_Boss"] },
        { 4, 5, "凱殷", "Kain", ["Kaiser_Skill", "AngelicBuster_Basic", "Kain_Boss"] },
        { 2, -1, "天使破壞者", "AngelicBuster", ["Kaiser_Skill", "AngelicBuster_Basic", "Kain_Boss"] },
    };

    /// <summary>
    /// Naming job 1 folds the Kaiser sections alone; naming any other job folds nothing. After 1
    /// and 1 both Kaiser sections are closed, while after 1 and 2 they are still open behind the
    /// hidden panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnterTypes))]
    public void A_showing_shows_the_named_job_and_only_the_first_job_folds_again(int first, int second, string title, string panel, string[] open)
    {
        var page = new NovaGroupManage();
        using var t = GuideScene.Of(page);
        NovaGroupManage.SetEnterType(first);
        t.Open(page);
        // The first digit is the job and the second the section and form: 13 opens job 1's second
        // section, 21 job 2's first and 49 job 4's last.
        page.SwitchScreen(13);
        page.SwitchScreen(21);
        page.SwitchScreen(49);
        // Pressed only where the Kaiser panel is on show, as a player could not reach the button
        // otherwise.
        if (first == 1) page.Kaiser_BossShowBtn.Click();

        NovaGroupManage.SetEnterType(second);
        t.Reopen(page);

        Assert.Equal(title, page.TitleText.Value);
        Assert.Equal([panel], ShownPanels(page));
        Assert.Equal(open, OpenSections(page));
        // The value stays as it was set even when it names no job, such as 0, 5 or -1.
        Assert.Equal(second, NovaGroupManage.EnterType);
    }

    [Fact]
    public void Before_any_job_is_named_the_page_shows_the_first_job()
    {
        var page = new NovaGroupManage();
        using var t = GuideScene.Of(page);
        // EnterType is 0 here, from the constructor, so the first job comes from the page's
        // starting state and not from an entry.
        t.Open(page);
        Assert.Equal("凱撒", page.TitleText.Value);
        Assert.Equal(["Kaiser"], ShownPanels(page));
        Assert.Empty(OpenSections(page));
    }

    /// <summary>
    /// An odd last digit opens and an even one folds: in { 11, 13, 12 } the first two open the
    /// basics and the skills, and 12 folds the skills again. Folding twice, as with the repeated
    /// 48, is harmless.
    /// </summary>
    public static TheoryData<int[], string[]> Codes() => new()
    {
        // Code 21 opens the Angelic Buster basics even while the Kaiser panel shows.
        { [21], ["AngelicBuster_Basic"] },
        { [11, 13, 12], ["Kaiser_Basic"] },
        { [49, 48, 48], [] },
        { [31, 33, 35, 37, 39], ["Cadena_Basic", "Cadena_Skill", "Cadena_VMatrix", "Cadena_Level", "Cadena_Boss"] },
        { [41, 47], ["Kain_Basic", "Kain_Level"] },
        // Codes outside 10-49 do nothing.
        { [9, 50, 0, -11, 100, 1], [] },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Codes_fold_and_open_sections_on_their_panel_whether_shown_or_not(int[] codes, string[] open)
    {
        var page = new NovaGroupManage();
        using var t = GuideScene.Of(page);
        NovaGroupManage.SetEnterType(1);
        t.Open(page);
        foreach (var code in codes) page.SwitchScreen(code);
        Assert.Equal(open, OpenSections(page));
        // Opening a section of another job must not bring that job's panel forward.
        Assert.Equal(["Kaiser"], ShownPanels(page));
    }

    [Fact]
    public void The_panels_hold_a_scroll_view_whose_content_holds_the_ten_forms_in_order()
    {
        var page = new NovaGroupManage();
        for (var j = 1; j <= 4; j++)
        {
            // The first child of the panel is the scroll view, and its first child is the content
            // that holds the forms.
            var content = page.JobPanel(j).GetChild(0).GetChild(0);
            var sections = page.SectionsOf(j);
            Assert.Equal(10, content.ChildCount);
            for (var s = 0; s < 5; s++)
            {
                // Each section takes two neighbouring places, the folded form before the open one,
                // so section 4 stands at 8 and 9. Inserting another child in the content would
                // shift them.
                Assert.Same(sections[s].HiddenGroup, content.GetChild(2 * s));
                Assert.Same(sections[s].ShowGroup, content.GetChild(2 * s + 1));
            }
        }
        Assert.Equal(
            ["Kaiser_Basic", "Kaiser_Skill", "Kaiser_VMatrix", "Kaiser_Level", "Kaiser_Boss"],
            page.SectionsOf(1).Select(s => s.Word));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_returns_by_its_own_button_and_the_back_key(bool backKey)
    {
        var page = new NovaGroupManage();
        using var t = GuideScene.Of(page);
        // A job other than the first and a value other than 0 show that leaving the guide does not
        // reset the entry.
        NovaGroupManage.SetEnterType(3);
        t.Open(page);
        if (backKey) t.Tick(back: true);
        else page.ReturnBtn2.Click();
        Assert.Equal(["CentrePanel"], t.ShownPages());
        Assert.Equal(3, NovaGroupManage.EnterType);
        Assert.Empty(t.Log);
    }
}
