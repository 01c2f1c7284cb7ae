using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Media.Imaging;
using Questbook.Desktop.Diagnostics;
using Questbook.Desktop.Scenes;
using Questbook.Frame;
using Questbook.Tests.Frame;
using Questbook.Ui;
using UiCanvas = Questbook.Ui.Canvas;

namespace Questbook.Desktop.Tests.Render;

/// <summary>
/// Where a render case builds its page: the whole main scene over the logic tests' fixture, or a
/// page alone in a layer of its own. The stage owns the frame loop, the text step and the window.
/// </summary>
public sealed class RenderStage : IDisposable
{
    public const int PixelWidth = 450;
    public const int PixelHeight = 975;

    private readonly List<string> problems = new();
    private readonly IDisposable listening;
    private MainSceneFixture? main;
    private Questbook.Tests.StoreFixture? store;
    private Window? window;

    public RenderStage(int textStep)
    {
        TextStep = textStep;
        listening = ViewProblems.Listen(p =>
        {
            lock (problems) problems.Add(p);
        });
    }

    public int TextStep { get; }

    public FrameLoop? Loop { get; private set; }

    public Scene? Scene { get; private set; }

    public static FrameInput Input => new() { ScreenWidth = PixelWidth, ScreenHeight = PixelHeight };

    /// <summary>Starts the program on the main scene (data downloaded and shown) at the stage's text step.</summary>
    public MainSceneFixture Main(Action<MainSceneFixture>? seed = null, bool waitForRefresh = true,
        Func<Questbook.Platform.PlatformSettings, Questbook.Platform.PlatformSettings>? configure = null)
    {
        main = new MainSceneFixture();
        seed?.Invoke(main);
        main.Start(configure, waitForRefresh: waitForRefresh);
        Loop = main.Loop;
        Scene = main.Scene.Scene;
        GameDataManager.FontFactor = TextStep;
        main.Menu.FontResize();
        Tick();
        return main;
    }

    /// <summary>The start scene of a first run (no "LocalFile" yet): its consent page shows.</summary>
    public Scene Start()
    {
        store = new Questbook.Tests.StoreFixture();
        Loop = new FrameLoop();
        Loop.Scenes.Register(StartScene.Name, StartScene.Build);
        Scene = Loop.Load(StartScene.Name, Input);
        Tick();
        return Scene;
    }

    /// <summary>A page alone in a layer 900 units wide, loaded and sized at the stage's text step.</summary>
    public T Alone<T>(T page) where T : Node
    {
        var scene = new Scene("Render");
        var layer = scene.Add(new UiCanvas("RenderCanvas"));
        layer.AddBehaviour(new CanvasScaler());
        layer.AddChild(page);
        Loop = new FrameLoop();
        Loop.Scenes.Register(scene.Name, () => scene);
        Scene = Loop.Load(scene.Name, Input);
        GameDataManager.FontFactor = TextStep;
        GameTaskCenter.CheckFontSize(page);
        Tick();
        return page;
    }

    /// <summary>Runs frames of the scene, as the window's timer would.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Loop?.Tick(Input);
        if (window is not null) Headless.Settle(window);
    }

    public IReadOnlyList<string> Problems
    {
        get { lock (problems) return problems.ToArray(); }
    }

    /// <summary>
    /// Shows the scene in a phone-sized window, runs a few frames and draws it. With
    /// QUESTBOOK_RENDER_SHOTS set to a folder, each drawn frame is saved there to be looked at.
    /// </summary>
    public RenderResult Render(Node page, string? shotName = null)
    {
        if (Scene is null) throw new InvalidOperationException("The case built no scene.");
        window = new Window { Width = PixelWidth, Height = PixelHeight, Content = new SceneView(Scene) };
        window.Show();
        Tick(3);
        var frame = window.CaptureRenderedFrame() ?? throw new InvalidOperationException("Nothing was drawn.");
        if (shotName is not null && Environment.GetEnvironmentVariable("QUESTBOOK_RENDER_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            frame.Save(Path.Combine(folder, $"{shotName}-step{TextStep}.png"), Avalonia.Media.Imaging.PngBitmapEncoderOptions.Default);
        }
        var presenter = Headless.Find<NodePresenter>(window, p => ReferenceEquals(p.Node, page));
        return new RenderResult(window, frame, presenter.Child!, page);
    }

    public void Dispose()
    {
        window?.Close();
        listening.Dispose();
        main?.Dispose();
        store?.Dispose();
        GameDataManager.FontFactor = 3;
    }
}

/// <summary>A rendered page: its window, the drawn frame, the view that drew it and its node.</summary>
public sealed record RenderResult(Window Window, WriteableBitmap Frame, Control View, Node Page);
