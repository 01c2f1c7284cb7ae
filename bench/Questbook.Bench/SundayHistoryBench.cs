using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Media;
using Avalonia.Threading;
using BenchmarkDotNet.Attributes;
using Questbook.Bench.Views;
using Questbook.Desktop;
using Questbook.Desktop.Widgets;
using Questbook.Ui;

namespace Questbook.Bench;

/// <summary>
/// The 365-row Sunday history in a phone-sized headless window drawn by Skia, in a layer at half
/// scale as the program shows it: showing it (view built, laid out, first frame drawn) with a page
/// view's row template, with the generic renderer, and as a plain Avalonia list of the same rows;
/// and scrolling each through 30 screens. Setup prints the heap each way keeps for the shown list.
/// Run: dotnet run -c Release --project bench/Questbook.Bench -- --filter '*SundayHistory*' --job short
/// </summary>
[MemoryDiagnoser]
public class SundayHistoryBench
{
    private const int Rows = 365;
    private const double Width = 450, Height = 975, Scale = 0.5;
    private const int ScrollSteps = 30;

    private ScrollView history = null!;
    private PlainRows plain = null!;
    private Window templated = null!, light = null!, generic = null!, baseline = null!;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessApp.Start();
        history = SundayRows();
        plain = new PlainRows(history.Content.Children.Select(r => new PlainRow(
            r.GetChild(0).GetChild<Text>(0).Value, r.GetChild(1).GetChild<Text>(0).Value,
            r.GetChild(1).GetChild<Text>(1).Value, r.GetChild(1).GetChild<Text>(2).Value)).ToArray());

        // One-time costs (theme, fonts, caches) are paid before anything is measured.
        Show(new SundayRowsView { DataContext = SundayRows() }).Close();
        Show(new SundayRowsLightView { DataContext = SundayRows() }).Close();
        Show(NodeWidgets.Create(SundayRows())).Close();
        Show(new PlainRowsView { DataContext = plain }).Close();
        Dispatcher.UIThread.RunJobs();
        Console.WriteLine($"// retained by the shown list: template {Retained(() => templated = Show(new SundayRowsView { DataContext = history })):0.00} MB, " +
            $"template by child positions {Retained(() => light = Show(new SundayRowsLightView { DataContext = history })):0.00} MB, " +
            $"generic {Retained(() => generic = Show(NodeWidgets.Create(history))):0.00} MB, " +
            $"plain list {Retained(() => baseline = Show(new PlainRowsView { DataContext = plain })):0.00} MB");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        templated.Close();
        light.Close();
        generic.Close();
        baseline.Close();
        Dispatcher.UIThread.RunJobs();
    }

    [Benchmark(Baseline = true)]
    public void ShowPlainList() => Show(new PlainRowsView { DataContext = plain }).Close();

    [Benchmark]
    public void ShowSundayHistory() => Show(new SundayRowsView { DataContext = history }).Close();

    [Benchmark]
    public void ShowSundayHistoryByChildPositions() => Show(new SundayRowsLightView { DataContext = history }).Close();

    [Benchmark]
    public void ShowSundayHistoryGeneric() => Show(NodeWidgets.Create(history)).Close();

    [Benchmark]
    public void ScrollPlainList() => ScrollThrough(baseline);

    [Benchmark]
    public void ScrollSundayHistory() => ScrollThrough(templated);

    [Benchmark]
    public void ScrollSundayHistoryByChildPositions() => ScrollThrough(light);

    /// <summary>The history's rows as the page builds them: a title holder and a holder of three bonus texts, sized for text step 3.</summary>
    public static ScrollView SundayRows()
    {
        var scroll = new ScrollView("SundayScroll");
        var day = new DateTime(2026, 12, 27);
        for (var i = 0; i < Rows; i++, day = day.AddDays(-7))
        {
            var row = new Node("SundayRow") { SizeDelta = new UiVector(0, 180) };
            row.Add(new Node("Title")).Add(new Text("TitleText", day.ToString("yyyy-MM-dd"), 32, "Font32"));
            var bonuses = row.Add(new Node("Bonus"));
            bonuses.Add(new Text("Bonus1", "1. 怪物公園通關經驗值追加50%", 28, "Font28"));
            bonuses.Add(new Text("Bonus2", "2. 星力強化成功率提升", 28, "Font28"));
            bonuses.Add(new Text("Bonus3", i % 3 == 0 ? "3. 無" : "3. 咒文痕跡折扣與楓幣加倍，限時三天", 28, "Font28"));
            scroll.Content.AddChild(row);
        }
        return scroll;
    }

    private static Window Show(Control content)
    {
        var window = new Window
        {
            Width = Width,
            Height = Height,
            Content = new LayoutTransformControl { LayoutTransform = new ScaleTransform(Scale, Scale), Child = content },
        };
        window.Show();
        Dispatcher.UIThread.RunJobs();
        window.CaptureRenderedFrame();
        return window;
    }

    private static void ScrollThrough(Window window)
    {
        var scroller = window.GetVisualDescendantsOfType<ScrollViewer>().First();
        scroller.Offset = default;
        for (var i = 0; i < ScrollSteps; i++)
        {
            scroller.Offset = new Vector(0, scroller.Offset.Y + Height / Scale);
            Dispatcher.UIThread.RunJobs();
            window.CaptureRenderedFrame();
        }
    }

    private static double Retained(Action show)
    {
        Collect();
        var before = GC.GetTotalMemory(true);
        show();
        Collect();
        return (GC.GetTotalMemory(true) - before) / 1024.0 / 1024.0;
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}

/// <summary>The program's own application (theme, sheet, fonts) on the headless platform, started once per process.</summary>
internal static class HeadlessApp
{
    private static bool started;

    public static void Start()
    {
        if (started) return;
        started = true;
        AppBuilder.Configure<App>()
            .UseSkia()
            .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false })
            .With(AppFonts.Options)
            .SetupWithoutStarting();
    }
}

internal static class VisualSearch
{
    public static IEnumerable<T> GetVisualDescendantsOfType<T>(this Visual v) =>
        Avalonia.VisualTree.VisualExtensions.GetVisualDescendants(v).OfType<T>();
}
