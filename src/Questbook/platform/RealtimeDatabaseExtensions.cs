namespace Questbook.Platform;

public static class RealtimeDatabaseExtensions
{
    /// <summary>The root of the default instance.</summary>
    public static TreeReference RootReference(this IRealtimeDatabase database) => new(database, "");

    /// <summary>A node by path, for example "User/abc".</summary>
    public static TreeReference GetReference(this IRealtimeDatabase database, string path) =>
        new(database, TreePath.Normalize(path));
}
