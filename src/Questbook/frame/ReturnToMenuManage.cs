using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// A page of an area layer opened straight from the main menu: its return goes back to the
/// menu's layer and leaves its own layer on its first page for the next entry.
/// </summary>
public sealed class ReturnToMenuManage : PanelManageBase
{
    public ReturnToMenuManage(string pageName, string title)
    {
        Page = new Panel(pageName);
        PageLayout.AddTitle(Page, title);
        PageLayout.AddNote(Page, PlaceholderManage.Note);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(3));

    protected override void Update()
    {
        ReturnLastPage(3);
        PanelResizeByAds();
    }
}
