/*
 * Runs the whole program for scene tests inside a temporary folder of its own. The constructor
 * writes the seed files and fixes the clock; Start then creates the services, wraps their storage
 * in a RecordingStorage, resets the static state, loads the scene and ticks until start-up has
 * finished. Loop, Scene, Services and Downloads are null before Start, so extra seed files belong
 * before it, while WriteStorageFile and SetServerVersion work on the running services after it.
 * Dispose restores the clock, resets the static state and deletes the folder.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

/// <summary>
/// The main scene over embedded services in a temporary folder, seeded with a small cloud: a
/// version document, five event tables, three boss files and the 19 equipment tables.
/// </summary>
public sealed class MainSceneFixture : IDisposable
{
    /// <summary>
    /// Noon exactly, the same moment at which the second row of Latest ends, so tests meet the
    /// boundary of an event that is ending right now.
    /// </summary>
    public static readonly DateTime Today = new(2026, 12, 26, 12, 0, 0);

    /// <summary>
    /// Field initializers run before the constructor body, so this captures the clock before it is
    /// replaced and lets Dispose put it back.
    /// </summary>
    private readonly Func<DateTime> previousClock = Time.LocalNow;

    public MainSceneFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "questbook-scene-" + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Seed = Path.Combine(Root, "seed");
        Directory.CreateDirectory(Data);
        WriteSeed();
        // The clock is static, so two fixtures alive at once would overwrite each other's time.
        // xUnit does not run classes of one collection in parallel.
        Time.LocalNow = () => Today;
    }

    public string Root { get; }

    public string Data { get; }

    public string Seed { get; }

    public string LocalFile => Path.Combine(Data, "LocalFile");

    public FrameLoop Loop { get; private set; } = null!;

    public MainScene.Parts Scene { get; private set; } = null!;

    public PlatformServiceSet Services { get; private set; } = null!;

    public MainBasicManage Menu => Scene.Menu;

    /// <summary>The storage the program downloads through, recording every path asked for.</summary>
    public RecordingStorage Downloads { get; private set; } = null!;

    public int VersionBase { get; set; } = 1;

    /// <summary>
    /// One number fills all the data versions together, so raising v marks each table as changed in
    /// one step. The default bossCount of 3 matches the boss files 1 to 3 written by WriteSeed.
    /// With the $$ prefix, single braces are literal JSON and double braces insert values.
    /// </summary>
    public static string VersionJson(int v, int bossCount = 3, string android = "0.8.1") =>
        $$"""
        { "AppVersion": 81, "AndroidVersion": "{{android}}", "IosVersion": "0.8.1", "CsvAppleVersion": {{v}},
          "CsvBeautyVersion": {{v}}, "CsvPetVersion": {{v}}, "EventVersion": {{v}}, "SundayVersion": {{v}},
          "BossInfoVersion": {{v}}, "BossCount": {{bossCount}}, "EquipVersion": {{v}} }
        """;

    /// <summary>
    /// Measured against Today, the rows cover running events, one ending at this very minute, one
    /// not yet begun and one long over. The rest are a kind 200 row between kinds 199 and 201, a
    /// row with four fields instead of six, and a start date written with slashes.
    /// </summary>
    public const string Latest =
        "名稱,說明,種類,開始,結束,連結\n" +
        "現金活動,還在進行,150,2026-12-01,2027-01-15 23:59,https://example.com/cash\n" +
        "邊界現金,剛好結束,199,2026-12-01,2026-12-26 12:00,https://example.com/ended\n" +
        "版本活動,還在進行,250,2026-12-10,2027-02-01 23:59,https://example.com/version\n" +
        "未來版本,尚未開始,201,2027-01-05,2027-03-01 23:59,https://example.com/future\n" +
        "公告,不列入,200,2026-12-01,2027-12-01 23:59,https://example.com/none\n" +
        "壞掉的列,缺欄位,150,2026-12-01\n" +
        "壞日期,格式錯,150,2026/12/01,2027-01-15 23:59,https://example.com/bad\n" +
        "舊活動,已結束,150,2025-01-01,2025-02-01 23:59,https://example.com/old\n";

    /// <summary>
    /// The newest row is six days before Today. The first row leaves its third reward empty, and
    /// the last column holds either two or three parts separated by dots.
    /// </summary>
    public const string Sunday =
        "日期,獎勵1,獎勵2,獎勵3,編號\n" +
        "2026-12-06,經驗值加倍,掉寶率加倍,,1.2\n" +
        "2026-12-13,星力強化成功率提升,楓幣加倍,潛能方塊折扣,3.4.5\n" +
        "2026-12-20,咒文痕跡折扣,經驗值加倍,掉寶率加倍,6.1.2\n";

    private void WriteSeed()
    {
        WriteSeedFile("documents/Information/DataVersionV3.json", VersionJson(VersionBase));
        WriteSeedFile("storage/EventDataV3/Latest.csv", Latest);
        WriteSeedFile("storage/EventDataV3/Sunday.csv", Sunday);
        foreach (var name in new[] { "Apple", "Beauty", "Pet" })
            WriteSeedFile($"storage/EventDataV3/{name}.csv", "h\n" + name + ",1\n");
        for (var n = 1; n <= 3; n++) WriteSeedFile($"storage/BossInfo/{n}.json", "{ \"n\": " + n + " }");
        foreach (var n in GameTaskCenter.EquipFileNumbers) WriteSeedFile($"storage/Equip/{n}.csv", "h\nrow" + n + "\n");
    }

    public void WriteSeedFile(string relative, string content)
    {
        var path = Path.Combine(Seed, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    /// <summary>Replaces a file of the running storage (what a server update would do).</summary>
    public void WriteStorageFile(string relative, string content)
    {
        // Targets the storage folder of the running services rather than Seed, so Start must have
        // been called.
        var path = Path.Combine(Services.Settings.StorageFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    public async Task SetServerVersion(string json)
    {
        // System.Text.Json fills object values with JsonElement, so SetAsync receives those and
        // not plain numbers and strings.
        var doc = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, object>>(json)!;
        await PlatformServices.Documents.SetAsync("Information", "DataVersionV3", doc);
    }

    /// <summary>Starts the program on the main scene, as a new run, and waits for the refresh to end.</summary>
    public void Start(Func<PlatformSettings, PlatformSettings>? configure = null, bool waitForRefresh = true, params string[] failingDownloads)
    {
        var settings = PlatformSettings.ForFolder(Data, Seed);
        // Without a configure function, or when it returns null, the folder defaults stay in
        // force.
        settings = configure?.Invoke(settings) ?? settings;
        Services = new PlatformServiceSet(settings);
        Downloads = new RecordingStorage(Services.Storage);
        // Must happen before the program is created, so that downloads made during start-up are
        // already recorded and can be refused.
        Services.Storage = Downloads;
        Downloads.Failing.UnionWith(failingDownloads);
        // Clears the static state as a new process would, but leaves the files under Data. A
        // second Start on the same fixture therefore acts as a later run that finds the earlier
        // downloads.
        Application.Reset();
        GameDataManager.ResetAllForTests();
        Loop = QuestbookProgram.Create(Services);
        Loop.Scenes.Register(MainScene.Name, () => MainScene.BuildParts().Scene);
        Loop.Load(MainScene.Name, new FrameInput { ScreenWidth = 1080, ScreenHeight = 2340 });
        Scene = MainScene.Last!;
        Assert.True(Loop.RunUntil(() => Scene.MainCanvas.ActiveSelf && Scene.Manager.StartupTask.IsCompleted), "start-up did not finish");
        // With waitForRefresh false the caller gets the scene while the refresh may still be
        // running, and has to tick the loop itself.
        if (waitForRefresh)
            Assert.True(Loop.RunUntil(() => Menu.RefreshTask.IsCompleted), "the refresh did not finish");
    }

    /// <summary>Every file under LocalFile, relative to it.</summary>
    public string[] LocalFiles() => Directory.Exists(LocalFile)
        ? Directory.GetFiles(LocalFile, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(LocalFile, f).Replace('\\', '/')).Order().ToArray()
        : Array.Empty<string>();

    public void Dispose()
    {
        Time.LocalNow = previousClock;
        PlatformServices.Reset();
        GameDataManager.ResetAllForTests();
        Application.Reset();
        AdManage.AdHeight = -1;
        // A file still held open makes the delete fail with an IOException; it is swallowed so
        // that cleanup does not fail a finished test, and the folder may then stay behind.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Storage that records what was downloaded and can refuse chosen paths.</summary>
public sealed class RecordingStorage(ICloudStorage inner) : ICloudStorage
{
    private readonly List<string> paths = new();

    public HashSet<string> Failing { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Paths
    {
        // Returns a copy made under the lock, so a test can enumerate it while downloads go on
        // adding paths.
        get { lock (paths) return paths.ToArray(); }
    }

    public void Clear()
    {
        lock (paths) paths.Clear();
    }

    public Task DownloadToFileAsync(string storagePath, string localPath)
    {
        // Recorded before the refusal check, so Paths also contains the downloads that were made
        // to fail.
        lock (paths) paths.Add(storagePath);
        // The error travels in the returned task, so the caller meets it on awaiting and not at
        // the call itself.
        if (Failing.Contains(storagePath)) return Task.FromException(new StorageException(StorageErrorCode.ObjectNotFound, storagePath));
        return inner.DownloadToFileAsync(storagePath, localPath);
    }
}
