using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The privacy policy, shared by the settings menu, the registration page and the sign-in page: each
/// caller writes <see cref="EnterType"/> before showing the page, and the page returns to it.
/// </summary>
public sealed class PrivacyManage : PanelManageBase
{
    /// <summary>Who opened the page: 1 the settings menu, 2 the registration page, 3 the sign-in page, 0 not set.</summary>
    public static int EnterType;

    public Node? SettingBasicPanel;
    public Node? RegistPanel;
    public Node? LoginPanel;

    public PrivacyManage()
    {
        PrivacyPanel = new Panel("PrivacyPanel");
        TitleText = PageLayout.AddTitle(PrivacyPanel, PolicyTexts.PrivacyTitle);
        BodyText = PageLayout.AddBody(PrivacyPanel, PolicyTexts.Privacy, out var scroll);
        BodyScroll = scroll;
        ReturnBtn = PageLayout.AddReturnButton(PrivacyPanel);
        CurrentPanel = PrivacyPanel;
        PrivacyPanel.AddBehaviour(this);
    }

    public Panel PrivacyPanel { get; }

    public Panel Page => PrivacyPanel;

    public Text TitleText { get; }

    public ScrollView BodyScroll { get; }

    public Text BodyText { get; }

    public static void SetEnterType(int Type) => EnterType = Type;

    protected override void Start() => PrivacyManageInit();

    public void PrivacyManageInit() => ReturnBtn!.OnClick.AddListener(PrivacyReturn);

    /// <summary>The return button works on every platform.</summary>
    public void PrivacyReturn() =>
        SharedPageReturn.Return(EnterType, PrivacyPanel, SettingBasicPanel, RegistPanel, LoginPanel);

    protected override void Update()
    {
        if (SharedPageReturn.BackKeyReleased) PrivacyReturn();
        PanelResizeByAds();
    }

    // Hidden by its own return or with its layer: the next caller must say who it is.
    protected override void OnDisable() => EnterType = 0;
}
