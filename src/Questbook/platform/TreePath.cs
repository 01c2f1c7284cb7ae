namespace Questbook.Platform;

/// <summary>Paths of the realtime tree: keys joined by "/", the root being the empty path.</summary>
internal static class TreePath
{
    // Keys must not hold these, which is why the leaderboards key accounts by e-mail with "." made "_".
    private static readonly char[] Forbidden = ['.', '#', '$', '[', ']'];

    public static string Normalize(string? path)
    {
        var keys = (path ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var key in keys)
        {
            if (!IsValidKey(key))
                throw new TreeDatabaseException(TreeErrorCode.InvalidPath, $"\"{path}\" is not a valid tree path");
        }
        return string.Join('/', keys);
    }

    public static string Child(string parent, string? child)
    {
        if (string.IsNullOrEmpty(child) || child.Trim('/').Length == 0)
            throw new TreeDatabaseException(TreeErrorCode.InvalidPath, "a child needs a non-empty name");
        var normalized = Normalize(child);
        return parent.Length == 0 ? normalized : parent + "/" + normalized;
    }

    public static bool IsValidKey(string key) =>
        key.Length is > 0 and <= 768 && key.IndexOfAny(Forbidden) < 0 && !key.Any(char.IsControl);

    public static string Key(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The paths above <paramref name="path"/>, nearest last; the root excluded.</summary>
    public static IEnumerable<string> Ancestors(string path)
    {
        for (var i = path.IndexOf('/'); i >= 0; i = path.IndexOf('/', i + 1)) yield return path[..i];
    }
}
