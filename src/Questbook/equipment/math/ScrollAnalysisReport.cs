/*
 * Turns the result of a scroll analysis into Chinese display text. Build reduces the outcome to a
 * Case, looks for the Layouts row with the same kind and case, and lets Append write that row's
 * blocks, in the listed order, into one StringBuilder. Wording lives in the constants and in
 * Append, while the choice and order of blocks live in the table. The class keeps no changing
 * state. Each layout ends in a block that adds no line break, so the text has no trailing newline.
 */
using System.Globalization;
using System.Text;

namespace Questbook.Equipment;

/// <summary>Builds the report text of a scroll-analysis outcome from fixed blocks.</summary>
internal static class ScrollAnalysisReport
{
    /// <summary>
    /// One printable piece of a report. A new member needs a case in Append as well as a place in a
    /// layout: the switch there has no default, so a member without a case prints nothing and
    /// raises no error.
    /// </summary>
    private enum Block
    {
        Warning,
        /// <summary>The warning, when the outcome is warned.</summary>
        WarningIfWarned,
        Heading,
        AttackLine,
        NoStarLine,
        StarLine,
        CountLine,
        CountAndStarLine,
        AnalysisHeading,
        CountsFirstGroup,
        CountsFirstGroupAligned,
        CountsWeapon,
        FloatLine,
        /// <summary>
        /// Adds no line break, so a block listed after it continues on the same line. The below
        /// layouts rely on that to attach BelowNote to the figure, as in 卷均攻 = 3.75(此卷均攻無參考價值!).
        /// </summary>
        Average,
        ShortAverage,
        BelowLine,
        BelowNote,
        SingleValueLine,
        NearLine,
        NearNote,
        FailureText,
    }

    /// <summary>
    /// What selects a layout besides the kind. The finer first-group members serve only the kinds
    /// whose text differs by that flag: the stat-rule pair serves Exact and the warned pair serves
    /// StarForce.
    /// </summary>
    private enum Case
    {
        Any,
        FirstGroup,
        FirstGroupStatRule,
        FirstGroupNoStatRule,
        FirstGroupWarned,
        FirstGroupNotWarned,
        Weapon,
    }

    private const string Warning = "警告! 僅有攻擊力符合!請確認屬性是否正確!\n";
    private const string Heading = "數值:\n";
    private const string AnalysisHeading = "卷軸分析:\n";
    private const string BelowLine = "分析失敗! 數值低於艾比卷軸!\n";
    private const string BelowNote = "(此卷均攻無參考價值!)";
    private const string SingleValueLine = "分析可能失敗! 可能為榮耀捲或非艾比卷軸!\n";
    private const string NearNote = "分析失敗! 但差距些微!\n";
    private const string FailureText = "卷軸分析: 找不到可能的組合，數值是否有輸入錯誤?";

    /// <summary>
    /// A label's position is its index into Counts, so the order must stay that of the attack
    /// tables. The bracketed figures repeat FirstGroupAttack here and WeaponAttack in the weapon
    /// labels; a change to either table has to be made in the labels too.
    /// </summary>
    private static readonly string[] FirstGroupCountLabels = ["極電(4) = ", "RED(5) = ", "X(7) = ", "V(8) = ", "B(9) = "];
    private static readonly string[] FirstGroupAlignedCountLabels = ["極電(4) ", "RED (5) ", "X   (7) ", "V   (8) ", "B   (9) "];
    private static readonly string[] WeaponCountLabels = ["極電(9) = ", "RED(10) = ", "X(12) = ", "V(13) = ", "B(14) = "];

    /// <summary>
    /// Holds one row for each kind and case that CaseOf can pair. Rows for Below, SingleValue and
    /// Near must stay free of counts blocks, because the search gives those outcomes an empty
    /// Counts array and AppendCounts would index past its end.
    /// </summary>
    private static readonly (ScrollAnalysisOutcomeKind Kind, Case Case, Block[] Blocks)[] Layouts =
    [
        (ScrollAnalysisOutcomeKind.Exact, Case.FirstGroupStatRule,
            [Block.Heading, Block.AttackLine, Block.NoStarLine, Block.CountLine, Block.AnalysisHeading, Block.CountsFirstGroupAligned, Block.ShortAverage]),
        (ScrollAnalysisOutcomeKind.Exact, Case.FirstGroupNoStatRule,
            [Block.Warning, Block.Heading, Block.AttackLine, Block.NoStarLine, Block.CountLine, Block.AnalysisHeading, Block.CountsFirstGroup, Block.Average]),
        (ScrollAnalysisOutcomeKind.Exact, Case.Weapon,
            [Block.Heading, Block.AttackLine, Block.NoStarLine, Block.CountLine, Block.AnalysisHeading, Block.CountsWeapon, Block.Average]),
        (ScrollAnalysisOutcomeKind.Float, Case.FirstGroup,
            [Block.WarningIfWarned, Block.Heading, Block.AttackLine, Block.NoStarLine, Block.CountLine, Block.AnalysisHeading, Block.CountsFirstGroup, Block.FloatLine, Block.Average]),
        (ScrollAnalysisOutcomeKind.Float, Case.Weapon,
            [Block.WarningIfWarned, Block.Heading, Block.AttackLine, Block.NoStarLine, Block.CountLine, Block.AnalysisHeading, Block.CountsWeapon, Block.FloatLine, Block.ShortAverage]),
        (ScrollAnalysisOutcomeKind.StarForce, Case.FirstGroupNotWarned,
            [Block.Heading, Block.AttackLine, Block.StarLine, Block.CountLine, Block.AnalysisHeading, Block.CountsFirstGroup, Block.Average]),
        (ScrollAnalysisOutcomeKind.StarForce, Case.FirstGroupWarned,
            [Block.Warning, Block.Heading, Block.AttackLine, Block.StarLine, Block.CountAndStarLine, Block.AnalysisHeading, Block.CountsFirstGroup, Block.Average]),
        (ScrollAnalysisOutcomeKind.StarForce, Case.Weapon,
            [Block.WarningIfWarned, Block.Heading, Block.AttackLine, Block.StarLine, Block.CountAndStarLine, Block.AnalysisHeading, Block.CountsWeapon, Block.Average]),
        (ScrollAnalysisOutcomeKind.StarForceFloat, Case.FirstGroup,
            [Block.Heading, Block.AttackLine, Block.StarLine, Block.CountAndStarLine, Block.AnalysisHeading, Block.CountsFirstGroup, Block.FloatLine, Block.Average]),
        (ScrollAnalysisOutcomeKind.StarForceFloat, Case.Weapon,
            [Block.WarningIfWarned, Block.Heading, Block.AttackLine, Block.StarLine, Block.CountAndStarLine, Block.AnalysisHeading, Block.CountsWeapon, Block.FloatLine, Block.Average]),
        (ScrollAnalysisOutcomeKind.Below, Case.FirstGroup,
            [Block.AttackLine, Block.BelowLine, Block.CountLine, Block.Average, Block.BelowNote]),
        (ScrollAnalysisOutcomeKind.Below, Case.Weapon,
            [Block.Heading, Block.AttackLine, Block.BelowLine, Block.CountLine, Block.Average, Block.BelowNote]),
        (ScrollAnalysisOutcomeKind.SingleValue, Case.FirstGroup,
            [Block.AttackLine, Block.StarLine, Block.SingleValueLine, Block.CountLine, Block.Average]),
        (ScrollAnalysisOutcomeKind.SingleValue, Case.Weapon,
            [Block.Heading, Block.AttackLine, Block.StarLine, Block.SingleValueLine, Block.CountLine, Block.Average]),
        (ScrollAnalysisOutcomeKind.Near, Case.FirstGroup,
            [Block.AttackLine, Block.NearLine, Block.NearNote, Block.CountLine, Block.Average]),
        (ScrollAnalysisOutcomeKind.Near, Case.Weapon,
            [Block.Heading, Block.AttackLine, Block.NearLine, Block.NearNote, Block.CountLine, Block.Average]),
        (ScrollAnalysisOutcomeKind.Failure, Case.Any, [Block.FailureText]),
    ];

    /// <summary>
    /// Builds the text from the single matching row. For example, an Exact outcome of a weapon maps
    /// to Case.Weapon and so gets heading, attack, zero-star line, scroll count, the weapon counts
    /// and the average.
    /// </summary>
    public static string Build(ScrollAnalysisOutcome outcome)
    {
        var layoutCase = CaseOf(outcome);
        foreach (var layout in Layouts)
        {
            // Both parts must agree, since a case such as Weapon recurs under several kinds.
            if (layout.Kind != outcome.Kind || layout.Case != layoutCase)
                continue;
            var text = new StringBuilder();
            foreach (var block in layout.Blocks)
                Append(text, block, outcome);
            return text.ToString();
        }
        // Reached only when no row fits the pair, as would happen if a kind were added without a
        // layout. The caller then gets the failure text instead of an exception.
        return FailureText;
    }

    private static Case CaseOf(ScrollAnalysisOutcome outcome)
    {
        // Tested first because a failure carries the group None, which the steps below would class
        // as FirstGroup, and Failure has no row for that case.
        if (outcome.Kind == ScrollAnalysisOutcomeKind.Failure)
            return Case.Any;
        // Weapon rows do not split by StatRule or Warned, so the group settles the case before the
        // kind is looked at.
        if (outcome.Group == AnalysisGroup.Weapon)
            return Case.Weapon;
        // Only here do the flags matter: an Exact outcome with StatRule set gives
        // FirstGroupStatRule, while a Float outcome gives FirstGroup whatever its flags are.
        return outcome.Kind switch
        {
            ScrollAnalysisOutcomeKind.Exact => outcome.StatRule ? Case.FirstGroupStatRule : Case.FirstGroupNoStatRule,
            ScrollAnalysisOutcomeKind.StarForce => outcome.Warned ? Case.FirstGroupWarned : Case.FirstGroupNotWarned,
            _ => Case.FirstGroup,
        };
    }

    private static void Append(StringBuilder text, Block block, ScrollAnalysisOutcome o)
    {
        switch (block)
        {
            case Block.Warning:
                text.Append(Warning);
                break;
            case Block.WarningIfWarned:
                // Testing the flag here lets one row serve warned and unwarned outcomes. StarForce
                // of the first group needs two rows instead, because its warned text also swaps
                // CountLine for CountAndStarLine.
                if (o.Warned) text.Append(Warning);
                break;
            case Block.Heading:
                text.Append(Heading);
                break;
            case Block.AttackLine:
                text.Append("最終攻擊力 = ").Append(Whole(o.FinalAttack)).Append(" 原始攻擊力 = ").Append(Whole(o.BaseAttack)).Append('\n');
                break;
            case Block.NoStarLine:
                // The star attack is a literal 0 because the layouts with this block belong to
                // Exact and Float, which the search yields only for items without stars.
                text.Append("星力攻擊力 = 0 卷軸攻擊力 = ").Append(Whole(o.ScrollAttack)).Append('\n');
                break;
            case Block.StarLine:
                text.Append("星力攻擊力 = ").Append(Whole(o.StarAttack)).Append(" 卷軸攻擊力 = ").Append(Whole(o.ScrollAttack)).Append('\n');
                break;
            case Block.CountLine:
                text.Append("卷軸數 = ").Append(Whole(o.ScrollCount)).Append('\n');
                break;
            case Block.CountAndStarLine:
                text.Append("卷軸數 = ").Append(Whole(o.ScrollCount)).Append(" 星力 = ").Append(Whole(o.Star)).Append('\n');
                break;
            case Block.AnalysisHeading:
                text.Append(AnalysisHeading);
                break;
            case Block.CountsFirstGroup:
                AppendCounts(text, FirstGroupCountLabels, o.Counts);
                break;
            case Block.CountsFirstGroupAligned:
                AppendCounts(text, FirstGroupAlignedCountLabels, o.Counts);
                break;
            case Block.CountsWeapon:
                AppendCounts(text, WeaponCountLabels, o.Counts);
                break;
            case Block.FloatLine:
                text.Append("攻擊有浮動:").Append(Whole(o.Float)).Append('\n');
                break;
            case Block.Average:
                text.Append("卷均攻 = ").Append(Average(o));
                break;
            case Block.ShortAverage:
                text.Append("卷均攻 ").Append(Average(o));
                break;
            case Block.BelowLine:
                text.Append(BelowLine);
                break;
            case Block.BelowNote:
                text.Append(BelowNote);
                break;
            case Block.SingleValueLine:
                text.Append(SingleValueLine);
                break;
            case Block.NearLine:
                // EstimatedAttack is the total computed for the nearest scroll attack, not the
                // typed one. The search fills it only for Near and leaves it 0 for other kinds.
                text.Append("推估出的攻擊力 = ").Append(Whole(o.EstimatedAttack))
                    .Append("星力攻擊力 = ").Append(Whole(o.StarAttack))
                    .Append(" 卷軸攻擊力 = ").Append(Whole(o.ScrollAttack)).Append('\n');
                break;
            case Block.NearNote:
                text.Append(NearNote);
                break;
            case Block.FailureText:
                text.Append(FailureText);
                break;
        }
    }

    /// <summary>
    /// Needs at least as many counts as labels, which is five. Kinds with a count of 0 are printed
    /// too, so the list has the same number of lines for each combination.
    /// </summary>
    private static void AppendCounts(StringBuilder text, string[] labels, int[] counts)
    {
        for (var kind = 0; kind < labels.Length; kind++)
            text.Append(labels[kind]).Append(Whole(counts[kind])).Append("張\n");
    }

    /// <summary>
    /// Takes a long so that ScrollAttack and the int values share one formatter. The invariant
    /// culture keeps the minus sign of a negative gain the same on each machine.
    /// </summary>
    private static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Two decimals, halves away from zero (1/8 shows as 0.13).</summary>
    private static string Average(ScrollAnalysisOutcome o) =>
        ((double)o.ScrollAttack / o.ScrollCount).ToString("0.00", CultureInfo.InvariantCulture);
}
