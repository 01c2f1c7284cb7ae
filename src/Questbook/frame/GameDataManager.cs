using Questbook.Account;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The single global state holder. Its static fields are the store every area shares; its
/// instance fields are the layers and templates it drives. Service callbacks and sign-in
/// continuations may write the flags from worker threads, hence the volatile fields and the
/// locked message queue; pages read the store on the main thread.
/// </summary>
public sealed partial class GameDataManager : Behaviour
{
    static partial void ResetServiceHandlesCore();

    internal static void ResetServiceHandles() => ResetServiceHandlesCore();

    // Layers and templates of the main scene.
    public Canvas? MainCanvas;
    public Canvas? LoadingCanvas;
    public Canvas? ErrorCanvas;
    public Node? ErrorPrefab;
    public List<int> KeyList = new();
    public Text? LoadingText;

    public static MessageQueue ErrorDic = new();
    public static volatile bool StartProcess;
    public static volatile bool NeedPopError;
    public static volatile bool FirstError;
    public static volatile bool IsSignedIn;
    public static volatile string PushToken = "";
    public static volatile string ProcessText = "";
    public static MarketInfo MarketInfo = new();
    public static List<MarketItems> MarketPostList = new();
    public static CharTemplate CurrentCharData = new();
    public static UserTemplate CurrentUserData = new();
    public static string[]? LatestCsv;
    public static string[]? AppleCsv;
    public static string[]? BeautyCsv;
    public static string[]? PetCsv;
    public static string[]? SundayCsv;
    public static int FontFactor = 3;
    public static bool CheckVersion;
    public static string LocalFileDirPath = "";
    public static string CsvDirPath = "";
    public static string SettingPath = "";
    public static string DataVersionV3Path = "";
    public static string EventV3LatestPath = "";
    public static string EventV3SundayPath = "";
    public static string EventV3ApplePath = "";
    public static string EventV3BeautyPath = "";
    public static string EventV3PetPath = "";
    public static string BossInfoPath = "";
    public static string EquipPath = "";
    public static int CurrentJobIndex = -1;
    public static int CurrentJobTypeIndex;
    public static int CurrentEditEquipIndex;
    public static Version? ServerVer;
    public static LocalVersion? LocalVer;

    /// <summary>Steps 1 to 7 of the start-up: defaults of the shared store and the paths.</summary>
    internal static void ResetSharedState()
    {
        IsSignedIn = false;
        FontFactor = 3;
        CurrentJobIndex = -1;
        ErrorDic = new MessageQueue();
        ProcessText = "";
        StartProcess = false;
        CurrentCharData = new CharTemplate { JobDetails = new List<JobDetails>() };
        CurrentUserData = new UserTemplate();
        PushToken = "";
        MarketInfo = new MarketInfo();
        MarketPostList = new List<MarketItems>();
        CharacterSheet.Reset();
        AppleCsv = null;
        BeautyCsv = null;
        BuildPaths();
    }

    /// <summary>Puts every static field back to its class default, for tests.</summary>
    internal static void ResetAllForTests()
    {
        ResetSharedState();
        NeedPopError = false;
        FirstError = false;
        LatestCsv = null;
        PetCsv = null;
        SundayCsv = null;
        CheckVersion = false;
        CurrentJobTypeIndex = 0;
        CurrentEditEquipIndex = 0;
        ServerVer = null;
        LocalVer = null;
        ResetServiceHandles();
        UserLoad = (null, Task.CompletedTask);
        Questbook.Account.MarketManage.ResetRunState();
    }

    /// <summary>Builds the eleven full paths under "LocalFile" from the private data folder.</summary>
    internal static void BuildPaths()
    {
        var data = Application.PersistentDataPath;
        LocalFileDirPath = Path.Combine(data, "LocalFile");
        CsvDirPath = Path.Combine(data, "LocalFile", "Csv");
        SettingPath = Path.Combine(data, "LocalFile", "Setting.json");
        DataVersionV3Path = Path.Combine(data, "LocalFile", "DataVersionV3.json");
        EventV3LatestPath = Path.Combine(data, "LocalFile", "Csv", "Latest.csv");
        EventV3SundayPath = Path.Combine(data, "LocalFile", "Csv", "Sunday.csv");
        EventV3ApplePath = Path.Combine(data, "LocalFile", "Csv", "Apple.csv");
        EventV3BeautyPath = Path.Combine(data, "LocalFile", "Csv", "Beauty.csv");
        EventV3PetPath = Path.Combine(data, "LocalFile", "Csv", "Pet.csv");
        BossInfoPath = Path.Combine(data, "LocalFile", "BossInfo");
        EquipPath = Path.Combine(data, "LocalFile", "Equip");
    }

    /// <summary>Queues a message; a key already waiting keeps its text. Safe from any thread.</summary>
    public static void QueueMessage(int key, string text, bool showNow = false)
    {
        ErrorDic.Add(key, text);
        if (showNow) NeedPopError = true;
    }
}
