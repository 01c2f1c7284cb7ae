using Questbook.Platform;

namespace Questbook.Desktop.Diagnostics;

/// <summary>
/// Where a view reports what it could not do: a binding that failed, a member or node name that
/// names nothing. Each problem is a warning in the log; the render tests listen and fail on any,
/// so a misspelt name is caught before a user meets an empty widget.
/// </summary>
public static class ViewProblems
{
    private static readonly Lock Gate = new();
    private static Action<string>? listeners;

    public static void Report(string problem)
    {
        Log.Warning("View: " + problem);
        Action<string>? notify;
        lock (Gate) notify = listeners;
        notify?.Invoke(problem);
    }

    /// <summary>Hears every problem reported from now on; dispose to stop.</summary>
    public static IDisposable Listen(Action<string> listener)
    {
        lock (Gate) listeners += listener;
        return new Subscription(listener);
    }

    private sealed class Subscription(Action<string> listener) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) listeners -= listener;
        }
    }
}
