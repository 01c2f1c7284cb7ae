/*
 * Finds the best spending of hyper-stat points for a character. Each change the user makes runs
 * GetIputValue, which stores the figure and its flag, so the mode buttons work from fields and do
 * not read the inputs. ClickBoss and ClickLevel first ask Errors for the failed checks their mode
 * cares about; when there are none, CalBossHyperSet or CalLevelHyperSet passes the figures to
 * HyperStatOptimiser and prints the result through AppendStatLines. SP keeps the budget of the
 * last run, which MergeTable also uses. Inputs, Ranges and the switch in GetIputValue follow the
 * same numbering.
 */
using System.Globalization;
using System.Text;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The hyper-stat page: twelve figures of the character, checked on every change, and two
/// modes, bossing and levelling, that print the best allocation of the hyper-stat points.
/// </summary>
public sealed class CalEffectTypeAManage : PanelManageBase
{
    public const string FailureText = "計算出錯了。\n找不到任何組合。\n還請回報作者此問題。感謝您。";

    /// <summary>
    /// Used in boss mode only, when the optimiser reports that the defence is not broken.
    /// </summary>
    public const string UnbrokenText = "以目前的無視防禦無法對此Boss破防，\n請提高無視防禦後再計算。";

    public const string HelpText =
        "輸入角色的十二項數值後，選擇一種模式：\n" +
        "打王配點：以九項極限屬性（含Boss傷害與無視防禦）求對Boss的最大傷害提升，需要填寫Boss防禦與無視防禦。\n" +
        "練等配點：先把點數留給經驗值，再以其餘七項屬性求最大傷害提升；Boss傷害、Boss防禦與無視防禦可不填。\n\n" +
        "百分比請輸入整數，例如 30% 輸入 30；Boss防禦與無視防禦可輸入小數。\n" +
        "不在需要祕法符文的地區時，地圖祕法請輸入 0，配點便不考慮祕法符文。";

    // Index order (1-12): the figure's accepted range.
    private static readonly (double Min, double Max)[] Ranges =
    {
        (200, 300), (1, 99999), (1, 300000), (1, 300000), (0, 500), (0, 500), (0, 500), (0, 900),
        (0, 1500), (0, 1320), (0, 500), (0, 100),
    };

    public InputField LevelInput { get; }
    public InputField ATTInput { get; }
    public InputField PrimaryStateInput { get; }
    public InputField SecondStateInput { get; }
    public InputField CritRateInput { get; }
    public InputField CritDamageInput { get; }
    public InputField DamageInput { get; }
    public InputField BossDamageInput { get; }
    public InputField SelfArcInput { get; }
    public InputField MapArcInput { get; }
    public InputField BossDefInput { get; }
    public InputField IgnoreInput { get; }
    public Button CalBossBtn { get; }
    public Button CalLevelBtn { get; }
    public Text ResultText { get; }

    /// <summary>
    /// GetIputValue raises a flag when its input changes to an acceptable text and lowers it again
    /// otherwise; RefreshPanel lowers all twelve.
    /// </summary>
    public bool LevelValid;
    public bool ATTValid;
    public bool PrimayStateValid;
    public bool SecondStateValid;
    public bool CritRateValid;
    public bool CritDamageValid;
    public bool DamageValid;
    public bool BossDamageValid;
    public bool SelfArcValid;
    public bool MapArcValid;
    public bool BossDefValid;
    public bool IgnoreValid;
    /// <summary>
    /// Budget for the damage stats as the optimiser last returned it. In levelling mode it leaves
    /// out the points for experience, which are in ExpSP, and the printed budget is the sum of
    /// both.
    /// </summary>
    public int SP;
    public int ExpSP;
    public int Level;
    public int PrimaryState;
    public int SecondState;
    public int ATT;
    public int CritRate;
    public int CritDamage;
    public int Damage;
    public int BossDamage;
    public int SelfArc;
    public int MapArc;
    public double BossDef;
    public double Ignore;

    public CalEffectTypeAManage()
    {
        Page = new Panel("CalEffectTypeAPanel");
        TitleText = PageLayout.AddTitle(Page, "極限屬性配點");
        AdvanceBtn = PageLayout.AddButton(Page, "AdvanceBtn", "說明");

        CharacterGroup = CalculatorParts.AddGroup(Page, "CharacterGroup", "角色");
        LevelInput = CalculatorParts.AddInput(CharacterGroup, "LevelInput", "等級", "200~300");
        ATTInput = CalculatorParts.AddInput(CharacterGroup, "ATTInput", "攻擊力", "1~99999");
        PrimaryStateInput = CalculatorParts.AddInput(CharacterGroup, "PrimaryStateInput", "主屬", "1~300000");
        SecondStateInput = CalculatorParts.AddInput(CharacterGroup, "SecondStateInput", "副屬", "1~300000");

        OffenceGroup = CalculatorParts.AddGroup(Page, "OffenceGroup", "攻擊加成");
        CritRateInput = CalculatorParts.AddInput(OffenceGroup, "CritRateInput", "爆擊機率%", "0~500");
        CritDamageInput = CalculatorParts.AddInput(OffenceGroup, "CritDamageInput", "爆擊傷害%", "0~500");
        DamageInput = CalculatorParts.AddInput(OffenceGroup, "DamageInput", "傷害%", "0~500");
        BossDamageInput = CalculatorParts.AddInput(OffenceGroup, "BossDamageInput", "Boss傷害%", "0~900");

        ArcaneGroup = CalculatorParts.AddGroup(Page, "ArcaneGroup", "祕法符文");
        SelfArcInput = CalculatorParts.AddInput(ArcaneGroup, "SelfArcInput", "自身祕法", "0~1500");
        MapArcInput = CalculatorParts.AddInput(ArcaneGroup, "MapArcInput", "地圖祕法", "0~1320");

        BossGroup = CalculatorParts.AddGroup(Page, "BossGroup", "Boss");
        BossDefInput = CalculatorParts.AddInput(BossGroup, "BossDefInput", "Boss防禦%", "0~500", InputContentType.DecimalNumber);
        IgnoreInput = CalculatorParts.AddInput(BossGroup, "IgnoreInput", "無視防禦%", "0 以上、未滿 100", InputContentType.DecimalNumber);

        var modes = Page.Add(new Node("ModeButtons"));
        CalBossBtn = PageLayout.AddButton(modes, "CalBossBtn", "打王配點");
        CalLevelBtn = PageLayout.AddButton(modes, "CalLevelBtn", "練等配點");
        ResultText = CalculatorParts.AddResult(Page, "");
        ReturnBtn = PageLayout.AddReturnButton(Page);
        AdvancePanel = CalculatorParts.AddHelp(Page, "極限屬性配點說明", HelpText, out var close);
        AdvanceReturnBtn = close;
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Node CharacterGroup { get; }

    public Node OffenceGroup { get; }

    public Node ArcaneGroup { get; }

    public Node BossGroup { get; }

    /// <summary>The twelve inputs in index order.</summary>
    public IReadOnlyList<InputField> Inputs =>
    [
        LevelInput, ATTInput, PrimaryStateInput, SecondStateInput, CritRateInput, CritDamageInput,
        DamageInput, BossDamageInput, SelfArcInput, MapArcInput, BossDefInput, IgnoreInput,
    ];

    /// <summary>The figures as they stand, for the optimiser.</summary>
    public HyperStatFigures Figures => new(Level, ATT, PrimaryState, SecondState, CritRate, CritDamage, Damage,
        BossDamage, SelfArc, MapArc, BossDef, Ignore);

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        // Listens to every change, not to the end of an edit, so the flags are current when a mode
        // button is clicked.
        var inputs = Inputs;
        for (var i = 0; i < inputs.Count; i++)
        {
            // Both locals are created anew in each pass, because a listener keeps the variable and
            // not its value. Capturing i directly would make every input report i + 1 = 13 after
            // the loop, which GetIputValue refuses.
            var input = inputs[i];
            var index = i + 1;
            input.OnValueChanged.AddListener(_ => GetIputValue(input, index));
        }
        CalBossBtn.OnClick.AddListener(ClickBoss);
        CalLevelBtn.OnClick.AddListener(ClickLevel);
    }

    /// <summary>
    /// Flags and figures are cleared by hand, since emptying the inputs without notifying does not
    /// run GetIputValue. SP goes to 0 too, so MergeTable works with a budget of 0 until a mode has
    /// run.
    /// </summary>
    public override void RefreshPanel()
    {
        ResultText.Value = "";
        LevelValid = ATTValid = PrimayStateValid = SecondStateValid = CritRateValid = CritDamageValid = false;
        DamageValid = BossDamageValid = SelfArcValid = MapArcValid = BossDefValid = IgnoreValid = false;
        SP = 0;
        Level = PrimaryState = SecondState = ATT = CritRate = CritDamage = Damage = BossDamage = SelfArc = MapArc = 0;
        BossDef = Ignore = 0;
        foreach (var input in Inputs) input.SetTextWithoutNotify("");
    }

    public override void SwitchScreen(int Type) => CalculatorParts.SwitchHelp(AdvancePanel, Type);

    /// <summary>Parses input <paramref name="Index"/> (1-12) into its figure and flag; a figure outside its range keeps its number.</summary>
    public void GetIputValue(InputField Input, int Index)
    {
        if (Index is < 1 or > 12) return;
        var (min, max) = Ranges[Index - 1];
        // Inputs 11 and 12 are decimals and return early. Boss defence includes its top limit, so
        // 500 passes; for ignore 99.9 passes and 100 does not.
        if (Index >= 11)
        {
            // A text that does not parse leaves 0; the ignore range excludes 100.
            var ok = CalculatorParts.TryParseDecimal(Input.Text, out var d) && d >= min && (Index == 11 ? d <= max : d < max);
            if (Index == 11) { BossDef = d; BossDefValid = ok; }
            else { Ignore = d; IgnoreValid = ok; }
            return;
        }
        var parsed = CalculatorParts.TryParseInt(Input.Text, out var v);
        var valid = parsed && v >= min && v <= max;
        // An edit replaces figure and flag together, so changing level 250 to 350 leaves Level at
        // 350 and LevelValid false; the click handlers check the flags before a figure is used.
        switch (Index)
        {
            case 1: Level = v; LevelValid = valid; break;
            case 2: ATT = v; ATTValid = valid; break;
            case 3: PrimaryState = v; PrimayStateValid = valid; break;
            case 4: SecondState = v; SecondStateValid = valid; break;
            case 5: CritRate = v; CritRateValid = valid; break;
            case 6: CritDamage = v; CritDamageValid = valid; break;
            case 7: Damage = v; DamageValid = valid; break;
            case 8: BossDamage = v; BossDamageValid = valid; break;
            case 9: SelfArc = v; SelfArcValid = valid; break;
            case 10: MapArc = v; MapArcValid = valid; break;
        }
    }

    public void ClickBoss()
    {
        // CalBossHyperSet does not look at the flags itself, so this check has to come first.
        // Errors returns null when nothing is wrong, and the pattern matches only a real text.
        if (Errors(boss: true) is { } errors)
        {
            ResultText.Value = errors;
            return;
        }
        // Cleared before the run, so an old allocation does not stay on screen if the calculation
        // throws.
        ResultText.Value = "";
        CalBossHyperSet();
    }

    public void ClickLevel()
    {
        // Levelling asks for nine of the twelve figures; boss damage, boss defence and ignore are
        // not reported.
        if (Errors(boss: false) is { } errors)
        {
            ResultText.Value = errors;
            return;
        }
        ResultText.Value = "";
        CalLevelHyperSet();
    }

    // The error list of a mode in its fixed order, or null when every figure it needs is valid.
    private string? Errors(bool boss)
    {
        // The rows give the order of the printed lines, which differs from the input numbers:
        // attack comes after both stats. For the three boss figures, the "|| !boss" part makes the
        // row pass in levelling mode. With only level and boss damage wrong, boss mode prints two
        // error lines and levelling mode one.
        var lines = new (bool Valid, string Line)[]
        {
            (LevelValid, "等級請輸入200~300。\n"),
            (PrimayStateValid, "主屬輸入錯誤\n"),
            (SecondStateValid, "副屬輸入錯誤\n"),
            (ATTValid, "攻擊力輸入錯誤\n"),
            (CritRateValid, "爆擊機率輸入錯誤\n"),
            (CritDamageValid, "爆擊傷害輸入錯誤\n"),
            (DamageValid, "傷害輸入錯誤\n"),
            (BossDamageValid || !boss, "Boss傷害輸入錯誤\n"),
            (SelfArcValid, "自身祕法輸入錯誤\n"),
            (MapArcValid, "地圖祕法輸入錯誤，\n若不在Arc區則輸入0\n"),
            (BossDefValid || !boss, "Boss防禦輸入錯誤\n"),
            (IgnoreValid || !boss, "無視防禦輸入錯誤\n"),
        };
        // Null, not an empty text, is the sign that the mode may run.
        if (lines.All(l => l.Valid)) return null;
        return CalculatorParts.ErrorHead + string.Concat(lines.Where(l => !l.Valid).Select(l => l.Line));
    }

    /// <summary>Boss mode on the current figures; prints the allocation.</summary>
    public void CalBossHyperSet()
    {
        var result = HyperStatOptimiser.Boss(Figures);
        // Stored before the outcome is examined, so SP holds this run's budget even when no
        // allocation is printed.
        SP = result.SP;
        // Tested before Best, so a boss whose defence is not broken gets its own message and not
        // the general failure.
        if (result.DefenceUnbroken)
        {
            ResultText.Value = UnbrokenText;
            return;
        }
        if (result.Best is not { } best)
        {
            ResultText.Value = FailureText;
            return;
        }
        var inv = CultureInfo.InvariantCulture;
        // The first number is the budget, the second the points the chosen allocation uses.
        var text = new StringBuilder("打王建議配點如下:\n")
            .Append("點數預算 = ").Append(SP.ToString(inv)).Append(" 實際消耗 = ").Append(best.SP.ToString(inv)).Append('\n')
            .Append("極限屬性的效益為 = ").Append(CalculatorParts.General(best.Effect)).Append('\n');
        ResultText.Value = AppendStatLines(text, best).ToString();
    }

    /// <summary>Levelling mode on the current figures (boss damage 0 unless it is valid); prints the allocation.</summary>
    public void CalLevelHyperSet()
    {
        // The levelling mode does not ask for boss damage, so an unchecked value must not count.
        var figures = BossDamageValid ? Figures : Figures with { BossDamage = 0 };
        // These figures may differ from the fields: with 1200 typed as boss damage the flag is
        // false, the copy carries 0 and BossDamage keeps 1200.
        var result = HyperStatOptimiser.Levelling(figures);
        SP = result.SP;
        ExpSP = result.ExpSP;
        if (result.Best is not { } best)
        {
            ResultText.Value = FailureText;
            return;
        }
        var inv = CultureInfo.InvariantCulture;
        // The total is put together again from SP and ExpSP; the next line shows the points used
        // on damage stats beside those spent on experience.
        var text = new StringBuilder("練等建議配點如下:\n")
            .Append("點數預算 = ").Append((SP + ExpSP).ToString(inv)).Append('\n')
            .Append("效益消耗 = ").Append(best.SP.ToString(inv)).Append(" 經驗值消耗 = ").Append(ExpSP.ToString(inv)).Append('\n')
            .Append("極限屬性的效益為 = ").Append(CalculatorParts.General(best.Effect)).Append('\n')
            .Append("經驗值提升至 LV ").Append(result.ExpLevel.ToString(inv)).Append('\n');
        ResultText.Value = AppendStatLines(text, best).ToString();
    }

    /// <summary>Pairs of <paramref name="TableA"/> and <paramref name="TableB"/> within the page's budget <see cref="SP"/>.</summary>
    public List<Table> MergeTable(List<Table> TableA, List<Table> TableB) => HyperStatOptimiser.MergeTable(TableA, TableB, SP);

    /// <summary>Sorts and prunes <paramref name="TableA"/> in place; returns the same list.</summary>
    public List<Table> ClearTable(List<Table> TableA) => HyperStatOptimiser.ClearTable(TableA);

    private static StringBuilder AppendStatLines(StringBuilder text, Table best)
    {
        // A code packs a stat and its level as stat * 100 + level, which works only for levels
        // below 100. 305 prints Prefix[3] followed by 5; 300 has level 0 and is skipped, so stats
        // that get no points are not listed.
        foreach (var code in best.LV)
        {
            if (code % 100 == 0) continue;
            text.Append(HyperStatTables.Prefix[code / 100]).Append((code % 100).ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return text;
    }
}
