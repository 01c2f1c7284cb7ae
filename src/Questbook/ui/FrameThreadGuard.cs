using System.Diagnostics;

namespace Questbook.Ui;

/// <summary>
/// Catches nodes changed off the frame thread. Once a window claims its thread as the frame
/// thread, a change to a node of a loaded scene made on any other thread throws in Debug builds
/// (Release builds skip the check; the window then still hands such a change to its own thread).
/// Worker code must only set flags and values and let the page act in its per-frame work, or post
/// with <see cref="FrameLoop.Post"/>. Nodes not yet in a loaded scene (a row being prepared) may
/// be built anywhere.
/// </summary>
public static class FrameThreadGuard
{
    private static int ownerThreadId;

    /// <summary>The claimed frame thread, or 0 while none is.</summary>
    public static int OwnerThreadId => Volatile.Read(ref ownerThreadId);

    /// <summary>Makes the calling thread the frame thread until the result is disposed.</summary>
    public static IDisposable Claim()
    {
        var id = Environment.CurrentManagedThreadId;
        Volatile.Write(ref ownerThreadId, id);
        return new Release(id);
    }

    [Conditional("DEBUG")]
    internal static void Check(Node node)
    {
        var owner = Volatile.Read(ref ownerThreadId);
        if (owner == 0 || owner == Environment.CurrentManagedThreadId) return;
        if (node.Scene is not { IsLoaded: true }) return;
        throw new InvalidOperationException(
            $"{node} of a loaded scene changed on thread {Environment.CurrentManagedThreadId}, not the frame thread {owner}: " +
            "set a flag or value and act on it in the page's per-frame work, or post with FrameLoop.Post.");
    }

    private sealed class Release(int id) : IDisposable
    {
        public void Dispose() => Interlocked.CompareExchange(ref ownerThreadId, 0, id);
    }
}
