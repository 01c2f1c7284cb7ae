using Questbook.Desktop.Views.Info;
using Questbook.Desktop.Widgets;
using Questbook.Info;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    /// <summary>The guide pages: plain articles, folding guides, the quick reference and the Nova guide.</summary>
    public static IEnumerable<RenderCase> Guides()
    {
        yield return new RenderCase("Guides.Plain.Pictures", typeof(GuideArticleManageView), s => s.Alone(new GameSettingManage().Page))
        {
            Title = "遊戲設定",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "畫面");
                AssertPictureDrawn(r, "GameSetting_Pic_1");
            },
        };
        yield return new RenderCase("Guides.Plain.Article", typeof(GuideArticleManageView), s => s.Alone(new Pro200Manage().Page))
        {
            Title = "200等攻略",
            Check = r => RenderChecks.AssertTextShows(r, "主線先走"),
        };
        yield return new RenderCase("Guides.Folding.QA", typeof(FoldingGuideManageView), s =>
        {
            QAManage.SetEnterPoint(2);
            var page = new QAManage();
            s.Alone(page.Page);
            QAManage.SetEnterPoint(0);
            return page.Page;
        })
        {
            Title = "常見問題",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, GuideTexts.Load("QA").Intro[0].Text);
                RenderChecks.AssertTextShows(r, "下載與安裝");
            },
        };
        yield return new RenderCase("Guides.Folding.TwoOpen", typeof(FoldingGuideManageView), s =>
        {
            var page = new SpecialP2Manage();
            s.Alone(page.Page);
            page.SwitchScreen(13);
            page.SwitchScreen(17);
            s.Tick();
            return page.Page;
        })
        {
            Title = "特殊系統 2",
            Check = r =>
            {
                AssertPictureDrawn(r, "Guide_1");
                AssertPictureDrawn(r, "Guide_2");
                AssertPictureDrawn(r, "Pet_1");
            },
        };
        yield return new RenderCase("Guides.QuickLL.Link", typeof(QuickLLManageView), s =>
        {
            var page = new QuickLLManage();
            s.Alone(page.Page);
            page.SwitchScreen(4);
            page.SwitchScreen(7);
            s.Tick();
            return page.Page;
        })
        {
            Title = "連結技能與戰地",
            Check = r => RenderChecks.AssertTextShows(r, "連結技能一覽"),
        };
        yield return new RenderCase("Guides.Nova", typeof(NovaGroupManageView), s =>
        {
            NovaGroupManage.SetEnterType(2);
            var page = new NovaGroupManage();
            s.Alone(page.Page);
            NovaGroupManage.SetEnterType(0);
            page.SwitchScreen(21);
            s.Tick();
            return page.Page;
        })
        {
            Title = "天使破壞者",
        };
    }

    /// <summary>The named picture shows with its bitmap.</summary>
    private static void AssertPictureDrawn(RenderResult r, string node)
    {
        var widget = Assert.IsType<PictureWidget>(RenderChecks.WidgetOf(r.View, node));
        Assert.NotNull(widget.Source);
        Assert.True(widget.Bounds.Width > 300, $"{node} is {widget.Bounds.Width} wide");
    }
}
