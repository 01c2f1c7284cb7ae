namespace Questbook.Platform;

/// <summary>
/// The cloud file storage as a local folder, seeded on first use from the seed folder's
/// storage/ (a seed file only fills a path that holds no file yet).
/// </summary>
public sealed class LocalFolderStorage : ICloudStorage
{
    private readonly Lock seedGate = new();
    private readonly string? seedFolder;
    private bool seeded;

    public LocalFolderStorage(string rootFolder, string? seedFolder = null)
    {
        RootFolder = Path.GetFullPath(rootFolder);
        this.seedFolder = seedFolder is null ? null : Path.Combine(seedFolder, "storage");
    }

    public string RootFolder { get; }

    public Task DownloadToFileAsync(string storagePath, string localPath) => Task.Run(() =>
    {
        var source = Resolve(storagePath);
        if (string.IsNullOrWhiteSpace(localPath))
            throw new StorageException(StorageErrorCode.LocalFileFailed, "No local path to download to");
        EnsureSeeded();
        if (!File.Exists(source))
            throw new StorageException(StorageErrorCode.ObjectNotFound, $"Object does not exist at location: {storagePath}");
        var target = Path.GetFullPath(localPath);
        var temporary = $"{target}.{Guid.NewGuid():N}.download";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copy beside the target, then swap it in: a broken transfer never leaves half a file.
            File.Copy(source, temporary, overwrite: true);
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw new StorageException(StorageErrorCode.LocalFileFailed, $"Download of {storagePath} failed: {e.Message}", e);
        }
    });

    /// <summary>The file behind a storage path; paths that would leave the storage root are refused.</summary>
    public string Resolve(string storagePath)
    {
        if (string.IsNullOrWhiteSpace(storagePath) || Path.IsPathRooted(storagePath) || storagePath.Contains(':')
            || storagePath.Any(char.IsControl))
            throw Refused(storagePath);
        var segments = storagePath.Split('/', '\\');
        if (segments.Any(s => s is "" or "." or "..")) throw Refused(storagePath);
        var full = Path.GetFullPath(Path.Combine(RootFolder, Path.Combine(segments)));
        var root = Path.TrimEndingDirectorySeparator(RootFolder) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase))
            throw Refused(storagePath);
        return full;
    }

    private void EnsureSeeded()
    {
        lock (seedGate)
        {
            if (seeded) return;
            seeded = true;
            if (seedFolder is null || !Directory.Exists(seedFolder)) return;
            foreach (var file in Directory.EnumerateFiles(seedFolder, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(RootFolder, Path.GetRelativePath(seedFolder, file));
                if (File.Exists(target)) continue;
                try
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                    File.Copy(file, target);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Seed file {file} not copied into the storage: {e.Message}");
                }
            }
        }
    }

    private static StorageException Refused(string storagePath) =>
        new(StorageErrorCode.InvalidPath, $"Storage path refused: \"{storagePath}\"");

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
