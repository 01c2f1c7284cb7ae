using System.Diagnostics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Bench;

/// <summary>
/// A "Latest.csv" of 100,000 running events: the main menu loads it at start-up (offline, from
/// the device) and shows it, then the user switches to the other tab. Every frame is timed on
/// the way; the worst frame and the process's peak working set are printed at the end
/// ("LargeTable: ..."). The frames are the program's model frames, without a window drawing them;
/// the 20-line case shows what the first, cold start costs whatever the table.
/// </summary>
[MemoryDiagnoser]
public class LargeTableBench
{
    /// <summary>100,000 lines, and a normal table for comparison (what the first, cold start costs anyway).</summary>
    [Params(20, 100_000)]
    public int Lines { get; set; }

    private static readonly FrameInput Input = new() { ScreenWidth = 1080, ScreenHeight = 2340, DeltaTime = 1f / 60 };

    private string root = null!;
    private double worstFrameMs;
    private double worstFrameFirstRunMs = -1;
    private int frames;
    private int runs;
    private int rowsShown;
    private int listed;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "questbook-bench-" + Guid.NewGuid().ToString("N"));
        var csv = Path.Combine(root, "LocalFile", "Csv");
        Directory.CreateDirectory(csv);
        var latest = new StringBuilder("活動名稱,活動說明,類型,開始日期,結束日期,連結\n");
        for (var i = 0; i < Lines; i++)
        {
            latest.Append("大量測試活動第").Append(i).Append("項,這是一則用來測試大量資料的活動說明，內容稍長一些")
                .Append(i % 2 == 0 ? ",150" : ",250").Append(",2026-01-01,2099-12-31 23:59,https://example.com/events/")
                .Append(i).Append('\n');
        }
        File.WriteAllText(Path.Combine(csv, "Latest.csv"), latest.ToString());
        File.WriteAllText(Path.Combine(csv, "Sunday.csv"), "日期,活動1,活動2,活動3,類型\n2026-12-20,甲,乙,丙,1.2.3\n");
        File.WriteAllText(Path.Combine(root, "LocalFile", "Setting.json"), "{ \"FontFactor\": 3, \"CheckVersion\": false }");
    }

    [Benchmark]
    public int LoadAndShow()
    {
        var services = new PlatformServiceSet(PlatformSettings.ForFolder(root) with { ForceOffline = true, BannerOff = true });
        var loop = QuestbookProgram.Create(services);
        double worst = 0;
        void Timed(Action frame)
        {
            var clock = Stopwatch.StartNew();
            frame();
            worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
            frames++;
        }

        Timed(() => loop.Load(MainScene.Name, Input));
        var scene = MainScene.Last!;
        // The menu starts its refresh once the services' check has let the main layer show.
        RunFrames(loop, () => scene.Manager.StartupTask.IsCompleted && scene.MainCanvas.ActiveInHierarchy, Timed);
        loop.Tick(Input);
        bool Shown() => scene.Menu.RefreshTask.IsCompleted && !scene.Menu.EventRowsPending
            || scene.Menu.Parent_ScrollViewContent.ChildCount >= MainBasicManage.RowWindow;
        RunFrames(loop, Shown, Timed);
        if (scene.Menu.ListedEventCount != Lines / 2) throw new InvalidOperationException("The table was not listed.");
        listed = scene.Menu.ListedEventCount;

        // The user picks the other tab: 50,000 further events.
        Timed(() => loop.RunOnFrameThread(() => scene.Menu.ShowVersionEventBtn.Click()));
        RunFrames(loop, () => !scene.Menu.EventRowsPending || scene.Menu.Parent_ScrollViewContent.ChildCount >= MainBasicManage.RowWindow, Timed);
        rowsShown = scene.Menu.Parent_ScrollViewContent.ChildCount;

        // The first run pays the program's cold start (JIT) in its first frames, whatever the table.
        if (worstFrameFirstRunMs < 0) worstFrameFirstRunMs = worst;
        else worstFrameMs = Math.Max(worstFrameMs, worst);
        runs++;
        PlatformServices.Reset();
        return rowsShown;
    }

    private static void RunFrames(FrameLoop loop, Func<bool> done, Action<Action> timed)
    {
        for (var i = 0; i < 100_000 && !done(); i++)
        {
            timed(() => loop.Tick(Input));
            // Work out on worker threads: wait a little, as the window's timer would.
            if (!loop.Context.HasPending) Thread.Sleep(1);
        }
        if (!done()) throw new InvalidOperationException("The table was not shown.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine(
            $"LargeTable: {Lines} lines, {listed} listed per tab, {rowsShown} rows built; worst frame {worstFrameMs:F1} ms " +
            $"in warm runs, {worstFrameFirstRunMs:F1} ms in the first, cold run; {frames} frames in {runs} runs; peak working set {peak:F0} MB");
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
