using System.Globalization;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The boss list: one row per boss number, rebuilt from the boss folder on every showing, each
/// opening the boss details page. The rows follow the list's three fixed children.
/// </summary>
public sealed class BossBasicManage : PanelManageBase
{
    /// <summary>The list's fixed children: its heading, its hint and the empty-state line.</summary>
    public const int FixedChildren = 3;

    /// <summary>The rows the layout holds before the first showing replaces them.</summary>
    public const int PlaceholderRows = 20;

    public const string NoFolderLine = "尚未下載Boss資料。\n請連接網路後重新開啟程式。";
    public const string NoFilesLine = "Boss資料夾中沒有資料。\n請連接網路後重新開啟程式。";
    public const string CountZeroLine = "目前沒有提供任何Boss資料。";

    public Node? BossDetailsPanel;

    public BossBasicManage()
    {
        Page = new Panel(InfoGuideTable.BossInfoOnePanel);
        TitleText = PageLayout.AddTitle(Page, "Boss列表");
        ReturnBtn = PageLayout.AddReturnButton(Page);

        BossScrollView = Page.Add(new ScrollView("BossScrollView", "BossInfo_Content"));
        BossInfo_Content = BossScrollView.Content;
        BossInfo_Content.Add(new Text("BossListHeading", "選擇Boss", 36, "Font36"));
        BossInfo_Content.Add(new Text("BossListHint", "點選「查看」開啟Boss的版本、難度與入場資訊。", 28, "Font28"));
        EmptyText = BossInfo_Content.Add(new Text("BossListEmptyText", "", 32, "Font32"));
        EmptyText.SetActive(false);

        RowTemplate = BuildRowTemplate();
        for (var i = 1; i <= PlaceholderRows; i++) BossInfo_Content.AddChild(RowTemplate.Instantiate());

        AdvancePanel = Page.Add(new Panel("BossHelpPanel"));
        AdvancePanel.Add(new Text("BossHelpText", "Boss資料於啟動時從網路更新，離線時顯示上次下載的內容。", 28, "Font28"));
        AdvancePanel.SetActive(false);

        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public ScrollView BossScrollView { get; }

    /// <summary>The list: three fixed children, then one row per boss.</summary>
    public Node BossInfo_Content { get; }

    /// <summary>Says why the list is empty; hidden while it lists bosses.</summary>
    public Text EmptyText { get; }

    /// <summary>A row: its first child holds the name text (child 0), the number (child 1) and the open button (child 2).</summary>
    public Node RowTemplate { get; }

    /// <summary>The rows after the fixed children.</summary>
    public IEnumerable<Node> Rows => BossInfo_Content.Children.Skip(FixedChildren);

    public static Text NameOf(Node row) => row.GetChild(0).GetChild<Text>(0);

    public static Button OpenButtonOf(Node row) => row.GetChild(0).GetChild<Button>(2);

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        for (var i = 1; i <= PlaceholderRows; i++)
        {
            var code = i + 2;
            OpenButtonOf(BossInfo_Content.GetChild(i + 2)).OnClick.AddListener(() => SwitchScreen(code));
        }
    }

    public override void RefreshPanel()
    {
        while (BossInfo_Content.ChildCount > FixedChildren) BossInfo_Content.GetChild(FixedChildren).Destroy();

        var empty = EmptyReason();
        EmptyText.Value = empty ?? "";
        EmptyText.SetActive(empty is not null);
        if (empty is not null)
        {
            GameDataManager.QueueMessage(ErrorKey.NoBossInfo, ErrorText.NoBossInfo);
            return;
        }

        var count = BossFiles.Count();
        for (var n = 1; n <= count; n++)
        {
            var boss = BossFiles.TryRead(n);
            var row = RowTemplate.Instantiate();
            var name = NameOf(row);
            name.Value = boss is null ? "第" + n.ToString(CultureInfo.InvariantCulture) + "號Boss資料無法讀取" : boss.Name;
            row.GetChild(0).GetChild<Text>(1).Value = n.ToString(CultureInfo.InvariantCulture);
            var open = OpenButtonOf(row);
            open.Interactable = boss is not null;
            var code = n + 2;
            open.OnClick.AddListener(() => SwitchScreen(code));
            GameTaskCenter.CheckFontSize(row);
            BossInfo_Content.AddChild(row);
        }
    }

    /// <summary>Why there is nothing to list, or null when there are bosses.</summary>
    private static string? EmptyReason()
    {
        if (!BossFiles.FolderExists()) return NoFolderLine;
        if (BossFiles.HighestFileNumber() == 0) return NoFilesLine;
        return BossFiles.Count() == 0 ? CountZeroLine : null;
    }

    /// <summary>1 and 2 show and hide the help panel; n + 2 opens boss number n.</summary>
    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            case 1: AdvancePanel?.SetActive(true); return;
            case 2: AdvancePanel?.SetActive(false); return;
            case < 1: return;
        }
        var n = Type - 2;
        if (!BossFiles.FolderExists())
        {
            GameDataManager.QueueMessage(ErrorKey.BossFolderMissing, ErrorText.BossFolderMissing);
            return;
        }
        if (n > BossFiles.Count() || BossFiles.TryRead(n) is null)
        {
            GameDataManager.QueueMessage(ErrorKey.BossFileMissing, ErrorText.BossFileMissing);
            return;
        }
        BossDetailsManage.SetEnter(n);
        CurrentPanel?.SetActive(false);
        BossDetailsPanel?.SetActive(true);
    }

    private static Node BuildRowTemplate()
    {
        var row = new BossRowNode("BossRow");
        var content = row.Add(new Node("BossRowContent"));
        content.Add(new Text("BossNameText", "", 32, "Font32") { RichText = false });
        content.Add(new Text("BossNumberText", "", 28, "Font28"));
        var open = content.Add(new Button("BossOpenBtn"));
        open.Add(new Text("BossOpenText", "查看", 28, "Font28"));
        return row;
    }
}
