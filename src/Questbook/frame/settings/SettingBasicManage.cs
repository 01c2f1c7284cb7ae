using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The settings menu, the hub of the settings layer: it opens the update log, the about page,
/// the privacy and usage pages, the account page and the advanced settings, and returns at layer level.
/// </summary>
public sealed class SettingBasicManage : PanelManageBase
{
    // Target pages, set by the scene.
    public Node? LoginPanel;
    public Node? UpdateLogPanel;
    public Node? AboutPanel;
    public Node? PrivacyPanel;
    public Node? UsagePanel;
    public Node? UserPanel;
    public Node? ShowPanel;

    public readonly Button UpdateLogBtn;
    public readonly Button AboutBtn;
    public readonly Button PrivacyBtn;
    public readonly Button UsageBtn;
    public readonly Button UserBtn;
    public readonly Button NotificationBtn;
    public readonly Button ShowBtn;

    public SettingBasicManage()
    {
        SettingBasicPanel = new Panel("SettingBasicPanel");
        TitleText = PageLayout.AddTitle(SettingBasicPanel, "設定");
        var entries = SettingBasicPanel.Add(new Node("Entries"));
        UserBtn = PageLayout.AddButton(entries, "UserBtn", "帳號");
        ShowBtn = PageLayout.AddButton(entries, "ShowBtn", "進階設定");
        NotificationBtn = PageLayout.AddButton(entries, "NotificationBtn", "通知設定");
        UpdateLogBtn = PageLayout.AddButton(entries, "UpdateLogBtn", SettingTexts.UpdateLogTitle);
        AboutBtn = PageLayout.AddButton(entries, "AboutBtn", SettingTexts.AboutTitle);
        PrivacyBtn = PageLayout.AddButton(entries, "PrivacyBtn", PolicyTexts.PrivacyTitle);
        UsageBtn = PageLayout.AddButton(entries, "UsageBtn", PolicyTexts.UsageTitle);
        ReturnBtn = PageLayout.AddReturnButton(SettingBasicPanel);
        CurrentPanel = SettingBasicPanel;
        SettingBasicPanel.AddBehaviour(this);
    }

    /// <summary>The menu's own page.</summary>
    public Panel SettingBasicPanel { get; }

    public Panel Page => SettingBasicPanel;

    public Text TitleText { get; }

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));
        Wire(UpdateLogBtn, 3);
        Wire(AboutBtn, 4);
        Wire(PrivacyBtn, 5);
        Wire(UsageBtn, 6);
        Wire(UserBtn, 7);
        Wire(NotificationBtn, 8);
        Wire(ShowBtn, 9);
    }

    private void Wire(Button button, int code) => button.OnClick.AddListener(() => SwitchScreen(code));

    protected override void Update()
    {
        ReturnLastPage(2);
        PanelResizeByAds();
    }

    /// <summary>2 sign-in, 3 update log, 4 about, 5 privacy, 6 usage, 7 account, 9 advanced; 8 and others do nothing.</summary>
    public override void SwitchScreen(int Type)
    {
        var target = Type switch
        {
            2 => LoginPanel,
            3 => UpdateLogPanel,
            4 => AboutPanel,
            5 => PrivacyPanel,
            6 => UsagePanel,
            7 => UserPanel,
            9 => ShowPanel,
            _ => null,
        };
        // Hiding the menu without a page to show would leave the layer blank.
        if (target is null) return;
        SettingBasicPanel.SetActive(false);
        if (Type == 5) PrivacyManage.EnterType = 1;
        if (Type == 6) UsageManage.EnterType = 1;
        target.SetActive(true);
    }
}
