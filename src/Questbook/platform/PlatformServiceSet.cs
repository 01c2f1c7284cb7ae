namespace Questbook.Platform;

/// <summary>
/// One set of the platform services, built from one <see cref="PlatformSettings"/>: each
/// service is the embedded default, created on first use, unless it has been replaced.
/// </summary>
public sealed class PlatformServiceSet : IDisposable
{
    private readonly Lock gate = new();
    private readonly Lazy<CloudDatabase> database;
    private readonly Lazy<Outbox> outbox;
    private readonly Lazy<DataFolderLock> folderLock;
    private IAppRuntime? runtime;
    private IReadinessCheck? readiness;
    private IDocumentStore? documents;
    private IRealtimeDatabase? tree;
    private ICloudStorage? storage;
    private IAuthService? auth;
    private IPushMessaging? messaging;
    private IAnalytics? analytics;
    private IAdService? ads;

    public PlatformServiceSet(PlatformSettings settings)
    {
        Settings = settings;
        database = new Lazy<CloudDatabase>(() => new CloudDatabase(settings.CloudDatabasePath));
        outbox = new Lazy<Outbox>(() => new Outbox(settings.OutboxFile));
        folderLock = new Lazy<DataFolderLock>(() => DataFolderLock.Acquire(settings.DataFolder));
    }

    public PlatformSettings Settings { get; }

    /// <summary>The data folder's lock, taken on first use and let go with these services.</summary>
    public DataFolderLock DataFolderLock => folderLock.Value;

    public IAppRuntime Runtime
    {
        get => Get(ref runtime, () => new EmbeddedAppRuntime(Settings));
        set => Set(ref runtime, value);
    }

    public IReadinessCheck Readiness
    {
        get => Get(ref readiness, () => new EmbeddedReadinessCheck(Settings, database.Value));
        set => Set(ref readiness, value);
    }

    /// <summary>The clock of the embedded back end (the market's times); set it before the first use of <see cref="Documents"/>.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    // The market's requests are handled by its embedded back end, which stands in front of the store.
    public IDocumentStore Documents
    {
        get => Get(ref documents, () => new MarketRequestProcessor(
            new SqliteDocumentStore(database.Value, Settings.SeedFolder), database.Value,
            () => Auth.CurrentUser?.UserId, () => Messaging, Clock));
        set => Set(ref documents, value);
    }

    public IRealtimeDatabase Tree
    {
        get => Get(ref tree, () => new SqliteRealtimeDatabase(database.Value, Settings.SeedFolder));
        set => Set(ref tree, value);
    }

    public ICloudStorage Storage
    {
        get => Get(ref storage, () => new LocalFolderStorage(Settings.StorageFolder, Settings.SeedFolder));
        set => Set(ref storage, value);
    }

    public IAuthService Auth
    {
        get => Get(ref auth, () => new EmbeddedAuthService(database.Value, Settings.AuthSessionFile, outbox.Value));
        set => Set(ref auth, value);
    }

    public IPushMessaging Messaging
    {
        get => Get(ref messaging, () => new EmbeddedPushMessaging(Settings.PushTokenFile));
        set => Set(ref messaging, value);
    }

    public IAnalytics Analytics
    {
        get => Get(ref analytics, () => new FileAnalytics(Settings.AnalyticsLogFile));
        set => Set(ref analytics, value);
    }

    public IAdService Ads
    {
        get => Get(ref ads, () => new HouseAdService(Settings, Runtime));
        set => Set(ref ads, value);
    }

    /// <summary>Closes the cloud database file; the services made from it must not be used afterwards.</summary>
    public void Dispose()
    {
        if (database.IsValueCreated) database.Value.Dispose();
        if (folderLock.IsValueCreated) folderLock.Value.Dispose();
    }

    private T Get<T>(ref T? field, Func<T> create) where T : class
    {
        lock (gate) return field ??= create();
    }

    private void Set<T>(ref T? field, T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (gate) field = value;
    }
}
