namespace Questbook.Platform;

/// <summary>
/// Everything the embedded services can be configured with, in one place. Defaults suit a
/// player's machine; <see cref="PlatformSettingsLoader"/> applies the optional settings file
/// and the QUESTBOOK_* environment variables on top.
/// </summary>
public sealed record PlatformSettings
{
    public const string FileName = "questbook.settings.json";
    public const string DefaultVersion = "0.8.1";
    public const string DefaultBannerAdUnitId = "questbook-house-banner";
    public const string DefaultInterstitialAdUnitId = "questbook-house-interstitial";

    private readonly string? cloudDatabasePath;
    private readonly string? storageFolder;

    /// <summary>The private data folder: the per-user application data folder + "Questbook".</summary>
    public required string DataFolder { get; init; }

    /// <summary>The platform the program reports itself as.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>Report no network, so the pages take their offline road.</summary>
    public bool ForceOffline { get; init; }

    /// <summary>Make the start-up readiness check report the services as unavailable.</summary>
    public bool FailReadiness { get; init; }

    /// <summary>Turn the house banner off: every banner load then fails.</summary>
    public bool BannerOff { get; init; }

    public string BannerAdUnitId { get; init; } = DefaultBannerAdUnitId;

    public string InterstitialAdUnitId { get; init; } = DefaultInterstitialAdUnitId;

    /// <summary>The installed application version string.</summary>
    public string Version { get; init; } = DefaultVersion;

    /// <summary>Targets of the community and outside links, by name.</summary>
    public IReadOnlyDictionary<string, string> Links { get; init; } = new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>The SQLite file of the embedded cloud (documents, tree, accounts).</summary>
    public string CloudDatabasePath
    {
        get => cloudDatabasePath ?? Path.Combine(CloudFolder, "cloud.db");
        init => cloudDatabasePath = value;
    }

    /// <summary>The folder that serves as the cloud file storage.</summary>
    public string StorageFolder
    {
        get => storageFolder ?? Path.Combine(CloudFolder, "Storage");
        init => storageFolder = value;
    }

    /// <summary>The folder the embedded cloud is seeded from (documents/, tree/, storage/); null seeds nothing.</summary>
    public string? SeedFolder { get; init; }

    public string CloudFolder => Path.Combine(DataFolder, "Cloud");

    public string LogFile => Path.Combine(DataFolder, "questbook.log");

    public string AnalyticsLogFile => Path.Combine(DataFolder, "analytics.log");

    /// <summary>Where the stand-in services "send" SMS codes and e-mails, for a tester to read.</summary>
    public string OutboxFile => Path.Combine(DataFolder, "outbox.log");

    public string AuthSessionFile => Path.Combine(DataFolder, "auth-session.json");

    public string PushTokenFile => Path.Combine(DataFolder, "push-token.txt");

    public string SettingsFile => Path.Combine(DataFolder, FileName);

    /// <summary>The link target of this name, or null when none is configured.</summary>
    public string? GetLink(string name) => Links.TryGetValue(name, out var url) ? url : null;

    /// <summary>Defaults only, for this data folder, seeding from <paramref name="seedFolder"/> (tests, tools).</summary>
    public static PlatformSettings ForFolder(string dataFolder, string? seedFolder = null) =>
        new() { DataFolder = Path.GetFullPath(dataFolder), SeedFolder = seedFolder };

    /// <summary>The settings of this process: data folder, settings file and environment.</summary>
    public static PlatformSettings Load() => PlatformSettingsLoader.Load();
}
