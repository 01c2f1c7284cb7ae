using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Editor;

/// <summary>
/// The new-set page: the slots of an equipment window, an overall or top-and-bottom toggle and a
/// name for the set. It keeps one set for the whole run, in memory only. A plain component: it
/// returns by hiding itself and showing the character detail page, also on the Android back key.
/// </summary>
public sealed class AddEquipmentManage : Behaviour
{
    public const string PanelName = "AddEquipmentPanel";

    /// <summary>The page's set, created at its first showing.</summary>
    public static EquipSet? NewEquipSet;

    /// <summary>False until the page creates its set; never cleared.</summary>
    public static bool SetEditing;

    /// <summary>False from the page's creation on; nothing sets it.</summary>
    public static bool SuitSelected;

    /// <summary>The character detail page and the page the slot buttons open; set by the layer.</summary>
    public Node? ModfiyCharacterPanel;
    public Node? EquipmentListPanel;

    private readonly Dictionary<int, Button> slotButtons = [];

    public AddEquipmentManage()
    {
        Page = new Panel(PanelName);
        AddEquipmentPanel = Page;
        TitleText = Page.Add(new Text("TitleText", "新增裝備組合", 40, "Font40"));
        AddReturnBtn = PageLayout.AddButton(Page, "AddReturnBtn", "返回");
        SetNameLabel = Page.Add(new Text("SetNameLabel", "組合名稱", 32, "Font32"));
        SetNameInput = Page.Add(new InputField("SetNameInput", "例如：主力裝備") { CharacterLimit = 20 });
        SuitToggle = Page.Add(new Toggle("SuitToggle"));
        SuitToggle.Add(new Text("SuitToggleText", "穿著套服（取代上衣與褲子）", 32, "Font32"));
        SlotGroup = Page.Add(new Node("SlotGroup"));
        foreach (var (code, button, _, caption) in EquipSlots.WithButtons)
            slotButtons[code] = PageLayout.AddButton(SlotGroup, button, caption);
        AddEquipmetManageInit();
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    /// <summary>This page.</summary>
    public Node AddEquipmentPanel { get; }

    public Text TitleText { get; }
    public Button AddReturnBtn { get; }
    public Text SetNameLabel { get; }
    public InputField SetNameInput { get; }
    public Toggle SuitToggle { get; }

    /// <summary>The 24 slot buttons.</summary>
    public Node SlotGroup { get; }

    /// <summary>The 24 slot buttons by slot code.</summary>
    public IReadOnlyDictionary<int, Button> SlotButtons => slotButtons;

    public Button Suit => slotButtons[13];
    public Button Top => slotButtons[14];
    public Button Bottom => slotButtons[15];

    private void AddEquipmetManageInit()
    {
        SuitSelected = false;
        AddReturnBtn.OnClick.AddListener(AddToModify);
        foreach (var (code, button) in slotButtons)
            button.OnClick.AddListener(() => AddEquipment(code));
        SuitToggle.OnValueChanged.AddListener(CheckSuitToggle);
        SetNameInput.OnEndEdit.AddListener(GetInputName);
    }

    /// <summary>Each showing: the set made at the first showing only; top and bottom shown, the toggle off.</summary>
    public void AddEquipmentReset()
    {
        if (!SetEditing)
        {
            NewEquipSet = new EquipSet();
            SetEditing = true;
        }
        if (SuitSelected) return;
        Suit.SetActive(false);
        Top.SetActive(true);
        Bottom.SetActive(true);
        SuitToggle.IsOn = false;
        SuitToggle.SetIsOnWithoutNotify(false);
    }

    /// <summary>On: the overall in place of top and bottom; off: the other way. Not remembered.</summary>
    public void CheckSuitToggle(bool on)
    {
        Suit.SetActive(on);
        Top.SetActive(!on);
        Bottom.SetActive(!on);
    }

    public void GetInputName(string text)
    {
        if (NewEquipSet is not null) NewEquipSet.Describe = text;
    }

    /// <summary>A slot button: records the slot for the editor, then opens the set page.</summary>
    public void AddEquipment(int n)
    {
        EquipDetailsManage.CurrentEquip = n;
        GameDataManager.CurrentEditEquipIndex = n;
        AddEquipmentPanel.SetActive(false);
        EquipmentListPanel?.SetActive(true);
    }

    public void AddToModify()
    {
        AddEquipmentPanel.SetActive(false);
        ModfiyCharacterPanel?.SetActive(true);
    }

    protected override void OnEnable() => AddEquipmentReset();

    protected override void Update()
    {
        if (Application.Platform == RuntimePlatform.Android && Input.BackKeyReleased) AddToModify();
    }

    internal static void ResetStaticsForTests()
    {
        NewEquipSet = null;
        SetEditing = false;
        SuitSelected = false;
    }
}
