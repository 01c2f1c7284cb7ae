using static Questbook.Calculators.HyperStatTables;

namespace Questbook.Calculators;

/// <summary>A character's figures as the hyper-stat optimiser reads them; percentages as whole numbers.</summary>
public readonly record struct HyperStatFigures(
    int Level, int ATT, int PrimaryState, int SecondState, int CritRate, int CritDamage, int Damage,
    int BossDamage, int SelfArc, int MapArc, double BossDef, double Ignore);

/// <summary>
/// The outcome of one run: the budget (after the EXP reservation when levelling), the EXP
/// points and level reserved, the recommended combination (null when none fits), whether the
/// boss's defence cannot be broken at the typed ignore, and the longest lists met: merged
/// before pruning, and candidates after it.
/// </summary>
public sealed record HyperStatResult(int SP, int ExpSP, int ExpLevel, Table? Best, bool DefenceUnbroken,
    int LargestMerge = 0, int LargestCandidates = 0);

/// <summary>
/// The best hyper-stat allocation within the point budget: one table of candidate levels per
/// stat, merged pairwise under the budget, each merge pruned of every combination that an
/// entry costing no more beats.
/// </summary>
public static class HyperStatOptimiser
{
    public const int LowestLevel = 140;
    public const int HighestLevel = 300;

    /// <summary>The points of a character level: 3 for levels 140-149, 4 for 150-159, and so on; nothing above 300.</summary>
    public static int Budget(int level)
    {
        var sp = 0;
        for (var i = LowestLevel; i <= Math.Min(level, HighestLevel); i++) sp += 3 + (i - LowestLevel) / 10;
        return sp;
    }

    /// <summary>Levelling reserves the highest EXP level the budget affords, 15 at most.</summary>
    public static (int Level, int Points) ReserveExp(int budget)
    {
        var level = TopLevel;
        while (Cost[level] > budget) level--;
        return (level, Cost[level]);
    }

    /// <summary>The remaining-defence factor X of the boss at the typed ignore.</summary>
    public static double RemainingDefence(in HyperStatFigures f) => (f.BossDef / 100) * ((100 - f.Ignore) / 100);

    /// <summary>
    /// Whether the boss's defence is unbroken (X ≥ 1) while some ignore level would break it:
    /// the ignore ratios then divide by zero or a negative number, so no allocation is meaningful.
    /// </summary>
    public static bool DefenceUnbroken(in HyperStatFigures f)
    {
        var x = RemainingDefence(f);
        return x >= 1 && (100 - 3.0 * TopLevel) / 100 * x < 1;
    }

    /// <summary>The candidate levels of one stat, level 0 first; empty when the stat drops out.</summary>
    public static List<Table> StatTable(int stat, in HyperStatFigures f, bool boss)
    {
        var table = new List<Table>(TopLevel + 1);
        if (!boss && stat is BossDamage or IgnoreDefence) return table;
        var gain = Gain[stat];
        var x = RemainingDefence(f);
        for (var i = 0; i <= TopLevel; i++)
        {
            double g = gain[i];
            double ratio;
            switch (stat)
            {
                case Attack:
                    ratio = (f.ATT + g) / f.ATT;
                    break;
                case Primary:
                    ratio = (f.SecondState + 4 * (f.PrimaryState + g)) / (f.SecondState + 4.0 * f.PrimaryState);
                    break;
                case Secondary:
                    ratio = (f.SecondState + 4.0 * f.PrimaryState + g) / (f.SecondState + 4.0 * f.PrimaryState);
                    break;
                case CritRate:
                {
                    var l = f.CritRate + g;
                    if (f.CritRate >= 100 || l > 100) continue;
                    var n = (f.CritDamage + 135) / 100.0;
                    ratio = ((100 - l) / 100 + l / 100 * n) / ((100 - f.CritRate) / 100.0 + f.CritRate / 100.0 * n);
                    break;
                }
                case CritDamage:
                    ratio = ((f.CritDamage + 135 + g) / 100) / ((f.CritDamage + 135) / 100.0);
                    break;
                case Damage:
                    ratio = ((f.BossDamage + 100) / 100.0 + (f.Damage + 100 + g) / 100)
                        / ((f.BossDamage + 100) / 100.0 + (f.Damage + 100) / 100.0);
                    break;
                case BossDamage:
                    ratio = ((f.BossDamage + 100 + g) / 100 + (f.Damage + 100) / 100.0)
                        / ((f.BossDamage + 100) / 100.0 + (f.Damage + 100) / 100.0);
                    break;
                case Arcane:
                    if (f.MapArc == 0) return table;
                    ratio = ArcaneFactor((f.SelfArc + g) / f.MapArc) / ArcaneFactor((double)f.SelfArc / f.MapArc);
                    break;
                case IgnoreDefence:
                {
                    var h = (100 - 3.0 * i) / 100;
                    if (!(x < 1 || h * x < 1)) continue;
                    ratio = (1 - h * x) / (1 - x);
                    break;
                }
                default:
                    return table;
            }
            table.Add(new Table(Cost[i], ratio, stat * 100 + i));
        }
        return table;
    }

    /// <summary>
    /// Every pair of an entry of <paramref name="TableA"/> and one of <paramref name="TableB"/>
    /// (a-major) whose summed cost stays within <paramref name="budget"/>; an empty
    /// <paramref name="TableB"/> returns <paramref name="TableA"/> itself.
    /// </summary>
    public static List<Table> MergeTable(List<Table> TableA, List<Table> TableB, int budget)
    {
        if (TableB.Count == 0) return TableA;
        var merged = new List<Table>(TableA.Count * TableB.Count);
        foreach (var a in TableA)
        foreach (var b in TableB)
        {
            if (a.SP + b.SP > budget) continue;
            var lv = new List<int>(a.LV.Count + b.LV.Count);
            lv.AddRange(a.LV);
            lv.AddRange(b.LV);
            merged.Add(new Table { SP = a.SP + b.SP, Effect = a.Effect * b.Effect, LV = lv });
        }
        return merged;
    }

    /// <summary>
    /// Sorts by cost, then effect, then codes, and keeps exactly the entries whose effect is at
    /// least every earlier entry's: anything else is beaten by a combination costing no more.
    /// Works in place and returns the same list.
    /// </summary>
    public static List<Table> ClearTable(List<Table> TableA)
    {
        TableA.Sort(Order);
        var kept = 0;
        var best = double.NegativeInfinity;
        for (var i = 0; i < TableA.Count; i++)
        {
            var entry = TableA[i];
            if (entry.Effect < best) continue;
            best = entry.Effect;
            TableA[kept++] = entry;
        }
        TableA.RemoveRange(kept, TableA.Count - kept);
        return TableA;
    }

    private static int Order(Table a, Table b)
    {
        var c = a.SP.CompareTo(b.SP);
        if (c != 0) return c;
        c = a.Effect.CompareTo(b.Effect);
        if (c != 0) return c;
        for (var i = 0; i < Math.Min(a.LV.Count, b.LV.Count); i++)
        {
            c = a.LV[i].CompareTo(b.LV[i]);
            if (c != 0) return c;
        }
        return a.LV.Count.CompareTo(b.LV.Count);
    }

    /// <summary>Boss mode: the nine stats within the whole budget.</summary>
    public static HyperStatResult Boss(in HyperStatFigures f)
    {
        var sp = Budget(f.Level);
        if (DefenceUnbroken(f)) return new HyperStatResult(sp, 0, 0, null, true);
        var (best, merge, candidates) = Combine(BossOrder, f, boss: true, sp);
        return new HyperStatResult(sp, 0, 0, best, false, merge, candidates);
    }

    /// <summary>Levelling mode: EXP first, then seven stats within what is left.</summary>
    public static HyperStatResult Levelling(in HyperStatFigures f)
    {
        var budget = Budget(f.Level);
        var (expLevel, expSp) = ReserveExp(budget);
        var sp = budget - expSp;
        var (best, merge, candidates) = Combine(LevellingOrder, f, boss: false, sp);
        return new HyperStatResult(sp, expSp, expLevel, best, false, merge, candidates);
    }

    /// <summary>
    /// Combines the tables of <paramref name="order"/> within <paramref name="sp"/> points: the
    /// same candidates, in the same order, as <see cref="ClearTable"/> of <see cref="MergeTable"/>
    /// stat by stat, held compactly so that no candidate costs an object of its own.
    /// </summary>
    internal static (Table? Best, int LargestMerge, int LargestCandidates) Combine(int[] order, in HyperStatFigures f, bool boss, int sp)
    {
        return new CandidateSearch(sp).Run(order, f, boss);
    }
}
