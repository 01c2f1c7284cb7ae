using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info.Guides;

/// <summary>
/// A guide page whose body is a column of folding sections, built from its guide text: the
/// title, the return button and a scroll view whose content (<see cref="Content"/>) holds,
/// for each section in order, its folded form and its open form. Section k folds with code
/// <c>FirstCode + 2(k − 1)</c> and opens with the next code; each section on its own, so
/// several may be open. What a showing does is the member's.
/// </summary>
public abstract class FoldingGuideManage : PanelManageBase
{
    private readonly GuideFoldSection[] sections;

    /// <param name="words">The sections' words in the page's order; the text must hold exactly these, in this order.</param>
    /// <param name="firstCode">The fold code of the first section.</param>
    protected FoldingGuideManage(string pageName, string textName, IReadOnlyList<string> words, int firstCode = 2)
    {
        Document = GuideTexts.Load(textName);
        FirstCode = firstCode;
        var keys = Document.Sections.Select(s => s.Key).ToArray();
        if (!keys.SequenceEqual(words))
            throw new InvalidOperationException($"{textName}: the sections are [{string.Join(", ", keys)}], the page needs [{string.Join(", ", words)}].");

        Page = new Panel(pageName);
        TitleText = PageLayout.AddTitle(Page, Document.Title);
        BuildReturn(Page);
        var scroll = Page.Add(new ScrollView("Scroll", "Parent_ScrollView"));
        Content = scroll.Content;
        BuildIntro(Content, Document);
        sections = words.Select((w, i) => GuideNodes.AddFoldSection(Content, w, i + 1, Document.Sections[i])).ToArray();
        CurrentPanel = Page;
        Page.AddBehaviour(this);
        GuideNodes.BindFields(this, Page);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    /// <summary>The scrolling content: every section's folded and open form (and an introduction where the page has one).</summary>
    public Node Content { get; }

    /// <summary>The guide text the page was built from.</summary>
    public GuideDocument Document { get; }

    /// <summary>The sections in the page's order.</summary>
    public IReadOnlyList<GuideFoldSection> Sections => sections;

    /// <summary>The fold code of the first section.</summary>
    public int FirstCode { get; }

    /// <summary>The button that leaves the page (the page base's return button unless the page has its own).</summary>
    public virtual Button? BackButton => ReturnBtn;

    /// <summary>The introduction above the sections, where the page has one.</summary>
    public virtual Text? IntroText => null;

    /// <summary>The introduction's background, where the page has one.</summary>
    public virtual Node? IntroBackground => null;

    public bool HasIntro => IntroText is not null;

    /// <summary>The pictures loaded at creation, in loading order: widget and packaged path.</summary>
    public virtual IReadOnlyList<(string Widget, string Path)> Pictures => [];

    /// <summary>The section by number (1 for the first), or null.</summary>
    public GuideFoldSection? Section(int number) => number >= 1 && number <= sections.Length ? sections[number - 1] : null;

    /// <summary>Adds the page's return button; a page with a return button of its own adds that instead.</summary>
    protected virtual void BuildReturn(Node page) => ReturnBtn = PageLayout.AddReturnButton(page);

    /// <summary>Adds what stands above the sections; most pages have nothing there.</summary>
    protected virtual void BuildIntro(Node content, GuideDocument document)
    {
    }

    /// <summary>The return level of the return button and the back key: back one page unless the page says otherwise.</summary>
    protected virtual int ReturnLevel => 1;

    public override void PanelInit()
    {
        BackButton!.OnClick.AddListener(() => ReturnPhysical(ReturnLevel));
        foreach (var s in sections)
        {
            var fold = FoldCode(s.Number);
            s.HiddenBtn.OnClick.AddListener(() => SwitchScreen(fold));
            s.ShowBtn.OnClick.AddListener(() => SwitchScreen(fold + 1));
        }
        WireLinks();
        GuideNodes.LoadPictures(Page, Pictures);
    }

    /// <summary>Wires the page's outside-link buttons, once, at creation.</summary>
    protected virtual void WireLinks()
    {
    }

    /// <summary>The fold code of section <paramref name="number"/>; the open code is one above it.</summary>
    public int FoldCode(int number) => FirstCode + 2 * (number - 1);

    public override void SwitchScreen(int Type)
    {
        var offset = Type - FirstCode;
        if (offset >= 0 && offset < 2 * sections.Length)
        {
            var section = sections[offset / 2];
            if (offset % 2 == 0) section.Fold();
            else section.Open();
            return;
        }
        OtherCode(Type);
    }

    /// <summary>A code that folds or opens no section: the page's links; other codes do nothing.</summary>
    protected virtual void OtherCode(int Type)
    {
    }

    /// <summary>
    /// Gives every folded form and every open form's header row the header height: the screen
    /// height in pixels × 0.07, truncated, width offset 0.
    /// </summary>
    protected void SetHeaderHeights()
    {
        var height = HeaderHeight(Screen.Height);
        foreach (var s in sections)
        {
            s.HiddenGroup.SizeDelta = new UiVector(0f, height);
            s.Header.SizeDelta = new UiVector(0f, height);
        }
    }

    /// <summary>The header height of a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static int HeaderHeight(int screenHeight) => (int)(screenHeight * 0.07);

    protected override void Update()
    {
        ReturnLastPage(ReturnLevel);
        PanelResizeByAds();
    }

    /// <summary>Folds every section.</summary>
    protected void FoldAll()
    {
        foreach (var s in sections) s.Fold();
    }
}
