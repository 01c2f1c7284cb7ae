/*
 * Divides a character's stat total by its scaled attack and prints the ratio with three decimals.
 * The end of an edit calls GetInput with the input's place in Inputs as Type, which stores the
 * number and its flag; the button calls StartCal, which either lists the failed checks or
 * computes. Type is the only link between an input and its field, so the order of Inputs, Checks,
 * the switch in GetInput and the flags in StartCal must stay the same.
 */
using System.Globalization;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The attack-to-stat ratio: 4 × primary + secondary over four times the attack scaled by the
/// primary-stat percentage. The second and third inputs hold the secondary stat and the
/// percentage respectively, whatever their names say; their labels follow what they hold.
/// </summary>
public sealed class CalATTStateRatioManage : PanelManageBase
{
    /// <summary>
    /// Shown before a calculation and again after RefreshPanel; ResultHead is the one put before a
    /// number.
    /// </summary>
    public const string ResetText = "攻屬比=";
    public const string ResultHead = "攻屬比 =";

    // Checks by type: accepted range and error line.
    private static readonly (int Min, int Max, string Error)[] Checks =
    {
        (1, 300000, "主屬輸入錯誤(1~300000)\n"),
        (0, 300000, "副屬輸入錯誤(0~300000)\n"),
        (1, 1500, "主屬%輸入錯誤(1~1500)\n"),
        (1, 99999, "攻擊力輸入錯誤(1~99999)\n"),
    };

    public int PrimaryState;
    public int SecondState;
    public int PrimaryPercent;
    public int ATT;
    public bool PrimaryStateValid;
    public bool SecondStateValid;
    public bool PrimaryPercentValid;
    public bool ATTValid;

    public CalATTStateRatioManage()
    {
        Page = new Panel("CalASRPanel");
        TitleText = PageLayout.AddTitle(Page, "攻屬比計算");
        StateGroup = CalculatorParts.AddGroup(Page, "StateGroup", "角色數值");
        PrimaryStateInputField = CalculatorParts.AddInput(StateGroup, "PrimaryStateInputField", "主屬", "1~300000");
        PrimaryPercentInputField = CalculatorParts.AddInput(StateGroup, "PrimaryPercentInputField", "副屬", "0~300000");
        SecondStateInputField = CalculatorParts.AddInput(StateGroup, "SecondStateInputField", "主屬%", "1~1500");
        ATTInputField = CalculatorParts.AddInput(StateGroup, "ATTInputField", "攻擊力", "1~99999");
        CalBtn = PageLayout.AddButton(Page, "CalBtn", "計算");
        ResultText = CalculatorParts.AddResult(Page, ResetText);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Node StateGroup { get; }

    /// <summary>Type 1: the primary stat.</summary>
    public InputField PrimaryStateInputField { get; }

    /// <summary>Type 2: the secondary stat.</summary>
    public InputField PrimaryPercentInputField { get; }

    /// <summary>Type 3: the primary-stat percentage.</summary>
    public InputField SecondStateInputField { get; }

    /// <summary>Type 4: the attack.</summary>
    public InputField ATTInputField { get; }

    public Text ResultText { get; }

    public Button CalBtn { get; }

    /// <summary>
    /// Position decides meaning: the second entry feeds SecondState and the third PrimaryPercent.
    /// Reordering the list to suit the property names would swap the two and their ranges.
    /// </summary>
    private IReadOnlyList<InputField> Inputs => [PrimaryStateInputField, PrimaryPercentInputField, SecondStateInputField, ATTInputField];

    public override void PanelInit()
    {
        CalculatorParts.WireEndEdit(Inputs, GetInput);
        CalBtn.OnClick.AddListener(StartCal);
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
    }

    public override void RefreshPanel()
    {
        // Clearing the texts without notifying skips GetInput, so numbers and flags are reset here
        // explicitly.
        PrimaryState = SecondState = PrimaryPercent = ATT = 0;
        PrimaryStateValid = SecondStateValid = PrimaryPercentValid = ATTValid = false;
        foreach (var input in Inputs) input.SetTextWithoutNotify("");
        ResultText.Value = ResetText;
    }

    /// <summary>Reads and checks the value of type <paramref name="Type"/> (1-4) from <paramref name="Input"/>.</summary>
    public void GetInput(InputField Input, int Type)
    {
        if (Type is < 1 or > 4) return;
        var check = Checks[Type - 1];
        // Both limits are inclusive. The number is stored below even when it fails, so StartCal
        // must look at the flag first.
        var valid = CalculatorParts.TryParseInt(Input.Text, out var value) && value >= check.Min && value <= check.Max;
        switch (Type)
        {
            case 1: PrimaryState = value; PrimaryStateValid = valid; break;
            case 2: SecondState = value; SecondStateValid = valid; break;
            case 3: PrimaryPercent = value; PrimaryPercentValid = valid; break;
            case 4: ATT = value; ATTValid = valid; break;
        }
    }

    public void StartCal()
    {
        var flags = new[] { PrimaryStateValid, SecondStateValid, PrimaryPercentValid, ATTValid };
        if (flags.Contains(false))
        {
            ResultText.Value = CalculatorParts.ErrorList(flags, i => Checks[i].Error);
            return;
        }
        // The int sum cannot overflow within the checked ranges: it is at most 4 * 300000 + 300000
        // = 1500000.
        double n = 4 * PrimaryState + SecondState;
        // Dividing by 100.0 keeps the fraction, and the minimum of 1 for percentage and attack
        // keeps the divisor above zero. With primary 40000, secondary 8000, percentage 300 and
        // attack 3000, n is 168000, d is (3 + 1) * 4 * 3000 = 48000, and 3.500 is printed.
        var d = ((PrimaryPercent / 100.0) + 1) * 4 * ATT;
        ResultText.Value = ResultHead + (n / d).ToString("0.000", CultureInfo.InvariantCulture);
    }
}
