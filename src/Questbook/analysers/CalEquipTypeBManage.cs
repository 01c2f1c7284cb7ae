/*
 * Builds the analyser B page, connects its controls and holds the state they share. The
 * constructor creates the node tree, PanelInit attaches the handlers and loads the label lists,
 * and RefreshPanel clears the selection for a new showing. Dropdown changes go through
 * GetDropdownValue, which fills CurrentEquip and TotalScroll, while finished stat inputs go
 * through GetInputValue into the Blue fields. SwitchScreen lets the player on to typing and
 * previewing only once the needed choices are made. CalEquipSroll then copies the typed stats into
 * CurrentEquip and shows the report inside the open preview.
 */
using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Analysers;

/// <summary>
/// Analyser B: the player picks a catalogue item with its star and scroll counts, types the six
/// final stats the game shows, previews them beside the item's base stats and asks which scrolls
/// the item received. Every showing starts afresh.
/// </summary>
public sealed partial class CalEquipTypeBManage : PanelManageBase
{
    public const string HelpContent =
        "選好職業、部位、裝備、星數與卷軸次數後，輸入遊戲中看到的六項最終屬性。\n" +
        "預覽會把裝備原本的屬性與輸入的屬性並列；確認無誤後按卷軸分析，列出可能套用過的卷軸組合。";

    /// <summary>
    /// Shown when typing or previewing is asked for without a loaded item or with a scroll count
    /// below 1.
    /// </summary>
    public const string ChooseFirstHint = "請先選好裝備&星力&捲數!";
    /// <summary>
    /// Shown by the preview when all four main stats are 0, or when both attack values are 0; one
    /// nonzero value in each set is enough.
    /// </summary>
    public const string TypeStatsHint = "請確實輸入屬性&攻擊力!";
    public const string PreviewFirstHint = "請先點開預覽屬性";

    /// <summary>
    /// Keyed by list name and read through the indexer when item and weapon-kind dropdowns are
    /// filled, so a list name without an entry would throw.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<string>> labelLists = [];

    public CalEquipTypeBManage()
    {
        CalEquipTypeBPanel = new Panel("CalEquipTypeBPanel");
        var page = CalEquipTypeBPanel;
        // The order of these entries is the cascade level that GetDropdownValue switches on:
        // JobDropdown, second here, is level 1. Moving an entry means changing the tuple
        // assignment below, CascadeDropdowns and the level cases together.
        var cascade = AnalyserDropdowns.AddHeader(this, page, "裝備分析 B",
            [("JobGroupDropdown", "職業群"), ("JobDropdown", "職業"), ("EquipTypeDropdown", "部位"), ("WeaponTypeDropdown", "武器種類"),
             ("EquipDropdown", "裝備"), ("StarDropdown", "星數"), ("ScrollDropdown", "卷軸次數")],
            out var title, out var select, out var captions);
        (TitleText, SelectGroup, SelectLabels) = (title, select, captions);
        (JobGroupDropdown, JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown) =
            (cascade[0], cascade[1], cascade[2], cascade[3], cascade[4], cascade[5], cascade[6]);

        var buttons = page.Add(new Node("ActionGroup"));
        InputBtn = PageLayout.AddButton(buttons, "InputBtn", "輸入屬性");
        PreviewBtn = PageLayout.AddButton(buttons, "PreviewBtn", "預覽屬性");
        CalScrollBtn = PageLayout.AddButton(buttons, "CalScrollBtn", "卷軸分析");

        InputPanel = page.Add(new Node("InputPanel"));
        var inputs = new List<InputField>(StatCaptions.Length);
        var labels = new List<Text>(StatCaptions.Length);
        // The order of StatCaptions fixes each input's place in StatInputs, on which the named
        // input properties and the numbers in GetInputValue depend.
        foreach (var (name, caption) in StatCaptions)
        {
            var field = InputPanel.Add(new Node(name + "Group"));
            labels.Add(field.Add(new Text(name + "Label", caption, 32, "Font32")));
            inputs.Add(field.Add(new InputField(name + "_InputField", "0") { ContentType = InputContentType.IntegerNumber }));
        }
        (StatInputs, StatLabels) = (inputs, labels);

        PreviewPanel = page.Add(new Node("PreviewPanel"));
        var columns = PreviewPanel.Add(new Node("PreviewColumns"));
        var basic = columns.Add(new Node("BasicColumn"));
        BasicEquipTitle = basic.Add(new Text("BasicEquipTitle", "裝備原始屬性", 32, "Font32"));
        BasicEquipText = basic.Add(new Text("BasicEquipText", "", 32, "Font32"));
        var typed = columns.Add(new Node("FinalColumn"));
        FinalEquipTitle = typed.Add(new Text("FinalEquipTitle", "輸入的屬性", 32, "Font32"));
        FinalEquipText = typed.Add(new Text("FinalEquipText", "", 32, "Font32"));
        // The report belongs to the preview it was asked from: it shows only while the preview does.
        ResultGroup = PreviewPanel.Add(new Node("ResultGroup"));
        ResultScroll = ResultGroup.Add(new ScrollView("ResultScroll"));
        ResultText = ResultScroll.Content.Add(new Text("ResultText", "", 32, "Font32") { RichText = false });

        HintPanel = page.Add(new Node("HintPanel"));
        HintText = HintPanel.Add(new Text("HintText", "", 32, "Font32"));
        HintReturnBtn = PageLayout.AddButton(HintPanel, "HintReturnBtn", "確定");

        AnalyserDropdowns.AddHelp(this, page, HelpContent);

        // ResultGroup is switched off on its own although it sits inside PreviewPanel; otherwise
        // opening the preview would bring it up as well.
        foreach (var panel in new[] { InputPanel, PreviewPanel, ResultGroup, HintPanel }) panel.SetActive(false);
        WeaponTypeDropdown.SetActive(false);

        // Each label list starts empty and is filled once, at the first activation.
        foreach (var name in Labels.ListNames) labelLists[name] = [];

        CurrentPanel = page;
        // Registered last, because PanelInit and RefreshPanel use the controls built above without
        // checking that they exist.
        page.AddBehaviour(this);
    }

    /// <summary>
    /// Position n here is stat n + 1 in GetInputValue: BluePAtk, at position 4, is stat 5.
    /// </summary>
    private static readonly (string Name, string Caption)[] StatCaptions =
    [
        ("BlueSTR", "力量"), ("BlueDEX", "敏捷"), ("BlueINT", "智力"), ("BlueLUK", "幸運"), ("BluePAtk", "物理攻擊力"), ("BlueMAtk", "魔法攻擊力"),
    ];

    internal static AnalyserBLabels Labels => AnalyserBLabels.Shared;

    // Own fields, in their order.
    public Node? CalBasicPanel { get; set; }
    public Panel CalEquipTypeBPanel { get; }
    public Node InputPanel { get; }
    public Node PreviewPanel { get; }
    public Node ResultGroup { get; }
    public Node HintPanel { get; }
    public Dropdown JobGroupDropdown { get; }
    public Dropdown JobDropdown { get; }
    public Dropdown EquipTypeDropdown { get; }
    public Dropdown WeaponTypeDropdown { get; }
    public Dropdown EquipDropdown { get; }
    public Dropdown StarDropdown { get; }
    public Dropdown ScrollDropdown { get; }
    public Button InputBtn { get; }
    public Button PreviewBtn { get; }
    public Button CalScrollBtn { get; }
    public Button HintReturnBtn { get; }
    public Text HintText { get; }
    /// <summary>
    /// Replaced by a new record on a change at levels 0 to 4, so nothing of an earlier item carries
    /// over. The star choice and the scroll analysis write into the current record instead.
    /// </summary>
    public EquipmentDetails CurrentEquip { get; set; } = new();
    /// <summary>
    /// Captions in part-code order. With the prompt at position 0, the dropdown position is the
    /// part code itself: position 3 is the weapon, code 3.
    /// </summary>
    public IReadOnlyList<string> EquipTypeList { get; private set; } = [];
    public int CurrentJobGroupIndex { get; set; }
    /// <summary>
    /// Holds a job code, not a dropdown position: group 2 with job position 3 gives 2 * 100 + 3 - 1
    /// = 202. Choosing a group sets it to 0, which matches no job.
    /// </summary>
    public int CurrentJobIndex { get; set; }
    public int CurrentJobTypeIndex { get; set; }
    public int CurrentEquipTypeIndex { get; set; }
    public int CurrentEquipIndex { get; set; }
    public int CurrentWeaponTypeIndex { get; set; }
    /// <summary>
    /// The chosen count, equal to its dropdown position because the options start at 1 behind the
    /// prompt. Both -1 after a refresh and 0 after ResetInput mean that none is chosen.
    /// </summary>
    public int TotalScroll { get; set; }
    public InputField BlueSTR_InputField => StatInputs[0];
    public InputField BlueDEX_InputField => StatInputs[1];
    public InputField BlueINT_InputField => StatInputs[2];
    public InputField BlueLUK_InputField => StatInputs[3];
    public InputField BluePAtk_InputField => StatInputs[4];
    public InputField BlueMAtk_InputField => StatInputs[5];
    public int BlueSTR { get; set; }
    public int BlueDEX { get; set; }
    public int BlueINT { get; set; }
    public int BlueLUK { get; set; }
    public int BluePAtk { get; set; }
    public int BlueMAtk { get; set; }

    /// <summary>The label lists of the page's dropdowns, by their names.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> LabelLists => labelLists;

    public Text BasicEquipText { get; }
    public Text FinalEquipText { get; }
    public Text ResultText { get; }
    public string FinalScrollResult { get; set; } = "";

    // For the layout.
    public Text TitleText { get; }
    public Node SelectGroup { get; }

    /// <summary>The captions of the seven cascade dropdowns, in cascade order.</summary>
    public IReadOnlyList<Text> SelectLabels { get; }

    /// <summary>The captions of the six stat inputs.</summary>
    public IReadOnlyList<Text> StatLabels { get; }

    public Text BasicEquipTitle { get; }
    public Text FinalEquipTitle { get; }
    public ScrollView ResultScroll { get; }

    /// <summary>The six stat inputs in their order 1-6.</summary>
    public IReadOnlyList<InputField> StatInputs { get; }

    /// <summary>
    /// Level order, since WireCascade passes each position on as the level number.
    /// </summary>
    private Dropdown[] CascadeDropdowns =>
        [JobGroupDropdown, JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown];

    /// <summary>
    /// Meant to run once per page: listeners add up, so a second run would make each click and
    /// change act twice.
    /// </summary>
    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(5));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(6));
        InputBtn.OnClick.AddListener(() => SwitchScreen(2));
        PreviewBtn.OnClick.AddListener(() => SwitchScreen(3));
        HintReturnBtn.OnClick.AddListener(() => SwitchScreen(4));
        CalScrollBtn.OnClick.AddListener(CalEquipSroll);
        AnalyserDropdowns.WireCascade(CascadeDropdowns, GetDropdownValue);
        AnalyserDropdowns.WireInputs(StatInputs, GetInputValue);

        FinalScrollResult = "";
        SetTypedStats(0);
        AnalyserCatalogue.SizeDropdowns(CascadeDropdowns);
        // Must be set before a job is chosen, as level 1 fills the part dropdown from this list.
        EquipTypeList = AnalyserParts.CaptionsB;
        AddEquipNameList();
    }

    public override void RefreshPanel()
    {
        CurrentEquip = new EquipmentDetails();
        CurrentEquipTypeIndex = 0;
        CurrentWeaponTypeIndex = 0;
        TotalScroll = -1;
        SetTypedStats(0);

        HintText.Value = "";
        foreach (var input in StatInputs) input.Text = "";

        foreach (var panel in new[] { ResultGroup, PreviewPanel, InputPanel, HintPanel }) panel.SetActive(false);

        // Only the group dropdown gets options here, so a new showing has to start at level 0 and
        // each choice then fills what follows it.
        AnalyserDropdowns.Fill(JobGroupDropdown, "選職業群", AnalyserJobs.GroupCaptions);
        foreach (var d in new[] { JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown })
            d.ClearOptions();
        WeaponTypeDropdown.SetActive(false);
    }

    /// <summary>Fills each label list with its family's catalogue labels, in catalogue order.</summary>
    public void AddEquipNameList()
    {
        // Replaces the entries inside the same dictionary, so a reference already taken from
        // LabelLists sees the loaded labels too.
        foreach (var name in Labels.ListNames) labelLists[name] = Labels.Labels(name);
    }

    /// <summary>
    /// Relies on a new EquipmentDetails having an empty name, which is how a reset selection counts
    /// as no item.
    /// </summary>
    private bool ItemChosen => CurrentEquip.Name.Length > 0;

    private bool ScrollCountChosen => TotalScroll >= 1;

    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            case 1:
                CalEquipTypeBPanel.SetActive(false);
                // With CalBasicPanel null, this only hides the page and opens nothing in its
                // place.
                CalBasicPanel?.SetActive(true);
                break;
            // If the guard fails, control falls to the plain case 2 below, which shows the hint
            // and leaves the open panels as they are. Hiding the preview also hides the report
            // inside it.
            case 2 when ItemChosen && ScrollCountChosen:
                PreviewPanel.SetActive(false);
                InputPanel.SetActive(true);
                break;
            case 2:
                ShowHint(ChooseFirstHint);
                break;
            case 3:
                // OpenPreview makes its own checks and closes InputPanel, so the typed values
                // cannot be edited through the inputs while the preview shows them.
                OpenPreview();
                break;
            case 4:
                HintText.Value = "";
                HintPanel.SetActive(false);
                break;
            case 5:
                AdvancePanel?.SetActive(true);
                break;
            case 6:
                AdvancePanel?.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Stores typed stat <paramref name="Index"/> (1-6) from its input's whole text read as a signed
    /// 32-bit integer; any other text counts as 0. The input keeps what was typed.
    /// </summary>
    public void GetInputValue(InputField Input, int Index)
    {
        if (Index is < 1 or > 6) return;
        // A number too large for the type is stored as 0, not cut to the limit: 3000000000 exceeds
        // 2147483647 and gives 0.
        var value = AnalyserCatalogue.TryParseInt(Input.Text, out var v) ? v : 0;
        switch (Index)
        {
            case 1: BlueSTR = value; break;
            case 2: BlueDEX = value; break;
            case 3: BlueINT = value; break;
            case 4: BlueLUK = value; break;
            case 5: BluePAtk = value; break;
            case 6: BlueMAtk = value; break;
        }
    }

    /// <summary>
    /// Clears the typed stats, the scroll count and the report, closes the inputs and the preview,
    /// and empties the six inputs so that they show what the page now holds.
    /// </summary>
    public void ResetInput()
    {
        InputPanel.SetActive(false);
        PreviewPanel.SetActive(false);
        FinalScrollResult = "";
        // GetDropdownValue calls this before it applies the new choice, so level 6 can set its
        // count afterwards. A star change after choosing 3 scrolls leaves 0 here, and the count
        // must be chosen again.
        TotalScroll = 0;
        SetTypedStats(0);
        foreach (var input in StatInputs) input.Text = "";
    }

    private void SetTypedStats(int value) => BlueSTR = BlueDEX = BlueINT = BlueLUK = BluePAtk = BlueMAtk = value;

    private void ShowHint(string hint)
    {
        // The hint opens over whatever is showing; screen 4 clears the text and hides the panel,
        // leaving the other panels alone.
        HintText.Value = hint;
        HintPanel.SetActive(true);
    }
}
