using Questbook.Platform;

namespace Questbook.Frame;

public sealed partial class GameDataManager
{
    /// <summary>False in tests that only want the per-frame message and overlay work.</summary>
    public bool StartServicesOnStart = true;

    /// <summary>Finished once the readiness continuation has run and the main layer is shown again.</summary>
    public Task StartupTask { get; private set; } = Task.CompletedTask;

    protected override void Start()
    {
        if (StartServicesOnStart) GameDataManagerInit();
    }

    /// <summary>The start-up: defaults and paths, then the services' readiness check without blocking the frames.</summary>
    public void GameDataManagerInit()
    {
        ResetSharedState();
        KeyList = new List<int>();
        MainCanvas?.SetActive(false);
        StartupTask = WaitForServices();
    }

    private async Task WaitForServices()
    {
        try
        {
            var status = await PlatformServices.Readiness.CheckAsync().ConfigureAwait(false);
            ReadinessContinuation(status);
        }
        catch (Exception e)
        {
            Log.Error("Platform services start-up failed: " + e.Message);
        }
        finally
        {
            // Whatever happened, the user gets the main layer back, on the frame thread.
            OnMainThread(() => MainCanvas?.SetActive(true));
        }
    }

    /// <summary>On a worker thread: take the handles and wire the notifications, in this order.</summary>
    internal static void ReadinessContinuation(PlatformStatus status)
    {
        if (status != PlatformStatus.Available)
        {
            Log.Error("Could not resolve all platform dependencies: " + status);
            return;
        }
        DocumentStore = PlatformServices.Documents;
        var auth = PlatformServices.Auth;
        Auth = auth;
        Provider = auth.PhoneProvider;
        PlatformServices.Analytics.SetAnalyticsCollectionEnabled(true);
        PlatformServices.Analytics.LogAppOpen();
        auth.StateChanged += AuthStateChanged;
        AuthStateChanged(null, EventArgs.Empty);
        PlatformServices.Messaging.TokenReceived += OnTokenReceived;
        PlatformServices.Messaging.MessageReceived += OnMessageReceived;
        Storage = PlatformServices.Storage;
    }
}
