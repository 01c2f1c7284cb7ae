namespace Questbook.Platform;

/// <summary>
/// Where the stand-in services "send" SMS codes and e-mails: lines in a file of the data folder
/// that a tester reads. The only place such codes are ever written, so the file is readable by
/// its owner alone; past <see cref="MaxFileBytes"/> it moves aside to "outbox.log.old".
/// </summary>
public sealed class Outbox(string filePath)
{
    public const long MaxFileBytes = 1024 * 1024;

    private readonly Lock gate = new();

    public string FilePath { get; } = filePath;

    /// <summary>Appends one message; fails when the file cannot be written, so the send can be reported as failed.</summary>
    public void Send(string channel, string recipient, string text)
    {
        var line = $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss} {channel} to {recipient}: {text}";
        lock (gate) RotatingFile.AppendLine(FilePath, line, MaxFileBytes, ownerOnly: true);
    }
}
