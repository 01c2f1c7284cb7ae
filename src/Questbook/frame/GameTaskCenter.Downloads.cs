using Questbook.Platform;

namespace Questbook.Frame;

public static partial class GameTaskCenter
{
    /// <summary>The numbers of the 19 equipment tables: 1 to 15 and 20 to 23.</summary>
    public static readonly int[] EquipFileNumbers = Enumerable.Range(1, 15).Concat(Enumerable.Range(20, 4)).ToArray();

    /// <summary>Downloads one event table into LocalFile/Csv; any other type only creates the folders.</summary>
    public static async Task GetCsvTask(int Type)
    {
        CreateFolder(GameDataManager.LocalFileDirPath);
        if (CreateFolder(GameDataManager.CsvDirPath)) Log.Debug("建立目錄 csv");
        if (CsvTable.For(Type) is not { } table) return;
        GameDataManager.ProcessText = table.Status;
        await Download(table.StoragePath, table.LocalPath());
    }

    /// <summary>Downloads boss files 1 to Count into LocalFile/BossInfo, one after another.</summary>
    public static async Task GetBossInfoTask(int Count)
    {
        if (Count == 0) return;
        CreateFolder(GameDataManager.LocalFileDirPath);
        CreateFolder(GameDataManager.BossInfoPath);
        for (var n = 1; n <= Count; n++)
        {
            GameDataManager.ProcessText = "更新Boss資料 " + n;
            await Download("BossInfo/" + n + ".json", Path.Combine(GameDataManager.BossInfoPath, n + ".json"));
        }
    }

    /// <summary>Downloads the 19 equipment tables into LocalFile/Equip, one after another.</summary>
    public static async Task GetEquipTask()
    {
        CreateFolder(GameDataManager.LocalFileDirPath);
        CreateFolder(GameDataManager.EquipPath);
        foreach (var n in EquipFileNumbers)
        {
            GameDataManager.ProcessText = "更新裝備資料 " + n;
            await Download("Equip/" + n + ".csv", Path.Combine(GameDataManager.EquipPath, n + ".csv"));
        }
    }

    private static Task Download(string storagePath, string localPath)
    {
        var storage = GameDataManager.Storage
            ?? throw new InvalidOperationException("The file storage is not available.");
        // A folder where a downloaded file belongs would fail this download at every start.
        AtomicFile.ClearFolderInTheWay(localPath);
        return storage.DownloadToFileAsync(storagePath, localPath);
    }

    /// <summary>Creates a folder when missing (a file in its place is removed); true when it was created.</summary>
    private static bool CreateFolder(string path)
    {
        if (Directory.Exists(path)) return false;
        AtomicFile.ClearFileInTheWay(path);
        Directory.CreateDirectory(path);
        return true;
    }

    /// <summary>Reads the version document into GameDataManager.ServerVer; a missing one queues 197.</summary>
    public static async Task GetServerVersion()
    {
        var store = GameDataManager.DocumentStore
            ?? throw new InvalidOperationException("The document store is not available.");
        var snapshot = await store.GetAsync("Information", "DataVersionV3");
        if (snapshot.Exists)
            GameDataManager.ServerVer = snapshot.ConvertTo<Version>();
        else
            GameDataManager.QueueMessage(ErrorKey.VersionDocumentMissing, ErrorText.VersionDocumentMissing);
    }
}
