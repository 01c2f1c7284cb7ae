/*
 * Puts the settings file through concurrent writes, out-of-range values and paths blocked by
 * entries of the wrong kind. Writing goes through GameDataManager.SerializeData, and AtomicFile
 * supplies the temporary names. Reading goes through GameTaskCenter.ReadSetting, which leaves its
 * result in the static FontFactor and CheckVersion, so the tests assert there. The defaults they
 * expect are size 3 and version check on.
 */
using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Tests.Frame;

/// <summary>Saved files under stress: concurrent writers, hand-edited settings, entries of the wrong kind.</summary>
[Collection(StaticState.Name)]
public sealed class SavedFilesTests : IDisposable
{
    private readonly StoreFixture store = new();

    public void Dispose() => store.Dispose();

    private string SettingFile => Path.Combine(store.LocalFile, "Setting.json");

    [Fact]
    public void Writers_of_one_file_at_once_all_succeed_and_leave_one_whole_record()
    {
        // Two windows saving together once shared one temporary file and failed or corrupted it.
        var failures = 0;
        // Up to 8 writers save 40 times each, 320 writes to one path. The failures are counted
        // with Interlocked because the catch block runs on several threads.
        Parallel.For(0, 8, writer =>
        {
            for (var i = 0; i < 40; i++)
            {
                // The size is within 1 to 5 for each writer (writer 7 gives 7 % 5 + 1 = 3), so any
                // whole record passes the range check below, whichever write came last.
                try { GameDataManager.SerializeData(new LocalSetting { FontFactor = writer % 5 + 1, CheckVersion = i % 2 == 0 }, "Setting.json"); }
                catch (Exception) { Interlocked.Increment(ref failures); }
            }
        });
        Assert.Equal(0, failures);
        Assert.InRange(GameDataManager.DeserializeData<LocalSetting>(SettingFile).FontFactor, 1, 5);
        // The folder may hold nothing but the target, so each temporary file must have been
        // renamed or removed.
        Assert.Equal(new[] { "Setting.json" }, Directory.GetFiles(store.LocalFile).Select(Path.GetFileName));
    }

    [Fact]
    public void Each_write_goes_through_a_temporary_name_of_its_own()
    {
        var target = Path.Combine(store.LocalFile, "Setting.json");
        // The set drops duplicates, so a count of 50 means that no name came up twice.
        var names = Enumerable.Range(0, 50).Select(_ => AtomicFile.TemporaryNameFor(target)).ToHashSet();
        Assert.Equal(50, names.Count);
        // A name that starts with the full target path puts the temporary file in the target's own
        // folder.
        Assert.All(names, n => Assert.StartsWith(target + ".", n, StringComparison.Ordinal));
        Assert.All(names, n => Assert.EndsWith(AtomicFile.TemporarySuffix, n, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(6, 3)]
    [InlineData(9999, 3)]
    [InlineData(int.MaxValue, 3)]
    [InlineData(int.MinValue, 3)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void A_saved_text_size_outside_1_to_5_counts_as_the_default(int saved, int used)
    {
        Directory.CreateDirectory(store.LocalFile);
        // The doubled braces are literal JSON braces. CheckVersion is false, unlike the default,
        // which proves that a bad size is replaced alone and the rest of the file is still used.
        File.WriteAllText(SettingFile, $"{{ \"FontFactor\": {saved}, \"CheckVersion\": false }}");
        GameTaskCenter.ReadSetting(SettingFile);
        Assert.Equal(used, GameDataManager.FontFactor);
        Assert.False(GameDataManager.CheckVersion);
    }

    [Fact]
    public void A_folder_in_place_of_the_settings_file_is_replaced_by_the_first_run_file()
    {
        // The inner folder makes the obstacle non-empty, so replacing it takes a recursive delete.
        Directory.CreateDirectory(Path.Combine(SettingFile, "inner"));
        GameTaskCenter.ReadSetting(SettingFile);
        Assert.True(File.Exists(SettingFile));
        Assert.Equal((3, true), (GameDataManager.FontFactor, GameDataManager.CheckVersion));
    }

    [Fact]
    public void A_settings_file_that_cannot_be_written_keeps_the_defaults_for_the_run()
    {
        var blocker = Path.Combine(store.DataFolder, "blocker");
        File.WriteAllText(blocker, "a file, not a folder");
        // No folder can be created below a plain file, so writing the first-run settings has to
        // fail.
        Questbook.Ui.Application.PersistentDataPath = Path.Combine(blocker, "data");
        // Starts away from the default, so the 3 asserted below must have been set by ReadSetting.
        GameDataManager.FontFactor = 5;

        GameTaskCenter.ReadSetting(Path.Combine(blocker, "data", "LocalFile", "Setting.json"));

        Assert.Equal((3, true), (GameDataManager.FontFactor, GameDataManager.CheckVersion));
    }
}
