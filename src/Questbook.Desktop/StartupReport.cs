using System.Diagnostics;
using Avalonia.Controls;
using Avalonia.Rendering.Composition;
using Avalonia.Threading;
using Questbook.Frame;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop;

/// <summary>
/// <c>--startup-report</c>: runs the program as usual and, once the main menu has drawn its first
/// frame with the data shown (the refresh finished, its rows built, the main layer back), prints
/// the milliseconds since the process started as <c>NNN ms</c> and closes the window. A returning
/// user (a "LocalFile" folder present) goes straight to the menu; on a first run the consent page
/// is accepted at once and a second line gives the time from that acceptance. With
/// QUESTBOOK_STARTUP_TIMELINE=1 the steps on the way are written to the error stream.
/// </summary>
internal sealed class StartupReport
{
    public const string Switch = "--startup-report";

    private readonly bool timeline = Environment.GetEnvironmentVariable("QUESTBOOK_STARTUP_TIMELINE") == "1";
    private readonly DateTime processStart;
    private readonly List<(string Step, double Ms)> steps = new();
    private double? accepted;
    private bool reporting;

    private StartupReport()
    {
        using var self = Process.GetCurrentProcess();
        processStart = self.StartTime;
    }

    /// <summary>The report asked for on the command line, or null.</summary>
    public static StartupReport? Current { get; private set; }

    public static bool Requested(string[] args) => args.Contains(Switch, StringComparer.Ordinal);

    public static void Begin() => Current ??= new StartupReport();

    /// <summary>Milliseconds since the process started.</summary>
    public double Now => (DateTime.Now - processStart).TotalMilliseconds;

    public static void Mark(string step)
    {
        if (Current is { timeline: true } r) r.steps.Add((step, r.Now));
    }

    /// <summary>After each frame and each run of posted work: accept the consent page, or report once the menu shows its data.</summary>
    public void AfterWork(FrameLoop loop, TopLevel window)
    {
        if (reporting) return;
        var scene = loop.Scenes.Current;
        if (scene?.Name == StartScene.Name)
        {
            var accept = scene.Find<UiButton>().FirstOrDefault(b => b.Name == "AccpetBtn" && b.ActiveInHierarchy);
            if (accept is null) return;
            accepted = Now;
            Mark("consent accepted");
            loop.RunOnFrameThread(() => accept.Click());
            return;
        }
        if (scene?.Name != MainScene.Name || MainScene.Last is not { } parts || !DataShown(parts)) return;
        reporting = true;
        Mark("data shown in the model");
        // The frame that shows it: a frame is asked for (nothing may have changed since), and once
        // its layout has run, the batch it commits is drawn.
        var compositor = ElementComposition.GetElementVisual(window)?.Compositor;
        if (compositor is null)
        {
            Finish(window);
            return;
        }
        window.RequestAnimationFrame(_ => compositor.RequestCompositionBatchCommitAsync().Rendered.ContinueWith(
            _ => Dispatcher.UIThread.Post(() => Finish(window)), TaskScheduler.Default));
    }

    private static bool DataShown(MainScene.Parts parts) =>
        parts.Manager.StartupTask.IsCompleted && parts.MainCanvas.ActiveSelf && parts.Menu.Page.ActiveInHierarchy
        && parts.Menu.RefreshTask.IsCompleted && !parts.Menu.EventRowsPending && !GameDataManager.StartProcess;

    private void Finish(TopLevel window)
    {
        var total = Now;
        Console.WriteLine($"{total:0} ms");
        if (accepted is { } at) Console.WriteLine($"{total - at:0} ms after consent accepted");
        if (timeline)
        {
            steps.Add(("first frame with the data", total));
            foreach (var (step, ms) in steps) Console.Error.WriteLine($"{ms,7:0} ms  {step}");
            Console.Error.WriteLine($"garbage collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} " +
                $"(generations 0/1/2), paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms");
        }
        (window as Window)?.Close();
    }
}
