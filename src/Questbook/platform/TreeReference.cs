namespace Questbook.Platform;

/// <summary>A node of the realtime tree.</summary>
public sealed class TreeReference
{
    internal TreeReference(IRealtimeDatabase database, string path)
    {
        Database = database;
        Path = path;
    }

    public IRealtimeDatabase Database { get; }

    /// <summary>The node's path from the root; empty for the root itself.</summary>
    public string Path { get; }

    /// <summary>The node's own key; null for the root.</summary>
    public string? Key => Path.Length == 0 ? null : TreePath.Key(Path);

    public TreeReference Root => new(Database, "");

    /// <summary>A node below this one, by key ("User") or relative path ("User/abc"); an empty name is refused.</summary>
    public TreeReference Child(string pathOrKey) => new(Database, TreePath.Child(Path, pathOrKey));

    public Task<TreeSnapshot> GetValueAsync() => Database.GetValueAsync(Path);

    public Task SetValueAsync(string? value) => Database.SetValueAsync(Path, value);

    public Task<TreeTransactionResult> RunTransactionAsync(Func<string?, string?> update) =>
        Database.RunTransactionAsync(Path, update);

    public override string ToString() => "/" + Path;
}
