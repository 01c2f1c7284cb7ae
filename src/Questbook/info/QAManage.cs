using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The questions-and-answers guide: an introduction above four folding sections. The centre
/// writes <see cref="EnterPoint"/> (1-4) before showing it; the page opens that section.
/// </summary>
public sealed class QAManage : ScrollGuideManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public Node BasicBG = null!;
    public Text BasicText = null!;
    public Button DownloadHiddenBtn = null!, DownloadShowBtn = null!;
    public Button LoginHiddenBtn = null!, LoginShowBtn = null!;
    public Button OpenHiddenBtn = null!, OpenShowBtn = null!;
    public Button RunHiddenBtn = null!, RunShowBtn = null!;
    public Node DownloadHiddenGroup = null!, DownloadShowGroup = null!;
    public Node LoginHiddenGroup = null!, LoginShowGroup = null!;
    public Node OpenHiddenGroup = null!, OpenShowGroup = null!;
    public Node RunHiddenGroup = null!, RunShowGroup = null!;

    public QAManage() : base(InfoGuideTable.QAPanel, "QA", ["Download", "Login", "Open", "Run"])
    {
    }

    protected override int EntryPoint => EnterPoint;

    public override Text? IntroText => BasicText;

    public override Node? IntroBackground => BasicBG;

    // The introduction is the text's first paragraph, on its background, before the sections.
    protected override void BuildIntro(Node content, GuideDocument document)
    {
        var intro = document.Intro.FirstOrDefault(b => b.Kind == GuideBlockKind.Paragraph)
            ?? throw new InvalidOperationException("QA: the guide text has no introduction.");
        content.Add(new Node("BasicBG"));
        content.Add(new Text("BasicText", intro.Text, 32, GuideNodes.ParagraphFont));
    }
}
