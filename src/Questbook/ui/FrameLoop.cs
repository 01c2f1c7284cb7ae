namespace Questbook.Ui;

/// <summary>
/// Runs the frames: each tick takes the frame's input and screen, runs what asynchronous
/// page code posted back to the main thread, updates every active behaviour, and runs what was
/// posted meanwhile, so an awaited step that finished at once goes on in the same frame.
/// </summary>
public sealed class FrameLoop
{
    public FrameLoop()
    {
        Context = new FrameSynchronizationContext();
        Scenes = new SceneManager();
        Current = this;
    }

    /// <summary>The loop created last; pages post main-thread work through it.</summary>
    public static FrameLoop? Current { get; private set; }

    public FrameSynchronizationContext Context { get; }

    public SceneManager Scenes { get; }

    /// <summary>Errors thrown by page code during a frame; the frame goes on without them.</summary>
    public event Action<Exception>? Error;

    /// <summary>Queues work for the main thread at the next frame; safe from any thread.</summary>
    public static void Post(Action action)
    {
        var loop = Current ?? throw new InvalidOperationException("No frame loop is running.");
        loop.Context.Post(_ => action(), null);
    }

    /// <summary>Runs a piece of main-thread code with this loop's context, as the frames do.</summary>
    public void RunOnFrameThread(Action action)
    {
        var previous = SynchronizationContext.Current;
        Context.MainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
        try { action(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    public void Tick(FrameInput? input = null)
    {
        input ??= new FrameInput();
        RunOnFrameThread(() =>
        {
            Screen.Apply(input);
            Input.BackKeyReleased = input.BackReleased;
            Time.DeltaTime = input.DeltaTime;
            Time.Elapsed += input.DeltaTime;
            Time.FrameCount++;
            Guard(Scenes.ApplyPending);
            Context.Drain(Report);
            Guard(() => Scenes.Current?.UpdateBehaviours(Report));
            Context.Drain(Report);
            Input.BackKeyReleased = false;
        });
    }

    /// <summary>
    /// Runs what was posted to the frame thread since, between frames: a window wakes it for
    /// work that finished on a worker, so a chain of awaited steps does not wait a frame per step.
    /// </summary>
    public void RunPosted() => RunOnFrameThread(() => Context.Drain(Report));

    /// <summary>Loads a scene at once, under the frame context.</summary>
    public Scene Load(string name, FrameInput? input = null)
    {
        Scene? scene = null;
        RunOnFrameThread(() =>
        {
            Screen.Apply(input ?? new FrameInput());
            scene = Scenes.LoadNow(name);
        });
        return scene!;
    }

    /// <summary>
    /// Ticks until the condition holds or the frame budget runs out; waits a little between
    /// frames when work is out on worker threads. For tests and tools.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 2000, FrameInput? input = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Tick(input);
            if (!Context.HasPending) Thread.Sleep(1);
        }
        return condition();
    }

    private void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { Report(e); }
    }

    private void Report(Exception e)
    {
        if (Error is null) Console.Error.WriteLine(e);
        else Error(e);
    }
}
