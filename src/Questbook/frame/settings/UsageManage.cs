using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The terms of use, shared by the settings menu, the registration page and the sign-in page: each
/// caller writes <see cref="EnterType"/> before showing the page, and the page returns to it.
/// </summary>
public sealed class UsageManage : PanelManageBase
{
    /// <summary>Who opened the page: 1 the settings menu, 2 the registration page, 3 the sign-in page, 0 not set.</summary>
    public static int EnterType;

    public Node? SettingBasicPanel;
    public Node? RegistPanel;
    public Node? LoginPanel;

    public UsageManage()
    {
        UsagePanel = new Panel("UsagePanel");
        TitleText = PageLayout.AddTitle(UsagePanel, PolicyTexts.UsageTitle);
        BodyText = PageLayout.AddBody(UsagePanel, PolicyTexts.Usage, out var scroll);
        BodyScroll = scroll;
        ReturnBtn = PageLayout.AddReturnButton(UsagePanel);
        CurrentPanel = UsagePanel;
        UsagePanel.AddBehaviour(this);
    }

    public Panel UsagePanel { get; }

    public Panel Page => UsagePanel;

    public Text TitleText { get; }

    public ScrollView BodyScroll { get; }

    public Text BodyText { get; }

    public static void SetEnterType(int Type) => EnterType = Type;

    protected override void Start() => UsageManageInit();

    public void UsageManageInit() => ReturnBtn!.OnClick.AddListener(UsageReturn);

    /// <summary>The return button works on every platform.</summary>
    public void UsageReturn() =>
        SharedPageReturn.Return(EnterType, UsagePanel, SettingBasicPanel, RegistPanel, LoginPanel);

    protected override void Update()
    {
        if (SharedPageReturn.BackKeyReleased) UsageReturn();
        PanelResizeByAds();
    }

    // Hidden by its own return or with its layer: the next caller must say who it is.
    protected override void OnDisable() => EnterType = 0;
}
