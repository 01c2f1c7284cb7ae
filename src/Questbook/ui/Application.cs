using Questbook.Platform;

namespace Questbook.Ui;

/// <summary>Process-wide facts the pages ask of the running program.</summary>
public static class Application
{
    /// <summary>
    /// The platform the program reports. The desktop program serves the phones' main scene,
    /// so it reports Android unless configured otherwise.
    /// </summary>
    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Android;

    /// <summary>The program's private data folder; "LocalFile" lives in it.</summary>
    public static string PersistentDataPath { get; set; } = "";

    /// <summary>The installed version string of the program.</summary>
    public static string Version { get; set; } = DefaultVersion;

    public const string DefaultVersion = "0.8.1";

    /// <summary>Raised when some page asks the program to end.</summary>
    public static event Action? QuitRequested;

    public static bool QuitWasRequested { get; private set; }

    public static void Quit()
    {
        QuitWasRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Asks the frame loop to load a scene by name at the next frame; false when it is unknown.</summary>
    public static bool LoadScene(string name) => FrameLoop.Current?.Scenes.LoadScene(name) ?? false;

    /// <summary>Forgets quit requests and listeners; for tests.</summary>
    public static void Reset()
    {
        QuitWasRequested = false;
        QuitRequested = null;
        Platform = RuntimePlatform.Android;
        Version = DefaultVersion;
    }
}
