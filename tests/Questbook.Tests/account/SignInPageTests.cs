/*
 * Drives the sign-in page through its three groups: phone registration (1), sign-in by SMS code
 * (2) and sign-in by e-mail (3). Some tests use the fixture's own auth service, reading codes from
 * its outbox and moving its clock; others install a scripted provider and raise its callbacks by
 * hand to control their order. The page reports through GameDataManager, whose StartProcess and
 * ProcessText describe the waiting overlay, and through popups. TakePopups empties the list, so a
 * test takes the expected ones before it provokes the next. A successful sign-in is recognised by
 * the account page becoming active.
 */
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Account;

[Collection(StaticState.Name)]
public sealed class SignInPageTests : IDisposable
{
    private readonly AccountSceneFixture app = new();

    public SignInPageTests()
    {
        app.Start();
        // Signed out, the menu's Personal button leads to the sign-in page.
        app.Scene.Menu.SwitchScreen(3);
        app.Tick();
    }

    public void Dispose() => app.Dispose();

    private LoginManage Login => app.Login;

    /// <summary>
    /// Replaces the static provider, so it has to run before the request it is meant to catch.
    /// Requests keeps what the page asked for in order, and the test answers each entry itself
    /// through CodeSent, TimedOut or Completed.
    /// </summary>
    private ScriptedPhoneProvider Script()
    {
        var script = new ScriptedPhoneProvider { Inner = app.Auth.PhoneProvider };
        GameDataManager.Provider = script;
        return script;
    }

    /// <summary>
    /// Chooses the group, ticks its terms, enters the number and presses send. The tick is a
    /// toggle, so a second call for the same group within one showing would take it off again
    /// unless tick is false.
    /// </summary>
    private void Request(int group, string number, bool tick = true)
    {
        Login.SwitchShow(group);
        if (group == 1)
        {
            if (tick) Login.Confirm_1_Click();
            Login.Reg_PhoneInput.Text = number;
            Login.Reg_SendSmsBtn.Click();
        }
        else
        {
            if (tick) Login.Confirm_2_Click();
            Login.Log_PhoneInput.Text = number;
            Login.Log_SendSmsBtn.Click();
        }
    }

    /// <summary>
    /// The terms come first: 12345 without the tick reports the terms, not the number. Group 1 then
    /// checks the length before the form, so 0912-345678 with eleven characters is a bad length,
    /// while 0912 45678 with ten gets past that and is a bad phone. Group 2 has one message for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(1, "0912345678", true, null)]
    [InlineData(2, "0912345678", true, null)]
    [InlineData(1, "091234567", true, ErrorText.BadLength)]
    [InlineData(2, "091234567", true, ErrorText.BadPhone)]
    [InlineData(1, "0812345678", true, ErrorText.BadPhone)]
    [InlineData(2, "0812345678", true, ErrorText.BadPhone)]
    [InlineData(1, "0912 45678", true, ErrorText.BadPhone)]
    [InlineData(2, "0912-45678", true, ErrorText.BadPhone)]
    [InlineData(1, "0912-345678", true, ErrorText.BadLength)]
    [InlineData(2, "0912 345678", true, ErrorText.BadPhone)]
    [InlineData(1, "0912345678", false, ErrorText.TermsNotAccepted)]
    [InlineData(2, "0912345678", false, ErrorText.TermsNotAccepted)]
    [InlineData(2, "12345", false, ErrorText.TermsNotAccepted)]
    public void Numbers_are_checked_in_order_and_sent_in_international_form(int group, string number, bool tick, string? message)
    {
        var script = Script();
        Request(group, number, tick);
        if (message is null)
        {
            // The leading 0 gives way to the country prefix: 0912345678 becomes +886912345678.
            Assert.Equal("+886912345678", Assert.Single(script.Requests).Number);
            // The scripted request has not been answered yet, so the overlay is still up and its
            // text can be read.
            Assert.True(GameDataManager.StartProcess);
            Assert.Equal(group == 1 ? LoginManage.RegSendingText : LoginManage.LoginSendingText, GameDataManager.ProcessText);
            Assert.Empty(app.TakePopups());
        }
        else
        {
            // A refused number must stop before the provider is called and must not leave the
            // overlay on.
            Assert.Empty(script.Requests);
            Assert.False(GameDataManager.StartProcess);
            Assert.Equal(new[] { message }, app.TakePopups());
        }
    }

    [Fact]
    public void A_code_goes_to_the_outbox_and_signs_in_to_the_account_page()
    {
        Request(1, "0912345678");
        // HadSend turns true when the service reports the code as sent, which is also when the
        // overlay ends and the notice appears.
        Assert.True(app.RunUntil(() => Login.HadSend));
        Assert.Equal(new[] { ErrorText.CodeSent }, app.TakePopups());
        Assert.False(GameDataManager.StartProcess);
        var (number, code) = Assert.Single(app.SentCodes());
        Assert.Equal("+886912345678", number);

        Login.Reg_SmsInput.Text = code;
        Login.RegAccBtn.Click();
        // Read straight after the click, before further ticks let the sign-in finish and take the
        // overlay down.
        Assert.Equal(LoginManage.RegVerifyingText, GameDataManager.ProcessText);
        // Opened from the Personal button while signed out, the page goes on to the account page.
        Assert.True(app.RunUntil(() => app.Settings.User.Page.ActiveSelf));
        Assert.Equal(new[] { "UserPanel" }, app.ShownSettingsPages());
        Assert.True(GameDataManager.IsSignedIn);
        Assert.False(GameDataManager.StartProcess);
        Assert.Equal("+886912345678", app.Auth.CurrentUser!.PhoneNumber);
        // Same instance, not just an equal one: the session's user is the object the auth service
        // holds.
        Assert.Same(app.Auth.CurrentUser, GameDataManager.SignedInUser);
    }

    [Fact]
    public void The_send_button_counts_down_sixty_seconds_and_refuses_inside()
    {
        var script = Script();
        Request(1, "0912345678");
        // Raising CodeSent by hand starts the cooldown at a known moment, so the ticks below add
        // up exactly.
        script.Requests[0].CodeSent("id-1", new PhoneResendToken("id-1"));
        app.TakePopups();

        // Half a second leaves 59.5 of the 60, and the caption drops the fraction to show 59. The
        // SMS group's button keeps its plain caption.
        app.Tick(0.5f);
        Assert.Equal("發送驗證碼(59)", Login.Reg_SendSmsBtn.Caption!.Value);
        Assert.False(Login.Reg_SendSmsBtn.Interactable);
        Assert.Equal(LoginManage.SendCaption, Login.Log_SendSmsBtn.Caption!.Value);

        // Inside the cooldown the registration group refuses; the SMS sign-in group still asks.
        Login.SendRegSms();
        Assert.Equal(new[] { ErrorText.CoolingDown }, app.TakePopups());
        Login.Confirm_2_Click();
        Login.Log_PhoneInput.Text = "0987654321";
        Login.SendLoginSms();
        // One request from the registration group and one from the SMS group; the refused call in
        // between added none.
        Assert.Equal(2, script.Requests.Count);

        // A new showing keeps the cooldown going.
        Login.Page.SetActive(false);
        Login.Page.SetActive(true);
        // 59.5 less 59 leaves 0.5, shown as 0 with the cooldown still running. The next half
        // second ends it and brings back the caption and the button.
        app.Tick(59f);
        Assert.Equal("發送驗證碼(0)", Login.Reg_SendSmsBtn.Caption!.Value);
        app.Tick(0.5f);
        Assert.Equal(LoginManage.SendCaption, Login.Reg_SendSmsBtn.Caption!.Value);
        Assert.True(Login.Reg_SendSmsBtn.Interactable);
        Assert.True(Login.CanSendSms);
    }

    [Fact]
    public void The_sms_group_meets_the_services_limit_per_number()
    {
        Request(2, "0912345678");
        Assert.True(app.RunUntil(() => Login.HadSend));
        app.TakePopups();

        // The page's cooldown does not hold this group back, so the repeat reaches the service,
        // which refuses it for the same number. A different number goes through at once.
        Login.SendLoginSms();
        app.WaitForMessage();
        Assert.Equal(new[] { ErrorText.SendFailed }, app.TakePopups());

        Login.Log_PhoneInput.Text = "0987654321";
        Login.SendLoginSms();
        Assert.True(app.RunUntil(() => app.SentCodes().Length == 2));
        // Two entries in this order also show that the refused repeat sent no code.
        Assert.Equal(new[] { "+886912345678", "+886987654321" }, app.SentCodes().Select(c => c.Number));
    }

    [Fact]
    public void A_code_expires_with_its_auto_retrieval_time()
    {
        Request(1, "0912345678");
        Assert.True(app.RunUntil(() => Login.HadSend));
        app.TakePopups();
        // The right code is entered before it expires, so only the expiry can explain the refusal
        // below.
        Login.Reg_SmsInput.Text = app.SentCodes()[0].Code;

        // Moving the clock alone does not reach the page; the ticks that follow let the timeout
        // arrive and clear HadSend.
        app.Clock.Advance(TimeSpan.FromSeconds(120));
        Assert.True(app.RunUntil(() => !Login.HadSend));
        Login.ClickReg();
        Assert.Equal(new[] { ErrorText.CodeExpired }, app.TakePopups());
        Assert.Null(app.Auth.CurrentUser);
    }

    [Fact]
    public void An_earlier_codes_timeout_does_not_end_the_code_sent_after_it()
    {
        var script = Script();
        Request(1, "0912345678");
        // Both codes go out before either times out. The page then has to compare the id in a
        // timeout with that of its latest code: "first" is ignored, and "second" ends it.
        script.Requests[0].CodeSent("first", new PhoneResendToken("first"));
        Login.Confirm_2_Click();
        Login.Log_PhoneInput.Text = "0912345678";
        Login.SendLoginSms();
        script.Requests[1].CodeSent("second", new PhoneResendToken("second"));
        script.Requests[0].TimedOut("first");
        Assert.True(Login.HadSend);
        script.Requests[1].TimedOut("second");
        Assert.False(Login.HadSend);
    }

    [Fact]
    public void Code_sign_in_checks_the_code_and_a_refusal_keeps_the_page()
    {
        // No code was requested yet, and that is reported ahead of the empty code input. Once a
        // code is out, the same click reports the missing input instead.
        Login.SwitchShow(2);
        Login.ClickLoginSms();
        Assert.Equal(new[] { ErrorText.CodeExpired }, app.TakePopups());

        Request(2, "0912345678");
        Assert.True(app.RunUntil(() => Login.HadSend));
        app.TakePopups();
        Login.ClickLoginSms();
        Assert.Equal(new[] { ErrorText.NoCode }, app.TakePopups());

        var code = app.SentCodes()[0].Code;
        // The issued code could itself be 000000, so the wrong one is chosen to differ from it.
        var wrong = code == "000000" ? "111111" : "000000";
        Login.Log_SmsInput.Text = wrong;
        Login.LogSmsBtn.Click();
        app.WaitForMessage();
        Assert.Equal(new[] { "驗證碼錯誤。" }, app.TakePopups());
        // A refusal keeps the sent code usable and both inputs filled, and ends the overlay, so
        // the user can correct the code without asking for another. The next step relies on this.
        Assert.Equal((true, wrong, "0912345678", false), (Login.HadSend, Login.Log_SmsInput.Text, Login.Log_PhoneInput.Text, GameDataManager.StartProcess));
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());

        Login.Log_SmsInput.Text = code;
        Login.LogSmsBtn.Click();
        Assert.True(app.RunUntil(() => app.Settings.User.Page.ActiveSelf));
        Assert.NotNull(app.Auth.CurrentUser);
    }

    [Fact]
    public async Task A_number_the_service_verified_by_itself_signs_in_and_ends_the_overlay()
    {
        // The credential passed to Completed below must belong to an account the service knows, so
        // one is created and signed out first.
        await app.Auth.CreateUserWithEmailAndPasswordAsync("self@example.com", "correct horse battery");
        app.Auth.SignOut();
        // Lets the signed-out state settle, so the sign-in that follows is the only change under
        // way.
        app.WaitForRecords(null);
        var script = Script();
        Request(1, "0912345678");
        Assert.True(GameDataManager.StartProcess);

        // Completed arrives without a CodeSent before it, so the sign-in path itself has to end
        // the overlay that the request put up.
        script.Requests[0].Completed(EmailAuthProvider.GetCredential("self@example.com", "correct horse battery"));
        Assert.True(app.RunUntil(() => app.Settings.User.Page.ActiveSelf));
        Assert.False(GameDataManager.StartProcess);
        Assert.Equal("self@example.com", app.Auth.CurrentUser!.Email);
        Assert.NotNull(GameDataManager.Credential);
    }

    [Fact]
    public async Task E_mail_sign_in_needs_the_tick_and_both_inputs()
    {
        await app.Auth.CreateUserWithEmailAndPasswordAsync("mail@example.com", "correct horse battery");
        app.Auth.SignOut();
        Login.SwitchShow(3);
        // Only the address is filled in. Without the tick the terms message appears; with the tick
        // the missing password makes the click do nothing, without a popup.
        Login.Log_MailInput.Text = "mail@example.com";
        Login.LogMailBtn.Click();
        Assert.Equal(new[] { ErrorText.TermsNotAccepted }, app.TakePopups());

        Login.Confirm_3_Click();
        Login.LogMailBtn.Click();
        // Ticks give a sign-in started by mistake time to finish before its absence is checked.
        for (var i = 0; i < 20; i++) app.Tick();
        Assert.Empty(app.TakePopups());
        Assert.Null(app.Auth.CurrentUser);
        Assert.True(Login.Page.ActiveSelf);

        Login.Log_PasswordInput.Text = "correct horse battery";
        Login.LogMailBtn.Click();
        Assert.True(app.RunUntil(() => app.Settings.User.Page.ActiveSelf));
        Assert.Equal("mail@example.com", app.Auth.CurrentUser!.Email);
    }

    [Fact]
    public void A_new_showing_clears_the_ticks_the_inputs_and_the_group()
    {
        Login.SwitchShow(3);
        // Each click flips its tick and tint. The third goes on and off again, while the first and
        // second stay on for the new showing to clear.
        Login.Confirm_1_Click();
        Login.Confirm_3_Click();
        Assert.Equal((true, LoginManage.TickOn), (Login.Confirm_3, Login.Confirm_3_Btn.Tint));
        Login.Confirm_3_Click();
        Assert.Equal((false, LoginManage.TickOff), (Login.Confirm_3, Login.Confirm_3_Btn.Tint));
        Login.Confirm_2_Click();
        // Each input gets some text, because one that was empty beforehand would pass the later
        // check without being cleared.
        foreach (var input in new[] { Login.Reg_PhoneInput, Login.Reg_SmsInput, Login.Log_PhoneInput, Login.Log_SmsInput, Login.Log_MailInput, Login.Log_PasswordInput })
            input.Text = "x";
        Login.VerificationID = "id";

        Login.Page.SetActive(false);
        Login.Page.SetActive(true);
        Assert.Equal((false, false, false), (Login.Confirm_1, Login.Confirm_2, Login.Confirm_3));
        Assert.All(new[] { Login.Confirm_1_Btn, Login.Confirm_2_Btn, Login.Confirm_3_Btn }, b => Assert.Equal(LoginManage.TickOff, b.Tint));
        // The alpha is rounded to seven places before it is compared, so the check does not depend
        // on the last digits of a float.
        Assert.Equal((0f, 0f, 0f, 0.5882353f), (LoginManage.TickOff.R, LoginManage.TickOff.G, LoginManage.TickOff.B, (float)Math.Round(LoginManage.TickOff.A, 7)));
        Assert.Equal((0f, 1f, 0f), (LoginManage.TickOn.R, LoginManage.TickOn.G, LoginManage.TickOn.B));
        Assert.All(new[] { Login.Reg_PhoneInput, Login.Reg_SmsInput, Login.Log_PhoneInput, Login.Log_SmsInput, Login.Log_MailInput, Login.Log_PasswordInput },
            i => Assert.Equal("", i.Text));
        Assert.Equal("", Login.VerificationID);
        // With no group chosen the three groups are hidden and the hint takes their place.
        Assert.False(Login.Reg_PhoneGroup.ActiveSelf || Login.Log_SmsGroup.ActiveSelf || Login.Log_MailGroup.ActiveSelf);
        Assert.True(Login.GroupHintText.ActiveSelf);
    }

    [Fact]
    public void Privacy_and_terms_return_here_and_the_return_button_goes_back_to_the_opener()
    {
        Login.PrivacyBtn.Click();
        Assert.Equal(3, PrivacyManage.EnterType);
        Assert.Equal(new[] { "PrivacyPanel" }, app.ShownSettingsPages());
        app.Settings.Privacy.ReturnBtn!.Click();
        Login.UsageBtn.Click();
        Assert.Equal(new[] { "UsagePanel" }, app.ShownSettingsPages());
        app.Settings.Usage.ReturnBtn!.Click();
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());

        Login.SwitchShow(3);
        Login.RegistBtn.Click();
        Assert.Equal(new[] { "RegistPanel" }, app.ShownSettingsPages());
        // Each back press climbs one page: registration returns to sign-in, and the next press
        // returns sign-in to the account page, although nobody is signed in.
        app.Tick(back: true);
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());

        app.Tick(back: true);
        Assert.Equal(new[] { "UserPanel" }, app.ShownSettingsPages());
    }

    [Fact]
    public void Without_services_nothing_crashes()
    {
        // With both services null, each of the three ways in must end in a message or simply stay
        // on the page, without throwing.
        GameDataManager.Provider = null;
        GameDataManager.Auth = null;
        Request(1, "0912345678");
        Assert.Equal(new[] { ErrorText.SendFailed }, app.TakePopups());
        Assert.False(GameDataManager.StartProcess);
        // Set by hand because no code could be sent. With it false, ClickReg would stop at the
        // expired-code message and not get as far as the missing service.
        Login.HadSend = true;
        Login.Reg_SmsInput.Text = "123456";
        Login.ClickReg();
        Assert.Equal(new[] { "帳號服務暫時無法使用，請稍後再試。" }, app.TakePopups());
        Login.SwitchShow(3);
        Login.Confirm_3_Click();
        Login.Log_MailInput.Text = "a@example.com";
        Login.Log_PasswordInput.Text = "secret";
        Login.ClickLoginMail();
        app.Tick();
        Assert.True(Login.Page.ActiveSelf);
    }
}
