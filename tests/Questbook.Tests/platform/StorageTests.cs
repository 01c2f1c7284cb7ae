/*
 * Checks LocalFolderStorage.DownloadToFileAsync, which copies a file from the storage folder,
 * filled from seeds where needed, to a local path. A success replaces the local file whole, a
 * missing source leaves it untouched, and a path that could leave the storage root is refused
 * before anything is written.
 */
using Questbook.Platform;

namespace Questbook.Tests.Platform;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LocalFolderStorage storage;

    public StorageTests()
    {
        storage = new LocalFolderStorage(folder["storage"], folder["seed"]);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Downloads_replace_the_local_file_and_seed_files_are_served()
    {
        folder.Write("seed/storage/EventDataV3/Latest.csv", "header\nrow");
        // Longer than the new content, so that overwriting without truncating would leave a
        // visible tail.
        var local = folder.Write("LocalFile/Csv/Latest.csv", "old and longer content");

        await storage.DownloadToFileAsync("EventDataV3/Latest.csv", local);
        Assert.Equal("header\nrow", File.ReadAllText(local));
        Assert.True(File.Exists(folder["storage/EventDataV3/Latest.csv"]));
        // A single file means that no temporary file was left beside the download.
        Assert.Single(Directory.GetFiles(folder["LocalFile/Csv"]));
    }

    [Fact]
    public async Task A_missing_file_faults_and_leaves_the_local_file()
    {
        var local = folder.Write("LocalFile/Equip/7.csv", "kept");
        var error = await Assert.ThrowsAsync<StorageException>(() => storage.DownloadToFileAsync("Equip/7.csv", local));
        Assert.Equal(StorageErrorCode.ObjectNotFound, error.Code);
        Assert.Equal("kept", File.ReadAllText(local));
    }

    /// <summary>
    /// Backslashes and drive letters are refused on every platform, although on Linux they are
    /// ordinary file name characters. An empty segment, as in "Equip//1.csv", is refused too.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("Equip/../../secret.txt")]
    [InlineData("..\\secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("C:secret.txt")]
    [InlineData("")]
    [InlineData("Equip//1.csv")]
    public async Task Paths_leaving_the_storage_root_are_refused(string path)
    {
        // This file really exists one level above the storage folder, where the "../" cases point,
        // so a missed check would copy it instead of failing as not found.
        folder.Write("secret.txt", "private");
        var error = await Assert.ThrowsAsync<StorageException>(() => storage.DownloadToFileAsync(path, folder["out.txt"]));
        Assert.Equal(StorageErrorCode.InvalidPath, error.Code);
        Assert.False(File.Exists(folder["out.txt"]));
    }
}
