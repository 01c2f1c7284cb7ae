/*
 * Appends named events to a local log while collection is enabled; the app-open and login calls
 * are LogEvent with fixed names. Write failures end as warnings, so they do not disturb the
 * caller.
 */
namespace Questbook.Platform;

/// <summary>
/// Analytics as a local file: one line per event, its time and its name; past
/// <see cref="MaxFileBytes"/> the file moves aside to "analytics.log.old".
/// </summary>
public sealed class FileAnalytics(string filePath) : IAnalytics
{
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly Lock gate = new();
    private volatile bool enabled = true;

    public string FilePath { get; } = filePath;

    public bool IsCollectionEnabled => enabled;

    public void SetAnalyticsCollectionEnabled(bool enabled) => this.enabled = enabled;

    public void LogAppOpen() => LogEvent(IAnalytics.AppOpenEvent);

    public void LogLogin() => LogEvent(IAnalytics.LoginEvent);

    public void LogEvent(string name)
    {
        if (!enabled) return;
        // A line break inside a name would split one event over two lines, so names with control
        // characters are dropped.
        if (string.IsNullOrWhiteSpace(name) || name.Any(char.IsControl))
        {
            Log.Warning("An analytics event without a usable name was dropped");
            return;
        }
        var line = $"{DateTimeOffset.Now:yyyy-MM-ddTHH:mm:ss.fffzzz} {name}";
        // Keeps appends from different threads apart. The time is taken before the lock, so
        // neighbouring lines can be slightly out of order.
        lock (gate)
        {
            try
            {
                RotatingFile.AppendLine(FilePath, line, MaxFileBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("An analytics event could not be written: " + e.Message);
            }
        }
    }
}
