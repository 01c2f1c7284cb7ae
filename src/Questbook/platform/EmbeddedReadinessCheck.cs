using Microsoft.Data.Sqlite;

namespace Questbook.Platform;

/// <summary>Ready when the cloud database opens and the storage folder exists, unless the settings ask for a failure.</summary>
public sealed class EmbeddedReadinessCheck(PlatformSettings settings, CloudDatabase database) : IReadinessCheck
{
    public Task<PlatformStatus> CheckAsync() => Task.Run(() =>
    {
        if (settings.FailReadiness) return PlatformStatus.Unavailable;
        try
        {
            database.EnsureOpen();
            Directory.CreateDirectory(settings.StorageFolder);
            return PlatformStatus.Available;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error("The embedded cloud cannot be opened: " + e.Message);
            return PlatformStatus.Failed;
        }
    });
}
