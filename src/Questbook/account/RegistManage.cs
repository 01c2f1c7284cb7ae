using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The e-mail registration page: address, password twice, nickname and world, each checked
/// when its edit ends; register creates the account, writes its account document and hands
/// over to the sign-in page. Everything here runs on the frame loop.
/// </summary>
public sealed class RegistManage : PanelManageBase
{
    /// <summary>The shortest password an account is registered with.</summary>
    public const int MinPasswordLength = 8;

    public const string ServerPrompt = "請選擇伺服器";

    // Target pages, set by the layer.
    public Node? LoginPanel;
    public Node? UsagePanel;
    public Node? PrivacyPanel;

    public readonly Button RegistReturnBtn;
    public readonly Button EmailRegistBtn;
    public readonly InputField RegistEmailInput;
    public readonly InputField RegistPassWordInput;
    public readonly InputField RegistCheckInput;
    public readonly InputField NickNameInput;
    public readonly Button UsageBtn;
    public readonly Button PrivacyBtn;

    public string REmail = "";
    public string RPassword = "";
    public string RPasswordCheck = "";
    public string RName = "";
    public int RServer;
    public bool EmailValid;
    public bool PasswordValid;
    public bool NameValid;
    public bool ServerValid;

    private bool registering;

    public RegistManage()
    {
        RegistPanel = new Panel("RegistPanel");
        TitleText = PageLayout.AddTitle(RegistPanel, "註冊信箱帳號");
        RegistEmailLabel = RegistPanel.Add(new Text("RegistEmailLabel", "電子信箱", 32, "Font32"));
        RegistEmailInput = RegistPanel.Add(new InputField("RegistEmailInput", "name@example.com") { ContentType = InputContentType.Email });
        RegistPassWordLabel = RegistPanel.Add(new Text("RegistPassWordLabel", "密碼", 32, "Font32"));
        RegistPassWordInput = RegistPanel.Add(new InputField("RegistPassWordInput", "至少 8 個字元") { ContentType = InputContentType.Password });
        RegistCheckLabel = RegistPanel.Add(new Text("RegistCheckLabel", "確認密碼", 32, "Font32"));
        RegistCheckInput = RegistPanel.Add(new InputField("RegistCheckInput", "再輸入一次密碼") { ContentType = InputContentType.Password });
        NickNameLabel = RegistPanel.Add(new Text("NickNameLabel", "暱稱", 32, "Font32"));
        NickNameInput = RegistPanel.Add(new InputField("NickNameInput", "至少 2 個字"));
        ServerLabel = RegistPanel.Add(new Text("ServerLabel", "伺服器", 32, "Font32"));
        ServerDropdown = RegistPanel.Add(new Dropdown("ServerDropdown"));
        ServerDropdown.SetOptionsWithoutNotify(new[] { ServerPrompt }
            .Concat(Enumerable.Range(1, ServerIndex.WorldCount).Select(ServerIndex.Abbreviation)));
        NoteText = RegistPanel.Add(new Text("NoteText", "註冊即表示你同意隱私權政策與使用條款。", 28, "Font28"));
        PrivacyBtn = PageLayout.AddButton(RegistPanel, "PrivacyBtn", PolicyTexts.PrivacyTitle);
        UsageBtn = PageLayout.AddButton(RegistPanel, "UsageBtn", PolicyTexts.UsageTitle);
        EmailRegistBtn = PageLayout.AddButton(RegistPanel, "EmailRegistBtn", "註冊");
        RegistReturnBtn = PageLayout.AddButton(RegistPanel, "RegistReturnBtn", "返回");
        // The page frame draws the return button it knows by this name.
        ReturnBtn = RegistReturnBtn;
        CurrentPanel = RegistPanel;
        RegistPanel.AddBehaviour(this);
    }

    public Panel RegistPanel { get; }

    public Panel Page => RegistPanel;

    public Text TitleText { get; }

    public Text RegistEmailLabel { get; }

    public Text RegistPassWordLabel { get; }

    public Text RegistCheckLabel { get; }

    public Text NickNameLabel { get; }

    public Text ServerLabel { get; }

    /// <summary>The world selector: 0 the prompt, 1-6 the worlds by their index.</summary>
    public Dropdown ServerDropdown { get; }

    public Text NoteText { get; }

    public override void PanelInit()
    {
        EmailRegistBtn.OnClick.AddListener(() => _ = EmailRegistClick());
        RegistReturnBtn.OnClick.AddListener(() => SwitchScreen(1));
        UsageBtn.OnClick.AddListener(() => SwitchScreen(2));
        PrivacyBtn.OnClick.AddListener(() => SwitchScreen(3));
        RegistEmailInput.OnEndEdit.AddListener(GetInputEmail);
        RegistPassWordInput.OnEndEdit.AddListener(GetPassword);
        RegistCheckInput.OnEndEdit.AddListener(GetPasswordCheck);
        NickNameInput.OnEndEdit.AddListener(GetNickName);
        ServerDropdown.OnValueChanged.AddListener(GetServer);
    }

    /// <summary>Each showing starts blank, the world selector on its prompt too.</summary>
    public override void RefreshPanel()
    {
        foreach (var input in new[] { RegistEmailInput, RegistPassWordInput, RegistCheckInput, NickNameInput }) input.Text = "";
        RName = REmail = RPassword = RPasswordCheck = "";
        RServer = 0;
        EmailValid = PasswordValid = NameValid = ServerValid = false;
        ServerDropdown.SetValueWithoutNotify(0);
    }

    protected override void Update()
    {
        ReturnLastPage();
        PanelResizeByAds();
    }

    /// <summary>The back key on Android goes to the sign-in page.</summary>
    public override void ReturnLastPage()
    {
        if (Application.Platform == RuntimePlatform.Android && Input.BackKeyReleased) SwitchScreen(1);
    }

    /// <summary>1 the sign-in page, 2 the terms of use, 3 the privacy policy (both returning here).</summary>
    public override void SwitchScreen(int Type)
    {
        var target = Type switch { 1 => LoginPanel, 2 => UsagePanel, 3 => PrivacyPanel, _ => null };
        if (target is null) return;
        if (Type == 2) UsageManage.EnterType = 2;
        if (Type == 3) PrivacyManage.EnterType = 2;
        RegistPanel.SetActive(false);
        target.SetActive(true);
    }

    public void GetInputEmail(string Input)
    {
        EmailValid = EmailPattern.IsMatch(Input);
        REmail = EmailValid ? Input : "";
    }

    public void GetPassword(string Input) => RPassword = Input ?? "";

    public void GetPasswordCheck(string Input)
    {
        RPasswordCheck = Input ?? "";
        PasswordValid = string.Equals(RPasswordCheck, RPassword, StringComparison.Ordinal);
    }

    public void GetNickName(string Input)
    {
        NameValid = (Input ?? "").Length >= 2;
        RName = NameValid ? Input! : "";
    }

    public void GetServer(int Index)
    {
        RServer = Index;
        ServerValid = Index != 0;
    }

    /// <summary>
    /// Register: silent while an entry is missing or the confirmation no longer matches the
    /// password; a short password is said. Then the account, its document, the sign-in page.
    /// </summary>
    public async Task EmailRegistClick()
    {
        if (!NameValid || !PasswordValid || !EmailValid || !ServerValid) return;
        // The confirmation was compared when its edit ended; the password may have changed since.
        if (!string.Equals(RegistPassWordInput.Text, RegistCheckInput.Text, StringComparison.Ordinal)) return;
        if (RegistPassWordInput.Text.Length < MinPasswordLength)
        {
            GameDataManager.QueueMessage(ErrorKey.PasswordTooShort, ErrorText.PasswordTooShort, showNow: true);
            return;
        }
        if (registering) return;
        registering = true;
        EmailRegistBtn.Interactable = false;
        try
        {
            if (await GetRegistResult() != 0) return;
            await OnRegistSuc(1);
        }
        finally
        {
            registering = false;
            EmailRegistBtn.Interactable = true;
        }
    }

    /// <summary>0 when the account was created, -1 when not.</summary>
    public async Task<int> GetRegistResult() => await WaitAsyncRegist() is null ? -1 : 0;

    /// <summary>Creates the account from the inputs as they stand; a refusal is said in the service's words.</summary>
    public async Task<AuthUser?> WaitAsyncRegist()
    {
        if (GameDataManager.Auth is not { } auth)
        {
            Refused(AuthMessages.Fail(AuthError.Unavailable).Message);
            return null;
        }
        try
        {
            return await auth.CreateUserWithEmailAndPasswordAsync(RegistEmailInput.Text, RegistPassWordInput.Text);
        }
        catch (Exception e) when (e is AuthException or InvalidOperationException)
        {
            Refused(LoginManage.FailureText(e));
            return null;
        }
    }

    private static void Refused(string text) =>
        GameDataManager.QueueMessage(ErrorKey.AccountRequestRejected, text, showNow: true);

    public async Task OnRegistSuc(int Type)
    {
        try
        {
            await InitAccount(Type);
        }
        catch (Exception e) when (e is DocumentStoreException or InvalidOperationException)
        {
            Log.Error("The account document could not be written: " + e.Message);
            GameDataManager.QueueMessage(ErrorKey.AccountDocumentFailed, ErrorText.AccountDocumentFailed, showNow: true);
            return;
        }
        // The sign-in of the new account loaded before its document existed: load it again.
        _ = GameDataManager.ReloadUserData();
        SwitchScreen(1);
    }

    /// <summary>Writes "UserData"/&lt;the new account's address&gt; whole; fails when the write does.</summary>
    public async Task InitAccount(int Type)
    {
        var store = GameDataManager.DocumentStore ?? throw new InvalidOperationException("The document store is not available.");
        var address = GameDataManager.Auth?.CurrentUser?.Email;
        if (string.IsNullOrEmpty(address)) throw new InvalidOperationException("The new account has no address.");
        var record = new UserTemplate
        {
            UserName = RName,
            Email = REmail,
            EmailValid = false,
            Privilige = 1,
            LoginMethod = Type,
            Server = RServer,
            RegistDate = UserTemplate.RegistrationDay(Time.LocalNow()),
        };
        await store.SetAsync(UserRecords.AccountCollection, address, record);
    }
}
