using System.Collections.Concurrent;

namespace Questbook.Ui;

/// <summary>
/// The frame loop's synchronisation context: awaited operations started by page code resume
/// here, on the thread that runs the frames, in the frame that is running or, when the window
/// is woken for them (<see cref="Wake"/>), as soon as that thread is free; otherwise at the next
/// frame. Worker threads may post freely.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public int MainThreadId { get; internal set; } = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public bool HasPending => !queue.IsEmpty;

    // Set while a wake-up is on its way, so a burst of posts asks for one.
    private int wakeRequested;

    /// <summary>
    /// Asked, from whatever thread posts, to run <see cref="RunPosted"/> on the frame thread soon.
    /// Without it, what is posted waits for the next frame.
    /// </summary>
    public Action? Wake { get; set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        if (Wake is { } wake && Interlocked.Exchange(ref wakeRequested, 1) == 0) wake();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted, including what those callbacks post in turn, up to a limit per frame.</summary>
    internal void Drain(Action<Exception> onError, int limit = 10_000)
    {
        Volatile.Write(ref wakeRequested, 0);
        for (var i = 0; i < limit && queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception e) { onError(e); }
        }
    }
}
