using Avalonia.Headless.XUnit;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class FrameThreadGuardTests
{
    /// <summary>What an action throws on a thread of its own (a task could run inline on the waiting thread).</summary>
    private static Exception? OnWorker(Action action)
    {
        Exception? caught = null;
        var worker = new Thread(() =>
        {
            try { action(); }
            catch (Exception e) { caught = e; }
        });
        worker.Start();
        worker.Join();
        return caught;
    }

    [AvaloniaFact]
    public void ANodeOfALoadedSceneChangedOffTheFrameThreadThrowsInDebugBuilds()
    {
        var scene = Headless.OnePage(out _, out var page);
        var text = page.Add(new Text("StatusText", "一"));
        var loop = new FrameLoop();
        loop.Scenes.Register(scene.Name, () => scene);
        loop.Load(scene.Name);
        using var claim = FrameThreadGuard.Claim();

        text.Value = "二";
        var offThread = OnWorker(() => text.Value = "三");
        var added = OnWorker(() => page.Add(new Text("Row", "列")));
        // A row prepared on a worker, before it joins the scene, is fine.
        var prepared = OnWorker(() => new Node("Row").Add(new Text("T", "x")).Value = "y");
#if DEBUG
        Assert.IsType<InvalidOperationException>(offThread);
        Assert.IsType<InvalidOperationException>(added);
        Assert.Equal("二", text.Value);
#else
        Assert.Null(offThread);
        Assert.Null(added);
#endif
        Assert.Null(prepared);

        claim.Dispose();
        Assert.Null(OnWorker(() => text.Value = "四"));
    }
}
