using Questbook.Frame;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The link-skill and legion quick reference: two lists by job family, one shown at a time,
/// each a title followed by every family's folded and open form. A showing hides both lists
/// and folds every family; every code ends by laying the shown list out again at once, so its
/// height follows a family opened or folded within the same frame.
/// </summary>
public sealed class QuickLLManage : PanelManageBase
{
    public const string ArticleLink = "LinkSkillArticle";
    public const string VideoLink = "LinkSkillVideo";

    /// <summary>The job families in list order (family f's forms are children 2f + 1 and 2f + 2).</summary>
    public static readonly IReadOnlyList<string> Families = ["Adventure", "CygnusKnight", "Hero", "Resist", "Nova", "Flora", "Sengoku", "Other"];

    public Button ArcticleBtn = null!, YTBtn = null!;
    public Node LinkGroup = null!;
    public Button LinkBtn = null!;
    public Button LinkAdventureHiddenBtn = null!, LinkAdventureShowBtn = null!;
    public Button LinkCygnusKnightHiddenBtn = null!, LinkCygnusKnightShowBtn = null!;
    public Button LinkHeroHiddenBtn = null!, LinkHeroShowBtn = null!;
    public Button LinkResistHiddenBtn = null!, LinkResistShowBtn = null!;
    public Button LinkNovaHiddenBtn = null!, LinkNovaShowBtn = null!;
    public Button LinkFloraHiddenBtn = null!, LinkFloraShowBtn = null!;
    public Button LinkSengokuHiddenBtn = null!, LinkSengokuShowBtn = null!;
    public Button LinkOtherHiddenBtn = null!, LinkOtherShowBtn = null!;
    public Node LegionGroup = null!;
    public Button LegionBtn = null!;
    public Button LegionAdventureHiddenBtn = null!, LegionAdventureShowBtn = null!;
    public Button LegionCygnusKnightHiddenBtn = null!, LegionCygnusKnightShowBtn = null!;
    public Button LegionHeroHiddenBtn = null!, LegionHeroShowBtn = null!;
    public Button LegionResistHiddenBtn = null!, LegionResistShowBtn = null!;
    public Button LegionNovaHiddenBtn = null!, LegionNovaShowBtn = null!;
    public Button LegionFloraHiddenBtn = null!, LegionFloraShowBtn = null!;
    public Button LegionSengokuHiddenBtn = null!, LegionSengokuShowBtn = null!;
    public Button LegionOtherHiddenBtn = null!, LegionOtherShowBtn = null!;
    public List<Node> LinkChildList = new();
    public List<Node> LegionChildList = new();

    private readonly GuideFoldSection[] linkSections, legionSections;

    public QuickLLManage()
    {
        Document = GuideTexts.Load("QuickLL");
        var words = new[] { "Link" }.Concat(Families.Select(f => "Link" + f))
            .Concat(new[] { "Legion" }).Concat(Families.Select(f => "Legion" + f)).ToArray();
        var keys = Document.Sections.Select(s => s.Key).ToArray();
        if (!keys.SequenceEqual(words))
            throw new InvalidOperationException($"QuickLL: the sections are [{string.Join(", ", keys)}], the page needs [{string.Join(", ", words)}].");

        Page = new Panel(InfoGuideTable.LLPanel);
        TitleText = PageLayout.AddTitle(Page, Document.Title);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        Intro = Page.Add(new Node("Intro"));
        GuideNodes.AddBlocks(Intro, Document.Intro);
        var content = Page.Add(new ScrollView("Scroll")).Content;
        linkSections = BuildList(content.Add(new Node("LinkGroup")), "Link");
        legionSections = BuildList(content.Add(new Node("LegionGroup")), "Legion");
        CurrentPanel = Page;
        Page.AddBehaviour(this);
        GuideNodes.BindFields(this, Page);
    }

    // Child 0 is the list's title (its header, then its text), then each family's two forms.
    private GuideFoldSection[] BuildList(Node list, string prefix)
    {
        var title = list.Add(new Node(prefix + "Title"));
        var head = Document.Section(prefix)!;
        title.Add(new Text(prefix + "TitleText", head.Header, 36, GuideNodes.HeaderFont));
        GuideNodes.AddBlocks(title.Add(new Node(prefix + "TitleBody")), head.Blocks);
        return Families.Select((f, i) => GuideNodes.AddFoldSection(list, prefix + f, i + 1, Document.Section(prefix + f)!)).ToArray();
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    /// <summary>The text above the lists and the page's buttons (the list buttons and the two links).</summary>
    public Node Intro { get; }

    /// <summary>The guide text the page was built from.</summary>
    public GuideDocument Document { get; }

    /// <summary>The link list's families in order.</summary>
    public IReadOnlyList<GuideFoldSection> LinkSections => linkSections;

    /// <summary>The legion list's families in order.</summary>
    public IReadOnlyList<GuideFoldSection> LegionSections => legionSections;

    /// <summary>The link list's title (its child 0).</summary>
    public Node LinkTitle => LinkGroup.GetChild(0);

    /// <summary>The legion list's title (its child 0).</summary>
    public Node LegionTitle => LegionGroup.GetChild(0);

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        ArcticleBtn.OnClick.AddListener(() => SwitchScreen(2));
        YTBtn.OnClick.AddListener(() => SwitchScreen(3));
        LinkBtn.OnClick.AddListener(() => SwitchScreen(4));
        LegionBtn.OnClick.AddListener(() => SwitchScreen(5));
        for (var f = 0; f < Families.Count; f++)
        {
            int linkFold = 6 + 2 * f, legionFold = 22 + 2 * f;
            linkSections[f].HiddenBtn.OnClick.AddListener(() => SwitchScreen(linkFold));
            linkSections[f].ShowBtn.OnClick.AddListener(() => SwitchScreen(linkFold + 1));
            legionSections[f].HiddenBtn.OnClick.AddListener(() => SwitchScreen(legionFold));
            legionSections[f].ShowBtn.OnClick.AddListener(() => SwitchScreen(legionFold + 1));
        }
    }

    public override void RefreshPanel()
    {
        LinkGroup.SetActive(false);
        LegionGroup.SetActive(false);
        LinkChildList = Collect(LinkGroup);
        LegionChildList = Collect(LegionGroup);
    }

    // Hides every child and lists it, then shows the title and every folded form.
    private static List<Node> Collect(Node group)
    {
        var list = new List<Node>();
        for (var i = 0; i < group.ChildCount; i++)
        {
            var child = group.GetChild(i);
            child.SetActive(false);
            list.Add(child);
        }
        if (list.Count > 0) list[0].SetActive(true);
        for (var i = 1; i < list.Count; i += 2) list[i].SetActive(true);
        return list;
    }

    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            case 2:
                GameTaskCenter.LogEvent("v0.8.0_LL_Article");
                GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(ArticleLink));
                break;
            case 3:
                GameTaskCenter.LogEvent("v0.8.0_LL_NorvaYT");
                GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(VideoLink));
                break;
            case 4:
                LinkGroup.SetActive(true);
                LegionGroup.SetActive(false);
                break;
            case 5:
                LinkGroup.SetActive(false);
                LegionGroup.SetActive(true);
                break;
            case >= 6 and <= 21:
                SwitchFamily(LinkChildList, Type - 6);
                break;
            case >= 22 and <= 37:
                SwitchFamily(LegionChildList, Type - 22);
                break;
        }
        if (LinkGroup.ActiveSelf) LinkGroup.ForceRebuildLayoutImmediate();
        if (LegionGroup.ActiveSelf) LegionGroup.ForceRebuildLayoutImmediate();
    }

    // offset = 2f for the fold code, 2f + 1 for the open code. A list shorter than the layout
    // should be (a family without its forms) leaves the code without effect rather than failing.
    private static void SwitchFamily(List<Node> list, int offset)
    {
        var f = offset / 2;
        int folded = 2 * f + 1, open = 2 * f + 2;
        if (open >= list.Count) return;
        var opening = offset % 2 == 1;
        list[folded].SetActive(!opening);
        list[open].SetActive(opening);
    }
}
