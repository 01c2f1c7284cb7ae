namespace Questbook.Info.Guides;

/// <summary>
/// A folding guide that always opens with every section folded, its headers sized once, at
/// creation, to the header height.
/// </summary>
public abstract class HeaderGuideManage(string pageName, string textName, IReadOnlyList<string> words)
    : FoldingGuideManage(pageName, textName, words)
{
    public override void PanelInit()
    {
        base.PanelInit();
        SetHeaderHeights();
    }

    public override void RefreshPanel()
    {
        foreach (var s in Sections)
        {
            s.HiddenGroup.SetActive(true);
            s.ShowGroup.SetActive(false);
        }
    }
}
