/*
 * Supplies the render cases for the splash, the first-run consent page with its two policy texts,
 * and the settings layer. The splash is staged alone, the consent cases load the start scene, and
 * the settings cases start the whole main scene and reach their page by clicking, through
 * OpenSettings and OpenSetting. Each lambda returns the node of the page under test, and
 * RenderTableTests draws that node's view. The Assert methods at the end then run on the drawn
 * result as the Check of their cases; the one for the advanced page also clicks and has to leave
 * the setting as it found it.
 */
using Avalonia.Controls;
using Avalonia.Media;
using Questbook.Desktop.Parts;
using Questbook.Desktop.Views.Frame;
using Questbook.Desktop.Widgets;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

/// <summary>The start scene's pages, the splash and the settings layer.</summary>
public static partial class RenderCases
{
    public static IEnumerable<RenderCase> StartAndSettings()
    {
        yield return new RenderCase("Start.Splash", typeof(StartSplashView), s => s.Alone(new StartSplash("StartPanel", "玩家的計算小幫手").Page))
        {
            Title = StartSplash.ProgramName,
            Check = r =>
            {
                // The name stands in the middle of the page, not in a corner.
                var title = Headless.Find<TextWidget>(r.View, t => t.Node?.Name == "TitleText");
                // In a window of 450 by 975 the title's centre must fall between 180 and 270
                // across and between 292.5 and 585 down.
                var box = Headless.BoundsInWindow(title, r.Window);
                Assert.InRange(box.Center.X, r.Window.Bounds.Width * 0.4, r.Window.Bounds.Width * 0.6);
                Assert.InRange(box.Center.Y, r.Window.Bounds.Height * 0.3, r.Window.Bounds.Height * 0.6);
            },
        };
        yield return new RenderCase("Start.Consent", typeof(GameSceneManagerView), s => s.Start().FindByName("InitPanel")!)
        {
            Title = "歡迎使用 Questbook",
            Accents = [("AccpetBtn", "AccentColor")],
        };
        // The click opens the text page over the consent page. Returning PrivacyPanel, not
        // InitPanel, points the view type, title and coverage checks at the text page.
        yield return new RenderCase("Start.Consent.Privacy", typeof(TextPageView), s =>
        {
            var scene = s.Start();
            ((Questbook.Ui.Button)scene.FindByName("PrivacyBtn")!).Click();
            s.Tick();
            return scene.FindByName("PrivacyPanel")!;
        })
        {
            Title = PolicyTexts.PrivacyTitle,
            Accents = [("ReturnBtn", "AccentPressedColor")],
            Check = AssertCoversTheConsent,
        };
        yield return new RenderCase("Start.Consent.Usage", typeof(TextPageView), s =>
        {
            var scene = s.Start();
            ((Questbook.Ui.Button)scene.FindByName("UsageBtn")!).Click();
            s.Tick();
            return scene.FindByName("UsagePanel")!;
        })
        {
            Title = PolicyTexts.UsageTitle,
            Check = AssertCoversTheConsent,
        };
        yield return new RenderCase("Settings.Menu", typeof(SettingBasicManageView), s => OpenSettings(s).SettingBasic.Page)
        {
            Title = "設定",
            Accents = [("ReturnBtn", "AccentPressedColor")],
            Check = r => RenderChecks.AssertTextShows(r, SettingTexts.AboutTitle),
        };
        yield return new RenderCase("Settings.Advance", typeof(SettingAdvanceManageView), s => OpenSetting(s, l => l.SettingBasic.ShowBtn, l => l.SettingAdvance.Page))
        {
            Title = "進階設定",
            Accents = [("SaveBtn", "AccentColor"), ("ClearBtn", "DangerColor")],
            Check = AssertSliderAndSwitch,
        };
        yield return new RenderCase("Settings.UpdateLog", typeof(TextPageView), s => OpenSetting(s, l => l.SettingBasic.UpdateLogBtn, l => l.UpdateLog.Page))
        {
            Title = SettingTexts.UpdateLogTitle,
        };
        yield return new RenderCase("Settings.About", typeof(AboutManageView), s => OpenSetting(s, l => l.SettingBasic.AboutBtn, l => l.About.Page))
        {
            Title = SettingTexts.AboutTitle,
            Accents = [("DisBtn", "AccentColor")],
        };
        yield return new RenderCase("Settings.Privacy", typeof(TextPageView), s => OpenSetting(s, l => l.SettingBasic.PrivacyBtn, l => l.Privacy.Page))
        {
            Title = PolicyTexts.PrivacyTitle,
        };
        yield return new RenderCase("Settings.Usage", typeof(TextPageView), s => OpenSetting(s, l => l.SettingBasic.UsageBtn, l => l.Usage.Page))
        {
            Title = PolicyTexts.UsageTitle,
        };
        yield return new RenderCase("Settings.EmptyPage", typeof(PlaceholderPageView), s =>
        {
            // Nothing opens the spare page; it is shown as the menu would show a page.
            var layer = OpenSettings(s);
            // OpenSettings leaves the settings menu showing, so it is hidden first; otherwise both
            // pages would be active in the layer at once.
            layer.SettingBasic.Page.SetActive(false);
            layer.EmptyPage.Page.SetActive(true);
            s.Tick();
            return layer.EmptyPage.Page;
        })
        {
            Title = SettingTexts.EmptyPageTitle,
            Check = r => RenderChecks.AssertTextShows(r, SettingTexts.EmptyPageNote),
        };
    }

    /// <summary>
    /// Each call starts a fresh main scene, so call it once per case and keep the returned layer.
    /// The settings button is clicked as a user would click it, and a frame runs before the layer
    /// is handed out.
    /// </summary>
    private static SettingLayer OpenSettings(RenderStage s)
    {
        var app = s.Main();
        app.Menu.SettingBtn.Click();
        s.Tick();
        return app.Scene.Settings;
    }

    /// <summary>
    /// The button and the page are passed as functions because the layer they are read from exists
    /// only once OpenSettings has started the scene.
    /// </summary>
    private static Node OpenSetting(RenderStage s, Func<SettingLayer, Questbook.Ui.Button> button, Func<SettingLayer, Node> page)
    {
        var layer = OpenSettings(s);
        button(layer).Click();
        s.Tick();
        return page(layer);
    }

    /// <summary>A policy page is opaque and fills the window, so the consent page under it does not show through.</summary>
    private static void AssertCoversTheConsent(RenderResult r)
    {
        var frame = Headless.Find<PageFrame>(r.View);
        // A gradient, an image or a missing background fails here, since only a solid brush has a
        // single alpha to compare.
        var ground = Assert.IsAssignableFrom<ISolidColorBrush>(frame.Background);
        Assert.Equal(255, ground.Color.A);
        var box = Headless.BoundsInWindow(frame, r.Window);
        // One unit of slack on each side absorbs layout rounding: in a window of 450 by 975, a
        // frame of 449 by 974 still passes.
        Assert.True(box.Width >= r.Window.Bounds.Width - 1 && box.Height >= r.Window.Bounds.Height - 1, $"the page covers only {box}");
    }

    /// <summary>The text-size slider has its five steps marked between 小 and 大; the version check reads as a switch and follows a click.</summary>
    private static void AssertSliderAndSwitch(RenderResult r)
    {
        var slider = Headless.Find<SliderWidget>(r.View);
        // From 1 to 5 at a spacing of 1 there are five marks: 1, 2, 3, 4 and 5.
        Assert.Equal((1d, 5d, 1d), (slider.Minimum, slider.Maximum, slider.TickFrequency));
        Assert.Equal(Avalonia.Controls.TickPlacement.BottomRight, slider.TickPlacement);
        // A slider's template may hold tick bars that its placement keeps hidden, so only a
        // visible one proves the marks are drawn.
        var ticks = Headless.All<Avalonia.Controls.TickBar>(slider).Where(t => t.IsEffectivelyVisible).ToArray();
        Assert.NotEmpty(ticks);
        var small = Headless.BoundsInWindow(Headless.Find<TextWidget>(r.View, t => t.Node?.Name == "FontSizeSmallText"), r.Window);
        var large = Headless.BoundsInWindow(Headless.Find<TextWidget>(r.View, t => t.Node?.Name == "FontSizeLargeText"), r.Window);
        var track = Headless.BoundsInWindow(slider, r.Window);
        // Only horizontal edges are compared: the small label must end before the slider begins,
        // and the large one must start after it ends.
        Assert.True(small.Right <= track.Left && track.Right <= large.Left, "小 and 大 stand at the slider's two ends");

        var mark = Headless.Find<SwitchMark>(r.View);
        Assert.Equal(GameDataManager.CheckVersion, mark.IsOn);
        var was = mark.IsOn;
        // The cast relies on SettingAdvanceManage being the first behaviour on the page's node;
        // another behaviour placed before it would make this throw.
        var page = (SettingAdvanceManage)r.Page.Behaviours[0];
        // The mark must flip on the first click and return on the second. The second click also
        // puts back the static CheckVersion setting, which would otherwise carry over into later
        // cases. Settle lets the view catch up before each comparison.
        page.CheckVersionBtn.Click();
        Headless.Settle(r.Window);
        Assert.Equal(!was, mark.IsOn);
        page.CheckVersionBtn.Click();
        Headless.Settle(r.Window);
        Assert.Equal(was, mark.IsOn);
    }
}
