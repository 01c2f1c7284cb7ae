/*
 * Shows a constant text in a scrolling body under a title; the constructor builds the panel and
 * attaches this behaviour to it, and PanelInit wires the return button.
 */
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The update log: a fixed text and a return one page back.</summary>
public sealed class UpdateLogManage : PanelManageBase
{
    public UpdateLogManage()
    {
        Page = new Panel("UpdateLogPanel");
        TitleText = PageLayout.AddTitle(Page, SettingTexts.UpdateLogTitle);
        BodyText = PageLayout.AddBody(Page, SettingTexts.UpdateLog, out var scroll);
        BodyScroll = scroll;
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public ScrollView BodyScroll { get; }

    public Text BodyText { get; }

    /// <summary>
    /// The constructor has already set ReturnBtn, so the null-forgiving mark holds here.
    /// </summary>
    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
}
