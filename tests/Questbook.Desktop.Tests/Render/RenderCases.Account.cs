using Questbook.Account;
using Questbook.Desktop.Views.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    public static IEnumerable<RenderCase> Account()
    {
        foreach (var (group, name) in new[] { (0, "None"), (1, "Phone"), (2, "Sms"), (3, "Mail") })
        {
            yield return new RenderCase("Account.SignIn." + name, typeof(LoginManageView), s =>
            {
                var app = s.Main();
                app.Menu.SwitchScreen(3);
                s.Tick();
                var login = app.Scene.Settings.Login;
                login.SwitchShow(group);
                if (group == 1)
                {
                    login.Confirm_1_Click();
                    login.Reg_PhoneInput.Text = "0912345678";
                    // The countdown of a sent code.
                    login.CanSendSms = false;
                    login.Timer = 12.5f;
                }
                s.Tick();
                return login.Page;
            })
            {
                Title = "登入",
                Accents = group == 0 ? [("SelectPhoneRegBtn", "FaceColor")]
                    : [(group switch { 1 => "RegAccBtn", 2 => "LogSmsBtn", _ => "LogMailBtn" }, "AccentColor")],
                Check = group == 1 ? r => RenderChecks.AssertTextShows(r, "發送驗證碼(47)") : null,
            };
        }

        yield return new RenderCase("Account.Personal.SignedIn", typeof(PersonalBasicManageView), s =>
        {
            var app = s.Main();
            SignUp(app, "player@example.com", new UserTemplate { UserName = "小楓", Server = 3 });
            app.Menu.SwitchScreen(3);
            s.Tick(2);
            return app.Scene.PersonalLayer.Basic.Page;
        })
        {
            Title = "暱稱: 小楓",
            Accents = [("AccountTitleText", "BrownColor")],
            Check = r => RenderChecks.AssertTextShows(r, "伺服器: 琉"),
        };
        yield return new RenderCase("Account.Personal.SignedOut", typeof(PersonalBasicManageView), s =>
        {
            var app = s.Main();
            SignUp(app, "gone@example.com", null);
            app.Menu.SwitchScreen(3);
            s.Tick();
            PlatformServices.Auth.SignOut();
            s.Tick(2);
            return app.Scene.PersonalLayer.Basic.Page;
        })
        {
            Title = PersonalBasicManage.SignedOutNote,
            Accents = [("SignInBtn", "AccentColor")],
        };
    }

    /// <summary>Signs a new e-mail account in, with its account document when given, and waits for its records.</summary>
    private static void SignUp(MainSceneFixture app, string email, UserTemplate? account)
    {
        if (account is not null) PlatformServices.Documents.SetAsync("UserData", email, account).GetAwaiter().GetResult();
        var user = PlatformServices.Auth.CreateUserWithEmailAndPasswordAsync(email, "correct horse battery").GetAwaiter().GetResult();
        Assert.True(app.Loop.RunUntil(() => ReferenceEquals(GameDataManager.UserLoad.User, user) && GameDataManager.UserLoad.Load.IsCompleted,
            2000, RenderStage.Input), "the account did not load");
    }
}
