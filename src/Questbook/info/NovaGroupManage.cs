using Questbook.Frame;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The Nova job-group guide: one panel per job, each a scrolling column of five folding
/// sections. A showing shows the panel <see cref="EnterType"/> names with the job's name as
/// title; only the first job's panel is folded again on showing.
/// </summary>
public sealed class NovaGroupManage : PanelManageBase
{
    /// <summary>The job panels in order: their word and the title a showing sets.</summary>
    public static readonly IReadOnlyList<(string Job, string Title)> Jobs =
    [
        ("Kaiser", "凱撒"),
        ("AngelicBuster", "天使破壞者"),
        ("Cadena", "卡蒂娜"),
        ("Kain", "凱殷"),
    ];

    /// <summary>The sections of every job panel, in order.</summary>
    public static readonly IReadOnlyList<string> SectionWords = ["Basic", "Skill", "VMatrix", "Level", "Boss"];

    public static int EnterType;

    public static void SetEnterType(int Type) => EnterType = Type;

    public Button ReturnBtn2 = null!;
    public Text TitleText = null!;
    public Node KaiserPanel = null!;
    public Button Kaiser_BasicHiddenBtn = null!, Kaiser_BasicShowBtn = null!, Kaiser_SkillHiddenBtn = null!, Kaiser_SkillShowBtn = null!;
    public Button Kaiser_VMatrixHiddenBtn = null!, Kaiser_VMatrixShowBtn = null!, Kaiser_LevelHiddenBtn = null!, Kaiser_LevelShowBtn = null!;
    public Button Kaiser_BossHiddenBtn = null!, Kaiser_BossShowBtn = null!;
    public Node AngelicBusterPanel = null!;
    public Button AngelicBuster_BasicHiddenBtn = null!, AngelicBuster_BasicShowBtn = null!, AngelicBuster_SkillHiddenBtn = null!, AngelicBuster_SkillShowBtn = null!;
    public Button AngelicBuster_VMatrixHiddenBtn = null!, AngelicBuster_VMatrixShowBtn = null!, AngelicBuster_LevelHiddenBtn = null!, AngelicBuster_LevelShowBtn = null!;
    public Button AngelicBuster_BossHiddenBtn = null!, AngelicBuster_BossShowBtn = null!;
    public Node CadenaPanel = null!;
    public Button Cadena_BasicHiddenBtn = null!, Cadena_BasicShowBtn = null!, Cadena_SkillHiddenBtn = null!, Cadena_SkillShowBtn = null!;
    public Button Cadena_VMatrixHiddenBtn = null!, Cadena_VMatrixShowBtn = null!, Cadena_LevelHiddenBtn = null!, Cadena_LevelShowBtn = null!;
    public Button Cadena_BossHiddenBtn = null!, Cadena_BossShowBtn = null!;
    public Node KainPanel = null!;
    public Button Kain_BasicHiddenBtn = null!, Kain_BasicShowBtn = null!, Kain_SkillHiddenBtn = null!, Kain_SkillShowBtn = null!;
    public Button Kain_VMatrixHiddenBtn = null!, Kain_VMatrixShowBtn = null!, Kain_LevelHiddenBtn = null!, Kain_LevelShowBtn = null!;
    public Button Kain_BossHiddenBtn = null!, Kain_BossShowBtn = null!;

    private readonly GuideFoldSection[][] sections;

    public NovaGroupManage()
    {
        Document = GuideTexts.Load("NovaGroup");
        var words = Jobs.SelectMany(j => SectionWords.Select(s => j.Job + "_" + s)).ToArray();
        var keys = Document.Sections.Select(s => s.Key).ToArray();
        if (!keys.SequenceEqual(words))
            throw new InvalidOperationException($"NovaGroup: the sections are [{string.Join(", ", keys)}], the page needs [{string.Join(", ", words)}].");

        Page = new Panel(InfoGuideTable.NovaPanel);
        // The layout's title until a showing names a job: the first job's, whose panel shows.
        Page.Add(new Text("TitleText", Jobs[0].Title, 40, "Font40"));
        PageLayout.AddButton(Page, "ReturnBtn2", "返回");
        sections = new GuideFoldSection[Jobs.Count][];
        for (var j = 0; j < Jobs.Count; j++)
        {
            var job = Jobs[j].Job;
            var panel = Page.Add(new Node(job + "Panel"));
            var content = panel.Add(new ScrollView(job + "Scroll", job + "Content")).Content;
            sections[j] = SectionWords.Select((s, i) => GuideNodes.AddFoldSection(content, job + "_" + s, i + 1, Document.Section(job + "_" + s)!)).ToArray();
            panel.SetActive(j == 0);
        }
        CurrentPanel = Page;
        Page.AddBehaviour(this);
        GuideNodes.BindFields(this, Page);
    }

    public Panel Page { get; }

    /// <summary>The guide text the page was built from.</summary>
    public GuideDocument Document { get; }

    /// <summary>The page's return button (its own, not the page base's).</summary>
    public Button BackButton => ReturnBtn2;

    /// <summary>The job panels in order, each with its sections.</summary>
    public IReadOnlyList<NovaJobPanel> JobPanels => Enumerable.Range(1, Jobs.Count).Select(j => new NovaJobPanel(JobPanel(j), sections[j - 1])).ToArray();

    /// <summary>The five sections of job panel <paramref name="job"/> (1 to 4).</summary>
    public IReadOnlyList<GuideFoldSection> SectionsOf(int job) => sections[job - 1];

    /// <summary>The job panel <paramref name="job"/> (1 to 4).</summary>
    public Node JobPanel(int job) => job switch
    {
        1 => KaiserPanel,
        2 => AngelicBusterPanel,
        3 => CadenaPanel,
        _ => KainPanel,
    };

    // The panel's scroll view is its first child, the content that view's first child.
    private Node Content(int job) => JobPanel(job).GetChild(0).GetChild(0);

    public override void PanelInit()
    {
        ReturnBtn2.OnClick.AddListener(() => ReturnPhysical(1));
        for (var j = 1; j <= Jobs.Count; j++)
        for (var s = 0; s < SectionWords.Count; s++)
        {
            var fold = 10 * j + 2 * s;
            sections[j - 1][s].HiddenBtn.OnClick.AddListener(() => SwitchScreen(fold));
            sections[j - 1][s].ShowBtn.OnClick.AddListener(() => SwitchScreen(fold + 1));
        }
    }

    public override void RefreshPanel()
    {
        if (EnterType is < 1 or > 4) return;
        TitleText.Value = Jobs[EnterType - 1].Title;
        for (var j = 1; j <= Jobs.Count; j++) JobPanel(j).SetActive(j == EnterType);
        if (EnterType != 1) return;
        var content = Content(1);
        for (var i = 0; i < 10; i++) content.GetChild(i).SetActive(i % 2 == 0);
    }

    public override void SwitchScreen(int Type)
    {
        if (Type is < 10 or > 49) return;
        int j = Type / 10, s = Type % 10 / 2;
        var open = Type % 2 == 1;
        var content = Content(j);
        content.GetChild(2 * s).SetActive(!open);
        content.GetChild(2 * s + 1).SetActive(open);
    }
}

/// <summary>One job panel of the Nova guide and its five sections.</summary>
public sealed record NovaJobPanel(Node Panel, IReadOnlyList<GuideFoldSection> Sections);
