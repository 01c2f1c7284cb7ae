namespace Questbook.Platform;

/// <summary>Analytics as a local file: one line per event, its time and its name.</summary>
public sealed class FileAnalytics(string filePath) : IAnalytics
{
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
        if (string.IsNullOrWhiteSpace(name) || name.Any(char.IsControl))
        {
            Log.Warning("An analytics event without a usable name was dropped");
            return;
        }
        var line = $"{DateTimeOffset.Now:yyyy-MM-ddTHH:mm:ss.fffzzz} {name}";
        lock (gate)
        {
            try
            {
                var folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.AppendAllText(FilePath, line + Environment.NewLine);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("An analytics event could not be written: " + e.Message);
            }
        }
    }
}
