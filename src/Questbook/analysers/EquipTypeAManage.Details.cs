/*
 * Shows the chosen item's final stats as rows and lets the player add flame and float values to
 * it. Two static tables drive the tabs: the constructor builds the widgets from them, PanelInit
 * wires the handlers, and a position in a table picks both widget and record field. The handlers
 * write to CurrentEquip, looked up at the moment of the event because choosing an item or
 * recomputing assigns another record. They leave the stat rows alone; RefreshEquipDetails redraws
 * those when an item is chosen or RecomputeAndRefresh runs.
 */
using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Analysers;

// The Basic tab's final-stat rows, the Flame tab's inputs and the Float tab's buttons.
public sealed partial class EquipTypeAManage
{
    /// <summary>One flame input: its caption, name, record field and upper bound.</summary>
    private sealed record FlameSpec(string Caption, string Input, Action<EquipmentDetails, int> Store, int Max);

    /// <summary>
    /// The order is a contract: GetFlameInput looks up position Index - 1, and the named input
    /// properties below read fixed positions. Index 5, for example, is the MaxHP entry at position
    /// 4, with its larger bound of 5000. Moving an entry means moving its property and index too.
    /// </summary>
    private static readonly FlameSpec[] Flames =
    [
        new("力量", "FlameStrInput", (e, v) => e.FlameSTR = v, 500),
        new("敏捷", "FlameDexInput", (e, v) => e.FlameDEX = v, 500),
        new("智力", "FlameIntInput", (e, v) => e.FlameINT = v, 500),
        new("幸運", "FlameLukInput", (e, v) => e.FlameLUK = v, 500),
        new("MaxHP", "FlameHPInput", (e, v) => e.FlameMaxHP = v, 5000),
        new("攻擊力", "FlamePAtkInput", (e, v) => e.FlamePAtk = v, 500),
        new("魔法攻擊力", "FlameMAtkInput", (e, v) => e.FlameMAtk = v, 500),
        new("全屬性%", "FlameAllstateInput", (e, v) => e.FlameAllstate = v, 500),
        new("總傷害%", "FlameTotalDamageInput", (e, v) => e.FlameTotalDamage = v, 500),
        new("Boss傷害%", "FlameBossDamageInput", (e, v) => e.FlameBossDamage = v, 500),
    ];

    /// <summary>One float: its label prefix and record field, stepped by its two buttons within ±10.</summary>
    private sealed record FloatSpec(string Name, string Prefix, Func<EquipmentDetails, int> Get, Action<EquipmentDetails, int> Set);

    /// <summary>
    /// Position ties an entry to its label, its two buttons, the named properties and the index
    /// given to StepFloat, so position 4 must stay PATT in all of them. Name goes into the node
    /// names, Prefix into the visible label.
    /// </summary>
    private static readonly FloatSpec[] Floats =
    [
        new("STR", "力量: ", e => e.FloatSTR, (e, v) => e.FloatSTR = v),
        new("DEX", "敏捷: ", e => e.FloatDEX, (e, v) => e.FloatDEX = v),
        new("INT", "智力: ", e => e.FloatINT, (e, v) => e.FloatINT = v),
        new("LUK", "幸運: ", e => e.FloatLUK, (e, v) => e.FloatLUK = v),
        new("PATT", "物理攻擊力: ", e => e.FloatPAtk, (e, v) => e.FloatPAtk = v),
        new("MATT", "魔法攻擊力: ", e => e.FloatMAtk, (e, v) => e.FloatMAtk = v),
    ];

    private const int FloatBound = 10;

    /// <summary>
    /// Parallel to Floats and sized from it before the constructor body runs; the entries stay null
    /// until BuildFloatTab fills them, so wiring has to come after building.
    /// </summary>
    private readonly Text[] floatTexts = new Text[Floats.Length];
    private readonly Button[] floatPlus = new Button[Floats.Length];
    private readonly Button[] floatMinus = new Button[Floats.Length];

    /// <summary>The ten flame inputs in their order 1-10.</summary>
    public IReadOnlyList<InputField> FlameInputs { get; }

    /// <summary>
    /// These properties depend on the order of Flames, since BuildFlameTab adds one input per entry
    /// in turn.
    /// </summary>
    public InputField FlameStrInput => FlameInputs[0];
    public InputField FlameDexInput => FlameInputs[1];
    public InputField FlameIntInput => FlameInputs[2];
    public InputField FlameLukInput => FlameInputs[3];
    public InputField FlameHPInput => FlameInputs[4];
    public InputField FlamePAtkInput => FlameInputs[5];
    public InputField FlameMAtkInput => FlameInputs[6];
    public InputField FlameAllstateInput => FlameInputs[7];
    public InputField FlameTotalDamageInput => FlameInputs[8];
    public InputField FlameBossDamageInput => FlameInputs[9];

    public Text FloatSTRText => floatTexts[0];
    public Text FloatDEXText => floatTexts[1];
    public Text FloatINTText => floatTexts[2];
    public Text FloatLUKText => floatTexts[3];
    public Text FloatPATTText => floatTexts[4];
    public Text FloatMATTText => floatTexts[5];

    public Button FloatSTRPlusBtn => floatPlus[0];
    public Button FloatSTRMinusBtn => floatMinus[0];
    public Button FloatDEXPlusBtn => floatPlus[1];
    public Button FloatDEXMinusBtn => floatMinus[1];
    public Button FloatINTPlusBtn => floatPlus[2];
    public Button FloatINTMinusBtn => floatMinus[2];
    public Button FloatLUKPlusBtn => floatPlus[3];
    public Button FloatLUKMinusBtn => floatMinus[3];
    public Button FloatPATTPlusBtn => floatPlus[4];
    public Button FloatPATTMinusBtn => floatMinus[4];
    public Button FloatMATTPlusBtn => floatPlus[5];
    public Button FloatMATTMinusBtn => floatMinus[5];

    /// <summary>The captions of the ten flame inputs.</summary>
    public IReadOnlyList<Text> FlameLabels { get; }

    /// <summary>
    /// Returns both lists rather than storing them, because the get-only FlameInputs and
    /// FlameLabels are assigned in the constructor.
    /// </summary>
    private static (List<InputField>, List<Text>) BuildFlameTab(Node panel)
    {
        var inputs = new List<InputField>(Flames.Length);
        var labels = new List<Text>(Flames.Length);
        foreach (var flame in Flames)
        {
            // Group and label names derive from the input's name, so that name must contain
            // "Input": FlameStrInput gives FlameStrGroup and FlameStrLabel.
            var field = panel.Add(new Node(flame.Input.Replace("Input", "Group")));
            labels.Add(field.Add(new Text(flame.Input.Replace("Input", "Label"), flame.Caption, 32, "Font32")));
            inputs.Add(field.Add(new InputField(flame.Input, "0") { ContentType = InputContentType.IntegerNumber }));
        }
        return (inputs, labels);
    }

    private void BuildFloatTab(Node panel)
    {
        for (var i = 0; i < Floats.Length; i++)
        {
            var name = Floats[i].Name;
            var row = panel.Add(new Node($"Float{name}Group"));
            floatTexts[i] = row.Add(new Text($"Float{name}Text", Floats[i].Prefix + "0", 32, "Font32"));
            floatMinus[i] = PageLayout.AddButton(row, $"Float{name}MinusBtn", "−");
            floatPlus[i] = PageLayout.AddButton(row, $"Float{name}PlusBtn", "+");
        }
    }

    private void WireFloatTab()
    {
        for (var i = 0; i < Floats.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy every
            // button would call StepFloat with the loop's final value, 6, which is past the end of
            // Floats.
            var index = i;
            floatPlus[i].OnClick.AddListener(() => StepFloat(index, +1));
            floatMinus[i].OnClick.AddListener(() => StepFloat(index, -1));
        }
    }

    /// <summary>A new record's flames and floats are 0: the inputs empty, the labels at their prefix and 0.</summary>
    private void ResetFlameAndFloat()
    {
        // Touches only the widgets, not the record; both callers assign a new EquipmentDetails
        // first, so the display and the stored values agree.
        foreach (var input in FlameInputs) input.Text = "";
        for (var i = 0; i < Floats.Length; i++) floatTexts[i].Value = Floats[i].Prefix + "0";
    }

    /// <summary>
    /// Sums the final stats of the item and rebuilds its rows under <see cref="EquipDetailsContent"/>,
    /// each a copy of <see cref="EquipmentDetailsElement"/> one twentieth of the screen high.
    /// </summary>
    public void RefreshEquipDetails()
    {
        EquipDetailsContent.ClearChildren();
        // The finals are summed into the record before Build turns it into rows; the other way
        // round, the rows would show the earlier sums.
        FinalStatRows.SumFinals(CurrentEquip);
        // The cast drops the fraction: a screen 1334 high gives 66.7, hence rows of 66.
        var size = new UiVector(Screen.Width, (int)(Screen.Height * 0.05));
        foreach (var (value, centred) in FinalStatRows.Build(CurrentEquip))
        {
            var row = EquipmentDetailsElement.Instantiate();
            var text = row.GetChild<Text>(0);
            text.Value = "";
            text.Value = value;
            if (centred) text.Align = TextAlign.Center;
            row.SizeDelta = size;
            EquipDetailsContent.AddChild(row);
        }
        // Runs last because it sizes the texts found under the node; a row added afterwards would
        // miss the user's text size.
        CheckFontSize(EquipDetailsContent);
    }

    /// <summary>
    /// Stores flame <paramref name="Index"/> (1-10) from its input's whole text when it is a whole
    /// number within the flame's bounds; anything else keeps the stored value and the typed text.
    /// </summary>
    public void GetFlameInput(InputField Input, int Index)
    {
        // Index counts from 1 while the table counts from 0, so this guard also keeps the lookup
        // below inside the array.
        if (Index is < 1 or > 10) return;
        var flame = Flames[Index - 1];
        // Both bounds are inclusive: for MaxHP, 0 and 5000 are stored and 5001 is refused.
        if (AnalyserCatalogue.TryParseInt(Input.Text, out var value) && value >= 0 && value <= flame.Max)
            flame.Store(CurrentEquip, value);
    }

    /// <summary>
    /// The page's own buttons call StepFloat directly, not through these methods; the index here
    /// must match the entry's position in Floats.
    /// </summary>
    public void FloatSTRPlus() => StepFloat(0, +1);
    public void FloatSTRMinus() => StepFloat(0, -1);
    public void FloatDEXPlus() => StepFloat(1, +1);
    public void FloatDEXMinus() => StepFloat(1, -1);
    public void FloatINTPlus() => StepFloat(2, +1);
    public void FloatINTMinus() => StepFloat(2, -1);
    public void FloatLUKPlus() => StepFloat(3, +1);
    public void FloatLUKMinus() => StepFloat(3, -1);
    public void FloatPATTPlus() => StepFloat(4, +1);
    public void FloatPATTMinus() => StepFloat(4, -1);
    public void FloatMATTPlus() => StepFloat(5, +1);
    public void FloatMATTMinus() => StepFloat(5, -1);

    // One step within ±10; the label is rewritten either way. The rows follow at the next refresh.
    private void StepFloat(int index, int step)
    {
        var spec = Floats[index];
        var value = spec.Get(CurrentEquip);
        // Only the bound in the direction of the step is tested, so a value at a limit can still
        // move back: at 10, plus does nothing and minus gives 9.
        if (step > 0 ? value < FloatBound : value > -FloatBound) spec.Set(CurrentEquip, value + step);
        // Reads the record again instead of using value, which is out of date after a successful
        // step; from 3, a plus step shows 4, while a refused step shows the unchanged number.
        floatTexts[index].Value = spec.Prefix + spec.Get(CurrentEquip).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
