using System.Text;

namespace Questbook.Platform;

/// <summary>
/// Whole-file replaces that a kill or a second writer can never leave half done: the content
/// goes to a temporary file of a name no other write uses, beside the target, and is then
/// renamed over it. Temporary files a killed process left behind end in
/// <see cref="TemporarySuffix"/> and are removed by <see cref="RemoveStale"/>.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private const UnixFileMode OwnerOnlyMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>A fresh temporary name beside <paramref name="target"/>, ending in <paramref name="suffix"/>.</summary>
    public static string TemporaryNameFor(string target, string suffix = TemporarySuffix) =>
        $"{target}.{Guid.NewGuid():N}{suffix}";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="text"/> (UTF-8, no byte-order mark).
    /// With <paramref name="ownerOnly"/> the file is readable by its owner alone (0600 on Unix)
    /// from the moment it exists.
    /// </summary>
    public static void WriteAllText(string path, string text, bool ownerOnly = false) =>
        Replace(path, temporary =>
        {
            using var stream = Create(temporary, ownerOnly);
            var bytes = Utf8.GetBytes(text);
            stream.Write(bytes);
        }, ownerOnly);

    /// <summary>Replaces <paramref name="target"/> with a copy of <paramref name="source"/>.</summary>
    public static void Copy(string source, string target, string suffix = TemporarySuffix) =>
        Replace(target, temporary => File.Copy(source, temporary, overwrite: false), ownerOnly: false, suffix);

    /// <summary>Opens a new file for writing; owner-only files never exist with wider rights.</summary>
    public static FileStream Create(string path, bool ownerOnly, FileMode mode = FileMode.CreateNew)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = mode == FileMode.Append ? FileAccess.Write : FileAccess.ReadWrite,
            Share = FileShare.Read,
        };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyMode;
        return new FileStream(path, options);
    }

    /// <summary>Narrows an existing file to its owner (0600 on Unix); a no-op elsewhere.</summary>
    public static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        if ((File.GetUnixFileMode(path) & ~OwnerOnlyMode) != 0) File.SetUnixFileMode(path, OwnerOnlyMode);
    }

    /// <summary>
    /// Makes room for a file at <paramref name="path"/>: a folder standing where the program
    /// keeps one of its own files is removed. True when something was removed.
    /// </summary>
    public static bool ClearFolderInTheWay(string path)
    {
        if (!Directory.Exists(path)) return false;
        Directory.Delete(path, recursive: true);
        Log.Warning($"A folder stood where the file {path} belongs; it was removed");
        return true;
    }

    /// <summary>Makes room for a folder at <paramref name="path"/>: a file standing there is removed.</summary>
    public static bool ClearFileInTheWay(string path)
    {
        if (!File.Exists(path)) return false;
        File.Delete(path);
        Log.Warning($"A file stood where the folder {path} belongs; it was removed");
        return true;
    }

    /// <summary>
    /// Removes temporary files ending in <paramref name="suffix"/> below <paramref name="folder"/>
    /// that were last written before <paramref name="olderThan"/> (null: all of them). Returns
    /// how many were removed; files that cannot be removed are left.
    /// </summary>
    public static int RemoveStale(string folder, string suffix, DateTime? olderThan = null)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, "*" + suffix, SearchOption.AllDirectories).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary files under {folder} could not be listed: {e.Message}");
            return 0;
        }
        foreach (var file in files)
        {
            // The pattern also matches "x.tmpfoo" on some platforms; only the real suffix counts.
            if (!file.EndsWith(suffix, StringComparison.Ordinal)) continue;
            try
            {
                if (olderThan is { } limit && File.GetLastWriteTimeUtc(file) >= limit) continue;
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Temporary file {file} could not be removed: {e.Message}");
            }
        }
        return removed;
    }

    private static void Replace(string target, Action<string> write, bool ownerOnly, string suffix = TemporarySuffix)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(target));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = TemporaryNameFor(target, suffix);
        try
        {
            write(temporary);
            if (ownerOnly) RestrictToOwner(temporary);
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
