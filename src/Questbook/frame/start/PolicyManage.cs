using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>One policy page of the start scene; it fits itself to the safe area every frame.</summary>
public class PolicyManage : Behaviour
{
    public Button? ReturnBtn;
    public Node? CurrentPanel;
    public Node? LastPanel;
    public Node? rectTransform;
    public UiRect safeArea;
    public UiVector minAnchor;
    public UiVector maxAnchor;

    /// <summary>Builds the page with its title, its scrolling body and its return button.</summary>
    public PolicyManage(string pageName, string title, string body)
    {
        Page = new Panel(pageName);
        TitleText = PageLayout.AddTitle(Page, title);
        BodyText = PageLayout.AddBody(Page, body, out var scroll);
        BodyScroll = scroll;
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public ScrollView BodyScroll { get; }

    public Text BodyText { get; }

    protected override void Start() => ReturnBtn?.OnClick.AddListener(Return);

    public void Return()
    {
        CurrentPanel?.SetActive(false);
        LastPanel?.SetActive(true);
    }

    protected override void Update() => PanelResizeByAds();

    public virtual void PanelResizeByAds() =>
        PanelManageBase.FitToSafeArea(Node, ref rectTransform, ref safeArea, ref minAnchor, ref maxAnchor);
}
