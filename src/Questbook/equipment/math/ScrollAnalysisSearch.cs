/*
 * Works back from the typed final attack to the scroll counts that could have produced it. Run
 * rejects unusable input, then builds a single-use instance whose constructor picks the weight
 * tables and works out which scroll-attack sums are possible. Search chooses passes by star count:
 * exact then float without stars, or the star-force passes for 1 to 25 stars. If they find
 * nothing, it tests for an attack that is too low and then tries single scroll-attack values. The
 * star-force passes tabulate final attacks in a Segment, and must carry forward whether the
 * previous candidate's attack total was zero, because that changes the next result.
 */
namespace Questbook.Equipment;

/// <summary>
/// Finds how many of each attack scroll (極電, RED, X, V, B) explain an item's typed final attack.
/// Every pass tries the tuples of counts in nested-loop order and stops at the first that fits,
/// so that order decides ties. Only tuples whose scroll attack can fit are generated; the outcome
/// is the one the plain nested loops reach.
/// </summary>
internal sealed class ScrollAnalysisSearch
{
    private readonly EquipmentDetails equip;
    private readonly int jobType;
    private readonly int total;
    /// <summary>
    /// True for job type 1 only; it selects the magic attack fields instead of the physical ones
    /// throughout the search.
    /// </summary>
    private readonly bool magicLane;
    private readonly AnalysisGroup group;
    private readonly bool statRule;
    /// <summary>
    /// Must be in ascending order, because minSum and maxSum are taken from its first and last
    /// entries.
    /// </summary>
    private readonly int[] attackWeights;
    private readonly int[] statWeights;
    private readonly int finalAttack;
    private readonly int baseAttack;
    /// <summary>
    /// Typed final minus base for STR, DEX, INT and LUK, widened to long before subtracting so that
    /// extreme typed values cannot overflow.
    /// </summary>
    private readonly long[] statGaps;
    /// <summary>
    /// Indexed by scroll-attack sum. With one first-group scroll the sums 4, 5, 7, 8 and 9 are
    /// possible, but 6 is not, although it lies between minSum and maxSum.
    /// </summary>
    private readonly bool[] reachable;
    private readonly int minSum;
    private readonly int maxSum;
    private readonly Dictionary<int, bool> statsMatchBySum = new();
    /// <summary>
    /// Scratch list of StaleNonZero, kept to avoid an allocation per tuple. It must be empty
    /// whenever that method starts, so the method clears it before returning.
    /// </summary>
    private readonly List<int> pendingSums = new();

    private ScrollAnalysisSearch(EquipmentDetails equip, int jobType, int total, AnalysisGroup group)
    {
        this.equip = equip;
        this.jobType = jobType;
        this.total = total;
        this.group = group;
        magicLane = jobType == 1;
        statRule = group == AnalysisGroup.First
            && Array.IndexOf(ScrollAnalysisTables.StatRuleCodes, equip.ItemSlotCode) >= 0;
        attackWeights = group == AnalysisGroup.Weapon ? ScrollAnalysisTables.WeaponAttack : ScrollAnalysisTables.FirstGroupAttack;
        // With NoStats the weighted sum is 0 for any counts, so attack alone tells first-group
        // items outside the stat rule apart.
        statWeights = group == AnalysisGroup.Weapon ? ScrollAnalysisTables.WeaponStats
            : statRule ? ScrollAnalysisTables.StatRuleStats
            : ScrollAnalysisTables.NoStats;
        finalAttack = magicLane ? equip.FinalMAtk : equip.FinalPAtk;
        baseAttack = magicLane ? equip.MAtk : equip.PAtk;
        statGaps =
        [
            (long)equip.FinalSTR - equip.STR,
            (long)equip.FinalDEX - equip.DEX,
            (long)equip.FinalINT - equip.INT,
            (long)equip.FinalLUK - equip.LUK,
        ];
        reachable = ScrollCombinations.ReachableSums(attackWeights, total);
        minSum = attackWeights[0] * total;
        maxSum = attackWeights[^1] * total;
    }

    public static ScrollAnalysisOutcome Run(EquipmentDetails equip, int jobType, int totalScroll)
    {
        // A count below 1 has no combination and would divide the average by zero.
        if (totalScroll < 1 || jobType < 0 || jobType > 4)
            return ScrollAnalysisOutcome.Failure;
        // The lane matters for weapons: code 27 is a weapon in the physical lane but belongs to no
        // group in the magic lane, where it ends in Failure.
        var group = ScrollAnalysisTables.GroupOf(equip.ItemSlotCode, jobType == 1);
        if (group == AnalysisGroup.None)
            return ScrollAnalysisOutcome.Failure;
        return new ScrollAnalysisSearch(equip, jobType, totalScroll, group).Search();
    }

    /// <summary>
    /// Runs the passes from strictest to loosest; the first result wins. Star values outside 0 to
    /// 25 skip the combination passes and go straight to the below test.
    /// </summary>
    private ScrollAnalysisOutcome Search()
    {
        ScrollAnalysisOutcome? found = null;
        if (equip.Star == 0)
            found = ExactPass() ?? FloatPass();
        else if (equip.Star >= ScrollAnalysisTables.FirstStarPassStar && equip.Star <= ScrollAnalysisTables.LastStarPassStar)
            found = group == AnalysisGroup.First ? FirstGroupStarPasses() : WeaponStarPasses();
        if (found is not null)
            return found;

        var scrollAttack = (long)finalAttack - baseAttack;
        // Tested only after the passes have failed, so low gains that a combination explains are
        // still reported as such. With 8 scrolls the limit is 72: a gain of 30 on an unstarred
        // first-group item is under the minimum of 32 and ends here with an average of 3.75.
        if (scrollAttack <= (long)ScrollAnalysisTables.BelowAttackPerScroll * total)
            return Make(ScrollAnalysisOutcomeKind.Below, false, [], scrollAttack);
        return Fallback();
    }

    /// <summary>
    /// Handles items without stars, where the gain over base must equal the scroll sum. Weapons and
    /// stat-rule items also need a stat match; other first-group items pass on attack alone and are
    /// marked as warned.
    /// </summary>
    private ScrollAnalysisOutcome? ExactPass()
    {
        var scrollAttack = (long)finalAttack - baseAttack;
        if (!IsReachable(scrollAttack))
            return null;
        var statsDecide = group == AnalysisGroup.Weapon || statRule;
        ScrollAnalysisOutcome? found = null;
        // The only target is the gain itself. Returning false from the callback moves on to the
        // next tuple, and returning true ends the visit.
        ScrollCombinations.Visit(attackWeights, total, [(int)scrollAttack], (counts, _) =>
        {
            if (statsDecide && !HitsStatGap(counts))
                return false;
            // The counts arrive as a span over the visitor's storage, so they are copied to an
            // array that can outlive the callback.
            found = Make(ScrollAnalysisOutcomeKind.Exact, group == AnalysisGroup.First && !statRule, counts.ToArray(), scrollAttack);
            return true;
        });
        return found;
    }

    /// <summary>
    /// Takes 1 to 5 off the gain and looks for a combination behind the rest, smallest float first.
    /// With one first-group scroll and a gain of 6, no exact sum exists; a float of 1 leaves 5,
    /// which is one RED.
    /// </summary>
    private ScrollAnalysisOutcome? FloatPass()
    {
        for (var f = ScrollAnalysisTables.FirstFloat; f <= ScrollAnalysisTables.LastFloat; f++)
        {
            var scrollAttack = (long)finalAttack - baseAttack - f;
            if (!IsReachable(scrollAttack))
                continue;
            var floatValue = f;
            ScrollAnalysisOutcome? found = null;
            ScrollCombinations.Visit(attackWeights, total, [(int)scrollAttack], (counts, _) =>
            {
                var hit = HitsStatGap(counts);
                bool warned;
                if (group == AnalysisGroup.First)
                {
                    // Stat-rule items must match on stats here as well. The other first-group
                    // items have no stats to compare, so they are accepted with a warning.
                    if (statRule && !hit)
                        return false;
                    warned = !statRule;
                }
                else
                {
                    // Weapons pass on attack alone here; the stats only raise the warning.
                    warned = !hit;
                }
                found = Make(ScrollAnalysisOutcomeKind.Float, warned, counts.ToArray(), scrollAttack, floatValue);
                return true;
            });
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The pass without float accepts a tuple on attack alone and reports a stat mismatch as a
    /// warning. The float passes demand matching stats, which is why their outcome is never warned.
    /// </summary>
    private ScrollAnalysisOutcome? FirstGroupStarPasses()
    {
        var candidate = new StarForceCandidate(equip, jobType, magicLane, scrollStats: statRule);
        // The first candidate sees the typed totals the copy carries.
        var segment = MakeSegment(candidate, 0, finalAttack != 0);
        if (FindInSegment(segment, requireStats: false) is { } hit)
        {
            // The shared candidate still holds the last sum that MakeSegment tabulated, so it is
            // prepared again with the hit's own values before its star attack and stat match are
            // read.
            candidate.Prepare(hit.ScrollAttack, hit.Stats, 0, hit.StaleNonZero);
            return Make(ScrollAnalysisOutcomeKind.StarForce, !candidate.StatsMatchTyped, hit.Counts,
                hit.ScrollAttack, 0, candidate.StarAttack);
        }

        for (var f = ScrollAnalysisTables.FirstFloat; f <= ScrollAnalysisTables.LastFloat; f++)
        {
            // Candidates form one chain across floats: the last tuple of the previous segment
            // supplies the starting state of this one. EndsNonZero has to read the old segment
            // before it is replaced.
            segment = MakeSegment(candidate, f, EndsNonZero(segment));
            if (FindInSegment(segment, requireStats: true) is { } floatHit)
            {
                candidate.Prepare(floatHit.ScrollAttack, floatHit.Stats, f, floatHit.StaleNonZero);
                return Make(ScrollAnalysisOutcomeKind.StarForceFloat, false, floatHit.Counts,
                    floatHit.ScrollAttack, f, candidate.StarAttack);
            }
        }
        return null;
    }

    /// <summary>
    /// Unlike the first group, weapons pass on attack alone in the float passes too, so a stat
    /// mismatch only sets the warning.
    /// </summary>
    private ScrollAnalysisOutcome? WeaponStarPasses()
    {
        var candidate = new StarForceCandidate(equip, jobType, magicLane, scrollStats: true);
        var segment = MakeSegment(candidate, 0, finalAttack != 0);
        if (FindInSegment(segment, requireStats: false) is { } hit)
        {
            candidate.Prepare(hit.ScrollAttack, hit.Stats, 0, hit.StaleNonZero);
            return Make(ScrollAnalysisOutcomeKind.StarForce, !candidate.StatsMatchTyped, hit.Counts,
                hit.ScrollAttack, 0, candidate.StarAttack);
        }

        // A weapon's star gains recompute the attack total at every star, so its final attack
        // depends on the scroll attack alone and the smallest shortfall is found over the sums.
        long shortfall = ScrollAnalysisTables.WeaponFloatReachStart;
        // Uses the segment without float, so it must run before segment is reassigned below. An
        // overshooting candidate gives a negative shortfall, which also opens the float passes.
        for (var sum = minSum; sum <= maxSum; sum++)
            if (reachable[sum])
                shortfall = Math.Min(shortfall, (long)finalAttack - segment.Final0[sum]);
        // For a typed attack of 200, a best candidate of 195 leaves a shortfall of 5 and goes on,
        // while one of 190 leaves 10 and stops here.
        if (shortfall > ScrollAnalysisTables.WeaponFloatReach)
            return null;

        for (var f = ScrollAnalysisTables.FirstFloat; f <= ScrollAnalysisTables.LastFloat; f++)
        {
            segment = MakeSegment(candidate, f, EndsNonZero(segment));
            if (FindInSegment(segment, requireStats: false) is { } floatHit)
            {
                candidate.Prepare(floatHit.ScrollAttack, floatHit.Stats, f, floatHit.StaleNonZero);
                return Make(ScrollAnalysisOutcomeKind.StarForceFloat, !candidate.StatsMatchTyped, floatHit.Counts,
                    floatHit.ScrollAttack, f, candidate.StarAttack);
            }
        }
        return null;
    }

    /// <summary>
    /// Drops the combinations and tries each total scroll attack from 1 up to the lane's limit. The
    /// first exact match wins; otherwise the closest value is reported if it is at most 9 away, and
    /// a distance of 10 is a Failure.
    /// </summary>
    private ScrollAnalysisOutcome Fallback()
    {
        var candidate = new EquipmentDetails(equip);
        var last = magicLane ? ScrollAnalysisTables.MagicFallbackLast : ScrollAnalysisTables.PhysicalFallbackLast;
        var nearest = 0;
        var nearestDistance = long.MaxValue;
        for (var scrollAttack = 1; scrollAttack <= last; scrollAttack++)
        {
            PrepareFallback(candidate, scrollAttack);
            var attack = LaneFinal(candidate);
            if (attack == finalAttack)
                return Make(ScrollAnalysisOutcomeKind.SingleValue, false, [], scrollAttack, 0, LaneStar(candidate));
            var distance = Math.Abs((long)finalAttack - attack);
            // The strict comparison keeps the smaller scroll attack when two are equally close.
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = scrollAttack;
            }
        }
        if (nearestDistance > ScrollAnalysisTables.NearReach)
            return ScrollAnalysisOutcome.Failure;
        // After the loop the candidate holds the last value tried, so the nearest one is computed
        // again before its star and final attack are read.
        PrepareFallback(candidate, nearest);
        return Make(ScrollAnalysisOutcomeKind.Near, false, [], nearest, 0, LaneStar(candidate), LaneFinal(candidate));
    }

    /// <summary>
    /// Recomputes the reused candidate for one scroll attack. The order matters: the scroll field
    /// is set after InitEquip, and the totals are formed both before and after CalStarEnhance.
    /// </summary>
    private void PrepareFallback(EquipmentDetails candidate, int scrollAttack)
    {
        CalEquip.InitEquip(candidate);
        if (magicLane) candidate.ScrollMAtk = scrollAttack;
        else candidate.ScrollPAtk = scrollAttack;
        CalEquip.AddToFinalState(candidate);
        CalEquip.CalStarEnhance(candidate, jobType);
        CalEquip.AddToFinalState(candidate);
    }

    /// <summary>
    /// One run over every tuple with a fixed float. A candidate's final attack depends on its
    /// scroll attack and on whether the previous candidate's attack total was 0, so both are
    /// tabulated by scroll attack; the tuples worth visiting are those whose sum can fit.
    /// </summary>
    private sealed class Segment(bool startStaleNonZero, int[] final0, int[] final1, List<int> targets)
    {
        public bool StartStaleNonZero { get; } = startStaleNonZero;
        /// <summary>
        /// Final attack by sum when the previous candidate's attack total was 0; Final1 holds the
        /// non-zero case. Entries for sums that no tuple reaches stay 0 and carry no meaning.
        /// </summary>
        public int[] Final0 { get; } = final0;
        public int[] Final1 { get; } = final1;
        public List<int> Targets { get; } = targets;

        public int FinalOf(int sum, bool staleNonZero) => staleNonZero ? Final1[sum] : Final0[sum];
    }

    /// <summary>
    /// Keeps the stale flag with the match, because Prepare needs the same flag to reproduce the
    /// attack that was found.
    /// </summary>
    private readonly record struct Hit(int[] Counts, int ScrollAttack, int Stats, bool StaleNonZero);

    /// <summary>
    /// Prepares each possible sum twice, once per stale state, so that visiting tuples later costs
    /// only table lookups.
    /// </summary>
    private Segment MakeSegment(StarForceCandidate candidate, int floatAttack, bool startStaleNonZero)
    {
        var final0 = new int[maxSum + 1];
        var final1 = new int[maxSum + 1];
        var targets = new List<int>();
        for (var sum = minSum; sum <= maxSum; sum++)
        {
            if (!reachable[sum])
                continue;
            // The stats take no part in the attack, so any stat gain serves here.
            candidate.Prepare(sum, 0, floatAttack, false);
            final0[sum] = candidate.FinalAttack;
            candidate.Prepare(sum, 0, floatAttack, true);
            final1[sum] = candidate.FinalAttack;
            // A sum is kept if either state fits, since the real state depends on which tuple came
            // before. FindInSegment settles that for each tuple.
            if (final0[sum] == finalAttack || final1[sum] == finalAttack)
                targets.Add(sum);
        }
        return new Segment(startStaleNonZero, final0, final1, targets);
    }

    private Hit? FindInSegment(Segment segment, bool requireStats)
    {
        Hit? hit = null;
        ScrollCombinations.Visit(attackWeights, total, segment.Targets, (counts, sum) =>
        {
            // Tuples with the same sum can have different predecessors, so the state is worked out
            // per tuple and the target sum is checked again under it.
            var stale = StaleNonZero(segment, counts);
            if (segment.FinalOf(sum, stale) != finalAttack)
                return false;
            var stats = ScrollCombinations.WeightedSum(counts, statWeights);
            if (requireStats && !StatsMatch(stats))
                return false;
            hit = new Hit(counts.ToArray(), sum, stats, stale);
            return true;
        });
        return hit;
    }

    /// <summary>Whether the candidate visited before this tuple left a non-zero attack total.</summary>
    private bool StaleNonZero(Segment segment, ReadOnlySpan<int> counts)
    {
        // Previous steps the tuple back in place, so it works on a copy and leaves the visitor's
        // counts alone.
        Span<int> walk = stackalloc int[ScrollCombinations.Kinds];
        counts.CopyTo(walk);
        bool known;
        // Walk back until a candidate's total is non-zero (or zero) whatever it saw itself.
        while (true)
        {
            // No earlier tuple exists in this segment, so the state handed over at its start
            // applies.
            if (!ScrollCombinations.Previous(walk))
            {
                known = segment.StartStaleNonZero;
                break;
            }
            var sum = ScrollCombinations.WeightedSum(walk, attackWeights);
            var nonZero0 = segment.Final0[sum] != 0;
            var nonZero1 = segment.Final1[sum] != 0;
            // When both columns agree, the total is zero or non-zero regardless of what came
            // before, and the walk can stop. Otherwise the sum is queued until an earlier state is
            // known.
            if (nonZero0 == nonZero1)
            {
                known = nonZero0;
                break;
            }
            pendingSums.Add(sum);
        }
        // Replays the undecided sums from oldest to newest, hence backwards through the list. If
        // 20 and then 18 were queued, 18 is resolved first and its result selects the column for
        // 20.
        for (var i = pendingSums.Count - 1; i >= 0; i--)
            known = segment.FinalOf(pendingSums[i], known) != 0;
        pendingSums.Clear();
        return known;
    }

    /// <summary>Whether the last tuple of a segment left a non-zero attack total for the next.</summary>
    private bool EndsNonZero(Segment segment)
    {
        Span<int> last = stackalloc int[ScrollCombinations.Kinds];
        // The last tuple in visiting order has all scrolls of the first kind, so its sum is
        // minSum: 8 first-group scrolls give 32.
        last[0] = total;
        return segment.FinalOf(minSum, StaleNonZero(segment, last)) != 0;
    }

    /// <summary>Main-stat totals depend only on the per-stat scroll gain, so the test is kept per gain.</summary>
    private bool StatsMatch(int stats)
    {
        // Many tuples share a stat gain, so each gain is computed once and then looked up.
        if (!statsMatchBySum.TryGetValue(stats, out var match))
        {
            var candidate = new StarForceCandidate(equip, jobType, magicLane, scrollStats: group == AnalysisGroup.Weapon || statRule);
            // Only the main-stat result is read afterwards, so minSum, the zero float and the flag
            // merely fill the attack arguments.
            candidate.Prepare(minSum, stats, 0, true);
            match = candidate.StatsMatchTyped;
            statsMatchBySum[stats] = match;
        }
        return match;
    }

    /// <summary>
    /// One equal gap among the four is enough. Two weapon B scrolls add 28 to each stat, so a gap
    /// of 28 in STR alone passes.
    /// </summary>
    private bool HitsStatGap(ReadOnlySpan<int> counts)
    {
        long stats = ScrollCombinations.WeightedSum(counts, statWeights);
        return Array.IndexOf(statGaps, stats) >= 0;
    }

    /// <summary>
    /// The range checks come first because they guard the array index; a negative or oversized gain
    /// is simply not reachable.
    /// </summary>
    private bool IsReachable(long sum) => sum >= minSum && sum <= maxSum && reachable[sum];

    private int LaneFinal(EquipmentDetails e) => magicLane ? e.FinalMAtk : e.FinalPAtk;

    private int LaneStar(EquipmentDetails e) => magicLane ? e.StarMAtk : e.StarPAtk;

    /// <summary>
    /// Adds the values shared by each outcome of this search. The optional arguments stay 0 for
    /// kinds that have no float, star attack or estimate.
    /// </summary>
    private ScrollAnalysisOutcome Make(
        ScrollAnalysisOutcomeKind kind, bool warned, int[] counts, long scrollAttack,
        int floatAttack = 0, int starAttack = 0, int estimatedAttack = 0) =>
        new(kind, group, statRule, warned, counts, scrollAttack, floatAttack, starAttack, estimatedAttack,
            finalAttack, baseAttack, total, equip.Star);
}
