/*
 * Drives the account page of the settings through clicks and ticks, and checks what it shows for
 * each kind of account, the wait between verification mails, binding an address to a phone
 * account, signing in and out, and the verification link. A test first brings the account into the
 * wanted state through the fixture, then calls Open, acts on the page and reads its nodes. Where
 * an action ends in a popup after work at the service, WaitForMessage comes before TakePopups. The
 * tests share the program's static state through GameDataManager, hence the StaticState
 * collection.
 */
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Account;

[Collection(StaticState.Name)]
public sealed class AccountPageTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one gets its own
    /// fixture, started in the constructor and disposed afterwards.
    /// </summary>
    private readonly AccountSceneFixture app = new();

    public AccountPageTests() => app.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Looked up on each use rather than stored, so it follows the fixture when a test starts the
    /// program again.
    /// </summary>
    private UserPanelManage User => app.Settings.User;

    /// <summary>The account page as the settings menu opens it.</summary>
    private void Open()
    {
        app.Scene.Menu.SwitchScreen(5);
        app.Settings.SettingBasic.UserBtn.Click();
        app.Tick();
    }

    /// <summary>
    /// Lists the visible ones in the order of this array, not their order on the page, so expected
    /// strings must keep that order. The signed-out page gives just "LoginBtn".
    /// </summary>
    private string Shows() => string.Join(" ", new Node[]
        {
            User.LoginBtn, User.LogoutBtn, User.BindMailBtn, User.VerifyMailBtn, User.DeleteGroup,
        }.Where(n => n.ActiveSelf).Select(n => n.Name));

    /// <summary>
    /// The buttons follow from the address: a phone account has none and may bind one, an
    /// unverified address may be verified, and a verified one needs neither. Signed out, only the
    /// sign-in button is left.
    /// </summary>
    [Theory]
    [InlineData("phone", "信箱:(尚未綁定)", "無", "LogoutBtn BindMailBtn DeleteGroup")]
    [InlineData("unverified", "信箱:(未驗證)", "mail@example.com", "LogoutBtn VerifyMailBtn DeleteGroup")]
    [InlineData("verified", "信箱:(已驗證)", "mail@example.com", "LogoutBtn DeleteGroup")]
    [InlineData("signed out", "信箱:", "", "LoginBtn")]
    public async Task The_account_shows_as_the_service_reports_it(string state, string heading, string address, string buttons)
    {
        switch (state)
        {
            case "phone":
                await app.PhoneSignIn();
                break;
            case "signed out":
                break;
            default:
                // The user record is stored under the mail address, and its UserName is the name
                // the page shows in both mail cases.
                await app.Documents.Inner.SetAsync("UserData", "mail@example.com", new UserTemplate { UserName = "小楓" });
                await app.SignUp("mail@example.com");
                if (state == "verified") app.Auth.CurrentUser!.IsEmailVerified = true;
                break;
        }
        Open();
        Assert.Equal((heading, address, buttons), (User.MailTitleText.Value, User.MailText.Value, Shows()));
        Assert.Equal(state != "signed out", GameDataManager.IsSignedIn);
        Assert.Equal(state == "phone" ? "+886912345678" : "", User.PhoneText.Value);
        Assert.Equal(state is "unverified" or "verified" ? "小楓" : "", User.NameText.Value);
        // In each of the four states the delete button cannot be pressed when the page opens.
        Assert.False(User.DeleteAccBtn.Interactable);
        Assert.True(User.BasicScrollView.ActiveSelf);
        Assert.False(User.BindScrollView.ActiveSelf);
    }

    [Fact]
    public async Task The_verification_mail_counts_down_sixty_seconds_across_showings()
    {
        await app.SignUp("verify@example.com");
        Open();
        Assert.True(User.VerifyMailBtn.Interactable);
        User.VerifyMailBtn.Click();
        // Read before waiting, while the mail is still on its way; once the message has come,
        // StartProcess must be false again.
        Assert.Equal(UserPanelManage.VerifySendingText, GameDataManager.ProcessText);
        app.WaitForMessage();
        Assert.Equal(new[] { ErrorText.VerificationSent }, app.TakePopups());
        Assert.False(GameDataManager.StartProcess);
        Assert.Contains(File.ReadAllLines(app.Services.Settings.OutboxFile), l => l.Contains("E-mail to verify@example.com", StringComparison.Ordinal));

        // The caption shows the remaining seconds rounded down. After 0.5 seconds 59.5 are left
        // and it reads 59; after 59 more, 0.5 is left and it reads 0, still locked. The last half
        // second completes the sixty and brings the button back.
        app.Tick(0.5f);
        Assert.Equal(("發送驗證信(59)", false), (User.VerifyMailBtn.Caption!.Value, User.VerifyMailBtn.Interactable));
        // Leaving the page and opening it again must not restart or drop the count.
        User.ReturnBtn!.Click();
        app.Settings.SettingBasic.UserBtn.Click();
        app.Tick(59f);
        Assert.Equal("發送驗證信(0)", User.VerifyMailBtn.Caption!.Value);
        app.Tick(0.5f);
        Assert.Equal((UserPanelManage.VerifyCaption, true), (User.VerifyMailBtn.Caption!.Value, User.VerifyMailBtn.Interactable));
    }

    [Fact]
    public async Task Binding_checks_address_length_and_confirmation_then_signs_out()
    {
        var phone = await app.PhoneSignIn();
        Open();
        User.BindMailBtn.Click();
        Assert.Equal((false, true), (User.BasicScrollView.ActiveSelf, User.BindScrollView.ActiveSelf));
        Assert.Equal("已綁定的手機 +886912345678", User.BindPhoneText.Value);

        // The checks run in the order address, length, confirmation, and only the first failure is
        // reported. The second row breaks all three rules and still gets the address message.
        // Seven characters are too short for a password, while the nine of "longer-pw" are enough.
        var attempts = new (string Mail, string Pass, string Confirm, string Message)[]
        {
            ("bind@example", "longer-pw", "longer-pw", ErrorText.BadEmail),
            ("bind@example", "seven-7", "other", ErrorText.BadEmail),
            ("bind@example.com", "seven-7", "seven-7", ErrorText.PasswordTooShort),
            ("bind@example.com", "longer-pw", "longer-px", ErrorText.PasswordsDiffer),
        };
        foreach (var (mail, pass, confirm, message) in attempts)
        {
            User.BindMailInput.Text = mail;
            User.PassInput.Text = pass;
            User.ConfirmPassInput.Text = confirm;
            app.Press(User.SendBindBtn);
            Assert.Equal(new[] { message }, app.TakePopups());
            // A refused attempt must leave the account without an address.
            Assert.Equal("", phone.Email);
        }

        // The address and password are still those of the last attempt, so correcting the
        // confirmation is enough.
        User.ConfirmPassInput.Text = "longer-pw";
        app.Press(User.SendBindBtn);
        app.WaitForMessage();
        Assert.Equal(new[] { ErrorText.EmailLinked }, app.TakePopups());
        // A successful bind signs the user out and returns to the basic view, where only the
        // sign-in button shows.
        Assert.Null(app.Auth.CurrentUser);
        Assert.Equal((true, false), (User.BasicScrollView.ActiveSelf, User.BindScrollView.ActiveSelf));
        Assert.Equal("LoginBtn", Shows());
        // The phone account now signs in by its address as well.
        Assert.Equal(phone.UserId, (await app.Auth.SignInWithEmailAndPasswordAsync("bind@example.com", "longer-pw")).UserId);
    }

    [Fact]
    public async Task A_refused_bind_says_why_and_keeps_the_view_and_inputs()
    {
        // Another account takes the address first. It is signed out again so that the phone
        // account is the current one when the page opens.
        await app.Auth.CreateUserWithEmailAndPasswordAsync("taken@example.com", "correct horse battery");
        app.Auth.SignOut();
        await app.PhoneSignIn();
        Open();
        User.BindMailBtn.Click();
        User.BindMailInput.Text = "taken@example.com";
        User.PassInput.Text = User.ConfirmPassInput.Text = "longer-pw";
        app.Press(User.SendBindBtn);
        app.WaitForMessage();
        Assert.Equal(new[] { "此電子郵件已被其他帳號使用。" }, app.TakePopups());
        // Unlike a successful bind, a refusal leaves the user signed in, with the form open and
        // the address still there to correct.
        Assert.Equal((true, "taken@example.com"), (User.BindScrollView.ActiveSelf, User.BindMailInput.Text));
        Assert.NotNull(app.Auth.CurrentUser);
    }

    [Fact]
    public async Task The_bind_views_return_goes_to_the_basic_view_then_out_and_the_tick_toggles()
    {
        await app.PhoneSignIn();
        Open();
        User.BindMailBtn.Click();
        // The tick starts off, so the first click turns it on; state and tint must change
        // together.
        User.ConfirmBtn.Click();
        Assert.Equal((true, LoginManage.TickOn), (User.ConfirmStates, User.ConfirmBtn.Tint));
        User.ConfirmBtn.Click();
        Assert.Equal((false, LoginManage.TickOff), (User.ConfirmStates, User.ConfirmBtn.Tint));
        // The same button has two meanings: in the bind view it goes back to the basic view with
        // the page still open, and from there it leaves for the settings list.
        User.ReturnBtn!.Click();
        Assert.Equal((true, false), (User.BasicScrollView.ActiveSelf, User.BindScrollView.ActiveSelf));
        Assert.True(User.Page.ActiveSelf);
        User.ReturnBtn!.Click();
        Assert.Equal(new[] { "SettingBasicPanel" }, app.ShownSettingsPages());
    }

    [Fact]
    public async Task Signed_out_the_sign_in_button_opens_the_sign_in_page_which_comes_back_here()
    {
        await app.Auth.CreateUserWithEmailAndPasswordAsync("back@example.com", "correct horse battery");
        Open();
        app.Press(User.LogoutBtn);
        Assert.Equal("LoginBtn", Shows());
        Assert.False(GameDataManager.IsSignedIn);

        User.LoginBtn.Click();
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());
        var login = app.Login;
        login.SwitchShow(3);
        login.Confirm_3_Click();
        login.Log_MailInput.Text = "back@example.com";
        // The wrong password comes first, to show that a failed attempt reports the error and
        // stays on the sign-in page.
        login.Log_PasswordInput.Text = "wrong password";
        app.Press(login.LogMailBtn);
        app.WaitForMessage();
        Assert.Equal(new[] { "電子郵件或密碼錯誤。" }, app.TakePopups());
        Assert.True(login.Page.ActiveSelf);

        login.Log_PasswordInput.Text = "correct horse battery";
        app.Press(login.LogMailBtn);
        // Waits for the account page itself to come back, rather than for a popup as after the
        // failed attempt.
        Assert.True(app.RunUntil(() => User.Page.ActiveSelf));
        Assert.Equal("back@example.com", User.MailText.Value);
    }

    [Fact]
    public async Task The_link_of_the_verification_mail_given_to_the_program_verifies_the_address()
    {
        await app.SignUp("link@example.com");
        await app.Auth.SendEmailVerificationAsync();
        // Takes the last mail line, so that the one just sent is used even if the outbox holds
        // earlier mail.
        var mail = File.ReadAllLines(app.Services.Settings.OutboxFile).Last(l => l.Contains(" E-mail to ", StringComparison.Ordinal));
        // The link runs from its scheme to the end of the line, less the full-width bracket that
        // closes it.
        var link = mail[mail.IndexOf("questbook://", StringComparison.Ordinal)..].TrimEnd('）');
        Assert.NotNull(VerificationLink.CodeOf(link));
        // A web address is refused even though it carries a code.
        Assert.Null(VerificationLink.CodeOf("https://example.com/verify-email?code=1"));

        // The next start of the program, with the link as its argument.
        app.Start();
        // The unrelated option in front must be passed over. The link is applied before Open, so
        // the page already finds the address verified.
        VerificationLink.ApplyFromArguments(["--some-option", link]);
        Open();
        Assert.Equal(("信箱:(已驗證)", "link@example.com"), (User.MailTitleText.Value, User.MailText.Value));
        Assert.False(User.VerifyMailBtn.ActiveSelf);
        // A code is good once.
        Assert.Equal(0, await VerificationLink.ApplyAsync(app.Auth, [link]));
    }
}
