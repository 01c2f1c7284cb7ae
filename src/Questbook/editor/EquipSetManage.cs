using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Editor;

/// <summary>
/// The set page: the slots of an equipment window, each opening the slot page for its slot. A
/// new set at every showing; sets are not kept. A plain component: it returns by hiding itself
/// and showing the character detail page, also on the Android back key.
/// </summary>
public sealed class EquipSetManage : Behaviour
{
    public const string PanelName = "EquipSetPanel";

    /// <summary>How the page is entered; always 0.</summary>
    public static int EnterType;

    /// <summary>The page's set, new at each showing.</summary>
    public static EquipSet NewEquipSet = new();

    /// <summary>A blank record, new at each showing; read by nothing.</summary>
    public static EquipmentDetails TempEquip = new();

    /// <summary>The slot chosen; -1 at start and at each showing.</summary>
    public static int EquipType = -1;

    /// <summary>The slot page and the character detail page; set by the layer.</summary>
    public Node? EquipTypePanel;
    public Node? ModifyCharacterPanel;

    private readonly Dictionary<int, Button> slotButtons = [];

    public EquipSetManage()
    {
        Page = new Panel(PanelName);
        EquipSetPanel = Page;
        TitleText = Page.Add(new Text("TitleText", "裝備組合", 40, "Font40"));
        EquipSetReturnBtn = PageLayout.AddButton(Page, "EquipSetReturnBtn", "返回");
        HintText = Page.Add(new Text("HintText", Hint, 28, "Font28"));
        SlotGroup = Page.Add(new Node("SlotGroup"));
        foreach (var (code, _, button, caption) in EquipSlots.WithButtons)
            slotButtons[code] = PageLayout.AddButton(SlotGroup, button, caption);
        HeartBtn = PageLayout.AddButton(SlotGroup, "HeartBtn", "心臟");
        TatooBtn = PageLayout.AddButton(SlotGroup, "TatooBtn", "圖騰");
        CashEquipBtn = PageLayout.AddButton(SlotGroup, "CashEquipBtn", "點裝");
        PetEquipBtn = PageLayout.AddButton(SlotGroup, "PetEquipBtn", "寵物");
        SwitchSuitBtn = PageLayout.AddButton(Page, "SwitchSuitBtn", "切換套服");
        EquipmentListManageInit();
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    /// <summary>This page.</summary>
    public Node EquipSetPanel { get; }

    public Text TitleText { get; }
    public Text HintText { get; }
    public Button EquipSetReturnBtn { get; }

    /// <summary>The slot buttons of the equipment window, the four without behaviour among them.</summary>
    public Node SlotGroup { get; }

    /// <summary>The 24 slot buttons by slot code.</summary>
    public IReadOnlyDictionary<int, Button> SlotButtons => slotButtons;

    public Button HeartBtn { get; }
    public Button TatooBtn { get; }
    public Button CashEquipBtn { get; }
    public Button PetEquipBtn { get; }
    public Button SwitchSuitBtn { get; }

    public const string Hint = "選擇一個部位開始編輯。";

    private void EquipmentListManageInit()
    {
        EquipSetReturnBtn.OnClick.AddListener(EquipSetToModify);
        foreach (var (code, button) in slotButtons)
            button.OnClick.AddListener(() => EquipSetToEquip(code));
        SwitchSuitBtn.OnClick.AddListener(SwitchSuitClick);
        // Slots the editor has no items for yet, and a switch with nothing to switch.
        foreach (var inert in new[] { HeartBtn, TatooBtn, CashEquipBtn, PetEquipBtn, SwitchSuitBtn })
            inert.Interactable = false;
    }

    /// <summary>Each showing: a new set, a blank record and no slot chosen.</summary>
    public void EquipmentListPanelReset()
    {
        if (EnterType != 0) return;
        NewEquipSet = new EquipSet();
        TempEquip = new EquipmentDetails();
        EquipType = -1;
    }

    /// <summary>A slot button: the slot page for slot <paramref name="n"/>.</summary>
    public void EquipSetToEquip(int n)
    {
        EquipType = n;
        EquipTypeManage.EquipType = n;
        EquipTypePanel?.SetActive(true);
        EquipSetPanel.SetActive(false);
    }

    /// <summary>The slot page again, for the last slot it was given.</summary>
    public void AddClick()
    {
        EquipTypePanel?.SetActive(true);
        EquipSetPanel.SetActive(false);
    }

    public void EquipSetToModify()
    {
        ModifyCharacterPanel?.SetActive(true);
        EquipSetPanel.SetActive(false);
    }

    public void SwitchSuitClick()
    {
    }

    public void GetCurrentEquipInformation()
    {
    }

    public void EditClick()
    {
    }

    public void DelClick()
    {
    }

    protected override void OnEnable() => EquipmentListPanelReset();

    protected override void Update()
    {
        if (Application.Platform == RuntimePlatform.Android && Input.BackKeyReleased) EquipSetToModify();
    }

    internal static void ResetStaticsForTests()
    {
        EnterType = 0;
        NewEquipSet = new EquipSet();
        TempEquip = new EquipmentDetails();
        EquipType = -1;
    }
}
