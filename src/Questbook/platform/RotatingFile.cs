namespace Questbook.Platform;

/// <summary>
/// Appends lines to a log-like file that never grows without bound: past its size limit the file
/// moves aside to "name.old" (replacing the previous one) and a new file starts.
/// </summary>
internal static class RotatingFile
{
    public const string OldSuffix = ".old";

    /// <summary>Appends one line; owner-only files are readable by their owner alone (0600 on Unix).</summary>
    public static void AppendLine(string path, string line, long maxBytes, bool ownerOnly = false)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var info = new FileInfo(path);
        if (info.Exists && info.Length >= maxBytes) File.Move(path, path + OldSuffix, overwrite: true);
        else if (info.Exists && ownerOnly) AtomicFile.RestrictToOwner(path);
        using var stream = AtomicFile.Create(path, ownerOnly, FileMode.Append);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(line + Environment.NewLine));
    }
}
