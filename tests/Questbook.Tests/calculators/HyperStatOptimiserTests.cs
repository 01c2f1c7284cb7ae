/*
 * Tests the hyper stat optimiser directly, without a page or scene. StatTable gives one stat's
 * levels with cost and effect ratio, MergeTable pairs two such tables within a budget, and
 * ClearTable drops the pairs that a cheaper or equally cheap one beats. Boss and Levelling run the
 * whole search on a set of figures, while Combine takes the stat order and budget directly. Small
 * hand-made tables pin the single steps, and seeded random figures compare the whole search with a
 * separate dynamic programme and with the table steps chained by hand.
 */
using Questbook.Calculators;

namespace Questbook.Tests.Calculators;

public sealed class HyperStatOptimiserTests
{
    /// <summary>
    /// The order is level, attack, primary, secondary, crit rate, crit damage, damage, boss damage,
    /// own arcane, map arcane, boss defence, ignore. Defence 300 with ignore 90 leaves 30 %, so
    /// this defence is broken.
    /// </summary>
    private static readonly HyperStatFigures Typical = new(250, 3000, 40000, 4000, 80, 60, 50, 200, 1100, 880, 300, 90);

    /// <summary>
    /// Builds an entry from cost, effect and codes. A code is stat × 100 + level, so 405 is stat 4
    /// at level 5; a merged entry carries one code for each stat.
    /// </summary>
    private static Table T(int sp, double effect, params int[] lv) => new() { SP = sp, Effect = effect, LV = lv.ToList() };

    private static int[] Codes(List<Table> table) => table.Select(e => e.LV.Single()).ToArray();

    /// <summary>
    /// The amount a level adds grows with the level: reaching 250 adds 14 points, 880 to 894. Above
    /// 300 the budget stays at 1699.
    /// </summary>
    [Theory]
    [InlineData(140, 3)]
    [InlineData(200, 339)]
    [InlineData(249, 880)]
    [InlineData(250, 894)]
    [InlineData(300, 1699)]
    [InlineData(301, 1699)]
    public void The_budget_follows_the_level(int level, int budget) =>
        Assert.Equal(budget, HyperStatOptimiser.Budget(level));

    /// <summary>
    /// The exp level is paid for before the rest is shared out. At 221 the budget is 542, which
    /// covers level 14 (440) but not level 15 (550), so 102 points are left. At 222 it is 553,
    /// level 15 fits and only 3 remain, so one more character level can shrink what the other stats
    /// get.
    /// </summary>
    [Theory]
    [InlineData(200, 12, 265, 74)]
    [InlineData(220, 14, 440, 91)]
    [InlineData(221, 14, 440, 102)]
    [InlineData(222, 15, 550, 3)]
    [InlineData(300, 15, 550, 1149)]
    public void Levelling_reserves_the_highest_exp_level_first(int level, int expLevel, int expSp, int left)
    {
        var result = HyperStatOptimiser.Levelling(Typical with { Level = level });
        Assert.Equal((expLevel, expSp, left), (result.ExpLevel, result.ExpSP, result.SP));
        Assert.True(result.Best!.SP <= left);
    }

    [Fact]
    public void Entry_conditions_leave_levels_or_whole_stats_out()
    {
        // From 95 the crit rate can use five more points, so the table stops at level 5. At 100 or
        // more the whole stat is left out, level 0 included.
        Assert.Equal(new[] { 400, 401, 402, 403, 404, 405 }, Codes(HyperStatOptimiser.StatTable(4, Typical with { CritRate = 95 }, true)));
        Assert.Empty(HyperStatOptimiser.StatTable(4, Typical with { CritRate = 100 }, true));
        Assert.Empty(HyperStatOptimiser.StatTable(4, Typical with { CritRate = 500 }, true));
        Assert.Empty(HyperStatOptimiser.StatTable(8, Typical with { MapArc = 0 }, true));
        Assert.Empty(HyperStatOptimiser.StatTable(7, Typical, false));
        Assert.Empty(HyperStatOptimiser.StatTable(9, Typical, false));
        // A defence so high that even level 15 cannot break it: ignore drops out.
        Assert.Empty(HyperStatOptimiser.StatTable(9, Typical with { BossDef = 500, Ignore = 0 }, true));
        // Level 0 costs no effect, so the first ratio has to be exactly 1 for a product to stay
        // unchanged when a stat is not raised.
        Assert.All(Enumerable.Range(1, 9), stat => Assert.Equal(1.0, HyperStatOptimiser.StatTable(stat, Typical, true)[0].Effect));

        var best = HyperStatOptimiser.Boss(Typical with { CritRate = 100, MapArc = 0 }).Best!;
        Assert.DoesNotContain(best.LV, c => c / 100 is 4 or 8);
        // A stat with a table keeps its code in the result even at level 0, so only stats without
        // a table are missing here.
        Assert.Equal(new[] { 1, 2, 3, 5, 6, 7, 9 }, best.LV.Select(c => c / 100));
    }

    /// <summary>
    /// A ratio compares the stat at a level with the stat at level 0. For ignore, 300 % defence at
    /// 90 ignore gives X = 0.3, and level 15 leaves 0.55 of it: 0.835 / 0.7 = 1.192857. Arcane
    /// moves in bands: 1100 / 880 = 1.25 starts in the 1.1 band, 1125 / 880 = 1.278 is still in it,
    /// and 1150 / 880 = 1.307 gives 1.3 / 1.1 = 1.1818.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1.001)] // attack: 3003 / 3000
    [InlineData(5, 1, 1.00512820512821)] // crit damage: 196 / 195
    [InlineData(9, 15, 1.19285714285714)] // ignore: X = 3 × 0.1, (1 - 0.55 X) / (1 - X)
    [InlineData(8, 5, 1.0)] // arcane 1125 / 880 stays in the 1.1 band
    [InlineData(8, 10, 1.18181818181818)] // 1150 / 880 reaches the 1.3 band
    public void Ratios_follow_their_formulas(int stat, int level, double expected)
    {
        var entry = HyperStatOptimiser.StatTable(stat, Typical, true).Single(e => e.LV[0] == stat * 100 + level);
        Assert.Equal(expected, entry.Effect, 12);
    }

    /// <summary>
    /// Without defence X is 0, so ignore has the ratio 1 at each level and cannot improve the
    /// product. It is raised only because the costliest of equal products is reported, which makes
    /// it take up the two levels' worth of points the other stats could not use.
    /// </summary>
    [Fact]
    public void A_boss_defence_of_0_spends_the_leftover_points_on_ignore()
    {
        var result = HyperStatOptimiser.Boss(Typical with { Level = 289, MapArc = 0, BossDef = 0 });
        var ignore = result.Best!.LV.Single(c => c / 100 == 9) % 100;
        Assert.Equal(2, ignore);
        Assert.Equal(result.SP, result.Best.SP);
    }

    /// <summary>
    /// The first list is the outer loop, which fixes the order of the result. Costs add and effects
    /// multiply: 3 + 2 = 5 points and 2 × 3 = 6. The pair 3 + 4 = 7 exceeds 5 and is dropped.
    /// </summary>
    [Fact]
    public void MergeTable_pairs_a_major_within_the_budget()
    {
        var a = new List<Table> { T(0, 1, 100), T(3, 2, 102) };
        var b = new List<Table> { T(0, 1, 200), T(2, 3, 201), T(4, 5, 202) };
        var merged = HyperStatOptimiser.MergeTable(a, b, 5);
        Assert.Equal(new[] { "0:100,200", "2:100,201", "4:100,202", "3:102,200", "5:102,201" },
            merged.Select(e => e.SP + ":" + string.Join(",", e.LV)));
        Assert.Equal(new[] { 1.0, 3, 5, 2, 6 }, merged.Select(e => e.Effect));
        // A stat without a table must not wipe out the candidates, so an empty second list hands
        // back the first list itself. An empty result means instead that no pair fits the budget.
        Assert.Same(a, HyperStatOptimiser.MergeTable(a, new List<Table>(), 5));
        Assert.Empty(HyperStatOptimiser.MergeTable(a, new List<Table> { T(6, 1, 299) }, 5));
    }

    /// <summary>
    /// The list is sorted by cost and trimmed in place, so the caller's own list changes. Here 1.5
    /// at 1 point removes 1.4 at 3, 1.1 at 4 and 1.2 at 5, while 1.5 at 3 ties and stays, and 1.6
    /// at 6 is better.
    /// </summary>
    [Fact]
    public void ClearTable_keeps_the_entries_no_cheaper_entry_beats_in_place()
    {
        var list = new List<Table> { T(5, 1.2, 3), T(1, 1.5, 1), T(3, 1.5, 2), T(4, 1.1, 4), T(3, 1.4, 5), T(6, 1.6, 6) };
        var cleared = HyperStatOptimiser.ClearTable(list);
        Assert.Same(list, cleared);
        // 1.4 and 1.5 at 3 points: the costlier-or-equal weaker ones go, equal effects stay.
        Assert.Equal(new[] { 1, 2, 6 }, cleared.Select(e => e.LV[0]));
    }

    [Fact]
    public void ClearTable_reaches_its_fixed_point_where_neighbour_passes_would_not()
    {
        // One pass of neighbour comparisons per entry leaves 10, 4, 5 here and reports 5.
        var list = new[] { 10.0, 1, 2, 3, 4, 5 }.Select((e, i) => T(i, e, i)).ToList();
        // The effect 10 costs nothing and beats all the rest, though 1 to 5 rise among themselves.
        // An entry must therefore be compared with the best effect so far, not just with its
        // neighbour.
        Assert.Equal(new[] { 10.0 }, HyperStatOptimiser.ClearTable(list).Select(e => e.Effect));
    }

    /// <summary>
    /// Keeping ties is what lets the last entry be the costliest of the best ones. Entries equal in
    /// cost and effect are ordered by codes, so the result does not depend on the input order.
    /// </summary>
    [Fact]
    public void Equal_products_report_the_larger_cost_and_equal_entries_sort_by_their_codes()
    {
        var list = new List<Table> { T(20, 1.5, 9, 2), T(10, 1.5, 1), T(20, 1.5, 9, 1) };
        var cleared = HyperStatOptimiser.ClearTable(list);
        Assert.Equal(new[] { "10:1", "20:9,1", "20:9,2" }, cleared.Select(e => e.SP + ":" + string.Join(",", e.LV)));
    }

    [Fact]
    public void A_combination_spending_exactly_the_budget_is_allowed()
    {
        var a = new List<Table> { T(0, 1, 100), T(3, 2, 103) };
        var b = new List<Table> { T(0, 1, 200), T(2, 3, 202) };
        // After ClearTable, effects never fall as cost rises, so the last entry is the best
        // allocation.
        var best = HyperStatOptimiser.ClearTable(HyperStatOptimiser.MergeTable(a, b, 5))[^1];
        Assert.Equal((5, 6.0), (best.SP, best.Effect));
    }

    /// <summary>
    /// Level 15 leaves 0.55 of the defence. At 100 % and 150 % that gives 55 % and 82.5 %, so
    /// ignore could break them, and the search refuses to allocate. At 500 % it still leaves 275 %,
    /// so ignore is dropped and the other stats are allocated as usual.
    /// </summary>
    [Fact]
    public void An_unbreakable_defence_that_some_ignore_level_would_break_gives_no_allocation()
    {
        Assert.True(HyperStatOptimiser.Boss(Typical with { BossDef = 100, Ignore = 0 }).DefenceUnbroken);
        Assert.True(HyperStatOptimiser.Boss(Typical with { BossDef = 150, Ignore = 0 }).DefenceUnbroken);
        var beyond = HyperStatOptimiser.Boss(Typical with { BossDef = 500, Ignore = 0 });
        Assert.False(beyond.DefenceUnbroken);
        Assert.DoesNotContain(beyond.Best!.LV, c => c / 100 == 9);
        Assert.True(beyond.Best.Effect is > 1 and < double.PositiveInfinity);
    }

    /// <summary>
    /// The optimum by dynamic programming over exact costs: for each stat in order, the best
    /// product for every total cost; then the best product within the budget and, among equal
    /// ones, the costliest.
    /// </summary>
    private static (int SP, double Effect) Reference(int[] order, HyperStatFigures f, bool boss, int budget)
    {
        // Index is the exact total cost and NaN marks a cost that no combination reaches, so it
        // cannot be mistaken for an effect.
        var best = new double[budget + 1];
        Array.Fill(best, double.NaN);
        var started = false;
        foreach (var stat in order)
        {
            var table = HyperStatOptimiser.StatTable(stat, f, boss);
            // A stat left out must neither clear the products so far nor count as the first one.
            if (table.Count == 0) continue;
            var next = new double[budget + 1];
            Array.Fill(next, double.NaN);
            for (var c = 0; c <= budget; c++)
            {
                // Before the first table only cost 0 exists as a starting point.
                if (!started && c > 0) break;
                var from = started ? best[c] : 1.0;
                if (double.IsNaN(from)) continue;
                foreach (var e in table)
                {
                    if (c + e.SP > budget) continue;
                    // The first stat's ratio stands alone, as the optimiser's first table does.
                    var p = started ? from * e.Effect : e.Effect;
                    if (double.IsNaN(next[c + e.SP]) || p > next[c + e.SP]) next[c + e.SP] = p;
                }
            }
            best = next;
            started = true;
        }
        var top = best.Where(v => !double.IsNaN(v)).Max();
        // LastIndexOf picks the highest cost among equal products, the same tie rule the optimiser
        // follows.
        return (Array.LastIndexOf(best, top), top);
    }

    public static TheoryData<int> Seeds() => new(Enumerable.Range(1, 40));

    /// <summary>
    /// The comparison is exact, without a tolerance. It holds because both sides multiply the
    /// ratios in the same stat order and so round alike; another order in either could differ in
    /// the last digit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_optimiser_finds_the_exact_optimum(int seed)
    {
        var rng = new Random(seed);
        // One seed in four runs the levelling order, which has no boss damage (7) or ignore (9).
        var boss = seed % 4 != 0;
        var f = new HyperStatFigures(
            Level: 200 + rng.Next(101),
            ATT: rng.Next(1, 6000),
            PrimaryState: rng.Next(1, 80000),
            SecondState: rng.Next(1, 10000),
            CritRate: rng.Next(0, 120),
            CritDamage: rng.Next(0, 150),
            Damage: rng.Next(0, 150),
            BossDamage: rng.Next(0, 500),
            SelfArc: rng.Next(0, 1500),
            MapArc: rng.Next(4) == 0 ? 0 : rng.Next(1, 1321),
            BossDef: rng.Next(0, 400),
            Ignore: Math.Round(rng.NextDouble() * 99.9, 2));
        // An unbroken defence has no meaningful ratio, as 1 - X would be zero or negative. Ignore
        // 95 brings even the largest random defence, 399 %, down to about 20 %.
        if (boss && HyperStatOptimiser.RemainingDefence(f) >= 1) f = f with { Ignore = 95 };
        var order = boss
            ? new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }
            : new[] { 1, 2, 3, 4, 5, 6, 8 };
        // The two small budgets cut tables short, which the real budget of level 200 and above
        // would rarely do.
        foreach (var budget in new[] { rng.Next(0, 60), rng.Next(60, 400), HyperStatOptimiser.Budget(f.Level) })
        {
            var (found, _, _) = HyperStatOptimiser.Combine(order, f, boss, budget);
            var expected = Reference(order, f, boss, budget);
            Assert.Equal(expected, (found!.SP, found.Effect));
        }
    }

    /// <summary>
    /// Chains StatTable, MergeTable and ClearTable stat by stat and expects Combine to end on the
    /// same entry, codes included. The comparison with Reference covers only cost and effect, so
    /// this one also pins which of several equal allocations is chosen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_compact_search_picks_what_the_table_operations_pick(int seed)
    {
        var rng = new Random(1000 + seed);
        var f = new HyperStatFigures(200 + rng.Next(101), rng.Next(1, 6000), rng.Next(1, 80000), rng.Next(1, 10000),
            rng.Next(0, 120), rng.Next(0, 150), rng.Next(0, 150), rng.Next(0, 500), rng.Next(0, 1500),
            rng.Next(3) == 0 ? 0 : rng.Next(1, 1321), rng.Next(2) == 0 ? 0 : rng.Next(0, 300), 50);
        var order = new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 };
        var budget = rng.Next(0, HyperStatOptimiser.Budget(f.Level) + 1);

        var candidates = HyperStatOptimiser.StatTable(order[0], f, true);
        foreach (var stat in order.Skip(1))
            candidates = HyperStatOptimiser.ClearTable(HyperStatOptimiser.MergeTable(candidates, HyperStatOptimiser.StatTable(stat, f, true), budget));
        var (found, _, largest) = HyperStatOptimiser.Combine(order, f, true, budget);

        // Defences beyond 100 % reach here too (the pages never run them): both agree even then.
        Assert.Equal(candidates.LastOrDefault()?.ToString(), found?.ToString());
        // The reported figure is a peak over the whole search, so it cannot be below the size of
        // the final list.
        Assert.True(largest >= candidates.Count);
    }

    [Fact]
    public void Typical_and_adversarial_inputs_stay_small()
    {
        // Figures of 1 make each level's ratio large, and a defence of 0 makes all ignore levels
        // equal in effect. Ties survive ClearTable, so both push up the number of candidates the
        // search has to carry.
        var adversarial = new HyperStatFigures(300, 1, 1, 1, 0, 0, 0, 0, 1500, 1, 0, 0);
        foreach (var f in new[] { Typical with { Level = 300 }, adversarial })
        {
            var result = HyperStatOptimiser.Boss(f);
            Assert.InRange(result.LargestCandidates, 1, 20000);
            Assert.True(result.Best!.Effect >= 1);
        }
    }
}
