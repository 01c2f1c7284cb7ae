namespace Questbook.Platform;

/// <summary>A failure reported by the realtime tree database.</summary>
public sealed class TreeDatabaseException(TreeErrorCode code, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public TreeErrorCode Code { get; } = code;
}
