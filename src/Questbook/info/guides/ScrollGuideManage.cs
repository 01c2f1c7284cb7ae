using Questbook.Ui;

namespace Questbook.Info.Guides;

/// <summary>
/// A folding guide that the information centre opens at a chosen section (its static entry
/// value, which the page only reads). Each showing closes everything under
/// <see cref="Parent_ScrollView"/>, shows the introduction and every folded form, then opens the
/// entry's section when the value names one.
/// </summary>
public abstract class ScrollGuideManage : FoldingGuideManage
{
    public Node Parent_ScrollView = null!;

    /// <param name="firstEntry">The entry value that opens the first section.</param>
    protected ScrollGuideManage(string pageName, string textName, IReadOnlyList<string> words, int firstCode = 2, int firstEntry = 1)
        : base(pageName, textName, words, firstCode)
    {
        FirstEntry = firstEntry;
    }

    /// <summary>The entry value that opens the first section.</summary>
    public int FirstEntry { get; }

    /// <summary>The page class's static entry value, read on each showing.</summary>
    protected abstract int EntryPoint { get; }

    public override void RefreshPanel()
    {
        for (var i = 0; i < Parent_ScrollView.ChildCount; i++) Parent_ScrollView.GetChild(i).SetActive(false);
        IntroBackground?.SetActive(true);
        IntroText?.SetActive(true);
        foreach (var s in Sections) s.HiddenGroup.SetActive(true);
        if (Section(EntryPoint - FirstEntry + 1) is { } entered)
        {
            entered.HiddenGroup.SetActive(false);
            entered.ShowGroup.SetActive(true);
        }
    }
}
