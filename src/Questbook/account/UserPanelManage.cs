/*
 * Shows the signed-in account and lets the user sign in or out, bind an e-mail address and request
 * a verification mail. The constructor builds one panel with two sibling views, basic and bind,
 * and PanelInit wires the buttons to the handlers. RefreshPanel takes the account from the auth
 * service and decides which buttons show, so it has to run again after a change such as a
 * sign-out. SendVerifyMail starts a request whose success clears CanSendMail, and Update then runs
 * the cooldown until the flag is set again. BindMailTask checks the input, links the address and
 * ends in LogOutClick, which refreshes the page.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The account page: who is signed in, sign in and out, bind an e-mail address to an account
/// without one, and send the verification e-mail (with a 60-second cooldown that survives new
/// showings). The verification's completion comes on a worker thread and only sets flags and
/// the shared message and overlay fields; the button's caption follows in the per-frame work.
/// </summary>
public sealed class UserPanelManage : PanelManageBase
{
    /// <summary>
    /// The bare caption; AdvanceCooldown appends the remaining seconds to it and puts it back when
    /// the wait is over.
    /// </summary>
    public const string VerifyCaption = "發送驗證信";
    public const string VerifySendingText = "正在發送驗證信中";
    public const float Cooldown = 60f;

    /// <summary>The sign-in page, set by the layer.</summary>
    public Node? LoginPanel;

    public readonly Node BasicScrollView;
    public readonly Node BindScrollView;
    public readonly Button LoginBtn;
    public readonly Button LogoutBtn;
    public readonly Button BindMailBtn;
    public readonly Button VerifyMailBtn;
    public readonly Node DeleteGroup;
    public readonly Button DeleteAccBtn;
    public readonly Text NameText;
    public readonly Text PhoneText;
    public readonly Text MailTitleText;
    public readonly Text MailText;
    public readonly Text BindPhoneText;
    public readonly InputField BindMailInput;
    public readonly InputField PassInput;
    public readonly InputField ConfirmPassInput;
    public readonly Button ConfirmBtn;
    public readonly Button SendBindBtn;

    public bool ConfirmStates;
    /// <summary>
    /// False while the cooldown runs. Volatile because the send's continuation clears it on a pool
    /// thread while Update reads it each frame.
    /// </summary>
    public volatile bool CanSendMail = true;
    /// <summary>
    /// Seconds of the running cooldown so far, advanced only while CanSendMail is false.
    /// RefreshPanel must leave both alone, or reopening the page would cut the wait short.
    /// </summary>
    public float Timer;

    // Where the return button leads: the basic view from the bind view, else out of the page.
    private bool returnToBasic;

    /// <summary>
    /// Builds the node tree only; listeners are attached in PanelInit, and account values are
    /// filled in by RefreshPanel.
    /// </summary>
    public UserPanelManage()
    {
        UserPanel = new Panel("UserPanel");
        TitleText = PageLayout.AddTitle(UserPanel, "帳號");

        BasicScrollView = UserPanel.Add(new Node("BasicScrollView"));
        AccountTitleText = BasicScrollView.Add(new Text("AccountTitleText", "帳號資料", 36, "Font36"));
        NameLabel = BasicScrollView.Add(new Text("NameLabel", "暱稱", 32, "Font32"));
        NameText = BasicScrollView.Add(new Text("NameText", "", 32, "Font32") { RichText = false });
        PhoneLabel = BasicScrollView.Add(new Text("PhoneLabel", "手機", 32, "Font32"));
        PhoneText = BasicScrollView.Add(new Text("PhoneText", "", 32, "Font32"));
        MailTitleText = BasicScrollView.Add(new Text("MailTitleText", "信箱:", 32, "Font32"));
        MailText = BasicScrollView.Add(new Text("MailText", "", 32, "Font32") { RichText = false });
        BindMailBtn = PageLayout.AddButton(BasicScrollView, "BindMailBtn", "綁定信箱");
        VerifyMailBtn = PageLayout.AddButton(BasicScrollView, "VerifyMailBtn", VerifyCaption);
        LoginBtn = PageLayout.AddButton(BasicScrollView, "LoginBtn", "登入");
        LogoutBtn = PageLayout.AddButton(BasicScrollView, "LogoutBtn", "登出");
        DeleteGroup = BasicScrollView.Add(new Node("DeleteGroup"));
        DeleteNoteText = DeleteGroup.Add(new Text("DeleteNoteText", "目前不提供刪除帳號的功能。", 28, "Font28"));
        DeleteAccBtn = PageLayout.AddButton(DeleteGroup, "DeleteAccBtn", "刪除帳號");
        // No account deletion is offered.
        DeleteAccBtn.Interactable = false;

        BindScrollView = UserPanel.Add(new Node("BindScrollView"));
        BindTitleText = BindScrollView.Add(new Text("BindTitleText", "綁定信箱", 36, "Font36"));
        BindPhoneText = BindScrollView.Add(new Text("BindPhoneText", "", 32, "Font32"));
        BindMailLabel = BindScrollView.Add(new Text("BindMailLabel", "電子信箱", 32, "Font32"));
        BindMailInput = BindScrollView.Add(new InputField("BindMailInput", "name@example.com") { ContentType = InputContentType.Email });
        PassLabel = BindScrollView.Add(new Text("PassLabel", "密碼", 32, "Font32"));
        PassInput = BindScrollView.Add(new InputField("PassInput", "至少 8 個字元") { ContentType = InputContentType.Password });
        ConfirmPassLabel = BindScrollView.Add(new Text("ConfirmPassLabel", "確認密碼", 32, "Font32"));
        ConfirmPassInput = BindScrollView.Add(new InputField("ConfirmPassInput", "再輸入一次密碼") { ContentType = InputContentType.Password });
        // The tick starts in its off look to match ConfirmStates, which starts false; later
        // changes to the look go through LoginManage.ShowTick.
        ConfirmBtn = BindScrollView.Add(new Button("ConfirmBtn") { Tint = LoginManage.TickOff });
        ConfirmBtn.Add(new Text("ConfirmMark", "", 32, "Font32"));
        ConfirmText = BindScrollView.Add(new Text("ConfirmText", "我了解綁定後需要重新登入", 28, "Font28"));
        SendBindBtn = PageLayout.AddButton(BindScrollView, "SendBindBtn", "綁定");
        // The bind view starts hidden, so the two views don't show together before the first
        // refresh.
        BindScrollView.SetActive(false);

        ReturnBtn = PageLayout.AddReturnButton(UserPanel);
        CurrentPanel = UserPanel;
        UserPanel.AddBehaviour(this);
    }

    public Panel UserPanel { get; }

    public Panel Page => UserPanel;

    public Text TitleText { get; }

    public Text AccountTitleText { get; }

    public Text NameLabel { get; }

    public Text PhoneLabel { get; }

    public Text DeleteNoteText { get; }

    public Text BindTitleText { get; }

    public Text BindMailLabel { get; }

    public Text PassLabel { get; }

    public Text ConfirmPassLabel { get; }

    public Text ConfirmText { get; }

    public override void PanelInit()
    {
        // The flag is read at click time, so this one listener serves both views.
        ReturnBtn!.OnClick.AddListener(() =>
        {
            if (returnToBasic) ShowBasicPage();
            else ReturnPhysical(1);
        });
        LoginBtn.OnClick.AddListener(() => SwitchScreen(1));
        LogoutBtn.OnClick.AddListener(LogOutClick);
        BindMailBtn.OnClick.AddListener(ShowBindPage);
        VerifyMailBtn.OnClick.AddListener(SendVerifyMail);
        ConfirmBtn.OnClick.AddListener(ClickConfirm);
        // The click handler can't await, so the task is discarded; BindMailTask itself turns the
        // expected failures into messages.
        SendBindBtn.OnClick.AddListener(() => _ = BindMailClick());
        CanSendMail = true;
        Timer = 0f;
    }

    /// <summary>Each showing: the basic view, and the account as the service reports it.</summary>
    public override void RefreshPanel()
    {
        // Reset together with the views below, so that the return button leaves the page even if
        // the bind view was open at the last showing.
        returnToBasic = false;
        BasicScrollView.SetActive(true);
        BindScrollView.SetActive(false);
        // Null both when there is no auth service and when nobody is signed in; either way the
        // signed-out layout is shown.
        var user = GameDataManager.Auth?.CurrentUser;
        if (user is not null)
        {
            // Brought in line with the service on each showing; Update and LogOutClick rely on
            // this flag.
            GameDataManager.IsSignedIn = true;
            LoginBtn.SetActive(false);
            LogoutBtn.SetActive(true);
            DeleteGroup.SetActive(true);
            PhoneText.Value = user.PhoneNumber;
            NameText.Value = GameDataManager.CurrentUserData.UserName ?? "";
            // The address decides which mail button shows: none bound offers binding, unverified
            // offers the verification mail, and verified offers neither.
            if (user.Email.Length == 0)
            {
                MailTitleText.Value = "信箱:(尚未綁定)";
                MailText.Value = "無";
                BindMailBtn.SetActive(true);
                VerifyMailBtn.SetActive(false);
            }
            else if (user.IsEmailVerified)
            {
                MailTitleText.Value = "信箱:(已驗證)";
                MailText.Value = user.Email;
                BindMailBtn.SetActive(false);
                VerifyMailBtn.SetActive(false);
            }
            else
            {
                MailTitleText.Value = "信箱:(未驗證)";
                MailText.Value = user.Email;
                BindMailBtn.SetActive(false);
                VerifyMailBtn.SetActive(true);
            }
            // Consent doesn't carry over to the next showing; the flag and the drawn tick have to
            // be reset together.
            ConfirmStates = false;
            BindPhoneText.Value = "已綁定的手機 " + user.PhoneNumber;
            LoginManage.ShowTick(ConfirmBtn, false);
        }
        else
        {
            GameDataManager.IsSignedIn = false;
            LoginBtn.SetActive(true);
            LogoutBtn.SetActive(false);
            BindMailBtn.SetActive(false);
            VerifyMailBtn.SetActive(false);
            DeleteGroup.SetActive(false);
            // Cleared so that the previous account's name, phone and address don't stay on screen
            // after a sign-out.
            NameText.Value = "";
            PhoneText.Value = "";
            MailText.Value = "";
            MailTitleText.Value = "信箱:";
        }
    }

    protected override void Update()
    {
        ReturnLastPage(1);
        AdvanceCooldown();
        PanelResizeByAds();
        // The account record may arrive after the page was shown (right after a sign-in).
        if (GameDataManager.IsSignedIn && GameDataManager.Auth?.CurrentUser is not null)
            NameText.Value = GameDataManager.CurrentUserData.UserName ?? "";
    }

    /// <summary>
    /// Runs once per frame from Update. It is the place where the button is changed for the
    /// cooldown, because the send's continuation is off the frame thread.
    /// </summary>
    private void AdvanceCooldown()
    {
        if (CanSendMail) return;
        Timer += Time.DeltaTime;
        if (Timer >= Cooldown)
        {
            CanSendMail = true;
            // Back to zero here because the next successful send only clears the flag and expects
            // the count to start from nothing.
            Timer = 0f;
            VerifyMailBtn.Caption!.Value = VerifyCaption;
            VerifyMailBtn.Interactable = true;
            return;
        }
        // The cast drops the fraction: at 0.5 seconds 59.5 shows as 59, and in the last second the
        // caption shows 0.
        VerifyMailBtn.Caption!.Value = VerifyCaption + "(" + (int)(Cooldown - Timer) + ")";
        VerifyMailBtn.Interactable = false;
    }

    /// <summary>1 the sign-in page (returning here), 2 the bind view, 3 the basic view.</summary>
    public override void SwitchScreen(int Type)
    {
        // Only swaps what is visible and leaves returnToBasic alone; any other number does
        // nothing.
        switch (Type)
        {
            case 1:
                if (LoginPanel is null) return;
                // Tells the sign-in page where to return, before it is activated.
                if (LoginPanel.GetBehaviour<LoginManage>() is { } login) login.LastPanel = UserPanel;
                UserPanel.SetActive(false);
                LoginPanel.SetActive(true);
                break;
            case 2:
                BasicScrollView.SetActive(false);
                BindScrollView.SetActive(true);
                break;
            case 3:
                BasicScrollView.SetActive(true);
                BindScrollView.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Use this rather than SwitchScreen(2) alone: without the flag the return button would leave
    /// the page instead of going back to the basic view.
    /// </summary>
    public void ShowBindPage()
    {
        returnToBasic = true;
        SwitchScreen(2);
    }

    public void ShowBasicPage()
    {
        returnToBasic = false;
        SwitchScreen(3);
    }

    public void SendVerifyMail()
    {
        // Raises the waiting overlay before the request; each way out of this method and its
        // continuation must lower StartProcess again, or the overlay would stay up.
        GameDataManager.ProcessText = VerifySendingText;
        GameDataManager.StartProcess = true;
        if (GameDataManager.Auth is not { } auth)
        {
            GameDataManager.StartProcess = false;
            return;
        }
        // The default scheduler runs the continuation on the thread pool, so it must not touch the
        // page's nodes.
        auth.SendEmailVerificationAsync().ContinueWith(task =>
        {
            if (task.IsCompletedSuccessfully)
            {
                // Only a successful send starts the cooldown; after a failure the button stays
                // usable for another try.
                CanSendMail = false;
                GameDataManager.StartProcess = false;
                GameDataManager.QueueMessage(ErrorKey.VerificationSent, ErrorText.VerificationSent, showNow: true);
            }
            else
            {
                GameDataManager.StartProcess = false;
            }
        }, TaskScheduler.Default);
    }

    public void ClickConfirm()
    {
        ConfirmStates = !ConfirmStates;
        LoginManage.ShowTick(ConfirmBtn, ConfirmStates);
    }

    public async Task BindMailClick() => await BindMailTask();

    /// <summary>Address, length, confirmation, in that order; then the link, and a fresh sign-in.</summary>
    public async Task BindMailTask()
    {
        if (!EmailPattern.IsMatch(BindMailInput.Text))
        {
            GameDataManager.QueueMessage(ErrorKey.BadEmail, ErrorText.BadEmail, showNow: true);
            return;
        }
        // Exactly 8 characters pass, 7 do not.
        if (PassInput.Text.Length < 8)
        {
            GameDataManager.QueueMessage(ErrorKey.PasswordTooShort, ErrorText.PasswordTooShort, showNow: true);
            return;
        }
        if (!string.Equals(PassInput.Text, ConfirmPassInput.Text, StringComparison.Ordinal))
        {
            GameDataManager.QueueMessage(ErrorKey.PasswordsDiffer, ErrorText.PasswordsDiffer, showNow: true);
            return;
        }
        // The service's default handle, taken again (only where the services came up at all).
        if (GameDataManager.Auth is null)
        {
            GameDataManager.QueueMessage(ErrorKey.AccountRequestRejected, AuthMessages.Fail(AuthError.Unavailable).Message, showNow: true);
            return;
        }
        // Stored as well as kept locally, so that LogOutClick at the end signs out through the
        // same handle that did the linking.
        var auth = GameDataManager.Auth = PlatformServices.Auth;
        AuthUser? linked;
        try
        {
            // Adds the e-mail credential to an auth account rather than going through a sign-in;
            // the page stays on the bind view while this is awaited.
            linked = await auth.LinkWithCredentialAsync(EmailAuthProvider.GetCredential(BindMailInput.Text, PassInput.Text));
        }
        catch (Exception e) when (e is AuthException or InvalidOperationException)
        {
            // Only auth and invalid-operation failures become a message; the view and the typed
            // input stay as they are for another try.
            GameDataManager.QueueMessage(ErrorKey.AccountRequestRejected, LoginManage.FailureText(e), showNow: true);
            return;
        }
        // No linked user means no success message and no sign-out.
        if (linked is null) return;
        ShowBasicPage();
        GameDataManager.QueueMessage(ErrorKey.EmailLinked, ErrorText.EmailLinked, showNow: true);
        // Signing in again matters for the records too: UserRecords.DocumentId gives the user id
        // while the account has no address, and the address once it has one.
        LogOutClick();
    }

    public void LogOutClick()
    {
        // Nothing to do when the last refresh found nobody signed in.
        if (!GameDataManager.IsSignedIn) return;
        GameDataManager.Auth?.SignOut();
        // Must follow SignOut, because it reads CurrentUser again to choose the layout.
        RefreshPanel();
    }
}
