using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Calculators;

/// <summary>
/// A scene cut down to what the calculator area touches: the main layer and the calculator
/// layer, opened as the main menu opens it, over services in a private folder whose analytics
/// events and network reachability the test sees and sets.
/// </summary>
internal sealed class CalculatorScene : IDisposable
{
    public readonly StoreFixture Store = new();
    public readonly FrameLoop Loop = new();
    public readonly RecordingAnalytics Analytics = new();
    public readonly SwitchableRuntime Runtime;
    public Canvas Main = null!, Cal = null!;
    public CalculatorLayer Layer = null!;

    public CalculatorScene()
    {
        var services = PlatformServices.UseFolder(Store.DataFolder);
        Runtime = new SwitchableRuntime(services.Runtime);
        services.Runtime = Runtime;
        services.Analytics = Analytics;
        Loop.Scenes.Register("T", () =>
        {
            var scene = new Scene("T");
            Main = scene.Add(new Canvas("MainCanvas"));
            Cal = scene.Add(new Canvas("CalCanvas"));
            Layer = CalculatorLayer.Build(Cal, Main);
            Cal.SetActive(false);
            return scene;
        });
        Loop.Load("T");
        OpenFromMainMenu();
    }

    public CalBasicManage Hub => Layer.Hub;

    /// <summary>What the main menu's calculator button does.</summary>
    public void OpenFromMainMenu()
    {
        Main.SetActive(false);
        Cal.SetActive(true);
    }

    public void Tick(bool back = false) => Loop.Tick(new FrameInput { BackReleased = back });

    /// <summary>The names of the calculator layer's pages now shown.</summary>
    public string[] ShownPages() => Cal.Children.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    /// <summary>Hides the hub and shows one page, as a hub button does.</summary>
    public T Open<T>(CalculatorPage page) where T : PanelManageBase
    {
        Hub.Page.SetActive(false);
        page.Page.SetActive(true);
        return page.As<T>();
    }

    public void Dispose()
    {
        PlatformServices.Reset();
        Store.Dispose();
    }
}

/// <summary>Analytics that keeps the names of the events logged.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
    }

    public void LogEvent(string name) => Events.Add(name);

    public void LogAppOpen() => Events.Add(IAnalytics.AppOpenEvent);

    public void LogLogin() => Events.Add(IAnalytics.LoginEvent);
}

/// <summary>The embedded runtime with a network reachability the test chooses.</summary>
internal sealed class SwitchableRuntime(IAppRuntime inner) : IAppRuntime
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public string PersistentDataPath => inner.PersistentDataPath;

    public string Version => inner.Version;

    public RuntimePlatform Platform => inner.Platform;

    public NetworkReachability InternetReachability => Reachability;

    public ScreenMetrics Screen => inner.Screen;

    public Func<ScreenMetrics> ScreenSource { get => inner.ScreenSource; set => inner.ScreenSource = value; }

    public SynchronizationContext? MainThread { get => inner.MainThread; set => inner.MainThread = value; }

    public IClipboard Clipboard { get => inner.Clipboard; set => inner.Clipboard = value; }

    public Func<Uri, bool> BrowserLauncher { get => inner.BrowserLauncher; set => inner.BrowserLauncher = value; }

    public event EventHandler? QuitRequested { add => inner.QuitRequested += value; remove => inner.QuitRequested -= value; }

    public event EventHandler<SceneLoadRequestedEventArgs>? SceneLoadRequested
    {
        add => inner.SceneLoadRequested += value;
        remove => inner.SceneLoadRequested -= value;
    }

    public bool OpenUrl(string url) => inner.OpenUrl(url);

    public string? GetLink(string name) => inner.GetLink(name);

    public void Quit() => inner.Quit();

    public void LoadScene(string sceneName) => inner.LoadScene(sceneName);
}
