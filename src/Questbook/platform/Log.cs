namespace Questbook.Platform;

/// <summary>
/// The program's log: every line goes to the log file in the data folder once one is set, and
/// all but debug lines to stderr as well. Never pass secrets (passwords, codes, tokens) here.
/// </summary>
public static class Log
{
    private const long MaxFileBytes = 4 * 1024 * 1024;
    private static readonly Lock Gate = new();
    private static string? filePath;
    private static Action<LogLevel, string>? listeners;

    /// <summary>The file the log writes to, or null for stderr only.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return filePath; }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Sends the log to this file from now on (null: stderr only).</summary>
    public static void UseFile(string? path)
    {
        lock (Gate) filePath = path;
    }

    /// <summary>Lets a caller (a test, a debug view) see every line; dispose to stop.</summary>
    public static IDisposable Listen(Action<LogLevel, string> listener)
    {
        lock (Gate) listeners += listener;
        return new Subscription(listener);
    }

    public static void Write(LogLevel level, string message)
    {
        var line = $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} [{Tag(level)}] {SingleLine(message)}";
        Action<LogLevel, string>? notify;
        lock (Gate)
        {
            if (level != LogLevel.Debug)
            {
                try { Console.Error.WriteLine(line); }
                catch (IOException) { }
            }
            if (filePath is not null) AppendToFile(filePath, line);
            notify = listeners;
        }
        notify?.Invoke(level, message);
    }

    private static void AppendToFile(string path, string line)
    {
        try
        {
            RotatingFile.AppendLine(path, line, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must never take the program down with it.
        }
    }

    // One entry per line, so that text from outside cannot forge further log lines.
    private static string SingleLine(string message) =>
        message.Contains('\n') || message.Contains('\r')
            ? message.Replace("\r\n", "\\n").Replace("\n", "\\n").Replace("\r", "\\n")
            : message;

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };

    private sealed class Subscription(Action<LogLevel, string> listener) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            lock (Gate)
            {
                if (disposed) return;
                disposed = true;
                listeners -= listener;
            }
        }
    }
}
