namespace Questbook.Platform;

/// <summary>What the running program knows and offers: its folders, version, platform, network, links, clipboard, quit and scenes.</summary>
public interface IAppRuntime
{
    /// <summary>The private data folder (it holds LocalFile and the embedded cloud).</summary>
    string PersistentDataPath { get; }

    /// <summary>The installed application version string.</summary>
    string Version { get; }

    RuntimePlatform Platform { get; }

    NetworkReachability InternetReachability { get; }

    /// <summary>The screen as the frame loop last saw it; the desktop program plugs in its window.</summary>
    ScreenMetrics Screen { get; }

    Func<ScreenMetrics> ScreenSource { get; set; }

    /// <summary>The frame loop's context, for work that must run on the main thread; null runs such work at once.</summary>
    SynchronizationContext? MainThread { get; set; }

    /// <summary>The system clipboard; in memory until the desktop program plugs in the real one.</summary>
    IClipboard Clipboard { get; set; }

    /// <summary>Starts the browser for an accepted link; replaceable so tests open nothing.</summary>
    Func<Uri, bool> BrowserLauncher { get; set; }

    /// <summary>Raised by <see cref="Quit"/>; the program ends itself.</summary>
    event EventHandler? QuitRequested;

    /// <summary>Raised by <see cref="LoadScene"/>; the scene layer loads the scene.</summary>
    event EventHandler<SceneLoadRequestedEventArgs>? SceneLoadRequested;

    /// <summary>Opens an absolute http or https link in the system browser; anything else is refused (false) and logged.</summary>
    bool OpenUrl(string url);

    /// <summary>The configured target of a named outside link, or null.</summary>
    string? GetLink(string name);

    void Quit();

    void LoadScene(string sceneName);
}
