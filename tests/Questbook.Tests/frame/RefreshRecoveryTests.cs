/*
 * Drives the start-up refresh through MainSceneFixture and checks that damaged files, a broken
 * cloud database or failing services still leave a usable home screen. Most tests call app.Start()
 * once to fill the local folder, break something, then start again as the run under test. The
 * outcome is read in three places: the menu widgets, the download paths of the latest start, and
 * the keys in GameDataManager.ErrorDic. GameDataManager and PlatformServices are static, so the
 * class belongs to the StaticState collection. The last test skips the scene and works on
 * PlatformServiceSet alone.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

/// <summary>The start-up refresh after kills, broken files and unavailable services: the local data always shows.</summary>
[Collection(StaticState.Name)]
public sealed class RefreshRecoveryTests : IDisposable
{
    private readonly MainSceneFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// LocalFile is the path of a folder, not of a file. The forward slashes in the relative paths
    /// work on Windows as well.
    /// </summary>
    private string Local(string relative) => Path.Combine(app.LocalFile, relative);

    /// <summary>
    /// Passes only when the local tables reached the widgets: a dated Sunday title, no empty hint,
    /// one row in the scroll view and one cash event in the button's count.
    /// </summary>
    private void AssertHomeShowsTheTables()
    {
        Assert.Equal("2026-12-20", app.Menu.SundayTitleText.Value);
        Assert.False(app.Menu.SundayEmptyText.ActiveSelf);
        Assert.Equal(1, app.Menu.Parent_ScrollViewContent.ChildCount);
        Assert.Equal("課金活動(1)", app.Menu.ShowCashEventBtn.GetChild<Text>(1).Value);
    }

    [Fact]
    public void A_leftover_download_is_removed_before_the_counts_so_the_missing_file_is_fetched()
    {
        app.Start();
        // One real table goes and a partial download takes its place beside it. If leftovers were
        // counted as tables, the folder would still look complete and nothing would be fetched.
        File.Delete(Local("Equip/23.csv"));
        File.WriteAllText(Local("Equip/23.csv.3f2a9c.download"), "half a file");
        File.WriteAllText(Local("BossInfo/2.json.77aa.download"), "");
        File.WriteAllText(Local("Setting.json.99bb.tmp"), "{");

        app.Start();

        // One missing table brings down the whole Equip set again, in the order of
        // EquipFileNumbers. Paths holds the latest start only, or the first run's downloads would
        // be listed too.
        Assert.Equal(GameTaskCenter.EquipFileNumbers.Select(n => $"Equip/{n}.csv"), app.Downloads.Paths);
        Assert.True(File.Exists(Local("Equip/23.csv")));
        Assert.DoesNotContain(app.LocalFiles(), f => f.EndsWith(".download", StringComparison.Ordinal) || f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_services_unavailable_the_local_tables_show_with_one_message()
    {
        app.Start();
        // The folder filled by the first start is the only source of tables here, because the
        // second start fails its readiness check.
        app.Start(s => s with { FailReadiness = true });

        AssertHomeShowsTheTables();
        Assert.NotNull(GameDataManager.PetCsv);
        // The keys are compared as a whole sequence, so a second message would fail the test as
        // surely as a missing one.
        Assert.Equal(new[] { ErrorKey.LocalDataShown }, GameDataManager.ErrorDic.Keys);
        Assert.False(GameDataManager.StartProcess);
    }

    [Fact]
    public void A_corrupt_cloud_database_shows_the_local_tables_with_one_message()
    {
        app.Start();
        var database = app.Services.Settings.CloudDatabasePath;
        // Reset comes before the files are touched, so the database is swapped between two service
        // sets and not under the one in use.
        PlatformServices.Reset();
        // The wildcard also takes files whose names extend cloud.db, so nothing of the good
        // database stays beside the 4096 junk characters.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(database)!, "cloud.db*")) File.Delete(file);
        File.WriteAllText(database, new string('x', 4096));

        app.Start();

        AssertHomeShowsTheTables();
        Assert.Equal(new[] { ErrorKey.LocalDataShown }, GameDataManager.ErrorDic.Keys);
    }

    [Fact]
    public void First_run_with_the_services_unavailable_says_so_in_the_widgets()
    {
        app.Start(s => s with { FailReadiness = true });

        // A failed readiness check stops the run before any download is tried, and with no local
        // tables both empty hints have to appear.
        Assert.Empty(app.Downloads.Paths);
        Assert.Equal(new[] { ErrorKey.LocalDataShown }, GameDataManager.ErrorDic.Keys);
        Assert.True(app.Menu.SundayEmptyText.ActiveSelf);
        Assert.Equal(HomeTexts.NoSunday, app.Menu.SundayEmptyText.Value);
        Assert.True(app.Menu.EventEmptyText.ActiveSelf);
        Assert.Equal(HomeTexts.NoEventData, app.Menu.EventEmptyText.Value);
    }

    [Fact]
    public async Task A_table_that_fails_to_download_keeps_its_old_copy_and_is_fetched_again_next_time()
    {
        app.Start();
        // Raises only the event version on the server. The replacement depends on the exact
        // spacing in VersionJson: if that text changed, Replace would find nothing and the next
        // start would have no reason to download.
        await app.SetServerVersion(MainSceneFixture.VersionJson(1).Replace("\"EventVersion\": 1", "\"EventVersion\": 2"));
        app.Start(failingDownloads: "EventDataV3/Latest.csv");

        AssertHomeShowsTheTables();
        Assert.Equal(new[] { ErrorKey.LocalDataShown }, GameDataManager.ErrorDic.Keys);
        // The later steps still ran.
        Assert.NotNull(GameDataManager.PetCsv);

        // Nothing changes on the server before this start. The table is fetched again only because
        // the failed run did not record version 2 as obtained, and the tables that were up to date
        // stay untouched.
        app.Start();
        Assert.Equal(new[] { "EventDataV3/Latest.csv" }, app.Downloads.Paths);
        Assert.Empty(GameDataManager.ErrorDic.Keys);
    }

    [Theory]
    [InlineData("Setting.json")]
    [InlineData("DataVersionV3.json")]
    [InlineData("Csv/Latest.csv")]
    [InlineData("Equip/7.csv")]
    public void A_folder_in_place_of_a_file_is_treated_as_missing_and_replaced(string entry)
    {
        app.Start();
        File.Delete(Local(entry));
        // Creating the inner folder turns the entry itself into a folder that is not empty, so a
        // delete that is not recursive could not clear it.
        Directory.CreateDirectory(Local(entry + "/inside"));

        app.Start();

        Assert.True(File.Exists(Local(entry)));
        AssertHomeShowsTheTables();
        Assert.Empty(GameDataManager.ErrorDic.Keys);
        // A further start downloads nothing, which shows that the replacement was complete and its
        // version was recorded.
        app.Start();
        Assert.Empty(app.Downloads.Paths);
    }

    [Fact]
    public void A_file_in_place_of_the_local_folder_is_replaced_by_a_fresh_download()
    {
        Directory.CreateDirectory(app.Data);
        // The data folder has to exist before this write. The plain file then occupies the very
        // path where the refresh needs a folder.
        File.WriteAllText(app.LocalFile, "not a folder");

        app.Start();

        Assert.True(Directory.Exists(app.LocalFile));
        AssertHomeShowsTheTables();
        // The sum is 29 files. The count is exact, so a missing table or a leftover temporary file
        // would both show.
        Assert.Equal(5 + 3 + 19 + 2, app.LocalFiles().Length);
    }

    [Fact]
    public void A_second_window_on_the_data_folder_is_told_once()
    {
        // This set takes the lock before the program starts, so the program's own set finds it in
        // use, even though both live in one process.
        using var first = new PlatformServiceSet(PlatformSettings.ForFolder(app.Data, app.Seed));
        Assert.True(first.DataFolderLock.Held);

        app.Start();

        Assert.True(PlatformServices.Current.DataFolderLock.InUseElsewhere);
        // Asked to show at once: it is on screen, alone, by the time the refresh has ended.
        var shown = app.Scene.Manager.OpenPopups.Select(p => p.Find<Text>().First().Value).ToArray();
        Assert.Equal(new[] { ErrorText.DataFolderShared }, shown);
        AssertHomeShowsTheTables();
    }

    [Fact]
    public void The_data_folder_lock_passes_on_when_its_holder_goes()
    {
        var settings = PlatformSettings.ForFolder(app.Data);
        var first = new PlatformServiceSet(settings);
        using var second = new PlatformServiceSet(settings);
        // InUseElsewhere stays false for the set that holds the lock itself; it is true only for
        // the set that came too late.
        Assert.False(first.DataFolderLock.InUseElsewhere);
        Assert.True(second.DataFolderLock.InUseElsewhere);
        // The second set is still alive when the third is made. It does not take over the freed
        // lock by itself, so the next set created gets it.
        first.Dispose();
        using var third = new PlatformServiceSet(settings);
        Assert.True(third.DataFolderLock.Held);
    }
}
