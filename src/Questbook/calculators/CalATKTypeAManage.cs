/*
 * Turns six typed figures and a weapon factor picked by dropdown into a stat attack, printed with
 * its formula. The constructor builds the page, PanelInit attaches the listeners, and RefreshPanel
 * puts the page back to its empty state. A finished edit goes through GetIputValue, which stores a
 * number and a validity flag; dropdown choices go through GetDropdownValue into WeaponFactor.
 * CalATT reads those stored fields, not the inputs, so a number counts only once its edit has
 * ended. Checks, Inputs and the switch in GetIputValue share one index order and must change
 * together.
 */
using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// Attack calculator A: the stat attack of six typed figures and the chosen job's weapon
/// factor, shown with the expression that produced it.
/// </summary>
public sealed class CalATKTypeAManage : PanelManageBase
{
    public const string ResultHead = "您的表攻為: ";

    public const string HelpText =
        "依序選擇職業群、職業（部分職業還需選擇武器），再輸入主屬、副屬、攻擊力、攻擊力%、傷害%與最終傷害%，" +
        "按下計算即可得到表攻與計算式。\n\n" +
        "主屬與副屬請輸入角色資訊中的最終數值；百分比請輸入整數，例如 10% 輸入 10。\n" +
        "惡魔復仇者、傑諾與神之子的計算方式不同，無法在此計算。";

    // The inputs' checks in index order: accepted range, error line and log text.
    private static readonly (int Min, int Max, string Error, string Log)[] Checks =
    {
        (1, 300000, "主屬輸入錯誤(1~300000)\n", "主屬合法輸入 "),
        (1, 300000, "副屬輸入錯誤(1~300000)\n", "副屬合法輸入 "),
        (1, 99999, "攻擊力輸入錯誤(1~99999)\n", "攻擊力合法輸入 "),
        (0, 1000, "攻擊力%輸入錯誤(0~1000)\n", "攻擊力%合法輸入 "),
        (0, 1000, "傷害輸入錯誤(0~1000)\n", "傷害%合法輸入 "),
        (0, 1000, "最終傷害輸入錯誤(0~1000)\n", "最終傷害%合法輸入 "),
    };

    /// <summary>
    /// The six numbers are stored even when their check fails, so each means something only while
    /// its Valid flag is true.
    /// </summary>
    public int PrimaryState;
    public int SecondState;
    public int ATT;
    public int ATTPercent;
    public int Damage;
    public int FinalDamage;
    /// <summary>
    /// NoFactor marks that no weapon factor is chosen yet, and CalATT refuses to compute while it
    /// stands. This must stay a field, because GetDropdownValue passes it by ref.
    /// </summary>
    public double WeaponFactor = AttackJobTable.NoFactor;
    public double UpperRealATT;
    public bool PrimaryStateValid;
    public bool SecondStateValid;
    public bool ATTValid;
    public bool ATTPercentValid;
    public bool DamageValid;
    public bool FinalDamageValid;
    public int JobIndex;

    private readonly AttackJobChoice jobs;

    public CalATKTypeAManage()
    {
        Page = new Panel("ATTTypeAPanel");
        TitleText = PageLayout.AddTitle(Page, "表攻計算");
        AdvanceBtn = PageLayout.AddButton(Page, "AdvanceBtn", "說明");

        jobs = new AttackJobChoice(Page, AttackJobTable.WeaponFactorsA);

        StateGroup = CalculatorParts.AddGroup(Page, "StateGroup", "屬性與攻擊");
        PrimaryStateInput = CalculatorParts.AddInput(StateGroup, "PrimaryStateInput", "主屬", "1~300000");
        SecondStateInput = CalculatorParts.AddInput(StateGroup, "SecondStateInput", "副屬", "1~300000");
        ATTInput = CalculatorParts.AddInput(StateGroup, "ATTInput", "攻擊力", "1~99999");

        PercentGroup = CalculatorParts.AddGroup(Page, "PercentGroup", "百分比加成");
        ATTPercentInput = CalculatorParts.AddInput(PercentGroup, "ATTPercentInput", "攻擊力%", "0~1000");
        DamageInput = CalculatorParts.AddInput(PercentGroup, "DamageInput", "傷害%", "0~1000");
        FinalDamageInput = CalculatorParts.AddInput(PercentGroup, "FinalDamageInput", "最終傷害%", "0~1000");

        CalBtn = PageLayout.AddButton(Page, "CalBtn", "計算");
        ResultText = CalculatorParts.AddResult(Page, ResultHead);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        AdvancePanel = CalculatorParts.AddHelp(Page, "表攻計算說明", HelpText, out var close);
        AdvanceReturnBtn = close;
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Node JobGroup => jobs.Group;

    public Node StateGroup { get; }

    public Node PercentGroup { get; }

    public InputField PrimaryStateInput { get; }

    public InputField SecondStateInput { get; }

    public InputField ATTInput { get; }

    public InputField ATTPercentInput { get; }

    public InputField DamageInput { get; }

    public InputField FinalDamageInput { get; }

    public Dropdown JobGroupDropdown => jobs.JobGroupDropdown;

    public Dropdown JobDropdown => jobs.JobDropdown;

    public Dropdown WeaponTypeDropdown => jobs.WeaponTypeDropdown;

    public Button CalBtn { get; }

    public Text ResultText { get; }

    /// <summary>The six inputs in index order.</summary>
    public IReadOnlyList<InputField> Inputs =>
        [PrimaryStateInput, SecondStateInput, ATTInput, ATTPercentInput, DamageInput, FinalDamageInput];

    /// <summary>
    /// Needs the parts the constructor made. It adds listeners and removes none, so a second run
    /// would register them again.
    /// </summary>
    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        jobs.Init(GetDropdownValue);
        CalculatorParts.WireEndEdit(Inputs, GetIputValue);
        CalBtn.OnClick.AddListener(CalATT);
    }

    /// <summary>
    /// The texts are cleared without notifying, so no edit handler runs and the flags have to be
    /// lowered by hand. The old numbers stay in their fields, but with the flags down CalATT does
    /// not use them.
    /// </summary>
    public override void RefreshPanel()
    {
        foreach (var input in Inputs) input.SetTextWithoutNotify("");
        WeaponFactor = AttackJobTable.NoFactor;
        PrimaryStateValid = SecondStateValid = ATTValid = ATTPercentValid = DamageValid = FinalDamageValid = false;
        ResultText.Value = ResultHead;
        jobs.Reset();
    }

    public override void SwitchScreen(int Type) => CalculatorParts.SwitchHelp(AdvancePanel, Type);

    /// <summary>A new choice in one of the three dropdowns: 1 the job group, 2 the job, 3 the weapon type.</summary>
    public void GetDropdownValue(Dropdown Dropdown, int Index) => jobs.Chosen(Dropdown, Index, ref WeaponFactor, ref JobIndex);

    /// <summary>Reads and checks input <paramref name="Index"/> (1-6) at the end of its edit.</summary>
    public void GetIputValue(InputField Input, int Index)
    {
        // Index counts from 1 while Checks counts from 0, so input 3 (attack) reads Checks[2], 1
        // to 99999, with both ends accepted. An index outside 1 to 6 leaves the fields as they
        // were.
        if (Index is < 1 or > 6) return;
        var check = Checks[Index - 1];
        var valid = CalculatorParts.TryParseInt(Input.Text, out var value) && value >= check.Min && value <= check.Max;
        // Number and flag are written together, so a bad edit also withdraws an earlier good
        // value: attack 500 followed by 0 leaves ATT at 0 and ATTValid false.
        switch (Index)
        {
            case 1: PrimaryState = value; PrimaryStateValid = valid; break;
            case 2: SecondState = value; SecondStateValid = valid; break;
            case 3: ATT = value; ATTValid = valid; break;
            case 4: ATTPercent = value; ATTPercentValid = valid; break;
            case 5: Damage = value; DamageValid = valid; break;
            case 6: FinalDamage = value; FinalDamageValid = valid; break;
        }
        if (valid) Log.Debug(check.Log + value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The stat attack and its expression, or the list of what is missing.</summary>
    public void CalATT()
    {
        // The flags follow the order of Checks, because the lambda below turns a flag's position
        // into its error line. A missing weapon factor alone also ends here, with all six flags
        // true.
        var flags = new[] { PrimaryStateValid, SecondStateValid, ATTValid, ATTPercentValid, DamageValid, FinalDamageValid };
        if (flags.Contains(false) || WeaponFactor == AttackJobTable.NoFactor)
        {
            ResultText.Value = CalculatorParts.ErrorList(flags, i => Checks[i].Error);
            return;
        }

        UpperRealATT = AttackMath.StatAttackA(PrimaryState, SecondState, WeaponFactor, ATT, ATTPercent, Damage, FinalDamage);
        var inv = CultureInfo.InvariantCulture;
        // The total is rounded to a whole number with thousands separators, so 1234567.8 prints as
        // 1,234,568. Percentages are shown as multipliers: 10 gives (10 + 100) / 100.0 = 1.1,
        // where dividing by the int 100 would cut it to 1. This text is built apart from
        // StatAttackA, so a change to the formula there must be repeated here.
        ResultText.Value = ResultHead + UpperRealATT.ToString("#,##0", inv)
            + "\n(4 * " + PrimaryState.ToString(inv) + " + " + SecondState.ToString(inv) + " ) * "
            + CalculatorParts.General(WeaponFactor) + " * ( " + ATT.ToString(inv) + " * "
            + CalculatorParts.General((ATTPercent + 100) / 100.0) + ") * 0.01  * "
            + CalculatorParts.General((Damage + 100) / 100.0) + " * "
            + CalculatorParts.General((FinalDamage + 100) / 100.0);
    }
}
