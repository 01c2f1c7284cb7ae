/*
 * Walks through the personal area as a user would: from the menu to the account card, the
 * character cards and the pages behind them, and back. Each test clicks widgets and calls
 * app.Tick, then looks at which canvas and panel are active. Documents written to
 * app.Documents.Inner before signing in act as an existing account, while HoldReads and Failing on
 * app.Documents delay or break the loading. The settings canvas takes part as well, because
 * sign-in and account pages live there.
 */
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Account;

[Collection(StaticState.Name)]
public sealed class PersonalAreaTests : IDisposable
{
    private readonly AccountSceneFixture app = new();

    public PersonalAreaTests() => app.Start();

    public void Dispose() => app.Dispose();

    private PersonalBasicManage Basic => app.Personal.Basic;

    private MainBasicManage Menu => app.Scene.Menu;

    /// <summary>
    /// The same page has two entrances, and both must lead to the same state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Personal_buttons_open_the_personal_page_when_signed_in(bool functionButton)
    {
        await app.SignUp("p@example.com");
        // The function button sits on the Social tab.
        if (functionButton) Menu.SocialBtn.Click();
        (functionButton ? Menu.Func_PersonBtn : Menu.PersonalBtn).Click();
        app.Tick();
        Assert.Equal((false, true, false), (app.Scene.MainCanvas.ActiveSelf, app.Scene.PersonalCanvas.ActiveSelf, app.Scene.SettingCanvas.ActiveSelf));
        Assert.Equal(new[] { "PersonalBasicPanel" }, app.Scene.PersonalCanvas.Children.Where(p => p.ActiveSelf).Select(p => p.Name));

        // Return button and back key go back to the menu at layer level.
        Basic.ReturnBtn!.Click();
        Assert.Equal((true, false), (app.Scene.MainCanvas.ActiveSelf, app.Scene.PersonalCanvas.ActiveSelf));
        // Opens the page again, since the return button has just closed it and the back key needs
        // its own run.
        Menu.SwitchScreen(3);
        app.Tick(back: true);
        Assert.Equal((true, false), (app.Scene.MainCanvas.ActiveSelf, app.Scene.PersonalCanvas.ActiveSelf));
    }

    [Fact]
    public void Signed_out_the_personal_button_shows_the_sign_in_page_which_goes_on_to_the_account_page()
    {
        Menu.PersonalBtn.Click();
        app.Tick();
        Assert.Equal((false, false, true), (app.Scene.MainCanvas.ActiveSelf, app.Scene.PersonalCanvas.ActiveSelf, app.Scene.SettingCanvas.ActiveSelf));
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());
        // Leaving the sign-in page leads to the account page and not to the menu, so a second
        // return is needed to reach the basic settings page.
        app.Login.ReturnBtn!.Click();
        Assert.Equal(new[] { "UserPanel" }, app.ShownSettingsPages());
        app.Settings.User.ReturnBtn!.Click();
        Assert.Equal(new[] { "SettingBasicPanel" }, app.ShownSettingsPages());
    }

    [Fact]
    public async Task The_account_card_follows_the_record_as_it_loads()
    {
        await app.Documents.Inner.SetAsync("UserData", "card@example.com", new UserTemplate { UserName = "<b>小楓</b>", Server = 3 });
        // Reads are held before the account is created, so the card can be seen while its record
        // is still on the way. The address comes from the account itself and is there already.
        app.Documents.HoldReads();
        var user = await app.Auth.CreateUserWithEmailAndPasswordAsync("card@example.com", "correct horse battery");
        Menu.SwitchScreen(3);
        app.Tick();
        Assert.Equal(("暱稱: 未設定", "伺服器: 未設定", "信箱: card@example.com"), (Basic.NameText.Value, Basic.ServerText.Value, Basic.ContactText.Value));

        app.Documents.Release();
        app.WaitForRecords(user);
        app.Tick();
        // Server number 3 is shown as its name. The markup in the user name must appear literally,
        // which is why rich text has to be off for this widget.
        Assert.Equal(("暱稱: <b>小楓</b>", "伺服器: 琉"), (Basic.NameText.Value, Basic.ServerText.Value));
        Assert.False(Basic.NameText.RichText);
        Assert.True(Basic.AccountGroup.ActiveSelf);
        Assert.False(Basic.SignedOutGroup.ActiveSelf);
    }

    [Fact]
    public async Task A_phone_account_shows_its_number_and_a_sign_out_elsewhere_turns_the_card_into_a_note()
    {
        await app.PhoneSignIn();
        Menu.SwitchScreen(3);
        app.Tick();
        Assert.Equal("手機: +886912345678", Basic.ContactText.Value);

        // The sign-out goes straight to the auth service, so the open page has to notice it on its
        // next tick.
        app.Auth.SignOut();
        app.Tick();
        Assert.False(Basic.AccountGroup.ActiveSelf);
        Assert.True(Basic.SignedOutGroup.ActiveSelf);
        Assert.Equal(PersonalBasicManage.SignedOutNote, Basic.SignedOutText.Value);

        Basic.SignInBtn.Click();
        Assert.False(app.Scene.PersonalCanvas.ActiveSelf);
        Assert.Equal(new[] { "LoginPanel" }, app.ShownSettingsPages());
        // LastPanel is where the sign-in page returns to; here it must be the account page, as
        // when the sign-in starts from the menu.
        Assert.Same(app.Settings.User.Page, app.Login.LastPanel);
    }

    [Fact]
    public async Task The_account_button_opens_the_account_page_as_the_settings_menu_does()
    {
        await app.SignUp("acc@example.com");
        Menu.SwitchScreen(3);
        app.Tick();
        Basic.AccountBtn.Click();
        Assert.Equal((false, true), (app.Scene.PersonalCanvas.ActiveSelf, app.Scene.SettingCanvas.ActiveSelf));
        Assert.Equal(new[] { "UserPanel" }, app.ShownSettingsPages());
        // The back key ends on the basic settings page, although the account page was opened from
        // the personal area.
        app.Tick(back: true);
        Assert.Equal(new[] { "SettingBasicPanel" }, app.ShownSettingsPages());
    }

    [Fact]
    public async Task Each_character_gets_a_card_that_opens_its_detail_page()
    {
        var sheet = new CharTemplate();
        // Two levels, so the card has to pick the last one, 250, and not the first.
        sheet.JobDetails.Add(new JobDetails { NickName = "甲", JobNameString = "英雄", Level = { 200, 250 }, EXP = { 1 }, PlayHour = { 1 } });
        sheet.JobDetails.Add(new JobDetails { NickName = "<i>乙</i>", JobNameString = "墨玄", Level = { 180 }, EXP = { 1 }, PlayHour = { 1 } });
        await app.Documents.Inner.SetAsync("UserData", "cards@example.com", new UserTemplate { Server = 2 });
        // The sheet's collection is named after the server in the user record, 2 here.
        await app.Documents.Inner.SetAsync("2", "cards@example.com", sheet);
        await app.SignUp("cards@example.com");
        Menu.SwitchScreen(3);
        app.Tick();

        // The cast throws if the list holds anything but buttons, so it also checks that each
        // child is a card.
        var cards = Basic.CharacterList.Children.Cast<Button>().ToArray();
        Assert.Equal(["甲 職業: 英雄 等級: 250", "<i>乙</i> 職業: 墨玄 等級: 180"],
            cards.Select(c => string.Join(" ", c.Find<Text>().Select(t => t.Value))));
        Assert.False(cards[1].GetChild<Text>(0).RichText);
        Assert.False(Basic.SheetNoteText.ActiveSelf);
        Assert.True(cards[0].SizeDelta.Y >= 100);

        cards[1].Click();
        // The clicked card's position is handed to the detail page as a static index.
        Assert.Equal(1, ModifyCharacterManage.CharacterIndex);
        Assert.Equal(["ModfiyCharacterPanel"], app.Scene.PersonalCanvas.Children.Where(p => p.ActiveSelf).Select(p => p.Name));
        app.Tick(back: true);
        Assert.True(Basic.Page.ActiveSelf);
        Basic.AddCharacterBtn.Click();
        Assert.True(app.Personal.AddCharacter.Page.ActiveSelf);
    }

    [Fact]
    public async Task Cards_and_the_add_button_wait_for_the_sheet_and_a_failed_read_is_said_and_tried_again()
    {
        app.Documents.HoldReads();
        var user = await app.Auth.CreateUserWithEmailAndPasswordAsync("wait@example.com", "correct horse battery");
        Menu.SwitchScreen(3);
        app.Tick();
        Assert.Equal((PersonalBasicManage.LoadingNote, false), (Basic.SheetNoteText.Value, Basic.AddCharacterBtn.Interactable));
        // A button that is not interactable ignores the click, so the basic page stays. This keeps
        // a character from being added before the sheet is known.
        Basic.AddCharacterBtn.Click();
        Assert.True(Basic.Page.ActiveSelf);
        app.Documents.Release();
        app.WaitForRecords(user);
        app.Tick();
        // The account has no stored sheet, which counts as a loaded, empty one: the note changes
        // and adding is allowed.
        Assert.Equal((PersonalBasicManage.EmptyNote, true), (Basic.SheetNoteText.Value, Basic.AddCharacterBtn.Interactable));

        // Every sheet read fails from here on. Signing out and in again makes the records load
        // anew and run into the failure.
        app.Documents.Failing.Add("Get");
        await app.Auth.SignInWithEmailAndPasswordAsync("wait@example.com", "correct horse battery");
        app.Auth.SignOut();
        var again = await app.Auth.SignInWithEmailAndPasswordAsync("wait@example.com", "correct horse battery");
        app.WaitForRecords(again);
        app.Tick();
        // A failed read must not look like an empty sheet, so it has its own note and adding stays
        // disabled.
        Assert.Equal((PersonalBasicManage.FailedNote, false), (Basic.SheetNoteText.Value, Basic.AddCharacterBtn.Interactable));

        app.Documents.Failing.Clear();
        // Leaving the page and opening it again starts another read, with no new sign-in.
        Basic.ReturnBtn!.Click();
        Menu.SwitchScreen(3);
        Assert.True(app.RunUntil(() => CharacterSheet.State == SheetState.Loaded));
        app.Tick();
        Assert.True(Basic.AddCharacterBtn.Interactable);
    }
}
