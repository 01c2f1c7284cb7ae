/*
 * Builds a panel holding a title, a note and a return button and attaches itself to it as a
 * behaviour; PanelInit then makes the button go back one page through the inherited
 * ReturnPhysical.
 */
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>A spare page with nothing on it but a return one page back.</summary>
public sealed class NewBehaviourScript : PanelManageBase
{
    public NewBehaviourScript()
    {
        Page = new Panel("NewBehaviourPanel");
        TitleText = PageLayout.AddTitle(Page, SettingTexts.EmptyPageTitle);
        Page.Add(new Text("NoteText", SettingTexts.EmptyPageNote, 32, "Font32"));
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
}
