using System.Security.Cryptography;
using System.Text.Json;

namespace Questbook.Platform;

/// <summary>
/// The cloud file storage as a local folder, seeded on first use in each run from the seed
/// folder's storage/. Seed files go in through a temporary file and a rename, so a kill never
/// leaves half a file; the seed record (<see cref="SeedRecordName"/>) keeps what each copy was,
/// so that a file changed later (a server update) is left alone, while a copy that no record
/// vouches for and that differs from its source (left broken by an interrupted first start)
/// is copied again.
/// </summary>
public sealed class LocalFolderStorage : ICloudStorage
{
    /// <summary>Ending of the temporary files of downloads in progress.</summary>
    public const string DownloadSuffix = ".download";

    /// <summary>The seed record, in the storage root.</summary>
    public const string SeedRecordName = ".seeded.json";

    private static readonly TimeSpan StaleTemporaryAge = TimeSpan.FromMinutes(10);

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
        var temporary = AtomicFile.TemporaryNameFor(target, DownloadSuffix);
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
            // Half-made copies of a seeding that was killed; another window's may be in progress.
            AtomicFile.RemoveStale(RootFolder, AtomicFile.TemporarySuffix, DateTime.UtcNow - StaleTemporaryAge);
            var recordPath = Path.Combine(RootFolder, SeedRecordName);
            var record = ReadSeedRecord(recordPath);
            var changed = false;
            foreach (var file in Directory.EnumerateFiles(seedFolder, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(seedFolder, file).Replace(Path.DirectorySeparatorChar, '/');
                var target = Path.Combine(RootFolder, Path.GetRelativePath(seedFolder, file));
                try
                {
                    if (SeedOne(file, target, relative, record)) changed = true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Seed file {file} not copied into the storage: {e.Message}");
                }
            }
            if (!changed) return;
            try
            {
                AtomicFile.WriteAllText(recordPath, JsonSerializer.Serialize(record));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The seed record could not be written: {e.Message}");
            }
        }
    }

    /// <summary>Brings one seed file in or repairs its copy; true when the record changed.</summary>
    private static bool SeedOne(string source, string target, string relative, Dictionary<string, SeedCopy> record)
    {
        AtomicFile.ClearFolderInTheWay(target);
        if (File.Exists(target))
        {
            var present = SeedCopy.Of(target);
            // A copy the record vouches for stays as it is, also when it was updated since.
            if (record.TryGetValue(relative, out var recorded) && recorded == present) return false;
            var wanted = SeedCopy.Of(source);
            if (present == wanted)
            {
                record[relative] = wanted;
                return true;
            }
            if (recorded is not null)
            {
                // Changed after it was seeded: the storage's own newer content.
                return false;
            }
            Log.Warning($"Storage file {relative} differs from its seed and no finished seeding vouches for it; copied again");
        }
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        AtomicFile.Copy(source, target);
        record[relative] = SeedCopy.Of(target);
        return true;
    }

    private static Dictionary<string, SeedCopy> ReadSeedRecord(string path)
    {
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize<Dictionary<string, SeedCopy>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The seed record could not be read, every copy is checked against its seed: {e.Message}");
        }
        return new Dictionary<string, SeedCopy>(StringComparer.Ordinal);
    }

    /// <summary>What one copied file was: its length and SHA-256.</summary>
    internal sealed record SeedCopy(long Size, string Sha256)
    {
        public static SeedCopy Of(string path)
        {
            using var stream = File.OpenRead(path);
            return new SeedCopy(stream.Length, Convert.ToHexStringLower(SHA256.HashData(stream)));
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
