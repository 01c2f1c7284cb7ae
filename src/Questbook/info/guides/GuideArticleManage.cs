using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info.Guides;

/// <summary>
/// A plain guide page: its title, a scrolling article of headed sections built from its guide
/// text, and a return button back to the page that opened it. Nothing happens on showing; a
/// page with pictures loads them once, when it is first created.
/// </summary>
public abstract class GuideArticleManage : PanelManageBase
{
    protected GuideArticleManage(string pageName, string textName)
    {
        Document = GuideTexts.Load(textName);
        Page = new Panel(pageName);
        TitleText = PageLayout.AddTitle(Page, Document.Title);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        var scroll = Page.Add(new ScrollView("ArticleScroll", "Article"));
        Article = scroll.Content;
        if (Document.Intro.Count > 0)
        {
            Intro = Article.Add(new Node("Intro"));
            GuideNodes.AddBlocks(Intro, Document.Intro);
        }
        var sections = new List<Node>();
        for (var i = 0; i < Document.Sections.Count; i++)
        {
            var section = Document.Sections[i];
            var node = Article.Add(new Node("Section" + (i + 1)));
            node.Add(new Text("Header", section.Header, 36, GuideNodes.HeaderFont));
            GuideNodes.AddBlocks(node.Add(new Node("Body")), section.Blocks);
            sections.Add(node);
        }
        Sections = sections;
        CurrentPanel = Page;
        Page.AddBehaviour(this);
        GuideNodes.BindFields(this, Page);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    /// <summary>The article: the introduction (when the text has one), then the sections.</summary>
    public Node Article { get; }

    /// <summary>The introduction's blocks, or null when the text has none.</summary>
    public Node? Intro { get; }

    public bool HasIntro => Intro is not null;

    /// <summary>The sections in order: each its header text (child 0) and its blocks (child 1).</summary>
    public IReadOnlyList<Node> Sections { get; }

    /// <summary>The guide text the page was built from.</summary>
    public GuideDocument Document { get; }

    /// <summary>The pictures loaded at creation, in loading order: widget and packaged path.</summary>
    public virtual IReadOnlyList<(string Widget, string Path)> Pictures => [];

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        GuideNodes.LoadPictures(Page, Pictures);
    }
}
