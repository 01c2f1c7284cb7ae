using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Guides;

/// <summary>
/// Guide pages on a layer of their own, each opened from a stand-in centre page as the
/// information centre opens them, over services in a private folder. Analytics events and the
/// links handed to the browser go to one log, in order ("event X", "open URL").
/// </summary>
internal sealed class GuideScene : IDisposable
{
    public const int DefaultHeight = 2340;

    private readonly StoreFixture store = new();
    private readonly int screenHeight;

    public GuideScene(int screenHeight = DefaultHeight, IReadOnlyDictionary<string, string>? links = null, params PanelManageBase[] pages)
    {
        this.screenHeight = screenHeight;
        var settings = PlatformSettings.ForFolder(store.DataFolder) with
        {
            Links = links ?? new Dictionary<string, string>(StringComparer.Ordinal),
        };
        var services = new PlatformServiceSet(settings);
        PlatformServices.Use(services);
        services.Analytics = new LogAnalytics(Log);
        services.Runtime.BrowserLauncher = uri =>
        {
            Log.Add("open " + uri);
            return LauncherAccepts;
        };
        Pages = pages;
        Loop.Scenes.Register("Guides", () =>
        {
            var scene = new Scene("Guides");
            Layer = scene.Add(new Canvas("InformationCanvas"));
            Centre = Layer.Add(new Panel("CentrePanel"));
            foreach (var page in pages)
            {
                page.LastPanel = Centre;
                page.CurrentCanvas = Layer;
                page.Node.SetActive(false);
                Layer.AddChild(page.Node);
            }
            return scene;
        });
        Loop.Load("Guides", Input());
    }

    public FrameLoop Loop { get; } = new();

    public Canvas Layer { get; private set; } = null!;

    public Panel Centre { get; private set; } = null!;

    public IReadOnlyList<PanelManageBase> Pages { get; }

    /// <summary>Analytics events ("event name") and links handed to the browser ("open url"), in order.</summary>
    public List<string> Log { get; } = new();

    /// <summary>Whether the system browser accepts the links it is handed.</summary>
    public bool LauncherAccepts { get; set; } = true;

    public static GuideScene Of(params PanelManageBase[] pages) => new(DefaultHeight, null, pages);

    private FrameInput Input(bool back = false) => new() { ScreenWidth = 1080, ScreenHeight = screenHeight, BackReleased = back };

    public void Tick(bool back = false) => Loop.Tick(Input(back));

    /// <summary>What the centre does: hides itself and shows the page.</summary>
    public void Open(PanelManageBase page)
    {
        Centre.SetActive(false);
        page.Node.SetActive(true);
        Tick();
    }

    /// <summary>Leaves the page the way the user would and comes back through the centre.</summary>
    public void Reopen(PanelManageBase page)
    {
        page.Node.SetActive(false);
        Centre.SetActive(true);
        Open(page);
    }

    /// <summary>The names of the layer's pages now shown.</summary>
    public string[] ShownPages() => Layer.Children.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    public void Dispose()
    {
        PlatformServices.Reset();
        store.Dispose();
    }

    private sealed class LogAnalytics(List<string> log) : IAnalytics
    {
        public void SetAnalyticsCollectionEnabled(bool enabled)
        {
        }

        public void LogEvent(string name) => log.Add("event " + name);

        public void LogAppOpen() => log.Add("event " + IAnalytics.AppOpenEvent);

        public void LogLogin() => log.Add("event " + IAnalytics.LoginEvent);
    }
}
