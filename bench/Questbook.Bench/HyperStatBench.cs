using BenchmarkDotNet.Attributes;
using Questbook.Calculators;

namespace Questbook.Bench;

/// <summary>
/// The boss-mode hyper-stat computation at three character levels, for typical figures and for
/// adversarial valid ones (attack, primary and secondary 1, own arcane 1500 over map arcane 1),
/// whose ratios are as large and as varied as the inputs allow.
/// </summary>
[MemoryDiagnoser]
public class HyperStatBench
{
    private HyperStatFigures figures;

    [Params(200, 250, 300)]
    public int Level { get; set; }

    [Params(false, true)]
    public bool Adversarial { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var typical = new HyperStatFigures(Level, 3000, 40000, 4000, 80, 60, 50, 200, 1100, 880, 300, 90);
        figures = Adversarial ? typical with { ATT = 1, PrimaryState = 1, SecondState = 1, SelfArc = 1500, MapArc = 1 } : typical;
        var result = HyperStatOptimiser.Boss(figures);
        Console.WriteLine($"// Level {Level}, adversarial {Adversarial}: largest merge {result.LargestMerge}, largest candidate list {result.LargestCandidates}");
    }

    [Benchmark]
    public HyperStatResult Boss() => HyperStatOptimiser.Boss(figures);
}
