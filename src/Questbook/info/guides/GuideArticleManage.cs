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
        if (Document.Intro.Count > 0) GuideNodes.AddBlocks(Article.Add(new Node("Intro")), Document.Intro);
        for (var i = 0; i < Document.Sections.Count; i++)
        {
            var section = Document.Sections[i];
            var node = Article.Add(new Node("Section" + (i + 1)));
            node.Add(new Text("Header", section.Header, 36, GuideNodes.HeaderFont));
            GuideNodes.AddBlocks(node, section.Blocks);
        }
        CurrentPanel = Page;
        Page.AddBehaviour(this);
        GuideNodes.BindFields(this, Page);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    /// <summary>The article: the introduction (when the text has one), then one node per section (its header first).</summary>
    public Node Article { get; }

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
