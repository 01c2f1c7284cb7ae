/*
 * Supplies the render cases for sign-in, registration, the personal page, character details and
 * account settings. A case's Show lambda starts the program with s.Main(), prepares records and a
 * session where it needs them, moves to the page through the menu or its buttons, and returns the
 * page node. SignUp, PhoneSignIn and OpenCharacter share that preparation. They work on the
 * PlatformServices and GameDataManager statics, so the order matters: documents are stored first,
 * then the user signs in, then WaitForRecords holds until the records are loaded, and only then is
 * a page opened.
 */
using Questbook.Account;
using Questbook.Desktop.Views.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    /// <summary>
    /// Enumerating this only builds records. A Show lambda runs when its case is rendered, so an
    /// Assert or a timeout inside one fails that case and leaves the enumeration intact.
    /// </summary>
    public static IEnumerable<RenderCase> Account()
    {
        // The number is the argument of login.SwitchShow and also picks the accent and the check
        // below. The name only completes the case name, which has to stay unique.
        foreach (var (group, name) in new[] { (0, "None"), (1, "Phone"), (2, "Sms"), (3, "Mail") })
        {
            // The lambda runs after the loop has moved on. It still sees its own group, because
            // foreach gives each pass a fresh variable.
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
                    // The expected label 發送驗證碼(47) fits 60 - 12.5 = 47.5 with the fraction
                    // dropped. The half second leaves room for the tick that follows, where a
                    // whole number could slip to the next label.
                    login.Timer = 12.5f;
                }
                s.Tick();
                return login.Page;
            })
            {
                // Group 0 is taken by the conditional on Accents, so the discard arm of the inner
                // switch stands for group 3, the mail form, alone.
                Title = "登入",
                Accents = group == 0 ? [("SelectPhoneRegBtn", "FaceColor")]
                    : [(group switch { 1 => "RegAccBtn", 2 => "LogSmsBtn", _ => "LogMailBtn" }, "AccentColor")],
                Check = group == 1 ? r => RenderChecks.AssertTextShows(r, "發送驗證碼(47)") : null,
            };
        }

        yield return new RenderCase("Account.Personal.SignedIn", typeof(PersonalBasicManageView), s =>
        {
            var app = s.Main();
            // The account document supplies both texts the case looks for: UserName gives the
            // title, and Server = 3 is shown as 琉.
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
            // With null no account document is stored, yet the sign-in itself is real. The page is
            // opened while signed in and the sign-out follows, so the case covers the change to
            // the signed-out note on a page already visited.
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

        yield return new RenderCase("Account.Personal.Characters", typeof(PersonalBasicManageView), s =>
        {
            var app = s.Main();
            // The collection "3" matches Server = 3 in the account below, and the document key is
            // the same e-mail. It is stored before SignUp because SignUp returns only once the
            // records have been loaded; a sheet written later would miss that load.
            PlatformServices.Documents.SetAsync("3", "player@example.com", TwoCharacters()).GetAwaiter().GetResult();
            SignUp(app, "player@example.com", new UserTemplate { UserName = "小楓", Server = 3 });
            app.Menu.SwitchScreen(3);
            s.Tick(2);
            // Checked before rendering, so a list that did not fill fails here with a count and
            // not later as a missing text. The two children are the characters of TwoCharacters.
            Assert.Equal(2, app.Scene.PersonalLayer.Basic.CharacterList.ChildCount);
            return app.Scene.PersonalLayer.Basic.Page;
        })
        {
            Title = "楓之子",
            Accents = [("AddCharacterBtn", "AccentColor"), ("CharacterTitleText", "BrownColor")],
            Check = r => RenderChecks.AssertTextShows(r, "職業: 墨玄"),
        };
        yield return new RenderCase("Account.AddCharacter", typeof(AddCharacterManageView), s =>
        {
            var app = s.Main();
            SignUp(app, "player@example.com", new UserTemplate { UserName = "小楓", Server = 3 });
            app.Menu.SwitchScreen(3);
            s.Tick();
            var basic = app.Scene.PersonalLayer.Basic;
            basic.AddCharacterBtn.Click();
            s.Tick();
            var add = app.Scene.PersonalLayer.AddCharacter;
            add.NickNameInput.Enter("");
            // Group position 8 and job position 5 lead to 墨玄, the job the check looks for. The
            // group is chosen first, then the job within it. TwoCharacters stores the same job as
            // JobIndex 804 with JobTypeIndex 4, one less than the position.
            add.JobGroupDropdown.Choose(8);
            add.JobDropdown.Choose(5);
            add.LevelInput.Enter("260");
            s.Tick();
            return add.Page;
        })
        {
            Title = "新增角色",
            Accents = [("AddBtn", "AccentColor")],
            Check = r => RenderChecks.AssertTextShows(r, "墨玄"),
        };

        // The number is the section handed to page.SwitchScreen and selects the accents and checks
        // below. Spend has neither, so it rests on its title and the general render rules.
        foreach (var (section, name) in new[] { (2, "Exp"), (3, "Arc"), (4, "Spend"), (5, "Equip") })
        {
            yield return new RenderCase("Account.Character." + name, typeof(ModifyCharacterManageView), s =>
            {
                var page = OpenCharacter(s, level: section == 3 ? 225 : 240);
                page.SwitchScreen(section);
                // The typed level, 199, lies below the stored 240, so the page is drawn with an
                // entry that would lower the character's level.
                if (section == 2) page.NewLevelInput.Enter("199");
                if (section == 3)
                {
                    // Both symbol rows are set before the tick so that one picture holds two
                    // states. The 5 and 20 in the expected "LV 5 EXP 20/36" are the ARC(5, 20)
                    // that OpenCharacter stores for the regions; the other expected text is 畢業啦!.
                    page.Vanish.Dropdown.Choose(7);
                    page.Vanish.ArcExpInput.Enter("61");
                    page.ChuChu.Dropdown.Choose(20);
                }
                s.Tick();
                return page.Page;
            })
            {
                Title = "角色名稱: 楓之子",
                Accents = section switch
                {
                    2 => [("EndEditBtn", "AccentColor")],
                    3 => [("ChuChuNameText", "BrownColor")],
                    _ => [],
                },
                Check = section switch
                {
                    3 => r =>
                    {
                        RenderChecks.AssertTextShows(r, "LV 5 EXP 20/36\nARC +70");
                        RenderChecks.AssertTextShows(r, "畢業啦!");
                    },
                    5 => r => RenderChecks.AssertTextShows(r, "新增組合"),
                    _ => null,
                },
            };
        }
        yield return new RenderCase("Account.Character.Missing", typeof(ModifyCharacterManageView), s =>
        {
            var page = OpenCharacter(s, level: 240);
            // OpenCharacter stores a single character, so index 9 points at none. The index is set
            // after the page was opened by a click, and switching the page off and on makes it
            // activate again with the new index.
            ModifyCharacterManage.SetCharacterIndex(9);
            page.Page.SetActive(false);
            page.Page.SetActive(true);
            s.Tick();
            return page.Page;
        })
        {
            Title = ModifyCharacterManage.MissingNote,
        };

        yield return new RenderCase("Account.Regist", typeof(RegistManageView), s =>
        {
            var app = s.Main();
            var settings = app.Scene.Settings;
            app.Menu.SwitchScreen(5);
            settings.SettingBasic.SwitchScreen(2);
            s.Tick();
            // 3 is the mail form, as in the sign-in cases above; the registration page is reached
            // from there through RegistBtn.
            settings.Login.SwitchShow(3);
            settings.Login.RegistBtn.Click();
            s.Tick();
            settings.Regist.RegistEmailInput.Enter("mei@example.com");
            settings.Regist.ServerDropdown.Choose(3);
            return settings.Regist.Page;
        })
        {
            Title = "註冊信箱帳號",
            Accents = [("EmailRegistBtn", "AccentColor")],
        };
        yield return new RenderCase("Account.User.Phone", typeof(UserPanelManageView), s =>
        {
            var app = s.Main();
            // Signing in by phone alone leaves the account without a mail address, which is what
            // the title 尚未綁定 shows. The number in the check is the one PhoneSignIn uses.
            PhoneSignIn(app);
            return OpenAccountPage(app, s).Page;
        })
        {
            Title = "信箱:(尚未綁定)",
            Accents = [("MailTitleText", "BrownColor"), ("DeleteAccBtn", "DisabledFaceColor")],
            Check = r => RenderChecks.AssertTextShows(r, "+886912345678"),
        };
        yield return new RenderCase("Account.User.Unverified", typeof(UserPanelManageView), s =>
        {
            var app = s.Main();
            SignUp(app, "mail@example.com", new UserTemplate { UserName = "小楓", Server = 1 });
            var page = OpenAccountPage(app, s);
            // A verification mail was just sent: the button counts down.
            page.CanSendMail = false;
            // Same countdown as in the sign-in case: 60 - 0.5 = 59.5, shown as 59. The account was
            // created by e-mail and nothing here verifies it, so the title reads 未驗證.
            page.Timer = 0.5f;
            s.Tick();
            return page.Page;
        })
        {
            Title = "信箱:(未驗證)",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "發送驗證信(59)");
                RenderChecks.AssertTextShows(r, "小楓");
            },
        };
        yield return new RenderCase("Account.User.SignedOut", typeof(UserPanelManageView), s =>
        {
            var app = s.Main();
            // No sign-in comes before this, so the title is the bare label 信箱: and the login
            // button is the accent.
            return OpenAccountPage(app, s).Page;
        })
        {
            Title = "信箱:",
            Accents = [("LoginBtn", "AccentColor")],
        };
        yield return new RenderCase("Account.User.Bind", typeof(UserPanelManageView), s =>
        {
            var app = s.Main();
            PhoneSignIn(app);
            var page = OpenAccountPage(app, s);
            page.BindMailBtn.Click();
            // The bind form is reached in two steps, the button and then the confirmation; the
            // address is typed after both.
            page.ClickConfirm();
            page.BindMailInput.Text = "mei@example.com";
            s.Tick();
            return page.Page;
        })
        {
            Title = "已綁定的手機 +886912345678",
            Accents = [("SendBindBtn", "AccentColor")],
        };
    }

    /// <summary>Signs in with one character at <paramref name="level"/> (level-5 symbols) and opens its detail page.</summary>
    private static ModifyCharacterManage OpenCharacter(RenderStage s, int level)
    {
        var app = s.Main();
        var character = new JobDetails
        {
            NickName = "楓之子", JobIndex = 100, JobNameString = "英雄", Level = { level }, EXP = { 45.67 }, PlayHour = { 1200 }, TotalArc = 280,
        };
        // The history is added before the sheet is stored, so the symbols are part of the document
        // that the sign-in loads.
        foreach (var region in ArcRegion.All) region.History(character).Add(new ARC(5, 20));
        var sheet = new CharTemplate { JobDetails = { character } };
        PlatformServices.Documents.SetAsync("3", "player@example.com", sheet).GetAwaiter().GetResult();
        SignUp(app, "player@example.com", new UserTemplate { UserName = "小楓", Server = 3 });
        app.Menu.SwitchScreen(3);
        s.Tick();
        // The sheet holds one character, so child 0 is its button. The tick before this lets the
        // personal page build the list; the tick after it lets the detail page open.
        app.Scene.PersonalLayer.Basic.CharacterList.GetChild<Button>(0).Click();
        s.Tick();
        return app.Scene.PersonalLayer.ModifyCharacter;
    }

    /// <summary>
    /// The totals are written by hand and must follow the characters: 250 + 180 = 430 levels and
    /// 1200 + 30 = 1230 hours.
    /// </summary>
    private static CharTemplate TwoCharacters() => new()
    {
        JobDetails =
        {
            new JobDetails { NickName = "楓之子", JobIndex = 100, JobNameString = "英雄", Level = { 250 }, EXP = { 45.67 }, PlayHour = { 1200 } },
            new JobDetails { NickName = "墨色", JobIndex = 804, JobTypeIndex = 4, JobNameString = "墨玄", Level = { 180 }, EXP = { 3 }, PlayHour = { 30 } },
        },
        TotalLevel = 430,
        TotalPlayHour = 1230,
    };

    /// <summary>Signs in by phone with the code the outbox got, and waits for the records.</summary>
    private static void PhoneSignIn(MainSceneFixture app)
    {
        var auth = PlatformServices.Auth;
        // The callbacks may arrive on another thread. Continuations run asynchronously so that the
        // waiting code does not run inside the provider's callback.
        var sent = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        auth.PhoneProvider.VerifyPhoneNumber("+886912345678", IPhoneAuthProvider.DefaultAutoRetrievalTimeoutMs, null,
            _ => { }, e => sent.TrySetException(new InvalidOperationException(e)), (id, _) => sent.TrySetResult(id), _ => { });
        // The limit turns a callback that never comes into a TimeoutException after ten seconds
        // instead of a hung test run. A reported error is rethrown here as the
        // InvalidOperationException set above.
        var id = sent.Task.WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        // Read only after the id has arrived, when the message has been sent. Last takes the
        // newest SMS line if the outbox holds several, and the code is the final six characters of
        // that line.
        var code = File.ReadAllLines(app.Services.Settings.OutboxFile).Last(l => l.Contains(" SMS to ", StringComparison.Ordinal))[^6..];
        var user = Task.Run(() => auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(id, code))).GetAwaiter().GetResult();
        WaitForRecords(app, user);
    }

    /// <summary>
    /// Both conditions are needed. A completed load alone could belong to the account before, and
    /// the right user alone could still be loading. The loop runs frames meanwhile, since the
    /// sign-in reaches the program through them, and gives up at the limit of 2000.
    /// </summary>
    private static void WaitForRecords(MainSceneFixture app, AuthUser user) =>
        Assert.True(app.Loop.RunUntil(() => ReferenceEquals(GameDataManager.UserLoad.User, user) && GameDataManager.UserLoad.Load.IsCompleted,
            2000, RenderStage.Input), "the account did not load");

    /// <summary>The account page as the settings menu opens it.</summary>
    private static UserPanelManage OpenAccountPage(MainSceneFixture app, RenderStage s)
    {
        app.Menu.SwitchScreen(5);
        app.Scene.Settings.SettingBasic.SwitchScreen(7);
        s.Tick();
        return app.Scene.Settings.User;
    }

    /// <summary>Signs a new e-mail account in, with its account document when given, and waits for its records.</summary>
    private static void SignUp(MainSceneFixture app, string email, UserTemplate? account)
    {
        // Stored under the e-mail before the account exists, because creating the account signs it
        // in and starts the load that reads this document.
        if (account is not null) PlatformServices.Documents.SetAsync("UserData", email, account).GetAwaiter().GetResult();
        // Run away from the frame thread, so that the sign-in's notification reaches the frames as on a phone.
        var user = Task.Run(() => PlatformServices.Auth.CreateUserWithEmailAndPasswordAsync(email, "correct horse battery")).GetAwaiter().GetResult();
        WaitForRecords(app, user);
    }
}
