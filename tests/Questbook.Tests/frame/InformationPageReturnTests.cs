/*
 * Checks how the privacy and usage pages, which several callers share, lead the user back. A
 * caller leaves its number in the page's static enter type: 1 for the settings menu, 2 for
 * registration, 3 for sign-in. Returning by button or back key reads that number, shows the
 * matching page and sets it to 0 again. The helpers below pick the members of one page or the
 * other, so each test can run on both.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class InformationPageReturnTests : IDisposable
{
    private readonly SettingTestScene t = new();

    public void Dispose() => t.Dispose();

    /// <summary>One of the two shared pages, driven the same way.</summary>
    public enum Shared { Privacy, Usage }

    private Panel PageOf(Shared which) => which == Shared.Privacy ? t.Area.Privacy.PrivacyPanel : t.Area.Usage.UsagePanel;

    private Button ReturnOf(Shared which) => which == Shared.Privacy ? t.Area.Privacy.ReturnBtn! : t.Area.Usage.ReturnBtn!;

    private static int EnterTypeOf(Shared which) => which == Shared.Privacy ? PrivacyManage.EnterType : UsageManage.EnterType;

    private static void SetEnterType(Shared which, int type)
    {
        if (which == Shared.Privacy) PrivacyManage.SetEnterType(type);
        else UsageManage.SetEnterType(type);
    }

    /// <summary>A caller opens the shared page as the sign-in and registration pages do: type first, then swap.</summary>
    private void OpenFrom(Node caller, Shared which, int type)
    {
        SetEnterType(which, type);
        caller.SetActive(false);
        PageOf(which).SetActive(true);
    }

    /// <summary>
    /// Type 1 and numbers without a caller, such as 0 and 7, all stand for the settings menu.
    /// </summary>
    private Node CallerPage(int type) => type switch
    {
        2 => t.Area.Regist.Page,
        3 => t.Area.Login.Page,
        _ => t.MenuPage,
    };

    /// <summary>
    /// Five types for two pages and two ways to return make 20 cases.
    /// </summary>
    public static TheoryData<Shared, int, string, bool> Routes()
    {
        var data = new TheoryData<Shared, int, string, bool>();
        foreach (var which in new[] { Shared.Privacy, Shared.Usage })
        foreach (var backKey in new[] { false, true })
        {
            data.Add(which, 1, "SettingBasicPanel", backKey);
            data.Add(which, 2, "RegistPanel", backKey);
            data.Add(which, 3, "LoginPanel", backKey);
            // Without a caller the page still leads back to the settings menu.
            data.Add(which, 0, "SettingBasicPanel", backKey);
            data.Add(which, 7, "SettingBasicPanel", backKey);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void Return_goes_to_the_caller_and_clears_the_enter_type(Shared which, int type, string target, bool backKey)
    {
        var caller = CallerPage(type);
        // The menu is hidden before the caller is shown because the caller may be the menu itself;
        // the other way round it would end up hidden.
        t.MenuPage.SetActive(false);
        caller.SetActive(true);
        OpenFrom(caller, which, type);

        if (backKey) t.Back();
        else ReturnOf(which).Click();

        Assert.Equal(new[] { target }, t.ShownPages());
        Assert.Equal(0, EnterTypeOf(which));
        // The layer must stay open: the return closes only the shared page.
        Assert.True(t.Setting.ActiveSelf);
    }

    [Theory]
    [InlineData(Shared.Privacy)]
    [InlineData(Shared.Usage)]
    public void Settings_then_registration_each_get_the_user_back(Shared which)
    {
        (which == Shared.Privacy ? t.Menu.PrivacyBtn : t.Menu.UsageBtn).Click();
        // Here the menu's own button sets the type, not the test helper.
        Assert.Equal(1, EnterTypeOf(which));
        ReturnOf(which).Click();
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());

        t.MenuPage.SetActive(false);
        t.Area.Regist.Page.SetActive(true);
        // The page has been used once already, so a type left from the first visit would lead to
        // the menu instead of registration.
        OpenFrom(t.Area.Regist.Page, which, 2);
        t.Back();
        Assert.Equal(new[] { "RegistPanel" }, t.ShownPages());
    }

    [Theory]
    [InlineData(Shared.Privacy)]
    [InlineData(Shared.Usage)]
    public void Hiding_the_layer_clears_the_enter_type(Shared which)
    {
        // Any type but 0 would do here; it only has to be set so that clearing it can be seen.
        OpenFrom(t.MenuPage, which, 2);
        t.Setting.SetActive(false);
        Assert.Equal(0, EnterTypeOf(which));
    }

    [Theory]
    [InlineData(Shared.Privacy, RuntimePlatform.IPhonePlayer)]
    [InlineData(Shared.Privacy, RuntimePlatform.WindowsEditor)]
    [InlineData(Shared.Usage, RuntimePlatform.WindowsPlayer)]
    [InlineData(Shared.Usage, RuntimePlatform.OSXPlayer)]
    public void Off_android_the_back_key_stays_and_the_button_returns(Shared which, RuntimePlatform platform)
    {
        // The platform has to be set before the key press. On these four the key leaves both the
        // page and its enter type alone, so the button still finds its way afterwards.
        Application.Platform = platform;
        OpenFrom(t.MenuPage, which, 1);
        t.Back();
        Assert.Equal(new[] { PageOf(which).Name }, t.ShownPages());
        Assert.Equal(1, EnterTypeOf(which));

        ReturnOf(which).Click();
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
    }

    /// <summary>
    /// The menu becomes visible during the same key press. If it reacted to that press as well, the
    /// settings layer would close too.
    /// </summary>
    [Fact]
    public void One_back_key_leaves_the_shared_page_but_not_the_menu_too()
    {
        OpenFrom(t.MenuPage, Shared.Privacy, 1);
        t.Back();
        Assert.True(t.Setting.ActiveSelf);
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
    }
}
