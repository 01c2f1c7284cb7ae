using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class MainBasicManage
{
    /// <summary>The running (or finished) start-up refresh; tests wait on it.</summary>
    public Task RefreshTask { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Starts the start-up data refresh and returns at once. It runs without pause up to its
    /// first real wait, so the saved settings are in effect before the menu sizes its texts.
    /// </summary>
    public void GetDataTask() => RefreshTask = RefreshAsync();

    private static void Status(string text) => GameDataManager.ProcessText = text;

    private async Task RefreshAsync()
    {
        try
        {
            Status("讀取本地設定");
            GameDataManager.StartProcess = true;
            GameTaskCenter.ReadSetting(GameDataManager.SettingPath);

            if (PlatformServices.Runtime.InternetReachability == NetworkReachability.NotReachable)
            {
                OfflineRoad();
                return;
            }

            Status("讀取伺服器版本");
            await GameTaskCenter.GetServerVersion();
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
            // A failed step ends the refresh; what was copied stays and the next start repairs the rest.
            Log.Error("Data refresh stopped: " + e.Message);
        }
        finally
        {
            Status("讀取資料結束");
            GameDataManager.StartProcess = false;
            LoadingCanvas?.SetActive(false);
        }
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
        await TableStep(2, server.SundayVersion, local.SundayVersion, GameDataManager.EventV3SundayPath);
        ShowLatestSunday(1);

        Status("檢查活動資料");
        await TableStep(1, server.EventVersion, local.EventVersion, GameDataManager.EventV3LatestPath);
        ShowVersionEvent();
        ShowCashEvent();

        Status("檢查歷史活動資料");
        await TableStep(3, server.CsvAppleVersion, local.CsvAppleVersion, GameDataManager.EventV3ApplePath);
        await TableStep(4, server.CsvBeautyVersion, local.CsvBeautyVersion, GameDataManager.EventV3BeautyPath);
        await TableStep(5, server.CsvPetVersion, local.CsvPetVersion, GameDataManager.EventV3PetPath);

        Status("檢查Boss資訊資料");
        if (server.BossInfoVersion != local.BossInfoVersion
            || !Directory.Exists(GameDataManager.BossInfoPath)
            || Directory.GetFiles(GameDataManager.BossInfoPath).Length != server.BossCount)
            await GameTaskCenter.GetBossInfoTask(server.BossCount);

        Status("檢查裝備資料");
        if (server.EquipVersion != local.EquipVersion
            || !Directory.Exists(GameDataManager.EquipPath)
            || Directory.GetFiles(GameDataManager.EquipPath).Length != GameTaskCenter.EquipFileNumbers.Length)
            await GameTaskCenter.GetEquipTask();

        Status("檢查本地版本資料");
        if (GameTaskCenter.NeedWriteDataVersionFile(server, local))
            GameDataManager.SerializeData(new LocalVersion(server), GameDataManager.DataVersionV3Path);
    }

    /// <summary>An equal version with the file present only reloads the lines; otherwise download first.</summary>
    private static async Task TableStep(int type, int serverVersion, int localVersion, string localPath)
    {
        if (serverVersion != localVersion || !File.Exists(localPath)) await GameTaskCenter.GetCsvTask(type);
        await GameTaskCenter.ReadCsvFile(type);
    }

    private async Task NoLocalVersionRoad(Version server)
    {
        GameDataManager.SerializeData(new LocalVersion(server), GameDataManager.DataVersionV3Path);
        await DownloadAllTables();
        await GameTaskCenter.GetBossInfoTask(server.BossCount);
        await GameTaskCenter.GetEquipTask();
    }

    private async Task NoServerVersionRoad()
    {
        GameDataManager.QueueMessage(ErrorKey.RefreshFailed, ErrorText.RefreshFailed);
        Status("伺服器異常，嘗試下載資料");
        await DownloadAllTables();
        // Without the version document there is no boss count: the boss files already on the
        // device stay in use and are left alone.
        await GameTaskCenter.GetEquipTask();
    }

    private async Task DownloadAllTables()
    {
        await GameTaskCenter.GetCsvTask(2);
        await GameTaskCenter.ReadCsvFile(2);
        ShowLatestSunday(1);
        await GameTaskCenter.GetCsvTask(1);
        await GameTaskCenter.ReadCsvFile(1);
        ShowVersionEvent();
        ShowCashEvent();
        for (var type = 3; type <= 5; type++)
        {
            await GameTaskCenter.GetCsvTask(type);
            await GameTaskCenter.ReadCsvFile(type);
        }
    }

    private void OfflineRoad()
    {
        GameDataManager.QueueMessage(ErrorKey.NoNetwork, ErrorText.NoNetwork);
        Status("讀取本地資料");
        if (File.Exists(GameDataManager.EventV3SundayPath))
        {
            GameTaskCenter.ReadCsvFile(2);
            ShowLatestSunday(1);
        }
        else
        {
            GameDataManager.QueueMessage(ErrorKey.NoNetworkNoSunday, ErrorText.NoNetworkNoSunday);
        }
        if (File.Exists(GameDataManager.EventV3LatestPath))
        {
            GameTaskCenter.ReadCsvFile(1);
            ShowVersionEvent();
            ShowCashEvent();
        }
        else
        {
            GameDataManager.QueueMessage(ErrorKey.NoNetworkNoEvent, ErrorText.NoNetworkNoEvent);
        }
        if (File.Exists(GameDataManager.EventV3ApplePath)) GameTaskCenter.ReadCsvFile(3);
        if (File.Exists(GameDataManager.EventV3BeautyPath)) GameTaskCenter.ReadCsvFile(4);
        if (File.Exists(GameDataManager.EventV3PetPath)) GameTaskCenter.ReadCsvFile(5);
        if (!FolderHasFiles(GameDataManager.BossInfoPath))
            GameDataManager.QueueMessage(ErrorKey.NoBossInfo, ErrorText.NoBossInfo);
        if (!FolderHasFiles(GameDataManager.EquipPath))
            GameDataManager.QueueMessage(ErrorKey.NoEquipInfo, ErrorText.NoEquipInfo);
    }

    private static bool FolderHasFiles(string path) => Directory.Exists(path) && Directory.EnumerateFiles(path).Any();
}
