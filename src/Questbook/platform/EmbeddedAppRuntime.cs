/*
 * Gives the program its environment: fixed values come from the settings, while clipboard, screen
 * size and browser launcher start with defaults the host can replace. Quitting and scene loading
 * are only announced through events, so a subscriber has to carry them out. Links pass a filter
 * before the launcher sees them.
 */
namespace Questbook.Platform;

/// <summary>The runtime of the desktop program, configured by <see cref="PlatformSettings"/>.</summary>
public sealed class EmbeddedAppRuntime(PlatformSettings settings) : IAppRuntime
{
    /// <summary>
    /// The three replaceable services are volatile, so a replacement made on one thread is seen by
    /// reads on others; their setters refuse null, so readers need no null check.
    /// </summary>
    private volatile IClipboard clipboard = new InMemoryClipboard();
    private volatile Func<ScreenMetrics> screenSource = () => ScreenMetrics.DefaultPhone;
    private volatile Func<Uri, bool> browserLauncher = SystemBrowser.Open;

    public event EventHandler? QuitRequested;

    public event EventHandler<SceneLoadRequestedEventArgs>? SceneLoadRequested;

    public string PersistentDataPath => settings.DataFolder;

    public string Version => settings.Version;

    public RuntimePlatform Platform => settings.Platform;

    // The embedded cloud is on this machine, so it is always reachable unless offline is forced.
    public NetworkReachability InternetReachability =>
        settings.ForceOffline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>
    /// Calls the source on each read, so a changed window size shows up without any notification.
    /// </summary>
    public ScreenMetrics Screen => screenSource();

    public Func<ScreenMetrics> ScreenSource
    {
        get => screenSource;
        set => screenSource = value ?? throw new ArgumentNullException(nameof(value));
    }

    public SynchronizationContext? MainThread { get; set; }

    public IClipboard Clipboard
    {
        get => clipboard;
        set => clipboard = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Func<Uri, bool> BrowserLauncher
    {
        get => browserLauncher;
        set => browserLauncher = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool OpenUrl(string url)
    {
        if (!LinkFilter.TryParse(url, out var link))
        {
            Log.Warning($"Link refused (only absolute http and https links open): \"{Shorten(url)}\"");
            return false;
        }
        // Only the parsed link gets here, and the launcher's own result tells the caller whether
        // it opened.
        return browserLauncher(link);
    }

    public string? GetLink(string name) => settings.GetLink(name);

    public void Quit()
    {
        Log.Info("Quit requested");
        if (QuitRequested is null) Log.Warning("Nothing listens for quit requests");
        // Handlers run on the calling thread before Quit returns, and an exception from one
        // reaches the caller.
        QuitRequested?.Invoke(this, EventArgs.Empty);
    }

    public void LoadScene(string sceneName)
    {
        Log.Info($"Scene \"{sceneName}\" requested");
        if (SceneLoadRequested is null) Log.Warning("Nothing listens for scene requests");
        SceneLoadRequested?.Invoke(this, new SceneLoadRequestedEventArgs(sceneName));
    }

    /// <summary>
    /// Keeps log lines short: a 250-character text becomes its first 200 characters plus an
    /// ellipsis.
    /// </summary>
    private static string Shorten(string? text) =>
        text is null ? "(none)" : text.Length <= 200 ? text : text[..200] + "…";
}
