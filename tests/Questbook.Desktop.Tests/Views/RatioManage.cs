/*
 * Builds a small calculator page with a number input, a job dropdown, a result text and a help
 * panel. The constructor makes the node tree and adds this controller to the page as a behaviour.
 * PanelInit then attaches the click handlers, which write their results into the nodes or switch
 * the help panel through SwitchScreen.
 */
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Views;

/// <summary>The example page of docs/desktop-layouts.md, kept here so the example stays true.</summary>
public sealed class RatioManage : PanelManageBase
{
    public RatioManage()
    {
        Page = new Panel("RatioPanel");
        PageLayout.AddTitle(Page, "屬性攻擊比");
        AtkLabel = Page.Add(new Text("AtkLabel", "攻擊力", 32, "Font32"));
        AtkInput = Page.Add(new InputField("AtkInput") { ContentType = InputContentType.IntegerNumber });
        AtkMessage = Page.Add(new Text("AtkMessage", "", 28, "Font28"));
        JobLabel = Page.Add(new Text("JobLabel", "職業", 32, "Font32"));
        JobDropdown = Page.Add(new Dropdown("JobDropdown"));
        JobDropdown.SetOptionsWithoutNotify(["請選擇職業", "英雄", "聖騎士"]);
        ResultText = Page.Add(new Text("ResultText", "", 32, "Font32"));
        CalBtn = PageLayout.AddButton(Page, "CalBtn", "計算");
        ReturnBtn = PageLayout.AddReturnButton(Page);
        AdvanceBtn = PageLayout.AddButton(Page, "AdvanceBtn", "說明");
        AdvancePanel = Page.Add(new Panel("AdvancePanel"));
        AdvancePanel.Add(new Text("HelpText", "輸入攻擊力與職業後按計算。", 28, "Font28"));
        AdvanceReturnBtn = PageLayout.AddButton(AdvancePanel, "AdvanceReturnBtn", "關閉");
        // The help panel starts hidden; SwitchScreen(1) shows it.
        AdvancePanel.SetActive(false);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }
    public Text AtkLabel { get; }
    public InputField AtkInput { get; }
    public Text AtkMessage { get; }
    public Text JobLabel { get; }
    public Dropdown JobDropdown { get; }
    public Text ResultText { get; }
    public Button CalBtn { get; }

    public override void PanelInit()
    {
        // Listeners are added on each call, so PanelInit is meant to run once per page.
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        CalBtn.OnClick.AddListener(() =>
        {
            // Empty text or a number beyond int fails to parse, which shows the message and clears
            // the old result. An input of 150 clears the message and shows 600 in the coloured
            // part.
            var ok = int.TryParse(AtkInput.Text, out var atk);
            AtkMessage.Value = ok ? "" : "請輸入數字";
            ResultText.Value = ok ? $"屬性: <color=#00ffffff>{atk * 4}</color>" : "";
        });
    }

    /// <summary>
    /// Any value but 1 closes the panel; its own button sends 2.
    /// </summary>
    public override void SwitchScreen(int Type) => AdvancePanel!.SetActive(Type == 1);
}
