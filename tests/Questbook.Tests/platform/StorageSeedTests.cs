/*
 * Each test puts the storage folder into some state on disk, starts a new LocalFolderStorage over
 * it, and downloads a file to see whether the seed or the existing copy is served. What decides is
 * the seed record kept in the storage folder: a file without a usable record is checked against
 * its seed, while a recorded one may differ from it.
 */
using Questbook.Platform;

namespace Questbook.Tests.Platform;

/// <summary>Seeding the embedded file storage: whole copies only, and repair of copies an interrupted first start broke.</summary>
public sealed class StorageSeedTests : IDisposable
{
    private const string Table = "header\nrow 1\nrow 2\n";

    private readonly TempFolder folder = new();

    public StorageSeedTests()
    {
        folder.Write("seed/storage/Equip/10.csv", Table);
        folder.Write("seed/storage/BossInfo/15.json", "{ \"n\": 15 }");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call acts as a program start over the same two folders, so one start learns about an
    /// earlier one from what is on disk.
    /// </summary>
    private LocalFolderStorage NewStart() => new(folder["storage"], folder["seed"]);

    private async Task<string> Download(LocalFolderStorage storage, string path)
    {
        var local = folder["LocalFile/" + path];
        await storage.DownloadToFileAsync(path, local);
        return File.ReadAllText(local);
    }

    [Theory]
    [InlineData("")]
    [InlineData("header\nro")]
    public async Task A_copy_left_truncated_by_a_killed_first_start_is_repaired_on_the_next_start(string truncated)
    {
        // What a kill during the old plain copy left: the file exists, no seeding was recorded.
        folder.Write("storage/Equip/10.csv", truncated);

        Assert.Equal(Table, await Download(NewStart(), "Equip/10.csv"));
        // The stored copy itself must be repaired, not just the downloaded one.
        Assert.Equal(Table, File.ReadAllText(folder["storage/Equip/10.csv"]));
    }

    [Fact]
    public async Task A_storage_file_changed_after_seeding_is_served_as_it_is()
    {
        // This first start records the seeding. That record separates the later edit, which must
        // be kept, from the truncated copies above, which had none.
        await Download(NewStart(), "Equip/10.csv");
        File.WriteAllText(folder["storage/Equip/10.csv"], "header\nnewer row\n");

        Assert.Equal("header\nnewer row\n", await Download(NewStart(), "Equip/10.csv"));
    }

    [Fact]
    public async Task Seeding_leaves_no_temporary_files_and_clears_a_folder_in_the_way()
    {
        // A folder sits where the seed file has to go, and it has a subfolder, so removing it
        // takes a recursive delete.
        Directory.CreateDirectory(folder["storage/BossInfo/15.json/inner"]);
        folder.Write("storage/Equip/10.csv.0123456789abcdef.tmp", "half");
        // Dated an hour back so that it looks like a leftover and not like a copy still being
        // written.
        File.SetLastWriteTimeUtc(folder["storage/Equip/10.csv.0123456789abcdef.tmp"], DateTime.UtcNow.AddHours(-1));

        Assert.Equal("{ \"n\": 15 }", await Download(NewStart(), "BossInfo/15.json"));

        var files = Directory.GetFiles(folder["storage"], "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder["storage"], f).Replace('\\', '/')).Order().ToArray();
        // Only BossInfo/15.json was requested, yet Equip/10.csv is present too, so a start copies
        // both seeds and not just the one asked for.
        Assert.Equal(new[] { LocalFolderStorage.SeedRecordName, "BossInfo/15.json", "Equip/10.csv" }, files);
    }

    [Fact]
    public async Task A_broken_seed_record_only_makes_every_copy_be_checked_again()
    {
        await Download(NewStart(), "Equip/10.csv");
        File.WriteAllText(folder["storage/" + LocalFolderStorage.SeedRecordName], "{ not json");
        // The emptied file would be served as a deliberate change if the record were readable.
        // With the record broken, it is compared with its seed again and restored.
        File.WriteAllText(folder["storage/Equip/10.csv"], "");

        Assert.Equal(Table, await Download(NewStart(), "Equip/10.csv"));
    }
}
