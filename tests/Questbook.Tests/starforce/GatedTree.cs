using Questbook.Platform;

namespace Questbook.Tests.StarForce;

/// <summary>
/// The embedded tree with hooks a test can hold or fail each call on, by path, and a count of
/// the calls that reached it.
/// </summary>
public sealed class GatedTree(IRealtimeDatabase inner) : IRealtimeDatabase
{
    private int calls;

    public IRealtimeDatabase Inner { get; } = inner;

    public int Calls => Volatile.Read(ref calls);

    /// <summary>Awaited before a read reaches the store; it may throw to fail the read.</summary>
    public Func<string, Task>? BeforeRead { get; set; }

    /// <summary>Awaited before a write or a transaction reaches the store; it may throw to fail it.</summary>
    public Func<string, Task>? BeforeWrite { get; set; }

    public async Task<TreeSnapshot> GetValueAsync(string path)
    {
        Interlocked.Increment(ref calls);
        if (BeforeRead is { } hook) await hook(path);
        return await Inner.GetValueAsync(path);
    }

    public async Task SetValueAsync(string path, string? value)
    {
        Interlocked.Increment(ref calls);
        if (BeforeWrite is { } hook) await hook(path);
        await Inner.SetValueAsync(path, value);
    }

    public async Task<TreeTransactionResult> RunTransactionAsync(string path, Func<string?, string?> update)
    {
        Interlocked.Increment(ref calls);
        if (BeforeWrite is { } hook) await hook(path);
        return await Inner.RunTransactionAsync(path, update);
    }

    public static Task Unavailable() =>
        Task.FromException(new TreeDatabaseException(TreeErrorCode.Unavailable, "the store is away"));
}
