/*
 * Builds the page of an equipment calculator and holds the state its tabs share. The constructor
 * creates the node tree, PanelInit reads the tables and attaches the listeners, and RefreshPanel
 * puts the page back to its start at each showing. From then on dropdowns report to
 * GetDropdownValue, inputs to GetInput and buttons mostly to SwitchScreen, each with a number
 * telling which control or action it was. Refresh clears whatever a new choice makes stale,
 * further down the chain of job group, job, part and item. The item's figures live in integer
 * arrays that the tabs share, and opening the overview tab calls RefreshEquipDetails to bring the
 * result up to date.
 */
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// Equipment calculator D: an item from the downloaded equipment tables, chosen through job
/// group, job, part and item, then its stars, scrolls, hammers, flames and float, and its final
/// stats as coloured rows. It has its own item model and star-force rules.
/// </summary>
public sealed partial class EquipTypeDManage : PanelManageBase
{
    public const string PanelName = "CalEquipTypeDPanel";

    // Sub-pages and the result rows' container.
    public Panel BasicPanel { get; }
    public Panel ScrollPanel { get; }
    public Panel FlamePanel { get; }
    public Panel FloatPanel { get; }
    public Panel CustomScrollPanel { get; }
    public Node EquipDetailsContent { get; }

    // The cascade.
    public Dropdown JobGroupDropdown { get; }
    public Dropdown JobDropdown { get; }
    public Dropdown EquipTypeDropdown { get; }
    public Dropdown EquipDropdown { get; }
    public Dropdown StarDropdown { get; }

    // Tab buttons.
    public Button BasicBtn { get; }
    public Button ScrollBtn { get; }
    public Button FlameBtn { get; }
    public Button FloatBtn { get; }

    // The item model; stat index 0 STR, 1 DEX, 2 INT, 3 LUK, 5 PAtk, 6 MAtk.
    public int[] EquipFinal = new int[25];
    /// <summary>
    /// Two entries act as switches for navigation: SwitchScreen opens the scroll tab if entry 8 is
    /// above zero and the flame tab if entry 6 is. A fresh array is all zeros, so both tabs stay
    /// shut until an item has been read in.
    /// </summary>
    public int[] EquipInfo = new int[EquipTableLine.EntryCount];
    public int[] EquipBasic = new int[EquipTableLine.EntryCount];
    public int[] EquipScrollEffect = new int[10];
    /// <summary>
    /// Sized by MaxScrolls, so writing a 31st entry would throw; anything that adds a scroll has to
    /// check for room first.
    /// </summary>
    public int[] EquipScrollIndex = new int[MaxScrolls];
    public int[] EquipStar = new int[20];
    public int[] EquipFlame = new int[20];
    public int[] EquipFloat = new int[20];
    public List<string> CustomScroll = new();
    public List<string> EquipTypeList = new();

    /// <summary>
    /// Positions in the dropdowns, where 0 is the prompt. Refresh(1) zeroes the whole set,
    /// Refresh(2) just the job index and Refresh(6) just the star index, while cases 3 and 4 leave
    /// them to the code that handles the choice.
    /// </summary>
    public int Drop_JobGroupIndex;
    public int Drop_JobIndex;
    public int Drop_EquipTypeIndex;
    public int Drop_EquipIndex;
    public int Drop_WeaponTypeIndex;
    public int Drop_StarIndex;
    public int Drop_ScrollIndex;
    public int JobTypeIndex;
    public int EquipTypeIndex;
    public int JobIndex;
    public int ScrollIndex;
    public int ScrollCount;
    public string EquipName = "";

    // The scroll tab.
    public Text TotalScrollText { get; }
    public Text CurrentGoldenText { get; }
    public Text CurrentPlatniumText { get; }
    public Dropdown ScrollDropdown { get; }
    public Button AddScrollBtn { get; }
    public Node ScrollDetailsContent { get; }
    public Node ScrollDetailElement { get; }
    public Button GoldenPlusBtn { get; }
    public Button GoldenMinusBtn { get; }
    public Button PlatPlusBtn { get; }
    public Button PlatMinusBtn { get; }

    // The custom-scroll form.
    public InputField CustomStrInput { get; }
    public InputField CustomDexInput { get; }
    public InputField CustomIntInput { get; }
    public InputField CustomLukInput { get; }
    public InputField CustomPAtkInput { get; }
    public InputField CustomMAtkInput { get; }
    /// <summary>
    /// The six numbers behind the custom-scroll form. Screen 9 zeroes them as the form opens and
    /// screen 8 joins them into one text for AddScrollToList.
    /// </summary>
    public int CustomSTR;
    public int CustomDEX;
    public int CustomINT;
    public int CustomLUK;
    public int CustomPAtt;
    public int CustomMAtt;
    public Button CustomScrollCancelBtn { get; }
    public Button CustomScrollConfirmBtn { get; }

    // The flame and float tabs.
    public InputField FlameStrInput { get; }
    public InputField FlameDexInput { get; }
    public InputField FlameIntInput { get; }
    public InputField FlameLukInput { get; }
    public InputField FlamePAtkInput { get; }
    public InputField FlameMAtkInput { get; }
    public InputField FloatStrInput { get; }
    public InputField FloatDexInput { get; }
    public InputField FloatIntInput { get; }
    public InputField FloatLukInput { get; }
    public InputField FloatPAtkInput { get; }
    public InputField FloatMAtkInput { get; }

    /// <summary>The loaded tables: row = part number, cell = line of its file (cell 0 never filled).</summary>
    public string?[,]? OriginData;

    public Node EquipDetailsPrefab { get; }

    /// <summary>
    /// The table line of each item option after the prompt, so that two items sharing a name
    /// each read their own line.
    /// </summary>
    public List<int> EquipLineList = new();

    /// <summary>The applied-scroll list's capacity.</summary>
    public const int MaxScrolls = 30;

    // The equipment folder as it was when the tables were last read.
    private string? loadedSignature;

    /// <summary>
    /// Creates the nodes and sets what is visible at first, but reads no table and attaches no
    /// listener; that waits for PanelInit.
    /// </summary>
    public EquipTypeDManage()
    {
        Page = new Panel(PanelName);
        TitleText = PageLayout.AddTitle(Page, "裝備計算 D");
        ReturnBtn = PageLayout.AddReturnButton(Page);
        AdvanceBtn = PageLayout.AddButton(Page, "AdvanceBtn", "說明");

        var cascade = Page.Add(new Node("CascadeGroup"));
        JobGroupLabel = cascade.Add(new Text("JobGroupLabel", "職業群", 32, "Font32"));
        JobGroupDropdown = cascade.Add(new Dropdown("JobGroupDropdown"));
        JobLabel = cascade.Add(new Text("JobLabel", "職業", 32, "Font32"));
        JobDropdown = cascade.Add(new Dropdown("JobDropdown"));
        EquipTypeLabel = cascade.Add(new Text("EquipTypeLabel", "部位", 32, "Font32"));
        EquipTypeDropdown = cascade.Add(new Dropdown("EquipTypeDropdown"));
        EquipLabel = cascade.Add(new Text("EquipLabel", "裝備", 32, "Font32"));
        EquipDropdown = cascade.Add(new Dropdown("EquipDropdown"));
        StarLabel = cascade.Add(new Text("StarLabel", "星力", 32, "Font32"));
        StarDropdown = cascade.Add(new Dropdown("StarDropdown"));

        TabGroup = Page.Add(new Node("TabGroup"));
        BasicBtn = PageLayout.AddButton(TabGroup, "BasicBtn", "總覽");
        ScrollBtn = PageLayout.AddButton(TabGroup, "ScrollBtn", "卷軸");
        FlameBtn = PageLayout.AddButton(TabGroup, "FlameBtn", "星火");
        FloatBtn = PageLayout.AddButton(TabGroup, "FloatBtn", "浮動");

        BasicPanel = Page.Add(new Panel("BasicPanel"));
        EquipDetailsScroll = BasicPanel.Add(new ScrollView("EquipDetailsScroll", "EquipDetailsContent"));
        EquipDetailsContent = EquipDetailsScroll.Content;

        ScrollPanel = Page.Add(new Panel("ScrollPanel"));
        TotalScrollText = ScrollPanel.Add(new Text("TotalScrollText", "", 32, "Font32"));
        CurrentGoldenText = ScrollPanel.Add(new Text("CurrentGoldenText", "", 32, "Font32"));
        GoldenMinusBtn = PageLayout.AddButton(ScrollPanel, "GoldenMinusBtn", "−");
        GoldenPlusBtn = PageLayout.AddButton(ScrollPanel, "GoldenPlusBtn", "+");
        CurrentPlatniumText = ScrollPanel.Add(new Text("CurrentPlatniumText", "", 32, "Font32"));
        PlatMinusBtn = PageLayout.AddButton(ScrollPanel, "PlatMinusBtn", "−");
        PlatPlusBtn = PageLayout.AddButton(ScrollPanel, "PlatPlusBtn", "+");
        ScrollLabel = ScrollPanel.Add(new Text("ScrollLabel", "卷軸", 32, "Font32"));
        ScrollDropdown = ScrollPanel.Add(new Dropdown("ScrollDropdown"));
        AddScrollBtn = PageLayout.AddButton(ScrollPanel, "AddScrollBtn", "加入");
        ScrollDetailsScroll = ScrollPanel.Add(new ScrollView("ScrollDetailsScroll", "ScrollDetailsContent"));
        ScrollDetailsContent = ScrollDetailsScroll.Content;

        FlamePanel = Page.Add(new Panel("FlamePanel"));
        FlameNoteText = FlamePanel.Add(new Text("FlameNoteText", "星火加成只計入最終數值，不影響星力。", 28, "Font28"));
        (FlameStrInput, FlameDexInput, FlameIntInput, FlameLukInput, FlamePAtkInput, FlameMAtkInput) = AddStatInputs(FlamePanel, "Flame");

        FloatPanel = Page.Add(new Panel("FloatPanel"));
        FloatNoteText = FloatPanel.Add(new Text("FloatNoteText", "基礎數值的浮動，可為負數（-999~999）。", 28, "Font28"));
        (FloatStrInput, FloatDexInput, FloatIntInput, FloatLukInput, FloatPAtkInput, FloatMAtkInput) = AddStatInputs(FloatPanel, "Float");

        CustomScrollPanel = Page.Add(new Panel("CustomScrollPanel"));
        CustomTitleText = CustomScrollPanel.Add(new Text("CustomTitleText", "自訂卷軸", 36, "Font36"));
        (CustomStrInput, CustomDexInput, CustomIntInput, CustomLukInput, CustomPAtkInput, CustomMAtkInput) = AddStatInputs(CustomScrollPanel, "Custom");
        CustomScrollCancelBtn = PageLayout.AddButton(CustomScrollPanel, "CustomScrollCancelBtn", "取消");
        CustomScrollConfirmBtn = PageLayout.AddButton(CustomScrollPanel, "CustomScrollConfirmBtn", "確認");

        var help = Page.Add(new Panel("AdvancePanel"));
        AdvanceTitleText = help.Add(new Text("AdvanceTitleText", "使用說明", 40, "Font40"));
        HelpText = help.Add(new Text("AdvanceText", HelpBody, 28, "Font28"));
        AdvanceReturnBtn = PageLayout.AddButton(help, "AdvanceReturnBtn", "關閉");
        AdvancePanel = help;

        // The two row templates are deliberately not added to Page, so they do not appear on it
        // themselves.
        EquipDetailsPrefab = new Node("EquipDetailsPrefab");
        EquipDetailsPrefab.Add(new Text("EquipDetailsText", "", 32, "Font32"));
        ScrollDetailElement = new Node("ScrollDetailElement");
        ScrollDetailElement.Add(new Text("ScrollNameText", "", 32, "Font32"));
        ScrollDetailElement.Add(new Text("ScrollEffectText", "", 28, "Font28"));
        PageLayout.AddButton(ScrollDetailElement, "RemoveScrollBtn", "刪除");

        // BasicPanel is left out of this list because the overview is the tab in front at the
        // start, the same state that ResetSubPages restores.
        foreach (var sub in new Node[] { ScrollPanel, FlamePanel, FloatPanel, CustomScrollPanel, help })
            sub.SetActive(false);
        // The job group dropdown is missing here because the cascade starts with it; the others
        // have no options until the step before them is chosen.
        foreach (var d in new[] { JobDropdown, EquipTypeDropdown, EquipDropdown, StarDropdown }) d.SetActive(false);
        SetTabsVisible(false);

        CurrentPanel = Page;
        // Comes last so that every node property is already assigned if the page calls back into
        // this object.
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Text HelpText { get; }

    // Captions of the cascade's dropdowns, the scroll dropdown, the flame and float tabs and the custom-scroll form.
    public Text JobGroupLabel { get; }

    public Text JobLabel { get; }

    public Text EquipTypeLabel { get; }

    public Text EquipLabel { get; }

    public Text StarLabel { get; }

    public Text ScrollLabel { get; }

    public Text FlameNoteText { get; }

    public Text FloatNoteText { get; }

    public Text CustomTitleText { get; }

    public Text AdvanceTitleText { get; }

    public Node TabGroup { get; }

    public ScrollView EquipDetailsScroll { get; }

    public ScrollView ScrollDetailsScroll { get; }

    /// <summary>The groups of the flame, float and custom-scroll fields, each a label and an input.</summary>
    public Node FlameFields => FlameStrInput.Parent!.Parent!;

    /// <summary>
    /// Climbs two levels: the input's parent is its own field node, and the parent of that is the
    /// group made by AddStatInputs. Adding or removing a level there would make these three
    /// properties return the wrong node.
    /// </summary>
    public Node FloatFields => FloatStrInput.Parent!.Parent!;

    public Node CustomFields => CustomStrInput.Parent!.Parent!;

    /// <summary>The help page's text: ours, short and true to what the page does.</summary>
    public const string HelpBody =
        "依序選擇職業群、職業、部位與裝備，即可看到裝備的最終數值。\n" +
        "星力：選擇星數後重新計算星力加成。\n" +
        "卷軸：依部位與職業自動對應卷軸，也可自訂六項數值；黃金鐵鎚最多1次、白金鐵鎚最多5次。\n" +
        "星火：輸入各項星火加成（0~999），不影響星力計算。\n" +
        "浮動：輸入基礎數值的浮動（-999~999），負數以紅色顯示。\n" +
        "在其他分頁輸入的數值，回到總覽時顯示。裝備資料來自下載的裝備表。";

    // The flame, float and custom inputs with the values GetInput stores from them.
    private IEnumerable<(InputField Input, int Index)> WiredInputs()
    {
        // Flame codes are the stat index plus one, which is why 5 is skipped: STR 0 becomes 1, LUK
        // 3 becomes 4, PAtk 5 becomes 6 and MAtk 6 becomes 7. GetInput tells the inputs apart by
        // this number alone, so each must stay unique.
        yield return (FlameStrInput, 1);
        yield return (FlameDexInput, 2);
        yield return (FlameIntInput, 3);
        yield return (FlameLukInput, 4);
        yield return (FlamePAtkInput, 6);
        yield return (FlameMAtkInput, 7);
        yield return (CustomStrInput, 17);
        yield return (CustomDexInput, 18);
        yield return (CustomIntInput, 19);
        yield return (CustomLukInput, 20);
        yield return (CustomPAtkInput, 21);
        yield return (CustomMAtkInput, 22);
        // Float codes run from 11 to 16 without the gap that the flame codes have, so PAtk is 15
        // and not 16. Subtracting a fixed offset gives the right stat index for the four main
        // stats but not for the two attacks.
        yield return (FloatStrInput, 11);
        yield return (FloatDexInput, 12);
        yield return (FloatIntInput, 13);
        yield return (FloatLukInput, 14);
        yield return (FloatPAtkInput, 15);
        yield return (FloatMAtkInput, 16);
    }

    private InputField[] FlameAndFloatInputs() =>
    [
        FlameStrInput, FlameDexInput, FlameIntInput, FlameLukInput, FlamePAtkInput, FlameMAtkInput,
        FloatStrInput, FloatDexInput, FloatIntInput, FloatLukInput, FloatPAtkInput, FloatMAtkInput,
    ];

    /// <summary>
    /// Kept apart from the flame and float inputs because opening the custom form blanks these six
    /// and must leave the other tabs' entries alone.
    /// </summary>
    private InputField[] CustomInputs() =>
        [CustomStrInput, CustomDexInput, CustomIntInput, CustomLukInput, CustomPAtkInput, CustomMAtkInput];

    // Six labelled inputs, STR to MAtk, named prefix + "StrInput" and so on, each in a field (its
    // label, then the input) under one group prefix + "Fields".
    private static (InputField, InputField, InputField, InputField, InputField, InputField) AddStatInputs(Node parent, string prefix)
    {
        var group = parent.Add(new Node(prefix + "Fields"));
        // The lambda has side effects, since it adds nodes to the group. ToArray runs it exactly
        // once per stat and in order; without it the lazy sequence would run again at each use and
        // add duplicate fields.
        var inputs = StatInputNames.Select(s =>
        {
            var field = group.Add(new Node(prefix + s.Name + "Field"));
            field.Add(new Text(prefix + s.Name + "Label", s.Label, 32, "Font32"));
            // Four characters leave room for a sign and three digits, as in -999. They also admit
            // 9999, so this limit alone does not keep a value within three digits.
            return field.Add(new InputField(prefix + s.Name + "Input", "0") { ContentType = InputContentType.IntegerNumber, CharacterLimit = 4 });
        }).ToArray();
        // Position carries the meaning here: the callers unpack the tuple as STR, DEX, INT, LUK,
        // PAtk, MAtk, so the order of StatInputNames must not change without them.
        return (inputs[0], inputs[1], inputs[2], inputs[3], inputs[4], inputs[5]);
    }

    private static readonly (string Name, string Label)[] StatInputNames =
        [("Str", "力量"), ("Dex", "敏捷"), ("Int", "智力"), ("Luk", "幸運"), ("PAtk", "物攻"), ("MAtk", "魔攻")];

    /// <summary>First activation: the empty grid, the tables, the dropdowns' size, then the wiring.</summary>
    public override void PanelInit()
    {
        OriginData = EquipTableLoader.NewGrid();
        LoadEquip();

        // An open list takes 28% of the screen height and one item 7%, so about four items show at
        // once. At a height of 1080 that is 302 and 75 after rounding down. Both are worked out
        // once here, so a later change of height has no effect on them.
        var listHeight = (float)Math.Floor(0.28 * Screen.Height);
        var itemHeight = (float)Math.Floor(0.07 * Screen.Height);
        foreach (var d in new[] { JobGroupDropdown, JobDropdown, EquipTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown })
        {
            d.ListHeight = listHeight;
            d.ItemHeight = itemHeight;
        }

        // Listeners add up, so this wiring must run once per page; a second run would make each
        // click act twice, for example adding two scrolls.
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        BasicBtn.OnClick.AddListener(() => SwitchScreen(3));
        ScrollBtn.OnClick.AddListener(() => SwitchScreen(4));
        FlameBtn.OnClick.AddListener(() => SwitchScreen(5));
        FloatBtn.OnClick.AddListener(() => SwitchScreen(6));
        // These codes name the dropdown and differ from the codes of Refresh: the job group is 1
        // here and 2 there, the item 5 here and 6 there. The number 4 is not used in this wiring.
        JobGroupDropdown.OnValueChanged.AddListener(_ => GetDropdownValue(JobGroupDropdown, 1));
        JobDropdown.OnValueChanged.AddListener(_ => GetDropdownValue(JobDropdown, 2));
        EquipTypeDropdown.OnValueChanged.AddListener(_ => GetDropdownValue(EquipTypeDropdown, 3));
        EquipDropdown.OnValueChanged.AddListener(_ => GetDropdownValue(EquipDropdown, 5));
        StarDropdown.OnValueChanged.AddListener(_ => GetDropdownValue(StarDropdown, 6));
        // Each pass of the loop has its own input and index, so every listener keeps the pair it
        // was made with. Values are taken when editing ends, not at each keystroke.
        foreach (var (input, index) in WiredInputs())
            input.OnEndEdit.AddListener(_ => GetInput(input, index));
        // The first argument tells the two sources apart: 1 comes from this button and carries no
        // text, 2 comes from the custom form and carries its six values.
        AddScrollBtn.OnClick.AddListener(() => AddScrollToList(1, ""));
        GoldenPlusBtn.OnClick.AddListener(GoldenPlusClick);
        GoldenMinusBtn.OnClick.AddListener(GoldenMinusClick);
        PlatPlusBtn.OnClick.AddListener(PlatPlusClick);
        PlatMinusBtn.OnClick.AddListener(PlatMinusClick);
        CustomScrollCancelBtn.OnClick.AddListener(() => SwitchScreen(7));
        CustomScrollConfirmBtn.OnClick.AddListener(() => SwitchScreen(8));
    }

    /// <summary>Each showing: tables that changed since they were read are read again, then the full reset.</summary>
    public override void RefreshPanel()
    {
        // Must come before the reset. Options and line numbers taken from the old tables are then
        // thrown away by Refresh(1), so none of them can be used against newly read tables.
        ReloadEquipIfChanged();
        Refresh(1);
        // Refresh resets data and controls but does not touch the result rows, so they need this
        // separate call.
        ClearEquipShow();
    }

    /// <summary>The resets of the page, by what was just chosen (1 the page shown, 2 group, 3 job, 4 part, 6 item).</summary>
    public void Refresh(int Type)
    {
        // Each case clears what depends on the choice just made and keeps what led to it. A code
        // without a case, such as 5, does nothing.
        switch (Type)
        {
            case 1:
                NewModel();
                Drop_JobGroupIndex = Drop_JobIndex = Drop_EquipTypeIndex = Drop_EquipIndex = 0;
                Drop_WeaponTypeIndex = Drop_StarIndex = Drop_ScrollIndex = 0;
                JobTypeIndex = EquipTypeIndex = JobIndex = ScrollIndex = ScrollCount = 0;
                SetTabsVisible(false);
                ResetSubPages();
                foreach (var input in FlameAndFloatInputs().Concat(CustomInputs())) input.Text = "";
                // The prompt takes option 0, so the group at position 0 of GroupNames is option 1,
                // and a dropdown value has to be lowered by one before it is used as an index
                // there.
                JobGroupDropdown.SetOptionsWithoutNotify(EquipTypeDJobs.GroupNames.Prepend("選擇職業群"));
                // Set without notifying, because the listener would otherwise run GetDropdownValue
                // in the middle of the reset.
                JobGroupDropdown.SetValueWithoutNotify(0);
                foreach (var d in new[] { JobDropdown, EquipTypeDropdown, EquipDropdown, StarDropdown })
                {
                    d.ClearOptions();
                    d.SetActive(false);
                }
                // Has to be emptied together with the item dropdown: entry 0 belongs to option 1,
                // entry 1 to option 2, and leftover entries would pair new options with old table
                // lines.
                EquipLineList.Clear();
                break;
            // Cases 2 to 4 hide the tab buttons but keep the arrays and typed values of the last
            // item; those are replaced once another item is chosen, in case 6.
            case 2:
                Drop_JobIndex = 0;
                JobTypeIndex = 0;
                SetTabsVisible(false);
                foreach (var d in new[] { JobDropdown, EquipTypeDropdown, EquipDropdown, StarDropdown }) d.ClearOptions();
                // JobDropdown is emptied above but not hidden here, since it is the next one to
                // fill. Case 3 treats the part dropdown the same way.
                foreach (var d in new[] { EquipTypeDropdown, EquipDropdown, StarDropdown }) d.SetActive(false);
                EquipLineList.Clear();
                ResetSubPages();
                break;
            case 3:
                SetTabsVisible(false);
                foreach (var d in new[] { EquipTypeDropdown, EquipDropdown, StarDropdown }) d.ClearOptions();
                foreach (var d in new[] { EquipDropdown, StarDropdown }) d.SetActive(false);
                EquipLineList.Clear();
                ResetSubPages();
                break;
            // Unlike cases 2 and 3, this also hides the next dropdown, so the item list stays out
            // of sight until it is activated again.
            case 4:
                SetTabsVisible(false);
                foreach (var d in new[] { EquipDropdown, StarDropdown })
                {
                    d.ClearOptions();
                    d.SetActive(false);
                }
                EquipLineList.Clear();
                ResetSubPages();
                break;
            case 6:
                NewModel();
                Drop_StarIndex = 0;
                // Turns on the overview button alone. The scroll, flame and float buttons keep
                // their current state, so showing or hiding them to suit the new item is a
                // separate step.
                BasicBtn.SetActive(true);
                ResetSubPages();
                foreach (var input in FlameAndFloatInputs()) input.Text = "";
                // The numbers are zeroed along with the texts below; blanking the inputs alone
                // would leave the old values in these fields.
                CustomSTR = CustomDEX = CustomINT = CustomLUK = CustomPAtt = CustomMAtt = 0;
                foreach (var input in CustomInputs()) input.Text = "";
                ScrollDropdown.SetOptionsWithoutNotify(["選擇卷軸"]);
                ScrollDropdown.SetValueWithoutNotify(0);
                // Leaves just the prompt, so a star count offered for the previous item can no
                // longer be picked.
                StarDropdown.SetOptionsWithoutNotify(["星力"]);
                break;
        }
    }

    /// <summary>Navigation by screen code: help, the four tabs, and the custom-scroll form.</summary>
    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            // Help opens over the page without changing tabs, so closing it with code 2 returns to
            // the same tab.
            case 1:
                AdvancePanel?.SetActive(true);
                break;
            case 2:
                AdvancePanel?.SetActive(false);
                break;
            case 3:
                ShowTab(BasicPanel);
                // The flame, float and scroll tabs can change the figures while the overview is
                // hidden, so it is rebuilt at each opening.
                RefreshEquipDetails();
                break;
            case 4:
                // Returning before any panel changes keeps the current tab in view when the item
                // does not allow this one. The flame tab has the same kind of guard, while the
                // float tab opens without one.
                if (EquipInfo[8] <= 0) return;
                RefreshScrollDetail();
                ShowTab(ScrollPanel);
                ScrollDropdown.SetValueWithoutNotify(0);
                break;
            case 5:
                if (EquipInfo[6] <= 0) return;
                ShowTab(FlamePanel);
                break;
            case 6:
                ShowTab(FloatPanel);
                break;
            // Cancelling just hides the form. The numbers typed so far remain in the fields until
            // screen 9 clears them at the next opening.
            case 7:
                CustomScrollPanel.SetActive(false);
                break;
            case 8:
                // Joins the values in the fixed order STR, DEX, INT, LUK, PAtk, MAtk: 8 in each
                // main stat and 10 PAtk gives "8.8.8.8.10.0". They are whole numbers, so a dot can
                // only be a separator, and the invariant culture keeps the minus sign the same on
                // every system.
                AddScrollToList(2, string.Join(".", new[] { CustomSTR, CustomDEX, CustomINT, CustomLUK, CustomPAtt, CustomMAtt }
                    .Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))));
                CustomScrollPanel.SetActive(false);
                break;
            case 9:
                // Clears both numbers and texts before the form appears; otherwise confirming an
                // untouched form would add the previous scroll's values again.
                CustomSTR = CustomDEX = CustomINT = CustomLUK = CustomPAtt = CustomMAtt = 0;
                foreach (var input in CustomInputs()) input.Text = "";
                CustomScrollPanel.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Resets the item's figures and the custom-scroll list, but no dropdown index, option list or
    /// input text; Refresh deals with those. The lengths repeat those of the field initialisers, so
    /// a change to one must be made in both.
    /// </summary>
    private void NewModel()
    {
        EquipFinal = new int[25];
        EquipInfo = new int[EquipTableLine.EntryCount];
        EquipBasic = new int[EquipTableLine.EntryCount];
        EquipScrollEffect = new int[10];
        EquipScrollIndex = new int[MaxScrolls];
        EquipStar = new int[20];
        EquipFlame = new int[20];
        EquipFloat = new int[20];
        CustomScroll = new List<string>();
    }

    /// <summary>
    /// Affects the buttons, not the panels behind them, which is why the resets also call
    /// ResetSubPages.
    /// </summary>
    private void SetTabsVisible(bool visible)
    {
        foreach (var b in new[] { BasicBtn, ScrollBtn, FlameBtn, FloatBtn }) b.SetActive(visible);
    }

    /// <summary>
    /// Brings the overview to the front and also closes the custom form, which ShowTab leaves open.
    /// The help panel is not touched.
    /// </summary>
    private void ResetSubPages()
    {
        BasicPanel.SetActive(true);
        ScrollPanel.SetActive(false);
        FlamePanel.SetActive(false);
        FloatPanel.SetActive(false);
        CustomScrollPanel.SetActive(false);
    }

    // One of the four tabs shown, the other three hidden; the custom-scroll form is left as it is.
    private void ShowTab(Panel tab)
    {
        // Compares by identity, so exactly the panel passed in stays active; a panel outside these
        // four would leave all of them hidden.
        foreach (var p in new[] { BasicPanel, ScrollPanel, FlamePanel, FloatPanel }) p.SetActive(ReferenceEquals(p, tab));
    }
}
