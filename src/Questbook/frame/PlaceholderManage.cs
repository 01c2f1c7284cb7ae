using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// A page whose area is not built yet: its title, a short note and a return button that goes
/// back to the page that opened it.
/// </summary>
public sealed class PlaceholderManage : PanelManageBase
{
    public const string Note = "此頁面內容整理中，敬請期待。";

    public PlaceholderManage(string pageName, string title)
    {
        Page = new Panel(pageName);
        TitleText = PageLayout.AddTitle(Page, title);
        PageLayout.AddNote(Page, Note);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
}
