namespace Questbook.Platform;

/// <summary>A failed transfer of the cloud file storage.</summary>
public sealed class StorageException(StorageErrorCode code, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public StorageErrorCode Code { get; } = code;
}
