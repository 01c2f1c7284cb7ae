namespace Questbook.Platform;

/// <summary>
/// A node of the realtime tree as read once. A node set to a text holds that text; a node that
/// only has children holds them as one JSON object of their values.
/// </summary>
public sealed record TreeSnapshot(string Path, string? Value, bool HasChildren = false)
{
    public string Key => TreePath.Key(Path);

    public bool Exists => Value is not null;
}
