/*
 * Builds a demonstration page in code and wires its widgets together. The constructor makes the
 * widgets, Build hangs them under the page node, PanelInit attaches the listeners and RefreshPanel
 * fills the result line. The listeners write to StatusText, change the rows under RowsView or
 * switch to the other page. RowTemplate stays out of the page and serves only as the source AddRow
 * copies.
 */
using Questbook.Frame;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop.Demo;

/// <summary>
/// The demonstration page: a rich-text result line, buttons that add and clear rows, an input
/// and a dropdown, and a way to the generically drawn page. Stands in until the real start scene exists.
/// </summary>
public sealed class DemoManage : PanelManageBase
{
    /// <summary>
    /// Counts the rows added so far, not those present: deleting or clearing rows leaves it alone,
    /// so a row number is not used twice.
    /// </summary>
    private int added;

    public DemoManage()
    {
        Background = new Picture("Background") { Color = UiColor.FromBytes(0x1e, 0x24, 0x30) };
        BadgeImage = new Picture("BadgeImage", "Demo/badge");
        TitleText = new Text("TitleText", "楓之谷計算機 示範頁", 44) { Color = UiColor.White, Bold = true, Align = TextAlign.Center };
        ResultText = new Text("ResultText", "", 36) { Color = UiColor.White };
        AddBtn = Button("AddBtn", "新增一列");
        ClearBtn = Button("ClearBtn", "清除");
        NameInput = new InputField("NameInput", "輸入名稱");
        ServerDropdown = new Dropdown("ServerDropdown");
        ServerDropdown.SetOptionsWithoutNotify(["全部伺服器", "艾麗亞", "普力特", "琉德", "優依娜", "愛麗西亞", "殺人鯨"]);
        StatusText = new Text("StatusText", "", 28) { Color = UiColor.FromBytes(0xcc, 0xcc, 0xcc) };
        RowsView = new ScrollView("RowsView");
        RowTemplate = new Node("RowTemplate") { SizeDelta = new UiVector(0, 110) };
        // Order matters: AddRow finds the text as child 0 and the delete button as child 1 of each
        // copy.
        RowTemplate.Add(new Text("RowText", "", 32) { Color = UiColor.White });
        RowTemplate.Add(Button("RowDeleteBtn", "刪除"));
        AdvanceBtn = Button("AdvanceBtn", "通用版面 ›");
    }

    public Picture Background { get; }
    public Picture BadgeImage { get; }
    public Text TitleText { get; }
    public Text ResultText { get; }
    public UiButton AddBtn { get; }
    public UiButton ClearBtn { get; }
    public InputField NameInput { get; }
    public Dropdown ServerDropdown { get; }
    public Text StatusText { get; }
    public ScrollView RowsView { get; }
    public Node RowTemplate { get; }

    /// <summary>Adds the widgets to the page node; the scene calls it once it has attached the controller.</summary>
    public void Build(Node page)
    {
        foreach (var n in new Node[] { Background, BadgeImage, TitleText, ResultText, AddBtn, ClearBtn, AdvanceBtn!, NameInput, ServerDropdown, StatusText, RowsView })
            page.AddChild(n);
    }

    public override void PanelInit()
    {
        // Scales the layer so that 900 layout units span the screen's width: 450 pixels give 0.5,
        // 1800 give 2.
        if (CurrentCanvas is Canvas layer) layer.ScaleFactor = Screen.Width / 900f;
        AddBtn.OnClick.AddListener(AddRow);
        ClearBtn.OnClick.AddListener(() => RowsView.Content.ClearChildren());
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        // An empty name clears the status line instead of leaving a bare label.
        NameInput.OnEndEdit.AddListener(name => StatusText.Value = name.Length == 0 ? "" : $"名稱: <b>{name}</b>");
        ServerDropdown.OnValueChanged.AddListener(i => StatusText.Value = $"伺服器: <color=#ffcc00ff>{ServerDropdown.Options[i]}</color>");
    }

    public override void RefreshPanel()
    {
        ResultText.Value = "攻擊力: <color=#00ffffff>150</color> (<color=#ffffffff>100</color> <color=#00ff00ff>+20</color> <color=#00ffffff>+30</color>) <color=#ff0000ff>-3</color>";
    }

    public override void SwitchScreen(int Type)
    {
        // Checked before anything is hidden, so an unknown type or a missing target leaves the
        // current page showing.
        if (Type != 1 || AdvancePanel is null) return;
        CurrentPanel?.SetActive(false);
        AdvancePanel.SetActive(true);
    }

    private void AddRow()
    {
        // Raised before use, so the first row is number 1 with +10 and the third is number 3 with
        // +30.
        added++;
        var row = RowTemplate.Instantiate();
        row.GetChild<Text>(0).Value = $"第 {added} 列  <color=#00ffffff>+{added * 10}</color>";
        // Bound to the copy's own Destroy, so the button removes its row and no other.
        row.GetChild<UiButton>(1).OnClick.AddListener(row.Destroy);
        RowsView.Content.AddChild(row);
    }

    private static UiButton Button(string name, string caption)
    {
        var b = new UiButton(name);
        b.Add(new Text("Text", caption, 32) { Align = TextAlign.Center, Color = UiColor.DarkGrey });
        return b;
    }
}
