using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// Work the program finishes before it ends: pages that hold unsent data register an
/// asynchronous flush; the program's quit path runs them all on the frame thread and waits
/// for them, up to a few seconds.
/// </summary>
public static class QuitHooks
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(3);

    private static readonly Lock Gate = new();
    private static readonly List<Registration> Hooks = new();

    /// <summary>Registers a flush; dispose the result when the page no longer needs it.</summary>
    public static IDisposable Register(Func<Task> flush)
    {
        ArgumentNullException.ThrowIfNull(flush);
        var registration = new Registration(flush);
        lock (Gate) Hooks.Add(registration);
        return registration;
    }

    public static bool HasHooks
    {
        get { lock (Gate) return Hooks.Count > 0; }
    }

    /// <summary>
    /// Starts every registered flush on the frame thread and waits for them, at most
    /// <paramref name="limit"/>; true when all finished in time. A failing flush is logged.
    /// The frames must go on running meanwhile, as the flushes resume on them.
    /// </summary>
    public static async Task<bool> RunAsync(TimeSpan limit)
    {
        Registration[] hooks;
        lock (Gate) hooks = Hooks.ToArray();
        if (hooks.Length == 0) return true;
        var running = new List<Task>();
        void Start()
        {
            foreach (var hook in hooks) running.Add(Invoke(hook.Flush));
        }
        if (FrameLoop.Current is { } loop) loop.RunOnFrameThread(Start);
        else Start();
        var all = Task.WhenAll(running);
        // Nothing left to wait for: the caller may go on at once.
        if (all.IsCompleted) return true;
        var finished = await Task.WhenAny(all, Task.Delay(limit)).ConfigureAwait(false) == all;
        if (!finished) Log.Warning("Quit: some pages did not finish saving in time");
        return finished;
    }

    private static async Task Invoke(Func<Task> flush)
    {
        try
        {
            await flush();
        }
        catch (Exception e)
        {
            Log.Error("Quit: a page could not save: " + e.Message);
        }
    }

    private sealed class Registration(Func<Task> flush) : IDisposable
    {
        public Func<Task> Flush { get; } = flush;

        public void Dispose()
        {
            lock (Gate) Hooks.Remove(this);
        }
    }
}
