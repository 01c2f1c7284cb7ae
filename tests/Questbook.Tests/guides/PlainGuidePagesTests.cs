/*
 * Checks the guide pages that show one article each, built singly in a GuideScene. The Pages table
 * pairs each panel with a factory, and the theories pass only the panel's name and build the page
 * from it through Create. Common behaviour is tested over the whole table: the title, the sections
 * and both ways back. Separate tests cover the pages with pictures and those with a link button.
 * PictureLoads listens to the picture nodes and reports which paths were set, and in what order.
 */
using Questbook.Frame;
using Questbook.Info;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Tests.Guides;

[Collection(StaticState.Name)]
public sealed class PlainGuidePagesTests
{
    /// <summary>The plain guide pages, the fourteen named ones and our three, with their panels.</summary>
    public static readonly (string Panel, Func<GuideArticleManage> Create)[] Pages =
    [
        (InfoGuideTable.CashBoxPanel, () => new CashBoxManage()),
        (InfoGuideTable.CommandPanel, () => new CommandManage()),
        (InfoGuideTable.DropPanel, () => new DropManage()),
        (InfoGuideTable.EarnMesoPanel, () => new EarnMesoManage()),
        (InfoGuideTable.EquipExchangePanel, () => new EquipExchangeManage()),
        (InfoGuideTable.ExpBuffPanel, () => new ExpBuffManage()),
        (InfoGuideTable.GameSettingPanel, () => new GameSettingManage()),
        (InfoGuideTable.MovePanel, () => new MoveManage()),
        (InfoGuideTable.Pro200Panel, () => new Pro200Manage()),
        (InfoGuideTable.TransServerPanel, () => new TransServerManage()),
        (InfoGuideTable.AfterFifthPanel, () => new AfterFifthManage()),
        (InfoGuideTable.NewBie200Panel, () => new NewBie200Manage()),
        (InfoGuideTable.ParticipationPanel, () => new ParticipationManage()),
        (InfoGuideTable.RulesPanel, () => new RulesManage()),
        (InfoGuideTable.EquipStatusPanel, () => new EquipStatusGuideManage()),
        (InfoGuideTable.CashSharePanel, () => new CashShareGuideManage()),
        (InfoGuideTable.BossInfoTwoPanel, () => new BossGuideManage()),
    ];

    /// <summary>
    /// Passes the name instead of the factory, so each case can be told apart in the test results.
    /// The 17 pages give 34 cases, one for each way back, and a page added to the table is covered
    /// without further work.
    /// </summary>
    public static TheoryData<string, bool> Returns()
    {
        var data = new TheoryData<string, bool>();
        foreach (var (panel, _) in Pages)
        {
            data.Add(panel, false);
            data.Add(panel, true);
        }
        return data;
    }

    /// <summary>
    /// Builds a new page on each call, so no state passes between cases. Single requires each panel
    /// to stand in the table exactly once.
    /// </summary>
    private static GuideArticleManage Create(string panel) => Pages.Single(p => p.Panel == panel).Create();

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_plain_page_shows_its_article_and_returns_by_its_button_and_the_back_key(string panel, bool backKey)
    {
        var page = Create(panel);
        using var t = GuideScene.Of(page);
        t.Open(page);
        Assert.Equal([panel], t.ShownPages());
        Assert.Equal(page.Document.Title, page.TitleText.Value);
        // Counts the article's children whose names start with "Section", since other children may
        // stand beside them. A section that the document holds but the page does not build makes
        // the numbers differ.
        Assert.Equal(page.Document.Sections.Count, page.Article.Children.Count(c => c.Name.StartsWith("Section", StringComparison.Ordinal)));

        if (backKey) t.Tick(back: true);
        else page.ReturnBtn!.Click();

        Assert.Equal(["CentrePanel"], t.ShownPages());
        // Reading a plain page and leaving it opens no link and logs no event.
        Assert.Empty(t.Log);
    }

    [Fact]
    public void Off_the_phones_the_back_key_leaves_the_page_shown()
    {
        var page = new DropManage();
        using var t = GuideScene.Of(page);
        // Set after the scene is built and before the tick. The tests that leave the platform
        // alone expect the same tick to return to the centre.
        Application.Platform = Questbook.Platform.RuntimePlatform.WindowsPlayer;
        t.Open(page);
        t.Tick(back: true);
        Assert.Equal([InfoGuideTable.DropPanel], t.ShownPages());
    }

    /// <summary>
    /// The strings have the "Widget=Path" form that PictureLoads writes. The Move page has pictures
    /// 1 and 3 only, so the numbers must not be taken for an unbroken run.
    /// </summary>
    public static TheoryData<string, string[]> PicturePages() => new()
    {
        {
            InfoGuideTable.GameSettingPanel,
            [
                "GameSetting_Pic_1=Advance/GameSetting/GameSetting_1", "GameSetting_Pic_2=Advance/GameSetting/GameSetting_2",
                "GameSetting_Pic_3=Advance/GameSetting/GameSetting_3", "GameSetting_Pic_4=Advance/GameSetting/GameSetting_4",
                "GameSetting_Pic_5=Advance/GameSetting/GameSetting_5", "GameSetting_Pic_6=Advance/GameSetting/GameSetting_6",
            ]
        },
        { InfoGuideTable.MovePanel, ["Move_Pic_1=Advance/Move/Move_1", "Move_Pic_3=Advance/Move/Move_3"] },
    };

    [Theory]
    [MemberData(nameof(PicturePages))]
    public void A_picture_page_loads_its_pictures_in_order_once(string panel, string[] expected)
    {
        var page = Create(panel);
        // Recording starts before the scene exists, so a picture loaded while the scene is being
        // built would be caught by the empty check below.
        var loads = PictureLoads.Record(page.Page);
        using var t = GuideScene.Of(page);
        Assert.Empty(loads);

        t.Open(page);
        Assert.Equal(expected, loads);

        // A second showing loads nothing: a picture taken away stays away.
        foreach (var p in page.Page.Find<Picture>()) p.Path = null;
        // Drops the entries of the first showing. Setting the paths to null above adds none,
        // because the recorder skips null.
        loads.Clear();
        t.Reopen(page);
        Assert.Empty(loads);
        Assert.All(page.Page.Find<Picture>(), p => Assert.Null(p.Path));
    }

    [Fact]
    public void The_level_200_button_logs_once_per_press_before_its_link_and_the_page_stays()
    {
        var page = new Pro200Manage();
        using var t = new GuideScene(links: new Dictionary<string, string> { [Pro200Manage.ArticleLink] = "https://example.org/level-200" }, pages: page);
        t.Open(page);

        page.ArcticleBtn.Click();
        page.ArcticleBtn.Click();
        // The third press is refused by the launcher and must still leave the same two entries as
        // the others.
        t.LauncherAccepts = false;
        page.ArcticleBtn.Click();

        // The event comes before the link, so a press is counted whether or not the link can be
        // opened.
        var once = new[] { "event v0.8.0_Pro200", "open https://example.org/level-200" };
        Assert.Equal([.. once, .. once, .. once], t.Log);
        Assert.Equal([InfoGuideTable.Pro200Panel], t.ShownPages());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(-2)]
    public void The_level_200_page_ignores_other_codes(int code)
    {
        var page = new Pro200Manage();
        using var t = GuideScene.Of(page);
        t.Open(page);
        // Sent straight to the page, as no button is involved. Neither the log nor the shown panel
        // may change.
        page.SwitchScreen(code);
        Assert.Empty(t.Log);
        Assert.Equal([InfoGuideTable.Pro200Panel], t.ShownPages());
    }

    [Fact]
    public void The_transfer_button_opens_its_configured_link_and_logs_nothing()
    {
        var page = new TransServerManage();
        using var t = new GuideScene(links: new Dictionary<string, string> { [TransServerManage.ArticleLink] = "https://example.org/transfer" }, pages: page);
        t.Open(page);
        // Unlike the level 200 button, this one leaves a single entry in the log, the opened link
        // without an event.
        page.TransServerArticleBtn.Click();
        Assert.Equal(["open https://example.org/transfer"], t.Log);
        Assert.Equal([InfoGuideTable.TransServerPanel], t.ShownPages());
    }

    [Fact]
    public void Without_configuration_the_articles_open_their_neutral_defaults()
    {
        var pro = new Pro200Manage();
        var trans = new TransServerManage();
        // No links are passed in, so both pages fall back on GameTaskCenter.DefaultLinks.
        using var t = GuideScene.Of(pro, trans);
        t.Open(pro);
        pro.ArcticleBtn.Click();
        // Brings up the second page of the same scene, so both buttons write to one log in the
        // order they are pressed.
        t.Reopen(trans);
        trans.TransServerArticleBtn.Click();
        Assert.Equal(
            ["event v0.8.0_Pro200", "open " + GameTaskCenter.DefaultLinks[Pro200Manage.ArticleLink], "open " + GameTaskCenter.DefaultLinks[TransServerManage.ArticleLink]],
            t.Log);
        // Compares the defaults themselves, since the check above reads the same table and would
        // pass with any address in it.
        Assert.All(new[] { Pro200Manage.ArticleLink, TransServerManage.ArticleLink },
            name => Assert.StartsWith("https://example.com/", GameTaskCenter.DefaultLinks[name]));
    }
}

/// <summary>Records, in order, each picture path set below a node, as "Widget=Path".</summary>
internal static class PictureLoads
{
    /// <summary>
    /// Returns the list at once and keeps filling it later through the handlers, so callers hold on
    /// to it and may clear it between showings. Only pictures already below the root at this call
    /// are watched.
    /// </summary>
    public static List<string> Record(Node root)
    {
        var loads = new List<string>();
        foreach (var picture in root.Find<Picture>())
            picture.PropertyChanged += (_, e) =>
            {
                // Skips changes of other properties and paths set to null, so taking a picture
                // away is not counted as a load.
                if (e.PropertyName == nameof(Picture.Path) && picture.Path is { } path) loads.Add(picture.Name + "=" + path);
            };
        return loads;
    }
}
