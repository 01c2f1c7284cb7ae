using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// A guide page of the centre whose content is still being written: its title, a short note
/// and a return button back to the page that opened it. The guide's entry value is kept by
/// the page class itself, so the centre can already write it.
/// </summary>
public abstract class InfoShellManage : PanelManageBase
{
    protected InfoShellManage(string pageName, string title)
    {
        Page = new Panel(pageName);
        TitleText = PageLayout.AddTitle(Page, title);
        PageLayout.AddNote(Page, PlaceholderManage.Note);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
}
