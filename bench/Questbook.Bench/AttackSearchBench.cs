using BenchmarkDotNet.Attributes;
using Questbook.Calculators;

namespace Questbook.Bench;

/// <summary>
/// Attack calculator B's search at its longest: a stat attack above what attack 29999 reaches,
/// so every attack is evaluated before the answer "out of reach"; and a typical exact match.
/// </summary>
[MemoryDiagnoser]
public class AttackSearchBench
{
    [Benchmark(Baseline = true)]
    public AttackSearchResult UnreachableFromAbove() =>
        AttackMath.Search(9999999999, 10000, 1000, 1.2, 10, 20, 5);

    [Benchmark]
    public AttackSearchResult TypicalExact() =>
        AttackMath.Search(340956, 10000, 1000, 1.2, 10, 20, 5);
}
