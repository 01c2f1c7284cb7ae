using BenchmarkDotNet.Attributes;
using Questbook.Calculators;
using Questbook.Platform;

namespace Questbook.Bench;

/// <summary>
/// Star-force tries with the game's draw (a new generator per try, seeded from a fresh random
/// identifier): through the engine alone, and through the page's ClickEnhance, which also writes
/// the hint, status, price and six counter texts and switches the picture. Runs from 0 stars (again
/// whenever the top is reached), so destructions, drops and chance time all occur. Figures are per try.
/// </summary>
[MemoryDiagnoser]
public class StarForceBench
{
    private const int Tries = 10_000;

    private StarForceEngine engine = null!;
    private CalEquipStarManage page = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The page asks the ad service for an interstitial every 200 tries: keep it off the user's data.
        folder = Path.Combine(Path.GetTempPath(), "questbook-bench-" + Guid.NewGuid().ToString("N"));
        PlatformServices.UseFolder(folder);
        engine = new StarForceEngine();
        engine.StartRun(StarForceEngine.ZeroMode);
        page = new CalEquipStarManage();
        page.SetZero();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PlatformServices.Reset();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Tries)]
    public int EngineTry()
    {
        var e = engine;
        for (var i = 0; i < Tries; i++)
        {
            // A try at the top draws nothing: start a new run there.
            if (e.CurrentStar == StarForceOdds.TopStar) e.StartRun(StarForceEngine.ZeroMode);
            e.Enhance();
        }
        return e.CurrentStar;
    }

    [Benchmark(OperationsPerInvoke = Tries)]
    public int ClickEnhance()
    {
        var p = page;
        for (var i = 0; i < Tries; i++)
        {
            if (p.CurrentStar == StarForceOdds.TopStar) p.SetZero();
            p.ClickEnhance();
        }
        return p.CurrentStar;
    }
}
