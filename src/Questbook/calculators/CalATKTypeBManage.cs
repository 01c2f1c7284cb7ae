/*
 * Works a stat attack backwards: from the target, the stats, the percentages and a weapon factor
 * it finds the attack that reaches it. The constructor builds the controls and PanelInit wires
 * them; edits then feed GetIputValue and dropdown choices feed GetDropdownValue, which only store
 * values. CalAtk does the computing: it checks the stored flags and the factor, hands the figures
 * to AttackMath.Search and words the outcome as exact, nearest or out of reach. The target is a
 * decimal with its own branch and bounds, while the other five inputs are ints held against
 * Checks.
 */
using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// Attack calculator B: from a typed stat attack and the other figures, the attack that gives
/// it, or the closest attack from below.
/// </summary>
public sealed class CalATKTypeBManage : PanelManageBase
{
    public const string ResultHead = "您的攻擊力為: ";
    public const string NotFoundHead = "未找到完全相符。\n您的攻擊力接近: ";
    /// <summary>
    /// The search gets no limit from this class, so the range named here and in HelpText has to
    /// follow the one AttackMath.Search uses.
    /// </summary>
    public const string OutOfReach = "在攻擊力1~29999之間無法達到此表攻。\n";

    /// <summary>The highest stat attack accepted, the top of the range its error line names.</summary>
    public const double HighestStatAttack = 9999999999;

    public const string HelpText =
        "輸入想達到的表攻，以及主屬、副屬、傷害%、最終傷害%與攻擊力%，並選擇職業（部分職業還需選擇武器），" +
        "按下計算即可反推需要的攻擊力。\n\n" +
        "找不到剛好相符的攻擊力時，會列出表攻最接近且不超過輸入值的攻擊力。" +
        "搜尋範圍為攻擊力 1~29999。";

    // The inputs' checks in index order (index 1, the stat attack, is a decimal): error line and log text.
    private static readonly (int Min, int Max, string Error, string Log)[] Checks =
    {
        (0, 0, "表攻輸入錯誤(1~9999999999)\n", "攻擊力合法輸入 "),
        (1, 300000, "主屬輸入錯誤(1~300000)\n", "主屬合法輸入 "),
        (1, 300000, "副屬輸入錯誤(1~300000)\n", "副屬合法輸入 "),
        (0, 1000, "傷害輸入錯誤(0~1000)\n", "傷害%合法輸入 "),
        (0, 1000, "最終傷害輸入錯誤(0~1000)\n", "最終傷害%合法輸入 "),
        (0, 1000, "攻擊力%輸入錯誤(0~1000)\n", "攻擊力%合法輸入 "),
    };

    /// <summary>
    /// A double, since the accepted target runs to 9999999999, beyond the int limit of 2147483647.
    /// It has to stay a field, because GetIputValue passes it as an out argument.
    /// </summary>
    public double UIATT;
    public int PrimaryState;
    public int SecondState;
    public int Damage;
    public int FinalDamage;
    public double WeaponFactor = AttackJobTable.NoFactor;
    public int ATTPercent;
    public bool UIATTValid;
    public bool PrimaryStateValid;
    public bool SecondStateValid;
    public bool ATTPercentValid;
    public bool DamageValid;
    public bool FinalDamageValid;
    public int JobIndex;

    private readonly AttackJobChoice jobs;

    public CalATKTypeBManage()
    {
        Page = new Panel("ATTTypeBPanel");
        TitleText = PageLayout.AddTitle(Page, "攻擊力反推");
        AdvanceBtn = PageLayout.AddButton(Page, "AdvanceBtn", "說明");

        jobs = new AttackJobChoice(Page, AttackJobTable.WeaponFactorsB);

        StateGroup = CalculatorParts.AddGroup(Page, "StateGroup", "表攻與屬性");
        // The one input here with a decimal content type, matching its decimal parse in
        // GetIputValue.
        UIATTInput = CalculatorParts.AddInput(StateGroup, "UIATTInput", "目標表攻", "大於 0", InputContentType.DecimalNumber);
        PrimaryStateInput = CalculatorParts.AddInput(StateGroup, "PrimaryStateInput", "主屬", "1~300000");
        SecondStateInput = CalculatorParts.AddInput(StateGroup, "SecondStateInput", "副屬", "1~300000");

        PercentGroup = CalculatorParts.AddGroup(Page, "PercentGroup", "百分比加成");
        DamageInput = CalculatorParts.AddInput(PercentGroup, "DamageInput", "傷害%", "0~1000");
        FinalDamageInput = CalculatorParts.AddInput(PercentGroup, "FinalDamageInput", "最終傷害%", "0~1000");
        ATTPercentInput = CalculatorParts.AddInput(PercentGroup, "ATTPercentInput", "攻擊力%", "0~1000");

        CalBtn = PageLayout.AddButton(Page, "CalBtn", "計算");
        ResultText = CalculatorParts.AddResult(Page, ResultHead);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        AdvancePanel = CalculatorParts.AddHelp(Page, "攻擊力反推說明", HelpText, out var close);
        AdvanceReturnBtn = close;
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Node JobGroup => jobs.Group;

    public Node StateGroup { get; }

    public Node PercentGroup { get; }

    public InputField UIATTInput { get; }

    public InputField PrimaryStateInput { get; }

    public InputField SecondStateInput { get; }

    public InputField DamageInput { get; }

    public InputField FinalDamageInput { get; }

    public InputField ATTPercentInput { get; }

    public Dropdown JobGroupDropdown => jobs.JobGroupDropdown;

    public Dropdown JobDropdown => jobs.JobDropdown;

    public Dropdown WeaponTypeDropdown => jobs.WeaponTypeDropdown;

    public Button CalBtn { get; }

    public Text ResultText { get; }

    /// <summary>The six inputs in index order.</summary>
    public IReadOnlyList<InputField> Inputs =>
        [UIATTInput, PrimaryStateInput, SecondStateInput, DamageInput, FinalDamageInput, ATTPercentInput];

    /// <summary>
    /// Expects the constructor's parts to exist, and should run once per page because the listeners
    /// it adds are not removed.
    /// </summary>
    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        jobs.Init(GetDropdownValue);
        CalculatorParts.WireEndEdit(Inputs, GetIputValue);
        CalBtn.OnClick.AddListener(CalAtk);
    }

    /// <summary>
    /// Flags, factor and result text are reset explicitly, because SetTextWithoutNotify empties the
    /// inputs without running their handler.
    /// </summary>
    public override void RefreshPanel()
    {
        foreach (var input in Inputs) input.SetTextWithoutNotify("");
        WeaponFactor = AttackJobTable.NoFactor;
        UIATTValid = PrimaryStateValid = SecondStateValid = DamageValid = FinalDamageValid = ATTPercentValid = false;
        ResultText.Value = ResultHead;
        jobs.Reset();
    }

    public override void SwitchScreen(int Type) => CalculatorParts.SwitchHelp(AdvancePanel, Type);

    /// <summary>A new choice in one of the three dropdowns: 1 the job group, 2 the job, 3 the weapon type.</summary>
    public void GetDropdownValue(Dropdown Dropdown, int Index) => jobs.Chosen(Dropdown, Index, ref WeaponFactor, ref JobIndex);

    /// <summary>Reads and checks input <paramref name="Index"/> (1-6) at the end of its edit.</summary>
    public void GetIputValue(InputField Input, int Index)
    {
        if (Index is < 1 or > 6) return;
        var check = Checks[Index - 1];
        // The target is settled before the int path, so the 0 to 0 range in Checks[0] is not used;
        // that row serves for its error and log text. Zero is refused and the top value accepted.
        // UIATT is overwritten even by a refused entry, and only UIATTValid tells whether it
        // counts.
        if (Index == 1)
        {
            UIATTValid = CalculatorParts.TryParseDecimal(Input.Text, out UIATT) && UIATT > 0 && UIATT <= HighestStatAttack;
            if (UIATTValid) Log.Debug(check.Log + CalculatorParts.General(UIATT));
            return;
        }
        var valid = CalculatorParts.TryParseInt(Input.Text, out var value) && value >= check.Min && value <= check.Max;
        // The numbering follows Inputs, in which attack% comes last, not the order of the fields.
        switch (Index)
        {
            case 2: PrimaryState = value; PrimaryStateValid = valid; break;
            case 3: SecondState = value; SecondStateValid = valid; break;
            case 4: Damage = value; DamageValid = valid; break;
            case 5: FinalDamage = value; FinalDamageValid = valid; break;
            case 6: ATTPercent = value; ATTPercentValid = valid; break;
        }
        if (valid) Log.Debug(check.Log + value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Searches the attack for the typed stat attack, or lists what is missing.</summary>
    public void CalAtk()
    {
        // Ordered like Checks and Inputs, not like the field declarations, since position i picks
        // the error line of Checks[i]. Putting ATTPercentValid before DamageValid would blame the
        // wrong input.
        var flags = new[] { UIATTValid, PrimaryStateValid, SecondStateValid, DamageValid, FinalDamageValid, ATTPercentValid };
        if (flags.Contains(false) || WeaponFactor == AttackJobTable.NoFactor)
        {
            ResultText.Value = CalculatorParts.ErrorList(flags, i => Checks[i].Error);
            return;
        }

        // Attack% precedes damage% and final damage% in this call though it is the last input. All
        // three are ints, so the compiler would not notice a swap.
        var found = AttackMath.Search(UIATT, PrimaryState, SecondState, WeaponFactor, ATTPercent, Damage, FinalDamage);
        var inv = CultureInfo.InvariantCulture;
        // The null case comes first because the other two arms read Attack.Value. With Attack
        // 1500, Exact true prints 1500 as the plain result, and Exact false prints it under the
        // nearest-match heading.
        ResultText.Value = found switch
        {
            { Attack: null } => OutOfReach,
            { Exact: true } => ResultHead + found.Attack.Value.ToString(inv) + "\n",
            _ => NotFoundHead + found.Attack.Value.ToString(inv) + "\n",
        };
    }
}
