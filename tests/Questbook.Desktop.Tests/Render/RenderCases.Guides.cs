/*
 * Supplies render cases for the guide pages and reaches them by real navigation, so a broken route
 * fails a case as surely as a broken page. FromCentre goes through the information centre by code,
 * FromMenu straight from the main menu, and FromEntry by unfolding a group and clicking its
 * button. The helpers tick and return the page's node, on which a case may unfold more and then
 * has to tick again. Text checks and AssertPictureDrawn confirm that the content itself came
 * through.
 */
using Questbook.Desktop.Views.Info;
using Questbook.Desktop.Widgets;
using Questbook.Info;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    /// <summary>The guide pages, reached as the user reaches them: plain articles, folding guides, the quick reference, the Nova guide.</summary>
    public static IEnumerable<RenderCase> Guides()
    {
        yield return new RenderCase("Guides.Plain.Pictures", typeof(GuideArticleManageView), s => FromCentre(s, 20201))
        {
            Title = "遊戲設定",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "畫面");
                AssertPictureDrawn(r, "GameSetting_Pic_1");
            },
        };
        // The panel name has to agree with the menu code: FromMenu navigates by the code and then
        // looks the page up by name.
        yield return new RenderCase("Guides.Plain.FromMenu", typeof(GuideArticleManageView), s => FromMenu(s, 24, InfoGuideTable.Pro200Panel))
        {
            Title = "200等攻略",
            Check = r => RenderChecks.AssertTextShows(r, "主線先走"),
        };
        yield return new RenderCase("Guides.Plain.Ours", typeof(GuideArticleManageView), s => FromCentre(s, 1902))
        {
            Title = "Boss攻略",
            Check = r => RenderChecks.AssertTextShows(r, "挑戰前"),
        };
        yield return new RenderCase("Guides.Folding.QA", typeof(FoldingGuideManageView), s => FromCentre(s, 10202))
        {
            Title = "常見問題",
            Accents = [("LoginHiddenBtn", "AccentSoftColor")],
            Check = r =>
            {
                // The expected text is read from the same guide source by its key, so editing the
                // introduction doesn't break the case; the heading after it is fixed here.
                RenderChecks.AssertTextShows(r, GuideTexts.Load("QA").Intro[0].Text);
                RenderChecks.AssertTextShows(r, "下載與安裝");
            },
        };
        yield return new RenderCase("Guides.Folding.TwoOpen", typeof(FoldingGuideManageView), s =>
        {
            var page = FromCentre(s, 30206);
            var guide = page.GetBehaviour<SpecialP2Manage>()!;
            // Just one section is unfolded by hand, yet Guide_1 and Guide_2 both have to be drawn
            // afterwards.
            guide.RuneShowBtn.Click();
            s.Tick();
            return page;
        })
        {
            Title = "特殊系統 2",
            Check = r =>
            {
                AssertPictureDrawn(r, "Guide_1");
                AssertPictureDrawn(r, "Guide_2");
            },
        };
        yield return new RenderCase("Guides.Folding.Cargo", typeof(FoldingGuideManageView), s => FromEntry(s, "To_Daily_CargoBtn", InfoGuideTable.CargoPanel))
        {
            Title = "貨物運送",
            Check = r => RenderChecks.AssertTextShows(r, "出發之前"),
        };
        // The beginners' guide is rendered by both routes, from the centre here and from the menu
        // in the next case, and a different text is expected on each.
        yield return new RenderCase("Guides.MustSee.Centre", typeof(FoldingGuideManageView), s => FromCentre(s, 10102))
        {
            Title = "新手必看",
            Check = r => RenderChecks.AssertTextShows(r, "前往營運商官方入口 ↗"),
        };
        yield return new RenderCase("Guides.MustSee.Menu", typeof(FoldingGuideManageView), s => FromMenu(s, 11, MustSeeManage.MenuPanel))
        {
            Title = "新手必看",
            Check = r => RenderChecks.AssertTextShows(r, "註冊帳號"),
        };
        yield return new RenderCase("Guides.QuickLL.Link", typeof(QuickLLManageView), s =>
        {
            var page = FromCentre(s, 20103);
            var reference = page.GetBehaviour<QuickLLManage>()!;
            // LinkBtn brings up the link part first; the section unfolded next belongs to it, and
            // the final tick lets both changes reach the view.
            reference.LinkBtn.Click();
            reference.LinkAdventureShowBtn.Click();
            s.Tick();
            return page;
        })
        {
            Title = "連結技能與戰地",
            Accents = [("LinkBtn", "AccentColor")],
            Check = r => RenderChecks.AssertTextShows(r, "連結技能一覽"),
        };
        yield return new RenderCase("Guides.QuickLL.Legion", typeof(QuickLLManageView), s =>
        {
            var page = FromMenu(s, 21, InfoGuideTable.LLPanel);
            var reference = page.GetBehaviour<QuickLLManage>()!;
            reference.LegionBtn.Click();
            s.Tick();
            return page;
        })
        {
            Title = "連結技能與戰地",
            Check = r => RenderChecks.AssertTextShows(r, "戰地效果一覽"),
        };
        yield return new RenderCase("Guides.Nova", typeof(NovaGroupManageView), s =>
        {
            var page = FromEntry(s, "To_Nova_CadenaBtn", InfoGuideTable.NovaPanel);
            // The behaviour is fetched from the node because the helper returns only the page's
            // node; the section's button is a member of the behaviour.
            page.GetBehaviour<NovaGroupManage>()!.Cadena_SkillShowBtn.Click();
            s.Tick();
            return page;
        })
        {
            Title = "卡蒂娜",
            Check = r => RenderChecks.AssertTextShows(r, "技能特色"),
        };
    }

    // The main menu opens the information layer and its centre, the centre the page of the code.
    private static Node FromCentre(RenderStage s, int code)
    {
        // Screen 1 has to be opened first, since it brings up the layer whose centre handles the
        // code.
        var app = s.Main();
        app.Menu.SwitchScreen(1);
        var centre = app.Scene.Information.Centre;
        centre.SwitchScreen(code);
        s.Tick();
        // The page is found by being the only active one, so no panel name is needed. Single also
        // checks the navigation: it throws if the code opened nothing or if a second page, such as
        // the centre, was left active.
        return app.Scene.InformationCanvas.Children.Single(p => p.ActiveSelf);
    }

    /// <summary>
    /// Opens a guide from the main menu without passing through the centre. The page is picked by
    /// name, so this lookup alone doesn't prove that it is the active one; the checks of the case
    /// do that.
    /// </summary>
    private static Node FromMenu(RenderStage s, int menuCode, string panel)
    {
        var app = s.Main();
        app.Menu.SwitchScreen(menuCode);
        s.Tick();
        return app.Scene.InformationCanvas.Children.Single(p => p.Name == panel);
    }

    // One of our entries inside a content group: its heading, its group, then the button.
    private static Node FromEntry(RenderStage s, string button, string panel)
    {
        var app = s.Main();
        app.Menu.SwitchScreen(1);
        var centre = app.Scene.Information.Centre;
        // The group is looked up in the table by the button's name, so moving an entry to another
        // group needs no change here. A button that is missing or listed twice makes Single throw.
        var group = InfoGuideTable.Extras.Single(e => e.Button == button).GroupCode;
        // Whole-number division gives the heading of a group: 201 / 100 is 2. The heading is
        // unfolded before the group and the group before the button, the order in which a user can
        // reach them.
        centre.Heading(group / 100).Click();
        centre.SubButton(group).Click();
        // Click reports whether it took effect. Asserting it makes a button that can't be clicked
        // fail here, not at the page lookup below.
        Assert.True(centre.NavigationButton(button).Click());
        s.Tick();
        return app.Scene.InformationCanvas.Children.Single(p => p.Name == panel);
    }

    /// <summary>The named picture shows with its bitmap, across the card.</summary>
    private static void AssertPictureDrawn(RenderResult r, string node)
    {
        // IsType accepts exactly PictureWidget, so a derived or substitute widget under the same
        // name fails.
        var widget = Assert.IsType<PictureWidget>(RenderChecks.WidgetOf(r.View, node));
        Assert.NotNull(widget.Source);
        // A bitmap can be loaded and still be drawn tiny, so the width has to exceed 300 as well;
        // the message reports the width found.
        Assert.True(RenderChecks.Shows(widget, r.Window) && widget.Bounds.Width > 300, $"{node} is not drawn across the card ({widget.Bounds.Width} wide)");
    }
}
