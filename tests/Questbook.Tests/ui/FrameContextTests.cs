using Questbook.Ui;

namespace Questbook.Tests.Ui;

[Collection(StaticState.Name)]
public class FrameContextTests
{
    /// <summary>Awaits, in its Update, a step that finishes while the frame still runs.</summary>
    private sealed class Chain : Behaviour
    {
        private TaskCompletionSource? step;

        public List<(string What, long Frame)> Log { get; } = new();

        public void Begin() => _ = Run();

        private async Task Run()
        {
            step = new TaskCompletionSource();
            await step.Task;
            Log.Add(("after first step", Time.FrameCount));
            await Task.Yield();
            Log.Add(("after yield", Time.FrameCount));
        }

        protected override void Update()
        {
            if (step is { Task.IsCompleted: false } s)
            {
                Log.Add(("step done", Time.FrameCount));
                s.SetResult();
            }
        }
    }

    private static (FrameLoop Loop, Chain Chain) Build()
    {
        var loop = new FrameLoop();
        var chain = new Chain();
        loop.Scenes.Register("Test", () =>
        {
            var scene = new Scene("Test");
            scene.Add(new Canvas("Layer")).Add(new Panel("Page")).AddBehaviour(chain);
            return scene;
        });
        loop.Load("Test");
        return (loop, chain);
    }

    [Fact]
    public void Work_posted_while_a_frame_runs_goes_on_in_that_frame()
    {
        var (loop, chain) = Build();
        loop.RunOnFrameThread(chain.Begin);
        loop.Tick();
        var frame = chain.Log[0].Frame;
        // The step finished in Update; what awaited it, and what that posted in turn, ran in the same frame.
        Assert.Equal(new[] { ("step done", frame), ("after first step", frame), ("after yield", frame) }, chain.Log);
    }

    private static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }

    [Fact]
    public void A_post_from_a_worker_wakes_the_window_once_and_runs_between_frames()
    {
        var (loop, _) = Build();
        var wakes = 0;
        loop.Context.Wake = () => Interlocked.Increment(ref wakes);
        var ran = new List<int>();
        OnWorker(() =>
        {
            for (var i = 0; i < 3; i++) loop.Context.Post(n => ran.Add((int)n!), i);
        });
        // A burst of posts asks for one wake-up; nothing runs until the frame thread takes them.
        Assert.Equal(1, wakes);
        Assert.Empty(ran);
        var frames = Time.FrameCount;
        loop.RunPosted();
        Assert.Equal(new[] { 0, 1, 2 }, ran);
        Assert.Equal(frames, Time.FrameCount);
        // The next burst wakes again.
        OnWorker(() => loop.Context.Post(_ => ran.Add(3), null));
        Assert.Equal(2, wakes);
    }
}
