/*
 * Runs the app's startup in a private fixture and checks what the data refresh leaves behind:
 * files on disk, loaded tables, queued error numbers, the loading overlay and the menu's texts.
 * Each test shapes the local folder, the server's version document or the settings, calls
 * app.Start, then reads the static GameDataManager, the menu and app.Downloads. Calling Start
 * again keeps the local folder, which is how a test tells a fresh install from a later start.
 * Because the results sit in static fields, the class joins the StaticState collection, whose
 * tests xUnit does not run in parallel with one another.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class StartupRefreshTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and Dispose ends it.
    /// </summary>
    private readonly MainSceneFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A full refresh in its expected order: 5 event tables, 3 boss files, then one file per
    /// equipment number, 19 of them, 27 in all. Tests compare it as a sequence, so a changed
    /// download order fails as well as a missing file.
    /// </summary>
    private static readonly string[] AllDownloads =
        new[] { "EventDataV3/Sunday.csv", "EventDataV3/Latest.csv", "EventDataV3/Apple.csv", "EventDataV3/Beauty.csv", "EventDataV3/Pet.csv",
                "BossInfo/1.json", "BossInfo/2.json", "BossInfo/3.json" }
        .Concat(GameTaskCenter.EquipFileNumbers.Select(n => $"Equip/{n}.csv")).ToArray();

    [Fact]
    public void Services_start_and_the_main_layer_comes_back()
    {
        app.Start();
        Assert.NotNull(GameDataManager.DocumentStore);
        Assert.NotNull(GameDataManager.Auth);
        Assert.NotNull(GameDataManager.Provider);
        Assert.NotNull(GameDataManager.Storage);
        Assert.True(app.Scene.MainCanvas.ActiveSelf);
        Assert.Contains(IAnalytics.AppOpenEvent, File.ReadAllText(app.Services.Settings.AnalyticsLogFile));
    }

    [Fact]
    public void Failed_readiness_takes_no_handle_and_still_shows_the_main_layer()
    {
        app.Start(s => s with { FailReadiness = true });
        Assert.Null(GameDataManager.DocumentStore);
        Assert.Null(GameDataManager.Auth);
        Assert.Null(GameDataManager.Storage);
        Assert.False(GameDataManager.IsSignedIn);
        Assert.True(app.Scene.MainCanvas.ActiveSelf);
    }

    [Fact]
    public void First_online_start_writes_the_version_file_and_downloads_everything()
    {
        app.Start();
        Assert.Equal(AllDownloads, app.Downloads.Paths);
        Assert.Contains("DataVersionV3.json", app.LocalFiles());
        Assert.Contains("Setting.json", app.LocalFiles());
        // 5 event tables, 3 boss files, 19 equipment files, and the version and settings files
        // make 29; a stray or missing file changes the count.
        Assert.Equal(5 + 3 + 19 + 2, app.LocalFiles().Length);
        Assert.Equal(4, GameDataManager.SundayCsv!.Length);
        Assert.Equal("2026-12-20", app.Menu.SundayTitleText.Value);
        Assert.False(GameDataManager.StartProcess);
        Assert.False(app.Menu.VersionPanel.ActiveSelf);
        Assert.Equal("讀取資料結束", GameDataManager.ProcessText);
    }

    [Fact]
    public void Second_start_with_nothing_changed_downloads_nothing()
    {
        app.Start();
        app.Start();
        // The download record covers the latest start alone, so the 27 paths of the first start do
        // not show here.
        Assert.Empty(app.Downloads.Paths);
        Assert.Equal(9, GameDataManager.LatestCsv!.Length);
        Assert.Equal("課金活動(1)", app.Menu.ShowCashEventBtn.GetChild<Text>(1).Value);
    }

    [Fact]
    public async Task Only_the_changed_table_is_downloaded_and_the_next_start_downloads_nothing()
    {
        app.Start();
        // The bump is a plain text replacement, so it depends on the exact spelling and spacing of
        // VersionJson; if that text changes, nothing is replaced and the expected Sunday download
        // does not happen.
        await app.SetServerVersion(MainSceneFixture.VersionJson(1).Replace("\"SundayVersion\": 1", "\"SundayVersion\": 2"));
        app.Start();
        Assert.Equal(new[] { "EventDataV3/Sunday.csv" }, app.Downloads.Paths);
        app.Start();
        Assert.Empty(app.Downloads.Paths);
    }

    [Fact]
    public void A_deleted_table_alone_is_fetched_again()
    {
        app.Start();
        // The version numbers still agree at the next start, so the missing file by itself has to
        // trigger the download.
        File.Delete(Path.Combine(app.LocalFile, "Csv", "Pet.csv"));
        app.Start();
        Assert.Equal(new[] { "EventDataV3/Pet.csv" }, app.Downloads.Paths);
    }

    [Fact]
    public void A_boss_folder_with_a_leftover_file_is_downloaded_at_every_start()
    {
        app.Start();
        // The folder now holds four files instead of three. Downloading the three boss files again
        // does not remove 9.json, so the mismatch is still there at the following start and the
        // downloads repeat.
        File.WriteAllText(Path.Combine(app.LocalFile, "BossInfo", "9.json"), "{}");
        app.Start();
        Assert.Equal(new[] { "BossInfo/1.json", "BossInfo/2.json", "BossInfo/3.json" }, app.Downloads.Paths);
        app.Start();
        // Three, not six: the count is for this start only.
        Assert.Equal(3, app.Downloads.Paths.Count);
    }

    [Fact]
    public async Task Missing_version_document_queues_197_and_192_and_downloads_tables_and_equipment()
    {
        app.Start(waitForRefresh: true);
        await PlatformServices.Documents.SetAsync("Information", "Other", new Dictionary<string, object> { ["x"] = 1 });
        var db = app.Services.Settings.CloudDatabasePath;
        // The second start keeps the local files of the first but opens an empty database with no
        // seed to fill it, so there is no version document to compare with.
        app.Start(s => s with { SeedFolder = null, CloudDatabasePath = Path.Combine(app.Root, "empty.db") });
        // Both sides are sorted, so the test fixes which errors are queued but not their order.
        Assert.Equal(new[] { ErrorKey.RefreshFailed, ErrorKey.VersionDocumentMissing }.Order(), GameDataManager.ErrorDic.Keys.Order());
        // Tables and equipment are fetched although the first start already stored them; the boss
        // files, also present, are not.
        Assert.Equal(AllDownloads.Where(p => !p.StartsWith("BossInfo", StringComparison.Ordinal)), app.Downloads.Paths);
        Assert.False(GameDataManager.StartProcess);
        Assert.True(File.Exists(db));
    }

    [Fact]
    public void Offline_fresh_install_queues_the_five_messages_in_order_and_never_shows_the_overlay()
    {
        app.Start(s => s with { ForceOffline = true });
        // Compared in sequence, so the order of queueing counts. 101 also appears when every file
        // is present offline; the other four appear here because nothing has been stored yet.
        Assert.Equal(new[] { 101, 104, 105, 106, 107 }, GameDataManager.ErrorDic.Keys);
        Assert.Empty(app.Downloads.Paths);
        Assert.False(app.Scene.LoadingCanvas.ActiveSelf);
    }

    [Fact]
    public void Offline_with_every_file_present_loads_everything_and_queues_only_101()
    {
        // The online start fills the local folder, which the offline start then has to live on.
        app.Start();
        app.Start(s => s with { ForceOffline = true });
        Assert.Equal(new[] { 101 }, GameDataManager.ErrorDic.Keys);
        Assert.NotNull(GameDataManager.PetCsv);
        Assert.Equal("2026-12-20", app.Menu.SundayTitleText.Value);
        Assert.Equal(1, app.Menu.Parent_ScrollViewContent.ChildCount);
    }

    [Fact]
    public void Offline_with_an_empty_boss_folder_queues_106()
    {
        app.Start();
        // Only the files go and the folder stays, so an existing but empty folder must count as
        // missing data.
        foreach (var f in Directory.GetFiles(Path.Combine(app.LocalFile, "BossInfo"))) File.Delete(f);
        app.Start(s => s with { ForceOffline = true });
        Assert.Equal(new[] { 101, 106 }, GameDataManager.ErrorDic.Keys);
    }

    [Fact]
    public void A_failed_download_ends_the_refresh_with_the_overlay_off_and_the_next_start_repairs_it()
    {
        app.Start();
        Directory.Delete(Path.Combine(app.LocalFile, "Equip"), recursive: true);
        app.Start(failingDownloads: "Equip/7.csv");
        // The failing 7.csv leaves six of the 19 files, so the failure also kept the other twelve
        // from being written; those already stored stay.
        Assert.Equal(6, Directory.GetFiles(Path.Combine(app.LocalFile, "Equip")).Length);
        Assert.Equal("讀取資料結束", GameDataManager.ProcessText);
        Assert.False(GameDataManager.StartProcess);

        // No download fails this time, and the incomplete folder is filled up to 19 again.
        app.Start();
        Assert.Equal(19, Directory.GetFiles(Path.Combine(app.LocalFile, "Equip")).Length);
    }

    /// <summary>
    /// The installed version is 0.8.1. The older 0.8.0 on the server brings up the notice just as
    /// 9.9.9 does, so the check is for inequality and not for a newer number.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "9.9.9", true)]
    [InlineData(RuntimePlatform.Android, "0.8.0", true)]
    [InlineData(RuntimePlatform.Android, "0.8.1", false)]
    [InlineData(RuntimePlatform.WindowsPlayer, "9.9.9", false)]
    public async Task New_version_notice_shows_on_any_difference_on_the_phones_only(RuntimePlatform platform, string server, bool shown)
    {
        // This start stores the local version file first; a first start shows no notice even when
        // the versions differ, so the notice can only be tested on a second one.
        app.Start();
        await app.SetServerVersion(MainSceneFixture.VersionJson(1, android: server));
        app.Start(s => s with { Platform = platform });
        Assert.Equal(shown, app.Menu.VersionPanel.ActiveSelf);
        if (shown) Assert.Equal("有新版本!\n最新版本: " + server + "\n您的版本: 0.8.1", app.Menu.VersionText.Value);
    }

    [Fact]
    public void No_notice_on_the_first_start()
    {
        // The differing version has to be in the seed before the start, so that the first refresh
        // already meets it.
        app.WriteSeedFile("documents/Information/DataVersionV3.json", MainSceneFixture.VersionJson(1, android: "9.9.9"));
        app.Start();
        Assert.False(app.Menu.VersionPanel.ActiveSelf);
    }

    [Fact]
    public void The_saved_font_factor_is_in_effect_before_the_menu_sizes_its_texts()
    {
        // The settings file must be on disk before Start, because the menu sizes its texts during
        // that start; a factor read later would leave the title at another size.
        Directory.CreateDirectory(app.LocalFile);
        File.WriteAllText(Path.Combine(app.LocalFile, "Setting.json"), "{ \"FontFactor\": 5, \"CheckVersion\": false }");
        app.Start();
        Assert.Equal(40, app.Menu.SundayTitleText.FontSize); // "Font32": 20 + 4 × 5
        Assert.False(GameDataManager.CheckVersion);
    }
}
