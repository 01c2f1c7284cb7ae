/*
 * Checks the settings menu: which page each screen code and button opens, how the layer is left,
 * and how the community link is resolved. SwitchScreen hides the menu and shows the page for a
 * code, and the buttons lead to the same pages. The tests compare the full list of shown pages, so
 * a page left open by mistake also fails. The link tests install their own PlatformServices with a
 * recording browser launcher and must reset them afterwards, because those services are static.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class SettingBasicTests : IDisposable
{
    private readonly SettingTestScene t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Codes 2 to 7 and 9 have a page. The others tried here, 0, 1, 8 and 10, change nothing and
    /// leave the menu showing.
    /// </summary>
    [Theory]
    [InlineData(2, "LoginPanel")]
    [InlineData(3, "UpdateLogPanel")]
    [InlineData(4, "AboutPanel")]
    [InlineData(5, "PrivacyPanel")]
    [InlineData(6, "UsagePanel")]
    [InlineData(7, "UserPanel")]
    [InlineData(9, "ShowPanel")]
    [InlineData(8, "SettingBasicPanel")]
    [InlineData(1, "SettingBasicPanel")]
    [InlineData(10, "SettingBasicPanel")]
    [InlineData(0, "SettingBasicPanel")]
    public void Screen_codes_swap_the_menu_for_their_page(int code, string shown)
    {
        t.Menu.SwitchScreen(code);
        Assert.Equal(new[] { shown }, t.ShownPages());
        Assert.True(t.Setting.ActiveSelf);
    }

    [Fact]
    public void Each_button_sends_its_code()
    {
        var buttons = new (Button Button, string Page)[]
        {
            (t.Menu.UpdateLogBtn, "UpdateLogPanel"), (t.Menu.AboutBtn, "AboutPanel"),
            (t.Menu.PrivacyBtn, "PrivacyPanel"), (t.Menu.UsageBtn, "UsagePanel"),
            (t.Menu.UserBtn, "UserPanel"), (t.Menu.ShowBtn, "ShowPanel"),
        };
        foreach (var (button, page) in buttons)
        {
            Assert.True(button.Click());
            Assert.Equal(new[] { page }, t.ShownPages());
            // The page is put away by hand so that each round starts from the menu alone.
            // Otherwise the next round would list two shown pages.
            t.Setting.FindByName(page)!.SetActive(false);
            t.MenuPage.SetActive(true);
        }
    }

    [Fact]
    public void Notification_button_does_nothing()
    {
        Assert.True(t.Menu.NotificationBtn.Click());
        // Runs a frame as well, so an effect put off until the next tick would be noticed.
        t.Loop.Tick();
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
        Assert.Equal((0, 0), (PrivacyManage.EnterType, UsageManage.EnterType));
    }

    [Fact]
    public void Privacy_and_usage_entries_mark_the_menu_as_caller()
    {
        t.Menu.PrivacyBtn.Click();
        // EnterType 1 marks the settings menu as the page to go back to. The privacy mark is 0
        // again by the second check, so the two never stand together here.
        Assert.Equal((1, 0), (PrivacyManage.EnterType, UsageManage.EnterType));
        t.Area.Privacy.ReturnBtn!.Click();
        t.Menu.UsageBtn.Click();
        Assert.Equal((0, 1), (PrivacyManage.EnterType, UsageManage.EnterType));
    }

    [Fact]
    public void Back_key_and_return_button_leave_the_layer_for_the_main_layer()
    {
        t.Back();
        Assert.False(t.Setting.ActiveSelf);
        Assert.True(t.Main.ActiveSelf);
        Assert.True(t.MenuPage.ActiveSelf); // the next entry opens on the menu again

        // The layer was hidden by the back key and has to be opened again before its return button
        // can be tried.
        t.OpenFromMainMenu();
        t.Menu.ReturnBtn!.Click();
        Assert.False(t.Setting.ActiveSelf);
        Assert.True(t.Main.ActiveSelf);
    }

    [Theory]
    [InlineData(RuntimePlatform.WindowsPlayer)]
    [InlineData(RuntimePlatform.OSXPlayer)]
    public void Desktop_player_and_mac_keep_the_layer(RuntimePlatform platform)
    {
        // The platform is set before either way out is tried. On these two, neither the back key
        // nor the return button may leave the layer.
        Application.Platform = platform;
        t.Back();
        t.Menu.ReturnBtn!.Click();
        Assert.True(t.Setting.ActiveSelf);
        Assert.False(t.Main.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Update_log_and_about_return_to_the_menu_one_level_per_back_key(int code)
    {
        t.Menu.SwitchScreen(code);
        // One press closes the page only. If the menu answered the same press, the layer would
        // already be hidden at the check two lines on.
        t.Back();
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
        Assert.True(t.Setting.ActiveSelf);
        t.Back();
        Assert.False(t.Setting.ActiveSelf);

        t.OpenFromMainMenu();
        t.Menu.SwitchScreen(code);
        // Code 3 is the update log and code 4 the about page, so the return button is taken from
        // the matching page.
        var page = code == 3 ? t.Area.UpdateLog.ReturnBtn! : t.Area.About.ReturnBtn!;
        page.Click();
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
    }

    [Fact]
    public void About_opens_the_configured_chat_invitation()
    {
        var opened = new List<string>();
        var services = PlatformServices.UseFolder(t.Store.DataFolder);
        // The services are static, so the reset has to run even when an assertion fails, or later
        // tests would inherit this launcher.
        try
        {
            ((EmbeddedAppRuntime)services.Runtime).BrowserLauncher = uri => { opened.Add(uri.AbsoluteUri); return true; };
            t.Menu.AboutBtn.Click();
            t.Area.About.DisBtn.Click();
            // The launcher records AbsoluteUri, the normalised form, so the default link must
            // already be written that way to match.
            Assert.Equal(new[] { GameTaskCenter.DefaultLinks[SettingTexts.AboutCommunityLink] }, opened);
            Assert.Equal(new[] { "AboutPanel" }, t.ShownPages());
        }
        finally
        {
            PlatformServices.Reset();
        }
    }

    /// <summary>
    /// Each case configures a single key, so either name must be enough by itself to replace the
    /// default link.
    /// </summary>
    [Theory]
    [InlineData("CommunityInvite", "https://example.org/new")]
    [InlineData("AboutDiscord", "https://example.org/old")]
    public void About_opens_the_invitation_set_under_its_name_or_its_former_one(string key, string url)
    {
        var opened = new List<string>();
        var settings = PlatformSettings.ForFolder(t.Store.DataFolder) with
        {
            Links = new Dictionary<string, string>(StringComparer.Ordinal) { [key] = url },
        };
        var services = new PlatformServiceSet(settings);
        // The set with the changed links must be installed before the click, because the page then
        // opens its link through the current services.
        PlatformServices.Use(services);
        try
        {
            ((EmbeddedAppRuntime)services.Runtime).BrowserLauncher = uri => { opened.Add(uri.OriginalString); return true; };
            t.Menu.AboutBtn.Click();
            t.Area.About.DisBtn.Click();
            Assert.Equal(new[] { url }, opened);
        }
        finally
        {
            PlatformServices.Reset();
        }
    }

    [Fact]
    public void Information_pages_carry_their_texts()
    {
        // No page is opened first: the texts are in place as soon as the layer has been built.
        Assert.Equal(SettingTexts.UpdateLog, t.Area.UpdateLog.BodyText.Value);
        Assert.Equal(SettingTexts.About, t.Area.About.BodyText.Value);
        Assert.Equal(PolicyTexts.Privacy, t.Area.Privacy.BodyText.Value);
        Assert.Equal(PolicyTexts.Usage, t.Area.Usage.BodyText.Value);
        Assert.Equal("進階設定", t.Menu.ShowBtn.Caption!.Value);
    }
}
