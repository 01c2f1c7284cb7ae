using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The program's composition: it takes the platform services, tells the scene layer what the
/// runtime reports, and registers the start scene and the main scene with a new frame loop.
/// </summary>
public static class QuestbookProgram
{
    /// <summary>A phone's density in the program's units: about 411 density-independent pixels across.</summary>
    private const float PhoneWidthDp = 411f;

    public static FrameLoop Create(PlatformServiceSet? services = null)
    {
        if (services is not null) PlatformServices.Use(services);
        // Taken at once, so that a second window on the same data folder learns it is not alone.
        _ = PlatformServices.Current.DataFolderLock;
        var runtime = PlatformServices.Runtime;
        Application.Platform = runtime.Platform;
        Application.Version = runtime.Version;
        Application.PersistentDataPath = runtime.PersistentDataPath;

        var loop = new FrameLoop();
        loop.Error += e => Log.Error("Frame error: " + e);
        runtime.MainThread = loop.Context;
        runtime.ScreenSource = () => new ScreenMetrics(Screen.Width, Screen.Height, Math.Max(1f, Screen.Width / PhoneWidthDp));
        runtime.QuitRequested += (_, _) => Application.Quit();
        runtime.SceneLoadRequested += (_, e) => Application.LoadScene(e.SceneName);

        loop.Scenes.Register(StartScene.Name, StartScene.Build);
        loop.Scenes.Register(MainScene.Name, MainScene.Build);
        return loop;
    }
}
