using Avalonia;
using Avalonia.Controls;
using Avalonia.Threading;
using Questbook.Desktop.Scenes;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;
using UiApplication = Questbook.Ui.Application;

namespace Questbook.Desktop;

/// <summary>
/// The one window: phone-shaped (9:19.5), resizable, showing the current scene and driving it
/// with the frame timer. A new scene replaces the old one's view; a quit request closes it.
/// </summary>
public sealed class MainWindow : Window
{
    public const double DefaultWidth = 480;
    public const double DefaultHeight = 1040;

    private readonly FrameLoop? loop;
    private readonly string? startScene;
    private bool quitFlushStarted;

    /// <summary>An empty window, for the designer.</summary>
    public MainWindow()
    {
        Title = "Questbook";
        Width = DefaultWidth;
        Height = DefaultHeight;
        MinWidth = 240;
        MinHeight = 520;
        CanResize = true;
        FontFamily = AppFonts.Family;
    }

    public MainWindow(FrameLoop loop, string startScene) : this()
    {
        this.loop = loop;
        this.startScene = startScene;
        Driver = new FrameDriver(loop, this);
        if (StartupReport.Current is { } report) Driver.Ran += () => report.AfterWork(loop, this);
    }

    public FrameDriver? Driver { get; }

    public SceneView? SceneView => Content as SceneView;

    protected override void OnOpened(EventArgs e)
    {
        base.OnOpened(e);
        StartupReport.Mark("window opened");
        if (loop is null || Driver is null) return;
        PlatformServices.Runtime.Clipboard = new WindowClipboard(this);
        loop.Scenes.SceneLoaded += ShowScene;
        UiApplication.QuitRequested += OnQuitRequested;
        if (loop.Scenes.Current is { } current) ShowScene(current);
        else loop.Load(startScene!, Driver.ReadInput());
        // The first frame runs before the first paint: a returning user's start scene hands over
        // to the main scene in it, so the window's first picture is already the main scene's.
        Driver.Tick();
        Driver.Start();
    }

    protected override void OnClosing(WindowClosingEventArgs e)
    {
        // Pages with unsent data finish it first, a few seconds at most; the frames run meanwhile.
        if (!quitFlushStarted)
        {
            var flush = QuitHooks.RunAsync(QuitHooks.DefaultLimit);
            if (!flush.IsCompleted)
            {
                quitFlushStarted = true;
                e.Cancel = true;
                _ = CloseAfter(flush);
            }
        }
        base.OnClosing(e);
    }

    private async Task CloseAfter(Task flush)
    {
        await flush;
        Close();
    }

    protected override void OnClosed(EventArgs e)
    {
        Driver?.Dispose();
        if (loop is not null) loop.Scenes.SceneLoaded -= ShowScene;
        UiApplication.QuitRequested -= OnQuitRequested;
        base.OnClosed(e);
    }

    private void ShowScene(Scene scene)
    {
        if (SceneView?.Scene == scene) return;
        StartupReport.Mark("scene " + scene.Name + " loaded");
        Content = new SceneView(scene);
    }

    private void OnQuitRequested()
    {
        // A quit may be asked for in the middle of a frame or from a worker thread.
        Dispatcher.UIThread.Post(Close);
    }
}
