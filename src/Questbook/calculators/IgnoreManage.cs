/*
 * Turns a set of ignore-defence choices into a result text, using a product of kept-defence
 * factors. The constructor builds the page's nodes, PanelInit fills the dropdowns and wires the
 * buttons, and RefreshPanel puts the inputs back to their blank state. CalIgnore then reads the
 * current input values on each press, so no calculation state is held between presses. The factor
 * arrays, the option arrays and the dropdown order are tied together by index, so they have to be
 * changed together.
 */
using System.Globalization;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The ignore-defence calculator: stacks the chosen sources into one equivalent ignore and
/// shows what share of damage lands on monsters of five defence levels.
/// </summary>
public sealed class IgnoreManage : PanelManageBase
{
    public const string UserInputError = "發生錯誤:\n自訂無視輸入錯誤(0~100)\n";

    public const string HelpText =
        "選擇每種無視防禦潛能的排數，需要時加上神之子與幻獸師的職業加成，" +
        "其他來源（技能、套裝等）可以百分比輸入在自訂欄位，例如 20% 輸入 20。\n\n" +
        "無視防禦是相乘疊加的：每多一個來源，只會再無視剩下防禦的一部分。" +
        "結果列出等效無視，以及對各種防禦率的怪物能造成的傷害比例。";

    /// <summary>The defence kept by one line of each of the six line values, in dropdown order.</summary>
    private static readonly double[] LineFactors = { 0.95, 0.90, 0.85, 0.70, 0.65, 0.60 };

    /// <summary>
    /// The defence kept for each entry of ZeroOptions after the placeholder: entry 1, "2%", keeps
    /// 0.98. CalIgnore reads it at the dropdown value minus 1, so both arrays keep the same order
    /// and this one stays one shorter.
    /// </summary>
    private static readonly double[] ZeroFactors = { 0.98, 0.96, 0.94, 0.92, 0.90 };

    /// <summary>
    /// Paired with BeastTamerOptions in the same way. The steps are uneven, with no 4% entry, so
    /// the factor cannot be worked out from the dropdown value: value 4 means 5% and keeps 0.95.
    /// </summary>
    private static readonly double[] BeastTamerFactors = { 0.99, 0.98, 0.97, 0.95, 0.94 };

    private static readonly string[] ZeroOptions = { "選擇%數", "2%", "4%", "6%", "8%", "10%" };

    private static readonly string[] BeastTamerOptions = { "選擇%數", "1%", "2%", "3%", "5%", "6%" };

    /// <summary>
    /// Monster defence in percent, listed in this order in the result. A value of 300 needs more
    /// than two thirds of it ignored before damage gets through.
    /// </summary>
    private static readonly int[] MonsterDefences = { 400, 380, 300, 200, 100 };

    /// <summary>
    /// Builds the node tree only; the dropdowns stay without these option lists, and the buttons
    /// without their listeners, until PanelInit runs.
    /// </summary>
    public IgnoreManage()
    {
        Page = new Panel("CalIgnorePanel");
        TitleText = PageLayout.AddTitle(Page, "無視防禦計算");
        AdvanceBtn = PageLayout.AddButton(Page, "AdvanceBtn", "說明");

        LineGroup = CalculatorParts.AddGroup(Page, "LineGroup", "潛能排數");
        Ignore5_Dropdown = CalculatorParts.AddDropdown(LineGroup, "Ignore5_Dropdown", "無視 5%");
        Ignore10_Dropdown = CalculatorParts.AddDropdown(LineGroup, "Ignore10_Dropdown", "無視 10%");
        Ignore15_Dropdown = CalculatorParts.AddDropdown(LineGroup, "Ignore15_Dropdown", "無視 15%");
        Ignore30_Dropdown = CalculatorParts.AddDropdown(LineGroup, "Ignore30_Dropdown", "無視 30%");
        Ignore35_Dropdown = CalculatorParts.AddDropdown(LineGroup, "Ignore35_Dropdown", "無視 35%");
        Ignore40_Dropdown = CalculatorParts.AddDropdown(LineGroup, "Ignore40_Dropdown", "無視 40%");

        BonusGroup = CalculatorParts.AddGroup(Page, "BonusGroup", "其他來源");
        IgnoreZero_Dropdown = CalculatorParts.AddDropdown(BonusGroup, "IgnoreZero_Dropdown", "神之子加成");
        IgnoreBeastTamer_Dropdown = CalculatorParts.AddDropdown(BonusGroup, "IgnoreBeastTamer_Dropdown", "幻獸師加成");
        IgnoreUser_Input = CalculatorParts.AddInput(BonusGroup, "IgnoreUser_Input", "自訂無視%", "0~100", InputContentType.DecimalNumber);

        CalIgnoreBtn = PageLayout.AddButton(Page, "CalIgnoreBtn", "計算");
        ResultText = CalculatorParts.AddResult(Page, "");
        ReturnBtn = PageLayout.AddReturnButton(Page);
        AdvancePanel = CalculatorParts.AddHelp(Page, "無視防禦計算說明", HelpText, out var close);
        AdvanceReturnBtn = close;
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Node LineGroup { get; }

    public Node BonusGroup { get; }

    public Dropdown Ignore5_Dropdown { get; }

    public Dropdown Ignore10_Dropdown { get; }

    public Dropdown Ignore15_Dropdown { get; }

    public Dropdown Ignore30_Dropdown { get; }

    public Dropdown Ignore35_Dropdown { get; }

    public Dropdown Ignore40_Dropdown { get; }

    public Dropdown IgnoreZero_Dropdown { get; }

    public Dropdown IgnoreBeastTamer_Dropdown { get; }

    public InputField IgnoreUser_Input { get; }

    public Button CalIgnoreBtn { get; }

    public Text ResultText { get; }

    /// <summary>
    /// The order must match LineFactors, because CalIgnore uses one index for both. Swapping two
    /// entries here would apply the wrong percentage without any error.
    /// </summary>
    private IReadOnlyList<Dropdown> LineDropdowns =>
        [Ignore5_Dropdown, Ignore10_Dropdown, Ignore15_Dropdown, Ignore30_Dropdown, Ignore35_Dropdown, Ignore40_Dropdown];

    /// <summary>The eight dropdowns in their filling order.</summary>
    public IReadOnlyList<Dropdown> Dropdowns => [.. LineDropdowns, IgnoreZero_Dropdown, IgnoreBeastTamer_Dropdown];

    /// <summary>
    /// Old options are cleared before the new ones go in, but the listeners are only ever added, so
    /// this is meant to run once for a page.
    /// </summary>
    public override void PanelInit()
    {
        // The placeholder sits at index 0, which makes the selected index equal to the number of
        // lines: "3排" is index 3. CalIgnore relies on that and never parses the option text.
        var lineOptions = new[] { "選擇排數" }.Concat(Enumerable.Range(1, 10).Select(n => n.ToString(CultureInfo.InvariantCulture) + "排")).ToArray();
        foreach (var dropdown in Dropdowns)
        {
            dropdown.ClearOptions();
            CalculatorParts.SizeDropdown(dropdown);
            // The two job bonuses are picked out by reference; the other six dropdowns share the
            // line-count list.
            dropdown.AddOptions(dropdown == IgnoreZero_Dropdown ? ZeroOptions
                : dropdown == IgnoreBeastTamer_Dropdown ? BeastTamerOptions
                : lineOptions);
        }
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        CalIgnoreBtn.OnClick.AddListener(CalIgnore);
    }

    /// <summary>
    /// Index 0 is the placeholder in each dropdown and adds no factor, so a refreshed page
    /// calculates to 0% ignore. The setters without notification change the inputs without raising
    /// their change events.
    /// </summary>
    public override void RefreshPanel()
    {
        AdvancePanel?.SetActive(false);
        foreach (var dropdown in Dropdowns) dropdown.SetValueWithoutNotify(0);
        IgnoreUser_Input.SetTextWithoutNotify("");
        ResultText.Value = "";
    }

    public override void SwitchScreen(int Type) => CalculatorParts.SwitchHelp(AdvancePanel, Type);

    /// <summary>
    /// Multiplies the kept shares of all sources into a, then reports 1 - a as the equivalent
    /// ignore. Two 30% lines give a = 0.7 × 0.7 = 0.49, so the ignore is 51%, not 60%.
    /// </summary>
    public void CalIgnore()
    {
        var a = 1.0;
        var lines = LineDropdowns;
        // One multiplication for each chosen line; a dropdown at 0 runs no inner loop and leaves a
        // unchanged.
        for (var i = 0; i < lines.Count; i++)
            for (var n = 0; n < lines[i].Value; n++) a *= LineFactors[i];
        // The range check skips the placeholder at 0 and keeps the index inside the five factors.
        if (IgnoreZero_Dropdown.Value is >= 1 and <= 5) a *= ZeroFactors[IgnoreZero_Dropdown.Value - 1];
        if (IgnoreBeastTamer_Dropdown.Value is >= 1 and <= 5) a *= BeastTamerFactors[IgnoreBeastTamer_Dropdown.Value - 1];
        // Empty, unparsable or negative input is skipped as though the field were blank; only a
        // value above 100 stops the calculation. An input of 20 multiplies a by 0.8, and 100 makes
        // it 0, which gives full damage on each row.
        if (IgnoreUser_Input.Text.Length > 0 && CalculatorParts.TryParseDecimal(IgnoreUser_Input.Text, out var u) && u >= 0)
        {
            // Above 100 % would leave a negative defence: refused rather than computed.
            if (u > 100)
            {
                ResultText.Value = UserInputError;
                return;
            }
            a *= (100 - u) / 100;
        }

        var inv = CultureInfo.InvariantCulture;
        var e = 1 - a;
        var text = "等效無視 = " + (e * 100).ToString("F5", inv) + " %\n";
        foreach (var d in MonsterDefences)
        {
            // The defence left after ignoring, in percent; the damage share is 100 minus this.
            // With e = 0.51, defence 300 leaves 147 and cannot be broken, while defence 100 leaves
            // 49 and lets 51% through. Exactly 100 left means zero damage, so it counts as
            // unbreakable too.
            var r = d - e * d;
            text += d.ToString(inv) + "%防->" + r.ToString("F3", inv)
                + (r >= 100 ? "%防->無法破防\n" : "%防->可造成" + (100 - r).ToString("F3", inv) + "%傷害\n");
        }
        ResultText.Value = text;
    }
}
