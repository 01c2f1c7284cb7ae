/*
 * Exercises account registration by e-mail, first the address pattern alone and then the
 * registration page inside a running account scene. The constructor walks from the menu through
 * the sign-in page to the registration page, so each scene test begins with that page showing. A
 * test then calls Fill, whose defaults pass the checks, overrides the one value it cares about,
 * presses the button and ticks the scene until something happens. Results are read from the
 * popups, the shown pages, the auth service and the document store. Page and session state are
 * static, so the scene has to be disposed after each test.
 */
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Account;

public sealed class EmailPatternTests
{
    /// <summary>
    /// The rows pin the length of an all-letter ending: two and four letters pass, one and five
    /// fail. Three digits or a bracketed numeric host pass as well, and letters outside ASCII are
    /// accepted on both sides of the @.
    /// </summary>
    [Theory]
    [InlineData("mei@example.tw", true)]
    [InlineData("mei@example.info", true)]
    [InlineData("mei.lin-2@mail.example.com", true)]
    [InlineData("mei@example.abcde", false)]
    [InlineData("mei@example.c", false)]
    [InlineData("mei@example.123", true)]
    [InlineData("mei@[192.168.0.1]", true)]
    [InlineData("小明@例子.tw", true)]
    [InlineData("mei_ü@exämple.de", true)]
    [InlineData("mei lin@example.com", false)]
    [InlineData("mei.example.com", false)]
    [InlineData("mei@", false)]
    [InlineData("", false)]
    public void Addresses_are_checked_by_the_registration_pattern(string address, bool valid) =>
        Assert.Equal(valid, EmailPattern.IsMatch(address));
}

/// <summary>
/// Test classes that share a collection name do not run in parallel, which these need because
/// GameDataManager, Time and Application hold static state.
/// </summary>
[Collection(StaticState.Name)]
public sealed class RegistrationTests : IDisposable
{
    private readonly AccountSceneFixture app = new();

    public RegistrationTests()
    {
        app.Start();
        app.Scene.Menu.SwitchScreen(3);
        app.Tick();
        // The registration button is reached through group 3, the e-mail group of the sign-in
        // page.
        app.Login.SwitchShow(3);
        app.Login.RegistBtn.Click();
        app.Tick();
    }

    public void Dispose() => app.Dispose();

    private RegistManage Regist => app.Settings.Regist;

    /// <summary>
    /// World is an option position with the prompt at 0, so 3 chooses 琉. The mixed-case address
    /// makes it visible where the code lower-cases it and where it keeps what was typed.
    /// </summary>
    private void Fill(string email = "Mei.Lin@Example.COM", string password = "secret-pw", string check = "secret-pw", string name = "小楓", int world = 3)
    {
        Regist.RegistEmailInput.Enter(email);
        Regist.RegistPassWordInput.Enter(password);
        Regist.RegistCheckInput.Enter(check);
        Regist.NickNameInput.Enter(name);
        Regist.ServerDropdown.Choose(world);
    }

    [Fact]
    public void The_world_selector_offers_a_prompt_and_the_six_worlds()
    {
        Assert.Equal(new[] { RegistManage.ServerPrompt, "艾", "普", "琉", "優", "愛", "殺" }, Regist.ServerDropdown.Options);
    }

    [Theory]
    [InlineData("name")]
    [InlineData("world")]
    [InlineData("edited")]
    [InlineData("email")]
    [InlineData("check")]
    public void A_missing_or_invalid_entry_leaves_register_without_effect(string fault)
    {
        // Each fault spoils one entry and leaves the others valid, so a passing row shows that
        // this one check is enough to block. The name 楓 fails with one character where 小楓 passes
        // with two.
        Fill(name: fault == "name" ? "楓" : "小楓", world: fault == "world" ? 0 : 3,
            email: fault == "email" ? "mei@example.abcde" : "mei@example.com", check: fault == "check" ? "other-pw" : "secret-pw");
        // The password edited after its confirmation was checked.
        if (fault == "edited") Regist.RegistPassWordInput.Enter("secret-pw2");
        app.Press(Regist.EmailRegistBtn);
        // Nothing signals that nothing happened, so the test gives a wrongly started registration
        // twenty ticks to show itself.
        for (var i = 0; i < 20; i++) app.Tick();
        Assert.Null(app.Auth.CurrentUser);
        Assert.Empty(app.TakePopups());
        Assert.True(Regist.Page.ActiveSelf);
    }

    [Fact]
    public void A_seven_character_password_is_said_and_creates_nothing()
    {
        // Both entries match, which leaves the length as the only thing wrong.
        Fill(password: "seven-7", check: "seven-7");
        app.Press(Regist.EmailRegistBtn);
        Assert.Equal(new[] { ErrorText.PasswordTooShort }, app.TakePopups());
        Assert.Null(app.Auth.CurrentUser);
    }

    [Fact]
    public async Task Registering_writes_the_account_document_and_hands_over_to_the_sign_in_page()
    {
        // One minute before midnight, so a stored time of day or a shift to the next day would
        // show in RegistDate.
        Time.LocalNow = () => new DateTime(2026, 12, 26, 23, 59, 0);
        Fill();
        app.Press(Regist.EmailRegistBtn);
        Assert.True(app.RunUntil(() => app.Login.Page.ActiveSelf));
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());

        // The document's id is the lower-cased address, while the Email field checked below keeps
        // the typed capitals.
        var document = await app.Documents.Inner.GetAsync("UserData", "mei.lin@example.com");
        Assert.True(document.Exists);
        var record = document.ConvertTo<UserTemplate>()!;
        Assert.Equal(("小楓", 1, 3, false, "Mei.Lin@Example.COM", 1, new DateTime(2026, 12, 26)),
            (record.UserName, record.Privilige, record.Server, record.EmailValid, record.Email, record.LoginMethod, record.RegistDate));
        // The records were read again once the document existed.
        app.WaitForRecords(app.Auth.CurrentUser);
        Assert.Equal(("小楓", 3), (GameDataManager.CurrentUserData.UserName, GameDataManager.CurrentUserData.Server));
    }

    [Fact]
    public async Task A_refused_registration_says_why_and_keeps_the_page()
    {
        // Creating the account also signs it in, so it is signed out again. The later attempt
        // differs only in capitals and must still count as the same address.
        await app.Auth.CreateUserWithEmailAndPasswordAsync("mei@example.com", "correct horse battery");
        app.Auth.SignOut();
        Fill(email: "MEI@example.com");
        app.Press(Regist.EmailRegistBtn);
        app.WaitForMessage();
        Assert.Equal(new[] { "此電子郵件已被其他帳號使用。" }, app.TakePopups());
        Assert.Equal((true, "MEI@example.com", "小楓"), (Regist.Page.ActiveSelf, Regist.RegistEmailInput.Text, Regist.NickNameInput.Text));
        Assert.True(Regist.EmailRegistBtn.Interactable);
    }

    [Fact]
    public void A_failed_account_document_write_is_said_and_keeps_the_page()
    {
        // Only document writes fail here; creating the user with the auth service still succeeds,
        // which is why a current user exists at the end.
        app.Documents.Failing.Add("Set");
        Fill();
        app.Press(Regist.EmailRegistBtn);
        app.WaitForMessage();
        Assert.Equal(new[] { ErrorText.AccountDocumentFailed }, app.TakePopups());
        // Comparing with the constant alone would accept any wording, so the text itself is pinned
        // too.
        Assert.Equal("發生未知的錯誤，請稍後再試。", ErrorText.AccountDocumentFailed);
        Assert.True(Regist.Page.ActiveSelf);
        Assert.NotNull(app.Auth.CurrentUser);
    }

    [Fact]
    public void A_new_showing_starts_blank_with_the_world_prompt()
    {
        Fill();
        var changes = 0;
        // The listener is added after Fill, so it counts only changes raised by the new showing.
        // Zero means the selector returns to its prompt without notifying.
        Regist.ServerDropdown.OnValueChanged.AddListener(_ => changes++);
        Regist.Page.SetActive(false);
        Regist.Page.SetActive(true);
        Assert.Equal((0, 0), (Regist.ServerDropdown.Value, changes));
        Assert.Equal((false, false, false, false, 0), (Regist.EmailValid, Regist.PasswordValid, Regist.NameValid, Regist.ServerValid, Regist.RServer));
        Assert.All(new[] { Regist.RegistEmailInput, Regist.RegistPassWordInput, Regist.RegistCheckInput, Regist.NickNameInput }, i => Assert.Equal("", i.Text));
        // The joined text is empty only if none of the four stored values holds a character.
        Assert.Equal("", Regist.REmail + Regist.RPassword + Regist.RPasswordCheck + Regist.RName);
    }

    [Fact]
    public void Return_back_key_privacy_and_terms()
    {
        Regist.PrivacyBtn.Click();
        // EnterType tells the privacy and terms pages where to return: 2 leads back to
        // registration, while the sign-in page sets 3.
        Assert.Equal(2, PrivacyManage.EnterType);
        app.Settings.Privacy.ReturnBtn!.Click();
        Regist.UsageBtn.Click();
        Assert.Equal(2, UsageManage.EnterType);
        app.Settings.Usage.ReturnBtn!.Click();
        Assert.Equal(new[] { "RegistPanel" }, app.ShownSettingsPages());

        // On this platform the back key leaves the page showing, and only the return button leads
        // out. On Android the same key press goes back.
        Application.Platform = RuntimePlatform.IPhonePlayer;
        app.Tick(back: true);
        Assert.Equal(new[] { "RegistPanel" }, app.ShownSettingsPages());
        Regist.RegistReturnBtn.Click();
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());

        Application.Platform = RuntimePlatform.Android;
        // A new showing of the sign-in page clears its group, so group 3 is chosen again.
        app.Login.SwitchShow(3);
        app.Login.RegistBtn.Click();
        app.Tick(back: true);
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());
    }
}
