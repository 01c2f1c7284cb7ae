using Questbook.Frame;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The newcomers' must-see guide: eight folding sections with sized headers and four outside
/// links. The centre's copy opens at the section <see cref="EnterPoint"/> names; the main
/// menu's copy (<see cref="ForMenu"/>) goes back to the menu and opens fully folded every time.
/// </summary>
public sealed class MustSeeManage : FoldingGuideManage
{
    /// <summary>The panel of the main menu's copy.</summary>
    public const string MenuPanel = "ReturnMustSeePanel";

    public const string PortalLink = "OperatorPortal";
    public const string TutorialLink = "OfficialTutorial";
    public const string JobArticleLink = "JobArticle";
    public const string VideoLink = "CreatorVideo";

    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public Button BasicHiddenBtn = null!, BasicShowBtn = null!;
    public Button SafetyHiddenBtn = null!, SafetyShowBtn = null!;
    public Button JobHiddenBtn = null!, JobShowBtn = null!;
    public Button CashEventHiddenBtn = null!, CashEventShowBtn = null!;
    public Button SpendHiddenBtn = null!, SpendShowBtn = null!;
    public Button CommonWordsHiddenBtn = null!, CommonWordsShowBtn = null!;
    public Button WrongInfoHiddenBtn = null!, WrongInfoShowBtn = null!;
    public Button RegistHiddenBtn = null!, RegistShowBtn = null!;
    public Button BeanfunAppBtn = null!, OfficalTutorialBtn = null!, JobArticleBtn = null!, QuibYTBtn = null!, BeanfunAppBtn2 = null!, OfficalTutorialBtn2 = null!;
    public Node BasicHiddenGroup = null!, BasicShowGroup = null!;
    public Node SafetyHiddenGroup = null!, SafetyShowGroup = null!;
    public Node JobHiddenGroup = null!, JobShowGroup = null!;
    public Node CashEventHiddenGroup = null!, CashEventShowGroup = null!;
    public Node SpendHiddenGroup = null!, SpendShowGroup = null!;
    public Node CommonWordsHiddenGroup = null!, CommonWordsShowGroup = null!;
    public Node WrongInfoHiddenGroup = null!, WrongInfoShowGroup = null!;
    public Node RegistHiddenGroup = null!, RegistShowGroup = null!;

    private static readonly string[] Words = ["Basic", "Safety", "Job", "CashEvent", "Spend", "CommonWords", "WrongInfo", "Regist"];

    /// <summary>The centre's must-see page.</summary>
    public MustSeeManage() : this(InfoGuideTable.MustSeePanel, fromMenu: false)
    {
    }

    private MustSeeManage(string pageName, bool fromMenu) : base(pageName, "MustSee", Words)
    {
        FromMenu = fromMenu;
    }

    /// <summary>
    /// The main menu's copy: it goes back to the menu (leaving the centre on its first page) and
    /// folds every section on each showing, so it never opens where the centre last entered.
    /// </summary>
    public static MustSeeManage ForMenu() => new(MenuPanel, fromMenu: true);

    /// <summary>Whether this is the main menu's copy.</summary>
    public bool FromMenu { get; }

    protected override int ReturnLevel => FromMenu ? 3 : 1;

    public override void PanelInit()
    {
        base.PanelInit();
        SetHeaderHeights();
    }

    protected override void WireLinks()
    {
        BeanfunAppBtn.OnClick.AddListener(() => SwitchScreen(20));
        OfficalTutorialBtn.OnClick.AddListener(() => SwitchScreen(21));
        BeanfunAppBtn2.OnClick.AddListener(() => SwitchScreen(20));
        OfficalTutorialBtn2.OnClick.AddListener(() => SwitchScreen(21));
        JobArticleBtn.OnClick.AddListener(() => SwitchScreen(22));
        QuibYTBtn.OnClick.AddListener(() => SwitchScreen(23));
    }

    public override void RefreshPanel()
    {
        var point = FromMenu ? 0 : EnterPoint;
        if (point is < 0 or > 8) return;
        foreach (var s in Sections)
        {
            if (s.Number == point) s.Open();
            else s.Fold();
        }
    }

    protected override void OtherCode(int Type)
    {
        switch (Type)
        {
            case 20: GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(PortalLink)); break;
            case 21: GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(TutorialLink)); break;
            case 22: GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(JobArticleLink)); break;
            case 23:
                GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(VideoLink));
                GameTaskCenter.LogEvent("v0.7.5_ToQuibYT");
                break;
        }
    }
}
