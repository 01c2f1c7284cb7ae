/*
 * Supplies render cases for what surrounds the other pages: the main menu with its pop-ups, queued
 * messages, the loading overlay, the banner and the placeholder page. A case starts the whole
 * program through the stage, brings about one state by clicks or static members, and returns the
 * node to draw. Several pop-ups can be open together, and AssertOneModalShows holds the rule for
 * them: only the top one may be seen. Pop-ups and overlays appear while the program ticks, so
 * those cases tick or wait before they look for the node.
 */
using Questbook.Desktop.Parts;
using Questbook.Desktop.Views.Frame;
using Questbook.Desktop.Widgets;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    public static IEnumerable<RenderCase> Frame()
    {
        yield return new RenderCase("Frame.MainMenu", typeof(MainBasicManageView), s => s.Main().Menu.Page)
        {
            Title = "最新",
            Accents = [("SundayHeadText", "BrownColor"), ("SundayHistoryBtn", "AccentColor")],
        };
        yield return new RenderCase("Frame.MainMenu.ExitConfirm", typeof(MainBasicManageView), s =>
        {
            var menu = s.Main().Menu;
            // Code 8 opens the exit confirmation over the menu and does not leave it, so the
            // menu's own page is still the node to draw.
            menu.SwitchScreen(8);
            return menu.Page;
        })
        {
            Title = "確定要離開嗎？",
            Check = r => AssertOneModalShows(r, "CloseBtn"),
        };
        yield return new RenderCase("Frame.MainMenu.VersionAndExit", typeof(MainBasicManageView), s =>
        {
            var menu = s.Main().Menu;
            // The notice is filled and shown first and the exit confirmation opened second. That
            // order matters, because the check expects the later one on top and the notice to
            // return once it is closed.
            menu.VersionText.Value = "有新版本!\n最新版本: 0.9.0\n您的版本: 0.8.1";
            menu.VersionPanel.SetActive(true);
            menu.SwitchScreen(8);
            return menu.Page;
        })
        {
            Title = "確定要離開嗎？",
            Check = r =>
            {
                // The exit confirmation opened last stands alone; closing it brings the notice back.
                AssertOneModalShows(r, "CloseBtn");
                ((MainBasicManage)r.Page.Behaviours[0]).CancelBtn.Click();
                // The click changes the pages at once, but the window needs another round of
                // layout before visibility and opacity can be read again.
                Headless.Settle(r.Window);
                AssertOneModalShows(r, "ConfirmBtn");
            },
        };
        // Starting with ForceOffline leaves the menu without event data, so both of its empty
        // texts have to show: the one for Sunday and the one for events.
        yield return new RenderCase("Frame.MainMenu.Empty", typeof(MainBasicManageView),
            s => s.Main(configure: settings => settings with { ForceOffline = true }).Menu.Page)
        {
            Title = HomeTexts.NoSunday,
            Check = r => RenderChecks.AssertTextShows(r, HomeTexts.NoEventData),
        };
        yield return new RenderCase("Frame.MessagePopup.Batch", typeof(MessagePopupView), s =>
        {
            var app = s.Main();
            // Three messages are queued and just the last asks to be shown now. After two ticks
            // all three have to be open as pop-ups, and the last of the list, the refresh failure,
            // is the one returned and expected on top.
            GameDataManager.QueueMessage(ErrorKey.SignInRequired, ErrorText.SignInRequired);
            GameDataManager.QueueMessage(ErrorKey.SettingSaveFailed, ErrorText.SettingSaveFailed);
            GameDataManager.QueueMessage(ErrorKey.RefreshFailed, ErrorText.RefreshFailed, showNow: true);
            s.Tick(2);
            Assert.Equal(3, app.Scene.Manager.OpenPopups.Count);
            return app.Scene.Manager.OpenPopups[^1];
        })
        {
            Title = ErrorText.RefreshFailed,
            Accents = [("CloseBtn", "AccentColor")],
            Check = r => AssertOneModalShows(r, "CloseBtn"),
        };
        yield return new RenderCase("Frame.LoadingOverlay", typeof(LoadingOverlayView), s =>
        {
            var app = s.Main();
            // The progress text is set before the flag that starts the overlay, so the tick that
            // shows it already finds "3/19" to put after the label.
            GameDataManager.ProcessText = "3/19";
            GameDataManager.StartProcess = true;
            s.Tick();
            return app.Scene.LoadingCanvas.GetChild(0);
        })
        {
            Title = "進度: 3/19",
        };
        yield return new RenderCase("Frame.HouseBanner", typeof(HouseBannerView), s =>
        {
            var app = s.Main();
            // The banner loads in its own time, so the loop runs until it is active. The limit of
            // 200 keeps a banner that never comes from hanging the test, and the message then says
            // what was missing.
            Assert.True(app.Loop.RunUntil(() => app.Scene.Ads.Banner.ActiveSelf, 200, RenderStage.Input), "the banner did not load");
            return app.Scene.Ads.Banner;
        })
        {
            Title = "Questbook・玩家的計算小幫手",
        };
        yield return new RenderCase("Frame.Placeholder", typeof(PlaceholderPageView), s =>
        {
            var app = s.Main();
            // Single fails at once if the panel is missing from the canvas or its name is used
            // twice.
            var page = app.Scene.EventCanvas.Children.Single(p => p.Name == "Attend_NewHDPanel");
            // The menu canvas and the events page are switched off by hand, as the placeholder is
            // opened directly and no navigation hides them.
            app.Scene.MainCanvas.SetActive(false);
            app.Scene.EventCanvas.SetActive(true);
            app.Scene.Events.Page.SetActive(false);
            page.SetActive(true);
            s.Tick();
            return page;
        })
        {
            Title = "新出席活動",
            Accents = [("ReturnBtn", "AccentPressedColor")],
            Check = r => RenderChecks.AssertTextShows(r, PlaceholderManage.Note),
        };
    }

    /// <summary>Of the pop-ups open, one shows, over one dim layer, with the named button on it.</summary>
    private static void AssertOneModalShows(RenderResult r, string buttonNode)
    {
        // IsEffectivelyVisible does not look at opacity, so covered pop-ups are still in this
        // list. That is why they are checked for opacity 0 next: with three open, one is on top
        // and the other two must be fully transparent.
        var open = Headless.All<ModalPanel>(r.Window).Where(m => m.IsEffectivelyVisible).ToArray();
        var top = Assert.Single(open, m => m.IsTop);
        Assert.All(open.Where(m => !m.IsTop), m => Assert.Equal(0, m.Opacity));
        // A dim layer per pop-up would darken the page more with each one opened, so exactly one
        // may be visible.
        Assert.Single(Headless.All<Avalonia.Controls.Border>(r.Window), b => b.Classes.Contains("modal-dim") && b.IsEffectivelyVisible);
        // The button is looked up inside the top pop-up, so one with the same name on a covered
        // pop-up doesn't count.
        var button = RenderChecks.WidgetOf(top, buttonNode);
        Assert.True(button is ButtonWidget && RenderChecks.Shows(button, r.Window), $"{buttonNode} is not on the top pop-up");
    }
}
