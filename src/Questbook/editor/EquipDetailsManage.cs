using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Editor;

/// <summary>
/// The slot editor: one item for one slot of a character's equipment set, with its stars,
/// scrolls, hammers, flames and float, and its final stats. A plain component rather than a page
/// on the page base: it does not fit itself to the safe area, does not lift itself above the
/// banner and handles the back key itself.
/// </summary>
public sealed partial class EquipDetailsManage : Behaviour
{
    public const string PanelName = "EquipDetailsPanel";

    /// <summary>The slot being edited (an equipment-window slot number 1-28); 0 until a set page writes it.</summary>
    public static int CurrentEquip;

    /// <summary>The item being edited: a blank record after each showing, replaced by each item choice.</summary>
    public EquipmentDetails CurrentSelectEquipment = new();

    /// <summary>Working record of the star-force math: its base fields hold the running star gains.</summary>
    public EquipmentDetails StarForceEnhance = new();

    /// <summary>Star count chosen; 0 = none.</summary>
    public int CurrentStar;

    /// <summary>Weapon kind chosen: its 1-based position in the job's weapon-kind list; 0 = none.</summary>
    public int CurrentWeaponType;

    /// <summary>The scroll chosen in the scroll dropdown, as a scroll id; 0 = none.</summary>
    public int ScrollIndex;

    /// <summary>
    /// The option labels of the item, weapon-kind and scroll dropdowns by list name. Each holds one
    /// empty label until the builders fill it at creation; a list never holds a prompt.
    /// </summary>
    public Dictionary<string, IReadOnlyList<string>> LabelLists { get; } = [];

    /// <summary>The slot page this page returns to; set by the layer.</summary>
    public Node? EquipTypePanel;

    public EquipDetailsManage()
    {
        Page = new Panel(PanelName);
        EquipDetailsPanel = Page;
        EquipTypeText = Page.Add(new Text("EquipTypeText", "編輯部位", 40, "Font40"));
        EquipDetailsReturnBtn = PageLayout.AddButton(Page, "EquipDetailsReturnBtn", "返回");

        SectionGroup = Page.Add(new Node("SectionGroup"));
        BasicBtn = PageLayout.AddButton(SectionGroup, "BasicBtn", "基本");
        ScrollBtn = PageLayout.AddButton(SectionGroup, "ScrollBtn", "卷軸");
        FlameBtn = PageLayout.AddButton(SectionGroup, "FlameBtn", "星火");
        FloatBtn = PageLayout.AddButton(SectionGroup, "FloatBtn", "浮動");
        PotentialBtn = PageLayout.AddButton(SectionGroup, "PotentialBtn", "潛能");

        BasicPanel = Page.Add(new Panel("BasicPanel"));
        WeaponTypeLabel = BasicPanel.Add(new Text("WeaponTypeLabel", "武器分類", 32, "Font32"));
        WeaponTypeDropdown = BasicPanel.Add(new Dropdown("WeaponTypeDropdown"));
        EquipLabel = BasicPanel.Add(new Text("EquipLabel", "裝備", 32, "Font32"));
        EquipDropdown = BasicPanel.Add(new Dropdown("EquipDropdown"));
        StarLabel = BasicPanel.Add(new Text("StarLabel", "星力", 32, "Font32"));
        StarDropdown = BasicPanel.Add(new Dropdown("StarDropdown"));
        EquipDetailsScroll = BasicPanel.Add(new ScrollView("EquipDetailsScroll", "EquipDetailsContent"));
        EquipDetailsContent = EquipDetailsScroll.Content;

        ScrollPanel = Page.Add(new Panel("ScrollPanel"));
        ScrollDetailText = ScrollPanel.Add(new Text("ScrollDetailText", "", 28, "Font28"));
        ScrollLabel = ScrollPanel.Add(new Text("ScrollLabel", "卷軸", 32, "Font32"));
        SelectScrollDropdown = ScrollPanel.Add(new Dropdown("SelectScrollDropdown"));
        AddScrollBtn = PageLayout.AddButton(ScrollPanel, "AddScrollBtn", "加入卷軸");
        TotalScrollText = ScrollPanel.Add(new Text("TotalScrollText", "", 32, "Font32"));
        CurrentGoldenText = ScrollPanel.Add(new Text("CurrentGoldenText", "", 32, "Font32"));
        GoldenMinusBtn = PageLayout.AddButton(ScrollPanel, "GoldenMinusBtn", "−");
        GoldenPlusBtn = PageLayout.AddButton(ScrollPanel, "GoldenPlusBtn", "+");
        CurrentPlatniumText = ScrollPanel.Add(new Text("CurrentPlatniumText", "", 32, "Font32"));
        PlatMinusBtn = PageLayout.AddButton(ScrollPanel, "PlatMinusBtn", "−");
        PlatPlusBtn = PageLayout.AddButton(ScrollPanel, "PlatPlusBtn", "+");
        ScrollDetailScroll = ScrollPanel.Add(new ScrollView("ScrollDetailScroll", "ScrollDetailContentTransform"));
        ScrollDetailContentTransform = ScrollDetailScroll.Content;

        FlamePanel = Page.Add(new Panel("FlamePanel"));
        FlameNoteText = FlamePanel.Add(new Text("FlameNoteText", FlameNote, 28, "Font28"));
        FlameFields = FlamePanel.Add(new Node("FlameFields"));
        var flames = FlameInputs.Select(f =>
        {
            var field = FlameFields.Add(new Node(f.Name.Replace("Input", "Field", StringComparison.Ordinal)));
            field.Add(new Text(f.Name.Replace("Input", "Label", StringComparison.Ordinal), f.Label, 32, "Font32"));
            return field.Add(new InputField(f.Name, "0") { ContentType = InputContentType.IntegerNumber, CharacterLimit = 11 });
        }).ToArray();
        (FlameStrInput, FlameDexInput, FlameIntInput, FlameLukInput, FlameHPInput) = (flames[0], flames[1], flames[2], flames[3], flames[4]);
        (FlamePAtkInput, FlameMAtkInput, FlameAllstateInput, FlameTotalDamageInput, FlameBossDamageInput) = (flames[5], flames[6], flames[7], flames[8], flames[9]);

        FloatPanel = Page.Add(new Panel("FloatPanel"));
        FloatNoteText = FloatPanel.Add(new Text("FloatNoteText", FloatNote, 28, "Font28"));
        FloatFields = FloatPanel.Add(new Node("FloatFields"));
        var floats = FloatStats.Select(f =>
        {
            var field = FloatFields.Add(new Node("Float" + f.Stat + "Field"));
            var text = field.Add(new Text("Float" + f.Stat + "Text", f.Label + "0", 32, "Font32"));
            var minus = PageLayout.AddButton(field, "Float" + f.Stat + "MinusBtn", "−");
            var plus = PageLayout.AddButton(field, "Float" + f.Stat + "PlusBtn", "+");
            return (text, minus, plus);
        }).ToArray();
        (FloatSTRText, FloatSTRMinusBtn, FloatSTRPlusBtn) = floats[0];
        (FloatDEXText, FloatDEXMinusBtn, FloatDEXPlusBtn) = floats[1];
        (FloatINTText, FloatINTMinusBtn, FloatINTPlusBtn) = floats[2];
        (FloatLUKText, FloatLUKMinusBtn, FloatLUKPlusBtn) = floats[3];
        (FloatPAtkText, FloatPAtkMinusBtn, FloatPAtkPlusBtn) = floats[4];
        (FloatMAtkText, FloatMAtkMinusBtn, FloatMAtkPlusBtn) = floats[5];

        PotentialPanel = Page.Add(new Panel("PotentialPanel"));
        PotentialNoteText = PotentialPanel.Add(new Text("PotentialNoteText", PotentialNote, 28, "Font28"));

        EndEditBtn = PageLayout.AddButton(Page, "EndEditBtn", "完成");

        // Row templates, outside the page: the final-stat row's text is its first child; the
        // applied-scroll row holds the name, the effect and the delete button in that order.
        EquipmentDetailsElement = new Node("EquipmentDetailsElement");
        EquipmentDetailsElement.Add(new Text("EquipmentDetailsText", "", 32, "Font32"));
        ScrollDetailElement = new Node("ScrollDetailElement");
        ScrollDetailElement.Add(new Text("ScrollNameText", TemplateScrollName, 32, "Font32"));
        ScrollDetailElement.Add(new Text("ScrollEffectText", TemplateScrollEffect, 28, "Font28"));
        PageLayout.AddButton(ScrollDetailElement, "DelScrollBtn", "刪除");

        foreach (var section in new Node[] { ScrollPanel, FlamePanel, FloatPanel, PotentialPanel }) section.SetActive(false);

        EquipmentDetailsManageInit();
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    /// <summary>This page.</summary>
    public Node EquipDetailsPanel { get; }

    /// <summary>The page's title: the slot being edited.</summary>
    public Text EquipTypeText { get; }

    public Button EquipDetailsReturnBtn { get; }
    public Button EndEditBtn { get; }

    /// <summary>The five section buttons, in tab order.</summary>
    public Node SectionGroup { get; }
    public Button BasicBtn { get; }
    public Button ScrollBtn { get; }
    public Button FlameBtn { get; }
    public Button FloatBtn { get; }
    public Button PotentialBtn { get; }

    public Panel BasicPanel { get; }
    public Panel ScrollPanel { get; }
    public Panel FlamePanel { get; }
    public Panel FloatPanel { get; }
    public Panel PotentialPanel { get; }

    // The Basic section: the three dropdowns with their captions, then the final-stat rows.
    public Text WeaponTypeLabel { get; }
    public Dropdown WeaponTypeDropdown { get; }
    public Text EquipLabel { get; }
    public Dropdown EquipDropdown { get; }
    public Text StarLabel { get; }
    public Dropdown StarDropdown { get; }

    public ScrollView EquipDetailsScroll { get; }

    /// <summary>The final-stat rows' container.</summary>
    public Node EquipDetailsContent { get; }

    /// <summary>The final-stat row template; its text is its first child.</summary>
    public Node EquipmentDetailsElement { get; }

    // The Scroll section.
    public Text ScrollDetailText { get; }
    public Text ScrollLabel { get; }
    public Dropdown SelectScrollDropdown { get; }
    public Button AddScrollBtn { get; }
    public Text TotalScrollText { get; }
    public Text CurrentGoldenText { get; }
    public Text CurrentPlatniumText { get; }
    public Button GoldenPlusBtn { get; }
    public Button GoldenMinusBtn { get; }
    public Button PlatPlusBtn { get; }
    public Button PlatMinusBtn { get; }

    public ScrollView ScrollDetailScroll { get; }

    /// <summary>The applied-scroll rows' container.</summary>
    public Node ScrollDetailContentTransform { get; }

    /// <summary>The applied-scroll row template: name text, effect text, delete button.</summary>
    public Node ScrollDetailElement { get; }

    // The Flame section: ten labelled inputs, each field its label then its input.
    public Text FlameNoteText { get; }
    public Node FlameFields { get; }
    public InputField FlameStrInput { get; }
    public InputField FlameDexInput { get; }
    public InputField FlameIntInput { get; }
    public InputField FlameLukInput { get; }
    public InputField FlameHPInput { get; }
    public InputField FlamePAtkInput { get; }
    public InputField FlameMAtkInput { get; }
    public InputField FlameAllstateInput { get; }
    public InputField FlameTotalDamageInput { get; }
    public InputField FlameBossDamageInput { get; }

    // The Float section: six values, each field its text, its minus and its plus button.
    public Text FloatNoteText { get; }
    public Node FloatFields { get; }
    public Text FloatSTRText { get; }
    public Text FloatDEXText { get; }
    public Text FloatINTText { get; }
    public Text FloatLUKText { get; }
    public Text FloatPAtkText { get; }
    public Text FloatMAtkText { get; }
    public Button FloatSTRPlusBtn { get; }
    public Button FloatSTRMinusBtn { get; }
    public Button FloatDEXPlusBtn { get; }
    public Button FloatDEXMinusBtn { get; }
    public Button FloatINTPlusBtn { get; }
    public Button FloatINTMinusBtn { get; }
    public Button FloatLUKPlusBtn { get; }
    public Button FloatLUKMinusBtn { get; }
    public Button FloatPAtkPlusBtn { get; }
    public Button FloatPAtkMinusBtn { get; }
    public Button FloatMAtkPlusBtn { get; }
    public Button FloatMAtkMinusBtn { get; }

    public Text PotentialNoteText { get; }

    // Captions of the layout, ours.
    public const string FlameNote = "輸入各項星火加成，可為負數；回到基本頁時計入最終數值。";
    public const string FloatNote = "調整基礎數值的浮動，每項 -10 至 +10；回到基本頁時計入最終數值。";
    public const string PotentialNote = "潛能不影響此頁的數值計算。";

    /// <summary>The flame inputs in wiring order, with their captions.</summary>
    private static readonly (string Name, string Label)[] FlameInputs =
    [
        ("FlameStrInput", "力量"), ("FlameDexInput", "敏捷"), ("FlameIntInput", "智力"), ("FlameLukInput", "幸運"),
        ("FlameHPInput", "MaxHP"), ("FlamePAtkInput", "攻擊力"), ("FlameMAtkInput", "魔法攻擊力"),
        ("FlameAllstateInput", "全屬性%"), ("FlameTotalDamageInput", "總傷害%"), ("FlameBossDamageInput", "Boss傷害%"),
    ];

    /// <summary>The float values in order, with the label their text shows before the value.</summary>
    private static readonly (string Stat, string Label)[] FloatStats =
    [
        ("STR", "力量: "), ("DEX", "敏捷: "), ("INT", "智力: "), ("LUK", "幸運: "), ("PAtk", "物理攻擊力: "), ("MAtk", "魔法攻擊力: "),
    ];

    /// <summary>The template row's texts, kept by rows of scrolls that do nothing for this item.</summary>
    public const string TemplateScrollName = "其他卷軸";
    public const string TemplateScrollEffect = "對此裝備沒有效果";

    /// <summary>
    /// The recompute: clear the star and scroll gains, add the scrolls, sum the pre-star finals,
    /// add the stars, then redraw the final-stat rows.
    /// </summary>
    public void CalCurrentEquip()
    {
        var e = CurrentSelectEquipment;
        e.StarSTR = e.StarDEX = e.StarINT = e.StarLUK = 0;
        e.StarMaxHP = e.StarMaxMP = e.StarPAtk = e.StarMAtk = e.StarDef = 0;
        e.ScrollSTR = e.ScrollDEX = e.ScrollINT = e.ScrollLUK = 0;
        e.ScrollMaxHP = e.ScrollPAtk = e.ScrollMAtk = e.ScrollDef = 0;

        CalScrollEnhance();

        // No flame enters here: the rows add them.
        e.FinalSTR = e.STR + e.ScrollSTR + e.FloatSTR;
        e.FinalDEX = e.DEX + e.ScrollDEX + e.FloatDEX;
        e.FinalINT = e.INT + e.ScrollINT + e.FloatINT;
        e.FinalLUK = e.LUK + e.ScrollLUK + e.FloatLUK;
        e.FinalMaxHP = e.MaxHP + e.ScrollMaxHP;
        e.FinalMaxMP = e.MaxMP;
        e.FinalPAtk = e.PAtk + e.ScrollPAtk + e.FloatPAtk;
        e.FinalMAtk = e.MAtk + e.ScrollMAtk + e.FloatMAtk;
        e.FinalDef = e.Def + e.ScrollDef;

        CalStarEnhance(CurrentStar);
        RefreshDetails();
    }

    /// <summary>
    /// The delete button of applied-scroll row <paramref name="Index"/>: one slot back, the entry
    /// removed (the later ones move up), the rows rebuilt. A position the list does not hold
    /// (a row left from an older list) changes nothing.
    /// </summary>
    public void DelScrollClick(int Index)
    {
        var list = CurrentSelectEquipment.ScrollList;
        if (list is null || Index < 0 || Index >= list.Count) return;
        CurrentSelectEquipment.CurrentScroll -= 1;
        list.RemoveAt(Index);
        RefreshScrollDetail();
    }

    /// <summary>Puts the editor's statics back to their start values, for tests.</summary>
    internal static void ResetStaticsForTests() => CurrentEquip = 0;
}
