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
    public const string LoadingNote = "正在讀取角色資料…";
    public const string FailedNote = "無法讀取角色資料，請稍後再試。";
    public const string EmptyNote = "還沒有角色，按「新增角色」開始記錄。";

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

        CharacterGroup = AccountGroup.Add(new Node("CharacterGroup"));
        CharacterTitleText = CharacterGroup.Add(new Text("CharacterTitleText", "我的角色", 36, "Font36"));
        SheetNoteText = CharacterGroup.Add(new Text("SheetNoteText", "", 28, "Font28"));
        CharacterList = CharacterGroup.Add(new Node("CharacterList"));
        AddCharacterBtn = PageLayout.AddButton(CharacterGroup, "AddCharacterBtn", "新增角色");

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

    /// <summary>The characters: a heading, a note while there is nothing to list, the cards and the add button.</summary>
    public Node CharacterGroup { get; }

    public Text CharacterTitleText { get; }

    public Text SheetNoteText { get; }

    /// <summary>One card per character of the sheet (a button holding its name, job and level).</summary>
    public Node CharacterList { get; }

    public Button AddCharacterBtn { get; }

    /// <summary>Opens the detail page of the character at a position; set by the layer.</summary>
    public Action<int>? OpenCharacter;

    /// <summary>Opens the add-character page; set by the layer.</summary>
    public Action? OpenAddCharacter;

    // The sheet and state the cards were last built for.
    private CharTemplate? listed;
    private SheetState listedState = (SheetState)(-1);

    /// <summary>Opens the account page; set by the layer.</summary>
    public Action? OpenAccount;

    /// <summary>Opens the sign-in page; set by the layer.</summary>
    public Action? OpenSignIn;

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));
        AccountBtn.OnClick.AddListener(() => OpenAccount?.Invoke());
        SignInBtn.OnClick.AddListener(() => OpenSignIn?.Invoke());
        AddCharacterBtn.OnClick.AddListener(() => OpenAddCharacter?.Invoke());
    }

    public override void RefreshPanel()
    {
        // A sheet that could not be read is tried again when the user comes back.
        if (GameDataManager.HasCurrentUser() && CharacterSheet.State == SheetState.Failed) _ = GameDataManager.ReloadUserData();
        Redraw();
    }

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
        ListCharacters();
    }

    /// <summary>The cards of the loaded sheet; they and the add button act only while it is loaded.</summary>
    private void ListCharacters()
    {
        var sheet = GameDataManager.CurrentCharData;
        var state = CharacterSheet.State;
        if (ReferenceEquals(sheet, listed) && state == listedState) return;
        listed = sheet;
        listedState = state;
        CharacterList.ClearChildren();
        AddCharacterBtn.Interactable = state == SheetState.Loaded;
        SheetNoteText.Value = state switch
        {
            SheetState.Failed => FailedNote,
            SheetState.NotLoaded => LoadingNote,
            _ => sheet.JobDetails.Count == 0 ? EmptyNote : "",
        };
        SheetNoteText.SetActive(SheetNoteText.Value.Length > 0);
        if (state != SheetState.Loaded) return;
        for (var i = 0; i < sheet.JobDetails.Count; i++)
        {
            var character = sheet.JobDetails[i];
            var card = new Button("CharacterCard");
            card.Add(new Text("CardNameText", character.NickName ?? "", 32, "Font32") { RichText = false });
            card.Add(new Text("CardJobText", "職業: " + character.JobNameString, 28, "Font28") { RichText = false });
            card.Add(new Text("CardLevelText", "等級: " + (character.Level.Count > 0 ? character.Level[^1] : 0), 28, "Font28"));
            var index = i;
            card.OnClick.AddListener(() => OpenCharacter?.Invoke(index));
            GameTaskCenter.PrefabPreProcess(1, card);
            CharacterList.AddChild(card);
        }
    }
}
