/*
 * Drives the menu of a started main scene and checks which areas become visible, which analytics
 * events are logged and which links are opened. The constructor starts a MainSceneFixture and
 * swaps the browser launcher for one that records addresses in opened. Tests act through
 * SwitchScreen codes, button clicks or a tick carrying the back key. Shown then condenses the
 * visible layers and pages into one string, and Events reads the event names back from the log
 * file.
 */
using Questbook.Frame;
using Questbook.Info;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class MainMenuTests : IDisposable
{
    private readonly MainSceneFixture app = new();
    private readonly List<string> opened = new();

    public MainMenuTests()
    {
        app.Start();
        // Services is null until Start has run, so the launcher can be replaced no earlier. No
        // browser opens; the address is kept for the assertions.
        app.Services.Runtime.BrowserLauncher = uri => { opened.Add(uri.ToString()); return true; };
    }

    public void Dispose() => app.Dispose();

    private MainBasicManage Menu => app.Menu;

    /// <summary>
    /// Joins the active layers, then the active pages, with spaces in the order listed here. Layers
    /// are judged by their own flag but pages by ActiveInHierarchy, so a page left on inside a
    /// hidden layer does not count. Code 1 gives "info InformationBasicPanel", while code 3 gives
    /// just "setting" because no page of that layer is in the list. A page name that the scene
    /// lacks throws instead of being skipped.
    /// </summary>
    private string Shown()
    {
        var s = app.Scene;
        var layers = new (string, Node)[]
        {
            ("main", s.MainCanvas), ("info", s.InformationCanvas), ("event", s.EventCanvas), ("personal", s.PersonalCanvas),
            ("cal", s.CalCanvas), ("setting", s.SettingCanvas),
        };
        var pages = new[] { "InformationBasicPanel", "ReturnMustSeePanel", "Info_Useful_LLPanel", "Info_Useful_EquipStatusPanel",
            "Info_Useful_Pro200Panel", "Info_Technique_EarnMesoPanel", "Info_Extra_EquipConceptPanel", "Info_MustSeePanel",
            "EventBasicPanel", "Attend_SundayPanel", "MarketPanel", "MainBasicPanel" };
        return string.Join(" ", layers.Where(l => l.Item2.ActiveSelf).Select(l => l.Item1)
            .Concat(pages.Where(p => s.Scene.FindByName(p)!.ActiveInHierarchy)));
    }

    /// <summary>
    /// Takes the last field of each log line, split at spaces or tabs, and keeps those starting
    /// with v, such as v0.8.0_ToMustSee. The log file must exist, since ReadAllLines throws
    /// otherwise.
    /// </summary>
    private string[] Events() => File.ReadAllLines(app.Services.Settings.AnalyticsLogFile)
        .Select(l => l.Split(' ', '\t')[^1]).Where(e => e.StartsWith('v')).ToArray();

    /// <summary>
    /// A row holds the code, the expected Shown string and the expected event, with null for none.
    /// Codes 0, 15, 25, 40 and 42 sit beside used codes and must leave the menu as it is; 41 does
    /// the same here because nobody is signed in.
    /// </summary>
    [Theory]
    [InlineData(1, "info InformationBasicPanel", null)]
    [InlineData(2, "event EventBasicPanel", null)]
    [InlineData(3, "setting", null)]
    [InlineData(4, "cal", null)]
    [InlineData(5, "setting", null)]
    [InlineData(6, "event Attend_SundayPanel", "v0.8.0_ToSundayHistory")]
    [InlineData(11, "info ReturnMustSeePanel", "v0.7.5_MainToMustSee")]
    [InlineData(12, "info InformationBasicPanel", null)]
    [InlineData(13, "info Info_Technique_EarnMesoPanel", null)]
    [InlineData(14, "info Info_MustSeePanel", "v0.8.0_ToMustSee")]
    [InlineData(21, "info Info_Useful_LLPanel", null)]
    [InlineData(22, "info Info_Useful_EquipStatusPanel", null)]
    [InlineData(23, "info Info_Extra_EquipConceptPanel", "v0.7.5_MainToEquipAdvise")]
    [InlineData(24, "info Info_Useful_Pro200Panel", null)]
    [InlineData(41, "main MainBasicPanel", null)]
    [InlineData(0, "main MainBasicPanel", null)]
    [InlineData(15, "main MainBasicPanel", null)]
    [InlineData(25, "main MainBasicPanel", null)]
    [InlineData(40, "main MainBasicPanel", null)]
    [InlineData(42, "main MainBasicPanel", null)]
    public void Screen_codes_open_their_areas(int code, string shown, string? analytics)
    {
        Menu.SwitchScreen(code);
        app.Loop.Tick();
        Assert.Equal(shown, Shown());
        Assert.Equal(analytics is null ? Array.Empty<string>() : new[] { analytics }, Events());
        // Both entry points are static, so a value left above 0 would outlive this visit.
        Assert.Equal(0, InfoBasicManage.EnterPoint);
        Assert.Equal(0, EventBasicManage.EnterPoint);
        Assert.Empty(opened);
    }

    [Fact]
    public void Each_area_returns_to_the_menu_as_it_was_left()
    {
        // Selects the useful group first, so the last assertion can show that four trips away and
        // back did not reset the menu's chosen group.
        Menu.SwitchScreen(20);
        foreach (var code in new[] { 1, 2, 4, 5 })
        {
            Menu.SwitchScreen(code);
            // A single back release has to lead from the area's opening page straight to the menu.
            app.Loop.Tick(new FrameInput { BackReleased = true });
            Assert.Equal("main MainBasicPanel", Shown());
        }
        Assert.True(Menu.UsefulGroup.ActiveSelf);
    }

    [Theory]
    [InlineData(31, "OfficialSite", "v0.7.5_ToOfficialWeb")]
    [InlineData(32, "FanPage", "v0.7.5_ToOfficialFB")]
    [InlineData(33, "ForumBoard", "v0.7.5_ToBahamute")]
    [InlineData(34, "PlayerChat", "v0.7.5_ToTMSDiscord")]
    [InlineData(35, "ForumThread", "v0.7.5_ToKelThread")]
    [InlineData(36, "ForumGuild", "v0.7.5_ToBahamuteGuild")]
    public void Link_codes_open_their_configured_link(int code, string link, string analytics)
    {
        Menu.SwitchScreen(code);
        // The configured link goes through Uri as well, because the launcher records
        // uri.ToString(), which may differ from the raw text, for example by a trailing slash. No
        // tick comes before this, so the link must open within SwitchScreen itself.
        Assert.Equal(new[] { new Uri(GameTaskCenter.DefaultLinks[link]).ToString() }, opened);
        Assert.Equal(new[] { analytics }, Events());
    }

    [Theory]
    [InlineData(10, "NewBieGroup")]
    [InlineData(20, "UsefulGroup")]
    [InlineData(30, "LinkGroup")]
    public void Shortcut_categories_show_exactly_one_group_and_hide_the_hint(int code, string group)
    {
        // Confirms that the hint is on beforehand; without this, its absence from the list below
        // would prove nothing.
        Assert.True(Menu.HintGroup.ActiveSelf);
        Menu.SwitchScreen(code);
        var groups = new[] { Menu.NewBieGroup, Menu.UsefulGroup, Menu.LinkGroup, Menu.HintGroup };
        Assert.Equal(new[] { group }, groups.Where(g => g.ActiveSelf).Select(g => g.Name));
    }

    [Fact]
    public async Task Market_opens_only_for_a_current_user()
    {
        Menu.Func_MarketBtn.Click();
        Menu.SwitchScreen(41);
        Assert.Equal("main MainBasicPanel", Shown());
        // The refusal is silent: neither the button nor code 41 may queue a message, unlike the
        // social tab.
        Assert.Equal(0, GameDataManager.ErrorDic.Count);
        await PlatformServices.Auth.CreateUserWithEmailAndPasswordAsync("m@example.com", "correct horse battery");
        // No frame runs between the sign-up and this call, so the menu must look up the current
        // user at once rather than wait for a flag set by a later tick.
        Menu.SwitchScreen(41);
        Assert.Equal("main MarketPanel", Shown());
    }

    [Fact]
    public void Back_key_toggles_the_exit_confirmation_on_android_and_close_quits()
    {
        var back = new FrameInput { BackReleased = true };
        app.Loop.Tick(back);
        Assert.True(Menu.ClosePanel.ActiveSelf);
        app.Loop.Tick(back);
        Assert.False(Menu.ClosePanel.ActiveSelf);
        Assert.True(app.Scene.MainCanvas.ActiveSelf);
        // The panel is opened twice more, once to leave by the cancel button and once by the close
        // button.
        app.Loop.Tick(back);
        Menu.CancelBtn.Click();
        Assert.False(Menu.ClosePanel.ActiveSelf);
        app.Loop.Tick(back);
        Menu.CloseBtn.Click();
        Assert.True(Application.QuitWasRequested);
    }

    [Fact]
    public void Back_key_is_ignored_off_android()
    {
        // The platform changes after the scene has started, so it has to be read when the key is
        // released.
        Application.Platform = RuntimePlatform.IPhonePlayer;
        app.Loop.Tick(new FrameInput { BackReleased = true });
        Assert.False(Menu.ClosePanel.ActiveSelf);
    }

    [Fact]
    public void Unwired_buttons_do_nothing()
    {
        var before = Shown();
        foreach (var b in new[] { Menu.NewBieFiveBtn, Menu.UsefulFiveBtn, Menu.Func_LoudSpeakerBtn })
            b.Click();
        Assert.Equal(before, Shown());
        // Shown covers layers and pages but not the menu's groups, so the group is checked
        // separately.
        Assert.True(Menu.LatestGroup.ActiveSelf);
        Assert.Empty(Events());
    }

    [Fact]
    public async Task Social_tab_needs_a_signed_in_user()
    {
        Menu.SocialBtn.Click();
        Assert.True(Menu.LatestGroup.ActiveSelf);
        Assert.False(Menu.SocialGroup.ActiveSelf);
        // The refusal is queued as a message and becomes a pop-up on the next tick. The chain of
        // indices below walks from the error layer to the first pop-up, its message node and that
        // node's text.
        app.Loop.Tick();
        Assert.Equal(ErrorText.SignInRequired, app.Scene.ErrorCanvas.GetChild(0).GetChild(0).GetChild<Text>(0).Value);

        await PlatformServices.Auth.CreateUserWithEmailAndPasswordAsync("s@example.com", "correct horse battery");
        // The signed-in state reaches GameDataManager while frames run, so the loop is ticked
        // until the flag is set; clicking earlier could be refused again.
        Assert.True(app.Loop.RunUntil(() => GameDataManager.IsSignedIn));
        Menu.SocialBtn.Click();
        Assert.Equal((false, true, true, false), (Menu.LatestGroup.ActiveSelf, Menu.SocialGroup.ActiveSelf, Menu.SocialFunctionGroup.ActiveSelf, Menu.LatestFunctionGroup.ActiveSelf));
        Assert.Equal(UiColor.Red, Menu.SocialBtn.GetChild<Text>(1).Color);
        Assert.Equal(UiColor.DarkGrey, Menu.LatestBtn.GetChild<Text>(1).Color);
    }

    [Fact]
    public void Area_layers_scale_by_width_over_900_but_the_event_layer_keeps_its_own()
    {
        var s = app.Scene;
        // The fixture loads the scene 1080 wide, and 1080 / 900 = 1.2.
        foreach (var layer in new[] { s.MainCanvas, s.InformationCanvas, s.CalCanvas, s.PersonalCanvas, s.SettingCanvas, s.LoadingCanvas })
            Assert.Equal(1.2f, layer.ScaleFactor, 3);
        Assert.False(app.Scene.Scene.FindByName("BeforeCanvas")!.ActiveSelf);
    }

    [Fact]
    public void A_resized_window_rescales_the_menus_layers()
    {
        // 450 / 900 = 0.5. The settings layer is not open here, so the new scale has to reach it
        // while it is hidden.
        app.Loop.Tick(new FrameInput { ScreenWidth = 450, ScreenHeight = 975 });
        Assert.Equal(0.5f, app.Scene.SettingCanvas.ScaleFactor, 3);
    }
}
