using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The personal page, first page of the personal layer: who is signed in (nickname, world,
/// phone or e-mail) with a way to the account page, or, signed out, a note and a way to sign in.
/// The account record arrives after the page is shown, so the texts follow it every frame.
/// </summary>
public sealed class PersonalBasicManage : PanelManageBase
{
    public const string SignedOutNote = "登入後即可在這裡記錄你的角色。";

    public PersonalBasicManage()
    {
        PersonalBasicPanel = new Panel("PersonalBasicPanel");
        TitleText = PageLayout.AddTitle(PersonalBasicPanel, "個人資料");

        AccountGroup = PersonalBasicPanel.Add(new Node("AccountGroup"));
        AccountTitleText = AccountGroup.Add(new Text("AccountTitleText", "我的帳號", 36, "Font36"));
        NameText = AccountGroup.Add(new Text("NameText", "", 32, "Font32") { RichText = false });
        ServerText = AccountGroup.Add(new Text("ServerText", "", 32, "Font32"));
        ContactText = AccountGroup.Add(new Text("ContactText", "", 28, "Font28") { RichText = false });
        AccountBtn = PageLayout.AddButton(AccountGroup, "AccountBtn", "帳號管理");

        SignedOutGroup = PersonalBasicPanel.Add(new Node("SignedOutGroup"));
        SignedOutText = SignedOutGroup.Add(new Text("SignedOutText", SignedOutNote, 32, "Font32"));
        SignInBtn = PageLayout.AddButton(SignedOutGroup, "SignInBtn", "登入");

        ReturnBtn = PageLayout.AddReturnButton(PersonalBasicPanel);
        CurrentPanel = PersonalBasicPanel;
        PersonalBasicPanel.AddBehaviour(this);
    }

    public Panel PersonalBasicPanel { get; }

    public Panel Page => PersonalBasicPanel;

    public Text TitleText { get; }

    /// <summary>Shown while signed in.</summary>
    public Node AccountGroup { get; }

    public Text AccountTitleText { get; }

    public Text NameText { get; }

    public Text ServerText { get; }

    /// <summary>The phone number, or the e-mail address of an account without one.</summary>
    public Text ContactText { get; }

    public Button AccountBtn { get; }

    /// <summary>Shown while signed out.</summary>
    public Node SignedOutGroup { get; }

    public Text SignedOutText { get; }

    public Button SignInBtn { get; }

    /// <summary>Opens the account page; set by the layer.</summary>
    public Action? OpenAccount;

    /// <summary>Opens the sign-in page; set by the layer.</summary>
    public Action? OpenSignIn;

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));
        AccountBtn.OnClick.AddListener(() => OpenAccount?.Invoke());
        SignInBtn.OnClick.AddListener(() => OpenSignIn?.Invoke());
    }

    public override void RefreshPanel() => Redraw();

    protected override void Update()
    {
        ReturnLastPage(2);
        PanelResizeByAds();
        Redraw();
    }

    /// <summary>The account card from the service's current user and the loaded record.</summary>
    public void Redraw()
    {
        var user = GameDataManager.Auth?.CurrentUser;
        AccountGroup.SetActive(user is not null);
        SignedOutGroup.SetActive(user is null);
        if (user is null) return;
        var account = GameDataManager.CurrentUserData;
        NameText.Value = "暱稱: " + (string.IsNullOrEmpty(account.UserName) ? "未設定" : account.UserName);
        var world = ServerIndex.Abbreviation(account.Server);
        ServerText.Value = "伺服器: " + (world.Length > 0 ? world : "未設定");
        ContactText.Value = user.PhoneNumber.Length > 0 ? "手機: " + user.PhoneNumber : "信箱: " + user.Email;
    }
}
