using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class MainBasicManage
{
    /// <summary>How old another window's temporary download must be before it counts as left behind.</summary>
    public static readonly TimeSpan ForeignTemporaryAge = TimeSpan.FromMinutes(10);

    /// <summary>The running (or finished) start-up refresh; tests wait on it.</summary>
    public Task RefreshTask { get; private set; } = Task.CompletedTask;

    // A step of this refresh failed: the widgets show what the device holds, one message says
    // so, and the version file is not rewritten, so the next start compares again.
    private bool refreshIncomplete;

    /// <summary>
    /// Starts the start-up data refresh and returns at once. It runs without pause up to its
    /// first real wait, so the saved settings are in effect before the menu sizes its texts.
    /// </summary>
    public void GetDataTask() => RefreshTask = RefreshAsync();

    private static void Status(string text) => GameDataManager.ProcessText = text;

    private async Task RefreshAsync()
    {
        refreshIncomplete = false;
        try
        {
            if (PlatformServices.Current.DataFolderLock.InUseElsewhere)
                GameDataManager.QueueMessage(ErrorKey.DataFolderShared, ErrorText.DataFolderShared, showNow: true);
            RemoveLeftoverTemporaryFiles();

            Status("讀取本地設定");
            GameDataManager.StartProcess = true;
            GameTaskCenter.ReadSetting(GameDataManager.SettingPath);

            if (PlatformServices.Runtime.InternetReachability == NetworkReachability.NotReachable)
            {
                await OfflineRoad();
                return;
            }

            Status("讀取伺服器版本");
            if (!await Attempt("the server version", GameTaskCenter.GetServerVersion))
            {
                // No document store (services unavailable, a broken cloud database): the tables
                // already on the device are shown as offline mode would show them.
                await LocalRoad();
                return;
            }
            if (GameDataManager.ServerVer is not { } server)
            {
                await NoServerVersionRoad();
                return;
            }
            if (!GameTaskCenter.ReadLocalVersion())
            {
                await NoLocalVersionRoad(server);
                return;
            }
            await OnlineRoad(server, GameDataManager.LocalVer!);
        }
        catch (Exception e)
        {
            refreshIncomplete = true;
            Log.Error("Data refresh stopped: " + e.Message);
        }
        finally
        {
            if (refreshIncomplete) GameDataManager.QueueMessage(ErrorKey.LocalDataShown, ErrorText.LocalDataShown);
            Status("讀取資料結束");
            GameDataManager.StartProcess = false;
            LoadingCanvas?.SetActive(false);
        }
    }

    /// <summary>
    /// Runs one step; a failure is logged and marks the refresh incomplete, and the refresh goes
    /// on with the next step. What was copied before stays; the next start repairs the rest.
    /// </summary>
    private async Task<bool> Attempt(string what, Func<Task> step)
    {
        try
        {
            await step();
            return true;
        }
        catch (Exception e)
        {
            refreshIncomplete = true;
            Log.Error($"Data refresh: {what} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Temporary files of downloads and saves that a killed run left behind would count as
    /// files in the boss and equipment folders. Another window's may still be in use, so with
    /// one open only old ones go.
    /// </summary>
    private static void RemoveLeftoverTemporaryFiles()
    {
        DateTime? olderThan = PlatformServices.Current.DataFolderLock.InUseElsewhere ? DateTime.UtcNow - ForeignTemporaryAge : null;
        var folder = GameDataManager.LocalFileDirPath;
        var removed = AtomicFile.RemoveStale(folder, LocalFolderStorage.DownloadSuffix, olderThan)
            + AtomicFile.RemoveStale(folder, AtomicFile.TemporarySuffix, olderThan);
        if (removed > 0) Log.Info($"Removed {removed} temporary file(s) left by an interrupted run");
    }

    private async Task OnlineRoad(Version server, LocalVersion local)
    {
        Status("檢查新版本");
        if (GameDataManager.CheckVersion)
        {
            var offered = Application.Platform switch
            {
                RuntimePlatform.Android => server.AndroidVersion,
                RuntimePlatform.IPhonePlayer => server.IosVersion,
                _ => null,
            };
            if (offered is not null && !string.Equals(offered, Application.Version, StringComparison.Ordinal))
            {
                VersionPanel.SetActive(true);
                VersionText.Value = "有新版本!\n最新版本: " + offered + "\n您的版本: " + Application.Version;
            }
        }

        Status("檢查星期天資料");
        await TableStep(2, server.SundayVersion, local.SundayVersion);
        ShowSundayWhenLoaded();

        Status("檢查活動資料");
        await TableStep(1, server.EventVersion, local.EventVersion);
        ShowEventListsWhenLoaded();

        Status("檢查歷史活動資料");
        await TableStep(3, server.CsvAppleVersion, local.CsvAppleVersion);
        await TableStep(4, server.CsvBeautyVersion, local.CsvBeautyVersion);
        await TableStep(5, server.CsvPetVersion, local.CsvPetVersion);

        Status("檢查Boss資訊資料");
        if (server.BossInfoVersion != local.BossInfoVersion
            || !Directory.Exists(GameDataManager.BossInfoPath)
            || Directory.GetFiles(GameDataManager.BossInfoPath).Length != server.BossCount)
            await Attempt("the boss files", () => GameTaskCenter.GetBossInfoTask(server.BossCount));

        Status("檢查裝備資料");
        if (server.EquipVersion != local.EquipVersion
            || !Directory.Exists(GameDataManager.EquipPath)
            || Directory.GetFiles(GameDataManager.EquipPath).Length != GameTaskCenter.EquipFileNumbers.Length)
            await Attempt("the equipment files", GameTaskCenter.GetEquipTask);

        Status("檢查本地版本資料");
        if (!refreshIncomplete && GameTaskCenter.NeedWriteDataVersionFile(server, local))
            await Attempt("the version file", WriteVersionFile(server));
    }

    private static Func<Task> WriteVersionFile(Version server) => () =>
    {
        GameDataManager.SerializeData(new LocalVersion(server), GameDataManager.DataVersionV3Path);
        return Task.CompletedTask;
    };

    /// <summary>
    /// An equal version with the file present only reloads the lines; otherwise download first.
    /// A failed download still loads the copy the device holds.
    /// </summary>
    private async Task TableStep(int type, int serverVersion, int localVersion)
    {
        var path = CsvTable.For(type)!.LocalPath();
        if (serverVersion != localVersion || !File.Exists(path))
            await Attempt(CsvTable.For(type)!.StoragePath, () => GameTaskCenter.GetCsvTask(type));
        await LoadTable(type);
    }

    /// <summary>Loads a local table when its file is there; false when there is none or it cannot be read.</summary>
    private async Task<bool> LoadTable(int type)
    {
        var path = CsvTable.For(type)!.LocalPath();
        return File.Exists(path) && await Attempt(path, () => GameTaskCenter.LoadCsvFile(type));
    }

    private void ShowSundayWhenLoaded()
    {
        if (GameDataManager.SundayCsv is not null) ShowLatestSunday(1);
    }

    private void ShowEventListsWhenLoaded()
    {
        if (GameDataManager.LatestCsv is null) return;
        ShowVersionEvent();
        ShowCashEvent();
    }

    private async Task NoLocalVersionRoad(Version server)
    {
        await Attempt("the version file", WriteVersionFile(server));
        await DownloadAllTables();
        await Attempt("the boss files", () => GameTaskCenter.GetBossInfoTask(server.BossCount));
        await Attempt("the equipment files", GameTaskCenter.GetEquipTask);
    }

    private async Task NoServerVersionRoad()
    {
        GameDataManager.QueueMessage(ErrorKey.RefreshFailed, ErrorText.RefreshFailed);
        Status("伺服器異常，嘗試下載資料");
        await DownloadAllTables();
        // Without the version document there is no boss count: the boss files already on the
        // device stay in use and are left alone.
        await Attempt("the equipment files", GameTaskCenter.GetEquipTask);
    }

    private async Task DownloadAllTables()
    {
        await DownloadTable(2);
        ShowSundayWhenLoaded();
        await DownloadTable(1);
        ShowEventListsWhenLoaded();
        for (var type = 3; type <= 5; type++) await DownloadTable(type);
    }

    private async Task DownloadTable(int type)
    {
        await Attempt(CsvTable.For(type)!.StoragePath, () => GameTaskCenter.GetCsvTask(type));
        await LoadTable(type);
    }

    /// <summary>The services are out of reach: every table the device holds is shown.</summary>
    private async Task LocalRoad()
    {
        Status("讀取本地資料");
        await LoadTable(2);
        ShowSundayWhenLoaded();
        await LoadTable(1);
        ShowEventListsWhenLoaded();
        for (var type = 3; type <= 5; type++) await LoadTable(type);
    }

    private async Task OfflineRoad()
    {
        GameDataManager.QueueMessage(ErrorKey.NoNetwork, ErrorText.NoNetwork);
        Status("讀取本地資料");
        if (File.Exists(GameDataManager.EventV3SundayPath))
        {
            await LoadTable(2);
            ShowSundayWhenLoaded();
        }
        else
        {
            GameDataManager.QueueMessage(ErrorKey.NoNetworkNoSunday, ErrorText.NoNetworkNoSunday);
        }
        if (File.Exists(GameDataManager.EventV3LatestPath))
        {
            await LoadTable(1);
            ShowEventListsWhenLoaded();
        }
        else
        {
            GameDataManager.QueueMessage(ErrorKey.NoNetworkNoEvent, ErrorText.NoNetworkNoEvent);
        }
        for (var type = 3; type <= 5; type++) await LoadTable(type);
        if (!FolderHasFiles(GameDataManager.BossInfoPath))
            GameDataManager.QueueMessage(ErrorKey.NoBossInfo, ErrorText.NoBossInfo);
        if (!FolderHasFiles(GameDataManager.EquipPath))
            GameDataManager.QueueMessage(ErrorKey.NoEquipInfo, ErrorText.NoEquipInfo);
    }

    private static bool FolderHasFiles(string path) => Directory.Exists(path) && Directory.EnumerateFiles(path).Any();
}
