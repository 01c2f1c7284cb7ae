/*
 * Finds which mix of five scroll kinds explains an item's typed final attack, and gives the result
 * to ScrollAnalysisReport.Build for wording. Run picks its tables from the slot code and the lane,
 * then tries passes in a fixed order: exact and float matches at 0 stars, or star-force matches
 * without and with float at 1 to 25 stars, then the low-gap check, then single attack values. The
 * first hit ends the search, so the order of passes and of tuples is part of the result. Trials
 * are written to copies; the item passed in is only read.
 */
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

/// <summary>
/// The scroll analysis written as plain nested loops over every tuple, with one trial copy
/// reused across the star-force passes exactly as the analysis describes it. Slow, obvious,
/// and the yardstick for the generated search.
/// </summary>
internal static class ScrollAnalysisReferenceSearch
{
    public static string Report(EquipmentDetails equip, int jobType, int totalScroll) =>
        ScrollAnalysisReport.Build(Run(equip, jobType, totalScroll));

    private static ScrollAnalysisOutcome Run(EquipmentDetails equip, int jobType, int n)
    {
        if (n < 1 || jobType < 0 || jobType > 4)
            return ScrollAnalysisOutcome.Failure;
        var magic = jobType == 1;
        var code = equip.ItemSlotCode;
        var group = ScrollAnalysisTables.GroupOf(code, magic);
        if (group == AnalysisGroup.None)
            return ScrollAnalysisOutcome.Failure;
        var statRule = group == AnalysisGroup.First && Array.IndexOf(ScrollAnalysisTables.StatRuleCodes, code) >= 0;
        var weapon = group == AnalysisGroup.Weapon;
        var attack = weapon ? ScrollAnalysisTables.WeaponAttack : ScrollAnalysisTables.FirstGroupAttack;
        var stat = weapon ? ScrollAnalysisTables.WeaponStats : statRule ? ScrollAnalysisTables.StatRuleStats : ScrollAnalysisTables.NoStats;
        var t = magic ? equip.FinalMAtk : equip.FinalPAtk;
        var t0 = magic ? equip.MAtk : equip.PAtk;
        // Widened to long before subtracting, so extreme typed values cannot wrap round into a
        // false match.
        long[] gaps = [(long)equip.FinalSTR - equip.STR, (long)equip.FinalDEX - equip.DEX, (long)equip.FinalINT - equip.INT, (long)equip.FinalLUK - equip.LUK];

        // The optional tail holds the float attack, the star attack and the total reached by the
        // nearest trial; a pass without one leaves it 0. Outcomes found without a scroll mix pass
        // an empty counts array.
        ScrollAnalysisOutcome Make(ScrollAnalysisOutcomeKind kind, bool warned, int[] counts, long a, int f = 0, int p = 0, int r = 0) =>
            new(kind, group, statRule, warned, counts, a, f, p, r, t, t0, n, equip.Star);

        // The order decides which of several fitting mixes is reported. The last kind fills up
        // first: for n = 2 it yields [0,0,0,0,2], [0,0,0,1,1], [0,0,0,2,0], [0,0,1,0,1] and so on.
        // For a gap of 15 with three first-group scrolls, [0,3,0,0,0] therefore wins over
        // [2,0,1,0,0].
        IEnumerable<int[]> Tuples()
        {
            // Bounding each loop by what is left visits the same tuples in the same order as five
            // loops of 0..n that skip every tuple not summing to n.
            for (var a = 0; a <= n; a++)
            for (var b = 0; b <= n - a; b++)
            for (var c = 0; c <= n - a - b; c++)
            for (var d = 0; d <= n - a - b - c; d++)
            for (var e = 0; e <= n - a - b - c - d; e++)
                if (a + b + c + d + e == n)
                    yield return [a, b, c, d, e];
        }

        long Dot(int[] counts, int[] w) => counts.Select((x, i) => (long)x * w[i]).Sum();
        // One matching stat out of four is enough, so an item whose other stats were typed
        // differently still fits.
        bool GapHit(int[] counts) => gaps.Contains(Dot(counts, stat));

        if (equip.Star == 0)
        {
            foreach (var counts in Tuples())
            {
                if (Dot(counts, attack) != (long)t - t0)
                    continue;
                if ((weapon || statRule) && !GapHit(counts))
                    continue;
                return Make(ScrollAnalysisOutcomeKind.Exact, !weapon && !statRule, counts, (long)t - t0);
            }
            // The float is the outer loop, so the smallest one that fits wins. A weapon with no
            // matching stat is accepted here with a warning, though the exact pass above refused
            // it.
            for (var f = 1; f <= 5; f++)
            {
                foreach (var counts in Tuples())
                {
                    if (Dot(counts, attack) != (long)t - t0 - f)
                        continue;
                    if (!weapon && statRule && !GapHit(counts))
                        continue;
                    var warned = weapon ? !GapHit(counts) : !statRule;
                    return Make(ScrollAnalysisOutcomeKind.Float, warned, counts, (long)t - t0 - f, f);
                }
            }
        }
        else if (equip.Star >= 1 && equip.Star <= 25)
        {
            var candidate = new EquipmentDetails(equip);
            long m = 999;

            bool StatsMatch() =>
                candidate.FinalSTR == equip.FinalSTR || candidate.FinalDEX == equip.FinalDEX
                || candidate.FinalINT == equip.FinalINT || candidate.FinalLUK == equip.FinalLUK;

            // Stars are computed before the totals are added up, so CalStarEnhance sees the total
            // left by the previous trial, or the typed one on the first trial. Sharing one
            // candidate and keeping this call order are both needed: a new copy per tuple would
            // change results where a total reaches 0.
            void Prepare(int[] counts, int f)
            {
                CalEquip.InitEquip(candidate);
                var a = (int)Dot(counts, attack);
                if (magic) candidate.ScrollMAtk = a; else candidate.ScrollPAtk = a;
                if (weapon || statRule)
                {
                    var s = (int)Dot(counts, stat);
                    candidate.ScrollSTR = s;
                    candidate.ScrollDEX = s;
                    candidate.ScrollINT = s;
                    candidate.ScrollLUK = s;
                }
                if (f > 0)
                {
                    if (magic) candidate.FloatMAtk = f; else candidate.FloatPAtk = f;
                }
                CalEquip.CalStarEnhance(candidate, jobType);
                CalEquip.AddToFinalState(candidate);
            }

            int Final() => magic ? candidate.FinalMAtk : candidate.FinalPAtk;
            int StarAttack() => magic ? candidate.StarMAtk : candidate.StarPAtk;

            foreach (var counts in Tuples())
            {
                Prepare(counts, 0);
                // Keeps the smallest shortfall over the tuples tried; the gate for a weapon's
                // float pass depends on it. Stats do not reject a tuple in this pass, they only
                // set the warning.
                m = Math.Min(m, (long)t - Final());
                if (Final() == t)
                    return Make(ScrollAnalysisOutcomeKind.StarForce, !StatsMatch(), counts, Dot(counts, attack), 0, StarAttack());
            }
            if (!weapon || m <= 9)
            {
                for (var f = 1; f <= 5; f++)
                {
                    foreach (var counts in Tuples())
                    {
                        Prepare(counts, f);
                        if (Final() != t)
                            continue;
                        if (!weapon && !StatsMatch())
                            continue;
                        return Make(ScrollAnalysisOutcomeKind.StarForceFloat, weapon && !StatsMatch(), counts, Dot(counts, attack), f, StarAttack());
                    }
                }
            }
        }

        // Nine is the strongest first-group scroll and is used for weapons too. A gap of 19 over 5
        // scrolls is within 45, so it counts as below; a gap of 20 with one scroll goes on to the
        // single values.
        if ((long)t - t0 <= 9L * n)
            return Make(ScrollAnalysisOutcomeKind.Below, false, [], (long)t - t0);

        var fresh = new EquipmentDetails(equip);
        var best = 0;
        var bestDistance = long.MaxValue;
        void PrepareFallback(int i)
        {
            CalEquip.InitEquip(fresh);
            if (magic) fresh.ScrollMAtk = i; else fresh.ScrollPAtk = i;
            // Totals are added up before the stars as well as after, so here the stars see this
            // trial's own total and the result does not depend on the value tried before.
            CalEquip.AddToFinalState(fresh);
            CalEquip.CalStarEnhance(fresh, jobType);
            CalEquip.AddToFinalState(fresh);
        }
        for (var i = 1; i <= (magic ? 399 : 299); i++)
        {
            PrepareFallback(i);
            var final = magic ? fresh.FinalMAtk : fresh.FinalPAtk;
            if (final == t)
                return Make(ScrollAnalysisOutcomeKind.SingleValue, false, [], i, 0, magic ? fresh.StarMAtk : fresh.StarPAtk);
            // The strict comparison keeps the smaller value when two are equally near.
            if (Math.Abs((long)t - final) < bestDistance)
            {
                bestDistance = Math.Abs((long)t - final);
                best = i;
            }
        }
        if (bestDistance > 9)
            return ScrollAnalysisOutcome.Failure;
        // The copy still holds the last value of the loop, so the best one is set up again before
        // its totals are read.
        PrepareFallback(best);
        return Make(ScrollAnalysisOutcomeKind.Near, false, [], best, 0,
            magic ? fresh.StarMAtk : fresh.StarPAtk, magic ? fresh.FinalMAtk : fresh.FinalPAtk);
    }
}
