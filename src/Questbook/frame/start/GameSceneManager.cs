/*
 * Lets a first-time user read the two policies, then accept or leave. The constructor builds the
 * panel and its four buttons, and Start connects them. Accepting goes through InitManage, which
 * picks the main scene by platform, while the policy buttons only activate pages that StartScene
 * assigns after construction.
 */
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The consent panel: privacy and terms pages, Accept loads the main scene, Cancel quits.</summary>
public sealed class GameSceneManager : Behaviour
{
    public Node? PrivacyPanel;
    public Node? UsagePanel;
    public Button? PrivacyBtn;
    public Button? UsageBtn;
    public Button? CancelBtn;
    public Button? AccpetBtn;

    public GameSceneManager()
    {
        Page = new Panel("InitPanel");
        TitleText = Page.Add(new Text("TitleText", "歡迎使用 Questbook", 44, "Font44"));
        MessageText = Page.Add(new Text("MessageText",
            "開始使用前，請閱讀並同意隱私權政策與使用條款。\n本程式的資料都保存在您的電腦上。", 32, "Font32"));
        PrivacyBtn = AddButton("PrivacyBtn", PolicyTexts.PrivacyTitle);
        UsageBtn = AddButton("UsageBtn", PolicyTexts.UsageTitle);
        AccpetBtn = AddButton("AccpetBtn", "同意並開始");
        CancelBtn = AddButton("CancelBtn", "不同意並離開");
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Text MessageText { get; }

    private Button AddButton(string name, string caption) => PageLayout.AddButton(Page, name, caption);

    protected override void Start()
    {
        CancelBtn?.OnClick.AddListener(Canceled);
        AccpetBtn?.OnClick.AddListener(Accepted);
        PrivacyBtn?.OnClick.AddListener(ShowPrivacy);
        UsageBtn?.OnClick.AddListener(ShowUsage);
    }

    public void Canceled() => Application.Quit();

    public void Accepted() => GameSceneInit();

    /// <summary>
    /// Takes the same path as a returning user: the Windows player loads "PC", Android loads
    /// "Android".
    /// </summary>
    public static void GameSceneInit() => InitManage.GameSceneInit();

    /// <summary>
    /// The consent panel stays active while the policy page shows; with no page assigned the click
    /// does nothing.
    /// </summary>
    public void ShowPrivacy() => PrivacyPanel?.SetActive(true);

    public void ShowUsage() => UsagePanel?.SetActive(true);
}
