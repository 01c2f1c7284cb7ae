/*
 * Signs a user in by phone code or by e-mail, from three groups of controls of which SwitchShow
 * shows at most one. On the phone path RequestCode asks the provider for a code, the provider's
 * callback stores the id and raises HadSend, CodeSignIn joins that id with the typed digits to a
 * credential, and SignIn hands it to the auth service. On the e-mail path LoginMailTask calls the
 * service directly. Both paths report success by raising LoginSwitch, which Update consumes to
 * leave the page, and report refusals through GameDataManager's shared message fields.
 */
using System.Text.RegularExpressions;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The sign-in page: phone registration and SMS sign-in by a code sent to a Taiwanese mobile
/// number, and e-mail sign-in. The phone provider's notifications and the sign-in's completion
/// come on worker threads: they only set the page's flags and the shared message and overlay
/// fields; leaving the page and the send button's countdown happen in the per-frame work.
/// </summary>
public sealed partial class LoginManage : PanelManageBase
{
    /// <summary>
    /// Also the stem of the countdown caption, for example "發送驗證碼(47)" while 47 whole seconds
    /// remain.
    /// </summary>
    public const string SendCaption = "發送驗證碼";
    public const string RegSendingText = "正在發送驗證碼中";
    public const string LoginSendingText = "正在發送登入驗證碼中";
    public const string RegVerifyingText = "註冊驗證中";
    public const string LoginVerifyingText = "登入驗證中";

    /// <summary>Seconds before another code may be asked for from the registration group.</summary>
    public const float Cooldown = 60f;

    /// <summary>The colours of a consent tick's picture: cleared and set (alpha 150/255).</summary>
    public static readonly UiColor TickOff = new(0f, 0f, 0f, 150f / 255f);
    public static readonly UiColor TickOn = new(0f, 1f, 0f, 150f / 255f);

    /// <summary>
    /// Ten ASCII digits beginning with 09, such as 0912345678. The class is [0-9] because \d in
    /// .NET also takes digits of other scripts.
    /// </summary>
    [GeneratedRegex("^09[0-9]{8}$")]
    private static partial Regex MobilePattern();

    // Target pages, set by the layer.
    public Node? PrivacyPanel;
    public Node? UsagePanel;
    public Node? RegistPanel;

    public readonly Node Reg_PhoneGroup;
    public readonly Node Log_SmsGroup;
    public readonly Node Log_MailGroup;
    public readonly Button SelectPhoneRegBtn;
    public readonly Button SelectSmsLogBtn;
    public readonly Button SelectMailLogBtn;
    public readonly InputField Reg_PhoneInput;
    public readonly InputField Reg_SmsInput;
    public readonly Button Confirm_1_Btn;
    public readonly Button Reg_SendSmsBtn;
    public readonly Button RegAccBtn;
    public readonly InputField Log_PhoneInput;
    public readonly InputField Log_SmsInput;
    public readonly Button Confirm_2_Btn;
    public readonly Button Log_SendSmsBtn;
    public readonly Button LogSmsBtn;
    public readonly InputField Log_MailInput;
    public readonly InputField Log_PasswordInput;
    public readonly Button Confirm_3_Btn;
    public readonly Button LogMailBtn;
    public readonly Button PrivacyBtn;
    public readonly Button UsageBtn;

    /// <summary>
    /// One consent flag per group: 1 registration, 2 SMS sign-in, 3 e-mail. They are independent,
    /// so a tick in one group does not count in another.
    /// </summary>
    public bool Confirm_1;
    public bool Confirm_2;
    public bool Confirm_3;
    /// <summary>
    /// False while the cooldown runs. It blocks only the registration group's send button, yet a
    /// code sent from the SMS sign-in group clears it as well, since both go through RequestCode.
    /// Volatile because the provider's callback writes it and the frame reads it.
    /// </summary>
    public volatile bool CanSendSms = true;
    /// <summary>
    /// True from the moment a code is sent until that code times out; CodeSignIn refuses to go on
    /// without it.
    /// </summary>
    public volatile bool HadSend;
    /// <summary>
    /// Seconds of cooldown already passed, not seconds left. It advances only while CanSendSms is
    /// false and is back at 0 when the cooldown ends.
    /// </summary>
    public float Timer;
    public volatile string VerificationID = "";
    /// <summary>
    /// Raised when a sign-in succeeds, possibly on a worker thread, and lowered by Update, which is
    /// the one place that then leaves the page.
    /// </summary>
    public volatile bool LoginSwitch;

    // The id of the code sent last: only its own timeout ends it, not that of an earlier code.
    private volatile string lastSentId = "";

    /// <summary>
    /// Builds the control tree only; the buttons do nothing until PanelInit attaches their
    /// handlers.
    /// </summary>
    public LoginManage()
    {
        LoginPanel = new Panel("LoginPanel");
        TitleText = PageLayout.AddTitle(LoginPanel, "登入");
        var tabs = LoginPanel.Add(new Node("GroupTabs"));
        SelectPhoneRegBtn = PageLayout.AddButton(tabs, "SelectPhoneRegBtn", "手機註冊");
        SelectSmsLogBtn = PageLayout.AddButton(tabs, "SelectSmsLogBtn", "簡訊登入");
        SelectMailLogBtn = PageLayout.AddButton(tabs, "SelectMailLogBtn", "信箱登入");
        GroupHintText = LoginPanel.Add(new Text("GroupHintText", "請選擇登入方式：第一次使用手機請選「手機註冊」。", 28, "Font28"));

        Reg_PhoneGroup = LoginPanel.Add(new Node("Reg_PhoneGroup"));
        Reg_PhoneLabel = Label(Reg_PhoneGroup, "Reg_PhoneLabel", "手機號碼");
        Reg_PhoneInput = Reg_PhoneGroup.Add(PhoneInput("Reg_PhoneInput"));
        Reg_SendSmsBtn = PageLayout.AddButton(Reg_PhoneGroup, "Reg_SendSmsBtn", SendCaption);
        Reg_SmsLabel = Label(Reg_PhoneGroup, "Reg_SmsLabel", "驗證碼");
        Reg_SmsInput = Reg_PhoneGroup.Add(CodeInput("Reg_SmsInput"));
        Confirm_1_Btn = Tick(Reg_PhoneGroup, "Confirm_1_Btn");
        Confirm_1_Text = ConsentLine(Reg_PhoneGroup, "Confirm_1_Text");
        RegAccBtn = PageLayout.AddButton(Reg_PhoneGroup, "RegAccBtn", "註冊並登入");

        Log_SmsGroup = LoginPanel.Add(new Node("Log_SmsGroup"));
        Log_PhoneLabel = Label(Log_SmsGroup, "Log_PhoneLabel", "手機號碼");
        Log_PhoneInput = Log_SmsGroup.Add(PhoneInput("Log_PhoneInput"));
        Log_SendSmsBtn = PageLayout.AddButton(Log_SmsGroup, "Log_SendSmsBtn", SendCaption);
        Log_SmsLabel = Label(Log_SmsGroup, "Log_SmsLabel", "驗證碼");
        Log_SmsInput = Log_SmsGroup.Add(CodeInput("Log_SmsInput"));
        Confirm_2_Btn = Tick(Log_SmsGroup, "Confirm_2_Btn");
        Confirm_2_Text = ConsentLine(Log_SmsGroup, "Confirm_2_Text");
        LogSmsBtn = PageLayout.AddButton(Log_SmsGroup, "LogSmsBtn", "登入");

        Log_MailGroup = LoginPanel.Add(new Node("Log_MailGroup"));
        Log_MailLabel = Label(Log_MailGroup, "Log_MailLabel", "電子信箱");
        Log_MailInput = Log_MailGroup.Add(new InputField("Log_MailInput", "name@example.com") { ContentType = InputContentType.Email });
        Log_PasswordLabel = Label(Log_MailGroup, "Log_PasswordLabel", "密碼");
        Log_PasswordInput = Log_MailGroup.Add(new InputField("Log_PasswordInput", "請輸入密碼") { ContentType = InputContentType.Password });
        Confirm_3_Btn = Tick(Log_MailGroup, "Confirm_3_Btn");
        Confirm_3_Text = ConsentLine(Log_MailGroup, "Confirm_3_Text");
        LogMailBtn = PageLayout.AddButton(Log_MailGroup, "LogMailBtn", "登入");
        RegistHintText = Log_MailGroup.Add(new Text("RegistHintText", "還沒有信箱帳號？", 28, "Font28"));
        RegistBtn = PageLayout.AddButton(Log_MailGroup, "RegistBtn", "註冊信箱帳號");

        PrivacyBtn = PageLayout.AddButton(LoginPanel, "PrivacyBtn", PolicyTexts.PrivacyTitle);
        UsageBtn = PageLayout.AddButton(LoginPanel, "UsageBtn", PolicyTexts.UsageTitle);
        ReturnBtn = PageLayout.AddReturnButton(LoginPanel);
        CurrentPanel = LoginPanel;
        LoginPanel.AddBehaviour(this);
    }

    public Panel LoginPanel { get; }

    public Panel Page => LoginPanel;

    public Text TitleText { get; }

    /// <summary>Shown while no group is chosen.</summary>
    public Text GroupHintText { get; }

    public Text Reg_PhoneLabel { get; }

    public Text Reg_SmsLabel { get; }

    public Text Log_PhoneLabel { get; }

    public Text Log_SmsLabel { get; }

    public Text Log_MailLabel { get; }

    public Text Log_PasswordLabel { get; }

    public Text Confirm_1_Text { get; }

    public Text Confirm_2_Text { get; }

    public Text Confirm_3_Text { get; }

    public Text RegistHintText { get; }

    /// <summary>Leads to the e-mail registration page.</summary>
    public Button RegistBtn { get; }

    private static Text Label(Node group, string name, string caption) => group.Add(new Text(name, caption, 32, "Font32"));

    /// <summary>
    /// IntegerNumber limits what is typed, but the value is read as text and not parsed, so the
    /// leading zero of the number survives.
    /// </summary>
    private static InputField PhoneInput(string name) =>
        new(name, "09xxxxxxxx") { ContentType = InputContentType.IntegerNumber };

    private static InputField CodeInput(string name) =>
        new(name, "簡訊中的驗證碼") { ContentType = InputContentType.IntegerNumber };

    private static Button Tick(Node group, string name)
    {
        var tick = group.Add(new Button(name) { Tint = TickOff });
        // The mark's name follows the button's: "Confirm_1_Btn" gets "Confirm_1_Mark". It starts
        // empty to agree with TickOff.
        tick.Add(new Text(name.Replace("Btn", "Mark"), "", 32, "Font32"));
        return tick;
    }

    // The tick's picture takes the colour; its mark says the same to the eye.
    internal static void ShowTick(Button tick, bool set)
    {
        // Changes the look only; the Confirm flag belongs to the caller, which has to keep the two
        // in step.
        tick.Tint = set ? TickOn : TickOff;
        tick.Caption!.Value = set ? "✓" : "";
    }

    private static Text ConsentLine(Node group, string name) =>
        group.Add(new Text(name, "我已閱讀並同意隱私權政策與使用條款", 28, "Font28"));

    /// <summary>Shows the page, returning to <paramref name="opener"/> afterwards.</summary>
    public void ShowFrom(Node opener)
    {
        // Set before the page is activated, so the way back is already known when the page first
        // shows.
        LastPanel = opener;
        LoginPanel.SetActive(true);
    }

    public override void PanelInit()
    {
        SelectPhoneRegBtn.OnClick.AddListener(() => SwitchShow(1));
        SelectSmsLogBtn.OnClick.AddListener(() => SwitchShow(2));
        SelectMailLogBtn.OnClick.AddListener(() => SwitchShow(3));
        Reg_SendSmsBtn.OnClick.AddListener(SendRegSms);
        RegAccBtn.OnClick.AddListener(ClickReg);
        Log_SendSmsBtn.OnClick.AddListener(SendLoginSms);
        LogSmsBtn.OnClick.AddListener(ClickLoginSms);
        LogMailBtn.OnClick.AddListener(ClickLoginMail);
        Confirm_1_Btn.OnClick.AddListener(Confirm_1_Click);
        Confirm_2_Btn.OnClick.AddListener(Confirm_2_Click);
        Confirm_3_Btn.OnClick.AddListener(Confirm_3_Click);
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        PrivacyBtn.OnClick.AddListener(() => SwitchScreen(3));
        UsageBtn.OnClick.AddListener(() => SwitchScreen(4));
        RegistBtn.OnClick.AddListener(OpenRegist);
        Timer = 0f;
        CanSendSms = true;
    }

    /// <summary>Each showing: no group, ticks cleared, inputs and the verification id emptied; a cooldown goes on.</summary>
    public override void RefreshPanel()
    {
        SwitchShow(0);
        Confirm_1 = Confirm_2 = Confirm_3 = false;
        // ShowTick does not touch the flags, so flags and pictures are cleared separately; doing
        // only one would show a consent that does not count, or the reverse.
        foreach (var tick in new[] { Confirm_1_Btn, Confirm_2_Btn, Confirm_3_Btn }) ShowTick(tick, false);
        foreach (var input in new[] { Reg_PhoneInput, Reg_SmsInput, Log_PhoneInput, Log_SmsInput, Log_MailInput, Log_PasswordInput })
            input.Text = "";
        // CanSendSms, Timer and lastSentId are left alone: reopening the page must not shorten the
        // wait, and a pending code's timeout must still find its id.
        VerificationID = "";
    }

    protected override void Update()
    {
        ReturnLastPage(1);
        PanelResizeByAds();
        if (LoginSwitch)
        {
            // Lowered before leaving, so one sign-in leaves the page once and the next showing
            // does not close at once.
            LoginSwitch = false;
            PerformReturnLevel(1);
        }
        AdvanceCooldown();
    }

    /// <summary>
    /// Makes the send button follow CanSendSms. The provider's callback only clears that flag,
    /// because it runs off the frame's thread; the next Update then disables the button and starts
    /// the count here.
    /// </summary>
    private void AdvanceCooldown()
    {
        if (CanSendSms) return;
        Timer += Time.DeltaTime;
        if (Timer >= Cooldown)
        {
            // The wait is over: the timer goes back to 0 so that the next code gets the full 60
            // seconds, and the caption loses its number.
            CanSendSms = true;
            Timer = 0f;
            Reg_SendSmsBtn.Caption!.Value = SendCaption;
            Reg_SendSmsBtn.Interactable = true;
            return;
        }
        // The cast drops the fraction: at Timer 12.4 the rest is 47.6 and the caption shows (47),
        // and during the last second it shows (0).
        Reg_SendSmsBtn.Caption!.Value = SendCaption + "(" + (int)(Cooldown - Timer) + ")";
        Reg_SendSmsBtn.Interactable = false;
    }

    /// <summary>Shows group 1, 2 or 3 alone; any other value hides all three.</summary>
    public void SwitchShow(int Index)
    {
        // Only visibility changes, so texts and ticks entered in one group are still there after a
        // look at another.
        Reg_PhoneGroup.SetActive(Index == 1);
        Log_SmsGroup.SetActive(Index == 2);
        Log_MailGroup.SetActive(Index == 3);
        GroupHintText.SetActive(Index is < 1 or > 3);
    }

    /// <summary>3 the privacy policy, 4 the terms of use, each returning here.</summary>
    public override void SwitchScreen(int Type)
    {
        var target = Type switch { 3 => PrivacyPanel, 4 => UsagePanel, _ => null };
        // Any other Type, or a target the layer has not set, ends here with this page still
        // showing; hiding it first would leave the user with no page.
        if (target is null) return;
        // The 3 stored in EnterType is the same for both targets and is not the Type that chose
        // between them. It is set before the target is activated, so it already stands when that
        // page shows.
        if (Type == 3) PrivacyManage.EnterType = 3;
        else UsageManage.EnterType = 3;
        LoginPanel.SetActive(false);
        target.SetActive(true);
    }

    private void OpenRegist()
    {
        if (RegistPanel is null) return;
        LoginPanel.SetActive(false);
        RegistPanel.SetActive(true);
    }

    public void Confirm_1_Click() => Confirm_1 = Toggle(Confirm_1, Confirm_1_Btn);

    public void Confirm_2_Click() => Confirm_2 = Toggle(Confirm_2, Confirm_2_Btn);

    public void Confirm_3_Click() => Confirm_3 = Toggle(Confirm_3, Confirm_3_Btn);

    private static bool Toggle(bool set, Button tick)
    {
        // Paints the new state and returns it; the caller must store the result, or the picture
        // and the flag part ways.
        ShowTick(tick, !set);
        return !set;
    }

    /// <summary>Registration group: length, pattern, cooldown, tick, in that order; then the code request.</summary>
    public void SendRegSms()
    {
        // The first failed check alone is reported. "091234567" has nine characters and gets
        // BadLength, while "0812345678" has ten but fails the pattern and gets BadPhone.
        var typed = Reg_PhoneInput.Text;
        if (typed.Length != 10) Queue(ErrorKey.BadLength, ErrorText.BadLength);
        else if (!MobilePattern().IsMatch(typed)) Queue(ErrorKey.BadPhone, ErrorText.BadPhone);
        else if (!CanSendSms) Queue(ErrorKey.CoolingDown, ErrorText.CoolingDown);
        else if (!Confirm_1) Queue(ErrorKey.TermsNotAccepted, ErrorText.TermsNotAccepted);
        else RequestCode(typed, RegSendingText, RegVerifyingText);
    }

    /// <summary>SMS sign-in group: tick, then pattern; no cooldown of its own (the service limits each number).</summary>
    public void SendLoginSms()
    {
        // There is no separate length check, so a number that is too short is reported as BadPhone
        // here.
        var typed = Log_PhoneInput.Text;
        if (!Confirm_2) Queue(ErrorKey.TermsNotAccepted, ErrorText.TermsNotAccepted);
        else if (!MobilePattern().IsMatch(typed)) Queue(ErrorKey.BadPhone, ErrorText.BadPhone);
        else RequestCode(typed, LoginSendingText, LoginVerifyingText);
    }

    /// <summary>"09xxxxxxxx" as the service takes it: "+886" and the number without its leading zero.</summary>
    public static string InternationalNumber(string typed) => "+886" + typed[1..];

    /// <summary>
    /// Returns at once; the outcome comes through the callbacks. The overlay is raised first, and
    /// each way out has to lower it: no provider, a failed request and a sent code do so here,
    /// while automatic verification leaves it up for SignIn to end.
    /// </summary>
    private void RequestCode(string typed, string sendingText, string verifyingText)
    {
        GameDataManager.ProcessText = sendingText;
        GameDataManager.StartProcess = true;
        var provider = GameDataManager.Provider;
        if (provider is null)
        {
            GameDataManager.StartProcess = false;
            Queue(ErrorKey.SendFailed, ErrorText.SendFailed);
            return;
        }
        // "0912345678" is sent as "+886912345678". Both callers have matched the number against
        // MobilePattern, which is why its first character can be dropped unchecked.
        provider.VerifyPhoneNumber(
            InternationalNumber(typed),
            IPhoneAuthProvider.DefaultAutoRetrievalTimeoutMs,
            null,
            credential =>
            {
                // The service verified the number by itself: sign in as with a typed code.
                GameDataManager.ProcessText = verifyingText;
                // The overlay stays up with the new text until the sign-in succeeds or fails.
                SignIn(credential);
            },
            _ =>
            {
                // CanSendSms and HadSend keep their values: a failed request starts no cooldown,
                // and a code sent earlier stays usable.
                GameDataManager.StartProcess = false;
                Queue(ErrorKey.SendFailed, ErrorText.SendFailed);
            },
            (id, _) =>
            {
                // The id is written before HadSend. CodeSignIn reads them in the opposite order,
                // and as both are volatile, a reader that sees HadSend raised by this callback
                // also sees this id or a later write.
                VerificationID = id;
                lastSentId = id;
                CanSendSms = false;
                HadSend = true;
                GameDataManager.StartProcess = false;
                Queue(ErrorKey.CodeSent, ErrorText.CodeSent);
            },
            id =>
            {
                // If code A is sent and then code B, A's timeout finds B in lastSentId and changes
                // nothing; only B's timeout lowers HadSend. VerificationID would not do for this
                // test, because RefreshPanel empties it.
                if (id == lastSentId) HadSend = false;
            });
    }

    public void ClickReg() => CodeSignIn(Reg_SmsInput.Text, RegVerifyingText);

    public void ClickLoginSms() => CodeSignIn(Log_SmsInput.Text, LoginVerifyingText);

    /// <summary>
    /// Serves both phone groups, which share HadSend and VerificationID, so a code requested in one
    /// group can be entered in the other.
    /// </summary>
    private void CodeSignIn(string code, string verifyingText)
    {
        // Tested before the empty input: with no live code, an empty box is reported as
        // CodeExpired, not NoCode.
        if (!HadSend)
        {
            Queue(ErrorKey.CodeExpired, ErrorText.CodeExpired);
            return;
        }
        if (code.Length == 0)
        {
            Queue(ErrorKey.NoCode, ErrorText.NoCode);
            return;
        }
        GameDataManager.ProcessText = verifyingText;
        GameDataManager.StartProcess = true;
        if (GameDataManager.Provider is not { } provider)
        {
            // The overlay is already up at this point, so the exit goes through Faulted, which
            // lowers it; Queue alone would leave it showing.
            Faulted(AuthMessages.Fail(AuthError.Unavailable));
            return;
        }
        SignIn(provider.GetCredential(VerificationID, code));
    }

    // Runs its continuation on a worker thread: flags and shared fields only.
    private void SignIn(AuthCredential credential)
    {
        GameDataManager.Credential = credential;
        if (GameDataManager.Auth is not { } auth)
        {
            Faulted(AuthMessages.Fail(AuthError.Unavailable));
            return;
        }
        // One continuation takes success, failure and cancellation alike. TaskScheduler.Default
        // puts it on the thread pool, whatever thread started the sign-in.
        auth.SignInWithCredentialAsync(credential).ContinueWith(task =>
        {
            if (task.IsCompletedSuccessfully)
            {
                GameDataManager.StartProcess = false;
                GameDataManager.IsSignedIn = true;
                // Raised last: it is volatile, so when Update sees it, the two writes before it
                // are visible too and the page leaves with IsSignedIn already set.
                LoginSwitch = true;
            }
            else
            {
                // A failed task wraps its error in an AggregateException, so the inner one is
                // passed on for FailureText to recognise an AuthException. A cancelled task has no
                // exception; the null then yields the generic text.
                Faulted(task.Exception?.InnerException);
            }
        }, TaskScheduler.Default);
    }

    private static void Faulted(Exception? failure)
    {
        // The text is stored before NeedPopError is raised, so that the message is there when the
        // flag is acted on.
        GameDataManager.ErrorDic.Add(ErrorKey.PhoneSignInRejected, FailureText(failure));
        GameDataManager.StartProcess = false;
        GameDataManager.NeedPopError = true;
    }

    /// <summary>The service's own short text for a refusal; a generic one for anything else.</summary>
    internal static string FailureText(Exception? failure) =>
        failure is AuthException refused ? refused.Message : AuthMessages.Fail(AuthError.Unknown).Message;

    /// <summary>E-mail group: the tick, then both inputs filled; the sign-in itself resumes here.</summary>
    public void ClickLoginMail()
    {
        if (!Confirm_3)
        {
            Queue(ErrorKey.TermsNotAccepted, ErrorText.TermsNotAccepted);
            return;
        }
        // An empty address or password ends the click without a message, unlike a missing tick.
        if (Log_MailInput.Text.Length == 0 || Log_PasswordInput.Text.Length == 0) return;
        _ = LoginMailTask();
    }

    /// <summary>Signs in with the two texts as typed; a refusal is said in the service's words and the page stays.</summary>
    public async Task LoginMailTask()
    {
        // This path does not raise the overlay, so the early exit and the refusal below have only
        // a message to queue.
        if (GameDataManager.Auth is not { } auth)
        {
            Queue(ErrorKey.AccountRequestRejected, AuthMessages.Fail(AuthError.Unavailable).Message);
            return;
        }
        try
        {
            await auth.SignInWithEmailAndPasswordAsync(Log_MailInput.Text, Log_PasswordInput.Text);
            // Uses the same flag as the phone path, so the page is left from Update in both cases.
            LoginSwitch = true;
        }
        catch (Exception e) when (e is AuthException or InvalidOperationException)
        {
            // A refusal keeps its own words; an InvalidOperationException that is not an
            // AuthException gets the generic text. Exceptions of other kinds are not caught here.
            Queue(ErrorKey.AccountRequestRejected, FailureText(e));
        }
    }

    private static void Queue(int key, string text) => GameDataManager.QueueMessage(key, text, showNow: true);
}
