using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Editor;

/// <summary>
/// The slot page: which slot of the set is being edited, and the way into the slot editor for
/// it. The editor hands its finished item back here. A plain component: it returns by hiding
/// itself and showing the set page, also on the Android back key.
/// </summary>
public sealed class EquipTypeManage : Behaviour
{
    public const string PanelName = "EquipTypePanel";

    /// <summary>The slot shown; written by the set page's slot buttons.</summary>
    public static int EquipType;

    /// <summary>-1 from the page's creation on; read by nothing.</summary>
    public static int SetIndex;

    /// <summary>The editor's finished item (the editor's own record); read by nothing.</summary>
    public static EquipmentDetails TypeTempEquip = new();

    /// <summary>The set page and the slot editor; set by the layer.</summary>
    public Node? EquipSetPanel;
    public Node? EquipDetailsPanel;

    public EquipTypeManage()
    {
        Page = new Panel(PanelName);
        EquipTypePanel = Page;
        CurrentTypeText = Page.Add(new Text("CurrentTypeText", "正在編輯: 部位", 40, "Font40"));
        EquipTypeReturnBtn = PageLayout.AddButton(Page, "EquipTypeReturnBtn", "返回");
        HintText = Page.Add(new Text("HintText", Hint, 28, "Font28"));
        EditEquipBtn = PageLayout.AddButton(Page, "EditEquipBtn", "編輯裝備");
        AddEquipBtn = PageLayout.AddButton(Page, "AddEquipBtn", "新增裝備");
        DeleteEquipBtn = PageLayout.AddButton(Page, "DeleteEquipBtn", "刪除裝備");
        EquipTypeManageInit();
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    /// <summary>This page.</summary>
    public Node EquipTypePanel { get; }

    /// <summary>The page's title: the slot being edited.</summary>
    public Text CurrentTypeText { get; }

    public Text HintText { get; }
    public Button EquipTypeReturnBtn { get; }
    public Button AddEquipBtn { get; }
    public Button EditEquipBtn { get; }
    public Button DeleteEquipBtn { get; }

    /// <summary>Our caption: sets are not kept, so the page says what the editor is for.</summary>
    public const string Hint = "在編輯頁選擇裝備、星力、卷軸、星火與浮動，即可看到這個部位的最終數值。裝備組合只在本次使用期間保留。";

    private void EquipTypeManageInit()
    {
        SetIndex = -1;
        TypeTempEquip = new EquipmentDetails();
        EquipTypeReturnBtn.OnClick.AddListener(EquipTypeToEquipSet);
        AddEquipBtn.OnClick.AddListener(AddNewEquipClick);
        // The way into the editor: the slot shown.
        EditEquipBtn.OnClick.AddListener(() => EquipTypeToAddEquip(EquipType));
        // Sets are not kept, so adding and deleting items has nothing to act on.
        AddEquipBtn.Interactable = false;
        DeleteEquipBtn.Interactable = false;
    }

    /// <summary>Each showing: the slot's title when the slot is 1-28; otherwise the title stays.</summary>
    public void EquipmentListPanelReset()
    {
        if (EquipSlots.Title(EquipType) is { } title) CurrentTypeText.Value = title;
    }

    /// <summary>Opens the slot editor for slot <paramref name="Type"/>; its showing resets it for that slot.</summary>
    public void EquipTypeToAddEquip(int Type)
    {
        EquipDetailsManage.CurrentEquip = Type;
        EquipTypePanel.SetActive(false);
        EquipDetailsPanel?.SetActive(true);
    }

    public void EquipTypeToEquipSet()
    {
        EquipTypePanel.SetActive(false);
        EquipSetPanel?.SetActive(true);
    }

    public void AddNewEquipClick()
    {
    }

    public void GetEquipTypeList(int Type)
    {
    }

    public void DeleteClick()
    {
    }

    public void CancelDeleteClick()
    {
    }

    public void ConfirmDeleteClick()
    {
    }

    public void EditClick()
    {
    }

    protected override void OnEnable() => EquipmentListPanelReset();

    protected override void Update()
    {
        if (Application.Platform == RuntimePlatform.Android && Input.BackKeyReleased) EquipTypeToEquipSet();
    }

    internal static void ResetStaticsForTests()
    {
        EquipType = 0;
        SetIndex = 0;
        TypeTempEquip = new EquipmentDetails();
    }
}
