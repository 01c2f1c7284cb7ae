namespace Questbook.Equipment;

/// <summary>
/// Tuples of five scroll counts that sum to a given total, in the order of five nested loops
/// (first count outermost, each from 0 up): that order decides ties in the scroll analysis.
/// The weights must ascend, with the last two differing.
/// </summary>
internal static class ScrollCombinations
{
    public const int Kinds = 5;

    /// <summary>Called for each visited tuple; return true to stop. The span is only valid during the call.</summary>
    public delegate bool Visitor(ReadOnlySpan<int> counts, int weightedSum);

    /// <summary>Which weighted sums some tuple of <paramref name="total"/> counts reaches (index = sum).</summary>
    public static bool[] ReachableSums(int[] weights, int total)
    {
        var maxWeight = weights[Kinds - 1];
        var reach = new bool[maxWeight * total + 1];
        reach[0] = true;
        var next = new bool[reach.Length];
        for (var step = 0; step < total; step++)
        {
            Array.Clear(next);
            for (var sum = 0; sum < reach.Length; sum++)
            {
                if (!reach[sum])
                    continue;
                foreach (var weight in weights)
                    if (sum + weight < next.Length)
                        next[sum + weight] = true;
            }
            (reach, next) = (next, reach);
        }
        return reach;
    }

    /// <summary>
    /// Visits, in nested-loop order, exactly the tuples whose weighted sum is one of
    /// <paramref name="targets"/> (ascending). Returns true when the visitor stopped the walk.
    /// </summary>
    public static bool Visit(int[] weights, int total, IReadOnlyList<int> targets, Visitor visitor)
    {
        if (total < 0 || targets.Count == 0)
            return false;
        Span<int> counts = stackalloc int[Kinds];
        int w0 = weights[0], w1 = weights[1], w2 = weights[2], w3 = weights[3], w4 = weights[4];
        var lastStep = w4 - w3;

        for (var a = 0; a <= total; a++)
        {
            var restA = total - a;
            var sumA = w0 * a;
            if (!AnyTargetIn(targets, sumA + restA * w1, sumA + restA * w4))
                continue;
            for (var b = 0; b <= restA; b++)
            {
                var restB = restA - b;
                var sumB = sumA + w1 * b;
                if (!AnyTargetIn(targets, sumB + restB * w2, sumB + restB * w4))
                    continue;
                for (var c = 0; c <= restB; c++)
                {
                    var rest = restB - c;
                    var sumC = sumB + w2 * c;
                    var low = sumC + rest * w3;
                    var high = sumC + rest * w4;
                    // With a, b, c fixed, the sum falls by (w4 - w3) for each step of d, so a
                    // descending walk over the targets yields d ascending.
                    for (var t = targets.Count - 1; t >= 0; t--)
                    {
                        var target = targets[t];
                        if (target < low || target > high)
                            continue;
                        var drop = high - target;
                        if (drop % lastStep != 0)
                            continue;
                        var d = drop / lastStep;
                        counts[0] = a;
                        counts[1] = b;
                        counts[2] = c;
                        counts[3] = d;
                        counts[4] = rest - d;
                        if (visitor(counts, target))
                            return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>Steps the tuple back to the one visited just before it; false for the first tuple.</summary>
    public static bool Previous(Span<int> counts)
    {
        if (counts[3] > 0)
        {
            counts[3]--;
            counts[4]++;
            return true;
        }
        for (var kind = 2; kind >= 0; kind--)
        {
            if (counts[kind] == 0)
                continue;
            // Every count after this one is 0 but the last: the tuple before is this count less one
            // with everything after it in the next count.
            counts[kind]--;
            counts[kind + 1] = counts[4] + 1;
            counts[4] = 0;
            return true;
        }
        return false;
    }

    public static int WeightedSum(ReadOnlySpan<int> counts, int[] weights)
    {
        var sum = 0;
        for (var kind = 0; kind < Kinds; kind++)
            sum += counts[kind] * weights[kind];
        return sum;
    }

    private static bool AnyTargetIn(IReadOnlyList<int> ascending, int low, int high)
    {
        int lo = 0, hi = ascending.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            if (ascending[mid] < low) lo = mid + 1;
            else if (ascending[mid] > high) hi = mid - 1;
            else return true;
        }
        return false;
    }
}
