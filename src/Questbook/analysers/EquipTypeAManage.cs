using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Analysers;

/// <summary>
/// Analyser A: the player picks a job and a catalogue item with its stars, applies scrolls and
/// hammers, types flames and float, and reads the item's final stats. Every showing starts
/// afresh from the job-group prompt with an empty item.
/// </summary>
public sealed partial class EquipTypeAManage : PanelManageBase
{
    public const string HelpContent =
        "由上而下選擇職業群、職業、部位、裝備與星數，基本頁會列出裝備的最終屬性。\n" +
        "卷軸頁可套用卷軸與黃金、白金鐵鎚；火花頁輸入附加屬性；浮動頁微調裝備本身的屬性。\n" +
        "在卷軸、火花或浮動頁改動後，按基本或選擇星數即重新計算。";

    private readonly Dictionary<string, IReadOnlyList<string>> labelLists = [];

    public EquipTypeAManage()
    {
        CalEquipTypeAPanel = new Panel("CalEquipTypeAPanel");
        var page = CalEquipTypeAPanel;
        var cascade = AnalyserDropdowns.AddHeader(this, page, "裝備分析 A",
            [("JobGroupDropdown", "職業群"), ("JobDropdown", "職業"), ("EquipTypeDropdown", "部位"), ("WeaponTypeDropdown", "武器種類"),
             ("EquipDropdown", "裝備"), ("StarDropdown", "星數")],
            out var title, out var select, out var captions);
        (TitleText, SelectGroup, SelectLabels) = (title, select, captions);
        (JobGroupDropdown, JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown) =
            (cascade[0], cascade[1], cascade[2], cascade[3], cascade[4], cascade[5]);

        TabGroup = page.Add(new Node("TabGroup"));
        BasicBtn = PageLayout.AddButton(TabGroup, "BasicBtn", "基本");
        ScrollBtn = PageLayout.AddButton(TabGroup, "ScrollBtn", "卷軸");
        FlameBtn = PageLayout.AddButton(TabGroup, "FlameBtn", "火花");
        FloatBtn = PageLayout.AddButton(TabGroup, "FloatBtn", "浮動");

        BasicPanel = page.Add(new Node("BasicPanel"));
        EquipDetailsScroll = BasicPanel.Add(new ScrollView("EquipDetailsScroll", "EquipDetailsContent"));
        EquipmentDetailsElement = new Node("EquipmentDetailsElement");
        EquipmentDetailsElement.Add(new Text("EquipmentDetailsText", "", 32, "Font32"));

        ScrollPanel = page.Add(new Node("ScrollPanel"));
        BuildScrollTab(ScrollPanel);
        FlamePanel = page.Add(new Node("FlamePanel"));
        (FlameInputs, FlameLabels) = BuildFlameTab(FlamePanel);
        FloatPanel = page.Add(new Node("FloatPanel"));
        BuildFloatTab(FloatPanel);

        HonorPanel = page.Add(new Node("HonorPanel"));
        HonorTitleText = HonorPanel.Add(new Text("HonorTitleText", "輸入榮耀卷軸的攻擊力 (5-99)", 32, "Font32"));
        HonorATTInput = HonorPanel.Add(new InputField("HonorATTInput", "攻擊力") { ContentType = InputContentType.IntegerNumber });
        HonorCancelBtn = PageLayout.AddButton(HonorPanel, "HonorCancelBtn", "取消");
        HonorConfirmBtn = PageLayout.AddButton(HonorPanel, "HonorConfirmBtn", "確定");

        AnalyserDropdowns.AddHelp(this, page, HelpContent);

        foreach (var panel in new[] { ScrollPanel, FlamePanel, FloatPanel, HonorPanel }) panel.SetActive(false);
        WeaponTypeDropdown.SetActive(false);

        // Every label list holds one empty label until the page is first activated.
        foreach (var name in Labels.ListNames.Concat(Labels.Scrolls.ListNames)) labelLists[name] = [""];

        CurrentPanel = page;
        page.AddBehaviour(this);
    }

    /// <summary>The label lists of the page's dropdowns, by their names.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> LabelLists => labelLists;

    internal static AnalyserALabels Labels => AnalyserALabels.Shared;

    // Choice state.
    public EquipmentDetails CurrentEquip { get; set; } = new();
    public int CurrentJobGroupIndex { get; set; }
    public int CurrentJobIndex { get; set; }
    public int CurrentJobTypeIndex { get; set; }
    public int CurrentEquipTypeIndex { get; set; }
    public int CurrentWeaponTypeIndex { get; set; }
    public int CurrentEquipIndex { get; set; }
    public int ScrollIndex { get; set; }

    /// <summary>The part captions of the part dropdown, in <c>AnalyserPartCode</c> order.</summary>
    public IReadOnlyList<string> EquipTypeList { get; } = AnalyserParts.CaptionsA;

    // Scene references.
    public Node? CalBasicPanel { get; set; }
    public Panel CalEquipTypeAPanel { get; }
    public Text TitleText { get; }
    public Node SelectGroup { get; }

    /// <summary>The captions of the six cascade dropdowns, in cascade order.</summary>
    public IReadOnlyList<Text> SelectLabels { get; }
    public Node TabGroup { get; }
    public Node BasicPanel { get; }
    public Node ScrollPanel { get; }
    public Node FlamePanel { get; }
    public Node FloatPanel { get; }
    public Node HonorPanel { get; }
    public Text HonorTitleText { get; }
    public InputField HonorATTInput { get; }
    public Button HonorCancelBtn { get; }
    public Button HonorConfirmBtn { get; }
    public Button BasicBtn { get; }
    public Button ScrollBtn { get; }
    public Button FlameBtn { get; }
    public Button FloatBtn { get; }
    public Dropdown JobGroupDropdown { get; }
    public Dropdown JobDropdown { get; }
    public Dropdown EquipTypeDropdown { get; }
    public Dropdown WeaponTypeDropdown { get; }
    public Dropdown EquipDropdown { get; }
    public Dropdown StarDropdown { get; }
    public ScrollView EquipDetailsScroll { get; }
    public Node EquipDetailsContent => EquipDetailsScroll.Content;

    /// <summary>The template of one final-stat row; its first child is the row's text.</summary>
    public Node EquipmentDetailsElement { get; }

    private IEnumerable<Dropdown> Dropdowns =>
        [JobGroupDropdown, JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown];

    private Dropdown[] CascadeDropdowns =>
        [JobGroupDropdown, JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown];

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(8));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(9));
        BasicBtn.OnClick.AddListener(() => SwitchScreen(2));
        ScrollBtn.OnClick.AddListener(() => SwitchScreen(3));
        FlameBtn.OnClick.AddListener(() => SwitchScreen(4));
        FloatBtn.OnClick.AddListener(() => SwitchScreen(5));
        AnalyserDropdowns.WireCascade(CascadeDropdowns, GetDropdownValue);
        AnalyserDropdowns.WireInputs(FlameInputs, GetFlameInput);
        WireScrollTab();
        WireFloatTab();

        AnalyserCatalogue.SizeDropdowns(Dropdowns);
        AddEquipNameList();
        AddSCrollNameList();
    }

    public override void RefreshPanel()
    {
        CurrentEquip = new EquipmentDetails();
        CurrentEquipTypeIndex = 0;
        CurrentWeaponTypeIndex = 0;
        ScrollIndex = 0;

        BasicPanel.SetActive(true);
        foreach (var panel in new[] { ScrollPanel, FlamePanel, FloatPanel, HonorPanel }) panel.SetActive(false);

        ResetFlameAndFloat();

        AnalyserDropdowns.Fill(JobGroupDropdown, "選擇職業群", AnalyserJobs.GroupCaptions);

        foreach (var d in new[] { JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown })
            d.ClearOptions();
        WeaponTypeDropdown.SetActive(false);

        EquipDetailsContent.ClearChildren();
    }

    /// <summary>Fills the item and weapon-kind label lists from the catalogue's labels.</summary>
    public void AddEquipNameList()
    {
        foreach (var name in Labels.ListNames) labelLists[name] = Labels.Labels(name);
    }

    /// <summary>Fills the eleven scroll label lists.</summary>
    public void AddSCrollNameList()
    {
        foreach (var name in Labels.Scrolls.ListNames) labelLists[name] = Labels.Scrolls.Labels(name);
    }

    private bool ItemChosen => CurrentEquip.Level >= 1;

    /// <summary>The Windows desktop player keeps the Basic panel beside the tab opened last.</summary>
    internal static bool BasicBesideTabs => Application.Platform == RuntimePlatform.WindowsPlayer;

    /// <summary>The Windows builds recompute at once after a scroll or hammer change; the phones wait for Basic or a star.</summary>
    internal static bool RecomputesAtOnce => Application.Platform is RuntimePlatform.WindowsPlayer or RuntimePlatform.WindowsEditor;

    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            case 1:
                CalEquipTypeAPanel.SetActive(false);
                CalBasicPanel?.SetActive(true);
                break;
            case 2:
                if (!BasicBesideTabs) ShowTab(BasicPanel);
                RecomputeAndRefresh();
                break;
            case 3 when ItemChosen:
                RefreshScrollDetail();
                ShowTab(ScrollPanel);
                ScrollDropdown.SetValueWithoutNotify(0);
                break;
            case 4 when ItemChosen:
                ShowTab(FlamePanel);
                break;
            case 5 when ItemChosen:
                ShowTab(FloatPanel);
                break;
            case 6:
                CancelHonor();
                break;
            case 7:
                ConfirmHonor();
                break;
            case 8:
                AdvancePanel?.SetActive(true);
                break;
            case 9:
                AdvancePanel?.SetActive(false);
                break;
        }
    }

    // One tab panel at a time; the desktop player keeps Basic in view beside the others.
    private void ShowTab(Node panel)
    {
        BasicPanel.SetActive(panel == BasicPanel || BasicBesideTabs);
        ScrollPanel.SetActive(panel == ScrollPanel);
        FlamePanel.SetActive(panel == FlamePanel);
        FloatPanel.SetActive(panel == FloatPanel);
    }

    /// <summary>
    /// Recomputes the star-force and scroll gains of the item and redraws its rows; a record
    /// without an item code (none chosen, or a position the catalogue has no record of) is left alone.
    /// </summary>
    private void RecomputeAndRefresh()
    {
        if (string.IsNullOrEmpty(CurrentEquip.Index)) return;
        CurrentEquip = CalEquip.CalEquipFullState(CurrentEquip, CurrentJobTypeIndex);
        RefreshEquipDetails();
    }

    /// <summary>
    /// Sizes the tagged texts under <paramref name="Target"/>, hidden ones included, by the user's
    /// text size; "Font28" texts keep their size on this page.
    /// </summary>
    public static void CheckFontSize(Node Target) => GameTaskCenter.CheckFontSize(Target, sizeFont28: false);
}
