namespace Questbook.Calculators;

/// <summary>
/// The hyper-stat combination held compactly: each candidate is its cost, its effect, the
/// candidate of the previous stage it extends and its own stat code, so a merge allocates
/// arrays rather than one object and one code list per candidate. Orders, prunes and picks
/// exactly as the table operations do.
/// </summary>
internal sealed class CandidateSearch(int budget)
{
    private struct Candidate
    {
        public int SP;
        public double Effect;
        public int Parent;
        public int Code;
    }

    // The kept candidates of every stage so far; a candidate's codes are its parents' codes then its own.
    private readonly List<Candidate[]> stages = new();

    public (Table? Best, int LargestMerge, int LargestCandidates) Run(int[] order, in HyperStatFigures f, bool boss)
    {
        int largestMerge = 0, largestCandidates = 0;
        foreach (var stat in order)
        {
            var table = HyperStatOptimiser.StatTable(stat, f, boss);
            // An empty table leaves the candidates as they are: they are sorted and pruned already.
            if (table.Count == 0) continue;
            if (stages.Count == 0)
            {
                stages.Add(table.Select(e => new Candidate { SP = e.SP, Effect = e.Effect, Parent = -1, Code = e.LV[0] }).ToArray());
                largestCandidates = table.Count;
                continue;
            }
            var merged = Merge(stages[^1], table);
            largestMerge = Math.Max(largestMerge, merged.Length);
            var kept = Prune(Sort(merged, stages.Count - 1));
            stages.Add(kept);
            largestCandidates = Math.Max(largestCandidates, kept.Length);
        }
        return (stages.Count == 0 || stages[^1].Length == 0 ? null : Materialise(stages.Count - 1, stages[^1].Length - 1),
            largestMerge, largestCandidates);
    }

    // Every pair a-major within the budget, as MergeTable builds them.
    private Candidate[] Merge(Candidate[] previous, List<Table> table)
    {
        var merged = new Candidate[previous.Length * table.Count];
        var n = 0;
        for (var a = 0; a < previous.Length; a++)
        {
            var from = previous[a];
            foreach (var b in table)
            {
                if (from.SP + b.SP > budget) continue;
                merged[n++] = new Candidate { SP = from.SP + b.SP, Effect = from.Effect * b.Effect, Parent = a, Code = b.LV[0] };
            }
        }
        Array.Resize(ref merged, n);
        return merged;
    }

    // By cost (a counting pass: costs lie within the budget), then effect, then codes.
    private Candidate[] Sort(Candidate[] merged, int parentStage)
    {
        var start = new int[budget + 2];
        foreach (var c in merged) start[c.SP + 1]++;
        for (var i = 1; i < start.Length; i++) start[i] += start[i - 1];
        var next = (int[])start.Clone();
        var sorted = new Candidate[merged.Length];
        foreach (var c in merged) sorted[next[c.SP]++] = c;
        var comparer = Comparer<Candidate>.Create((x, y) =>
        {
            var c = x.Effect.CompareTo(y.Effect);
            if (c != 0) return c;
            c = CompareCodes(parentStage, x.Parent, y.Parent);
            return c != 0 ? c : x.Code.CompareTo(y.Code);
        });
        for (var i = 0; i + 1 < start.Length; i++)
        {
            var length = start[i + 1] - start[i];
            if (length > 1) Array.Sort(sorted, start[i], length, comparer);
        }
        return sorted;
    }

    // The codes of two candidates of one stage compared from the first stat on.
    private int CompareCodes(int stage, int i, int j)
    {
        if (i == j) return 0;
        var x = stages[stage][i];
        var y = stages[stage][j];
        var c = stage > 0 ? CompareCodes(stage - 1, x.Parent, y.Parent) : 0;
        return c != 0 ? c : x.Code.CompareTo(y.Code);
    }

    // Keeps exactly the candidates whose effect is at least every earlier one's.
    private static Candidate[] Prune(Candidate[] sorted)
    {
        var kept = 0;
        var best = double.NegativeInfinity;
        for (var i = 0; i < sorted.Length; i++)
        {
            if (sorted[i].Effect < best) continue;
            best = sorted[i].Effect;
            sorted[kept++] = sorted[i];
        }
        Array.Resize(ref sorted, kept);
        return sorted;
    }

    private Table Materialise(int stage, int index)
    {
        var last = stages[stage][index];
        var codes = new int[stage + 1];
        for (int s = stage, i = index; s >= 0; i = stages[s][i].Parent, s--) codes[s] = stages[s][i].Code;
        return new Table { SP = last.SP, Effect = last.Effect, LV = codes.ToList() };
    }
}
