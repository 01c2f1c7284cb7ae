namespace Questbook.Platform;

/// <summary>
/// The hosted realtime tree database: nodes by path, each holding a text (the application
/// stores JSON texts). Every operation completes later, possibly on a worker thread; failures
/// fault the task with a <see cref="TreeDatabaseException"/>.
/// </summary>
public interface IRealtimeDatabase
{
    /// <summary>Reads a node once; a node that holds nothing gives a snapshot whose <see cref="TreeSnapshot.Exists"/> is false.</summary>
    Task<TreeSnapshot> GetValueAsync(string path);

    /// <summary>Replaces the node and everything below it with <paramref name="value"/>; null removes the node.</summary>
    Task SetValueAsync(string path, string? value);

    /// <summary>
    /// An atomic read-modify-write of one node: <paramref name="update"/> gets the node's current
    /// value (null when it holds nothing) and returns the new value, or null to leave the node as
    /// it is. No other write to the store comes between the read and the write.
    /// </summary>
    Task<TreeTransactionResult> RunTransactionAsync(string path, Func<string?, string?> update);

}
