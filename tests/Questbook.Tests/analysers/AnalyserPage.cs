using Questbook.Analysers;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Analysers;

/// <summary>
/// One analyser page in a calculator layer of its own, beside a stand-in hub page, loaded as a
/// scene would load it (first activation, then a showing) on a phone-sized screen.
/// </summary>
internal sealed class AnalyserPage : IDisposable
{
    private readonly FrameLoop loop = new();

    public AnalyserPage(PanelManageBase page, int screenHeight = 2340, RuntimePlatform platform = RuntimePlatform.Android)
    {
        Application.Reset();
        Application.Platform = platform;
        GameDataManager.FontFactor = 3;
        Page = page;
        loop.Scenes.Register("T", () =>
        {
            var scene = new Scene("T");
            var layer = scene.Add(new Canvas("CalCanvas"));
            Hub = layer.Add(new Panel("CalBasicPanel"));
            Hub.SetActive(false);
            layer.AddChild(page.Node);
            page.LastPanel = Hub;
            page.CurrentPanel = page.Node;
            page.CurrentCanvas = layer;
            return scene;
        });
        loop.Load("T", new FrameInput { ScreenWidth = 1080, ScreenHeight = screenHeight });
    }

    public PanelManageBase Page { get; }

    public Panel Hub { get; private set; } = null!;

    /// <summary>Hides the page and shows it again, as leaving for the hub and coming back does.</summary>
    public void Reshow()
    {
        Page.Node.SetActive(false);
        Page.Node.SetActive(true);
    }

    public void Dispose()
    {
        Application.Reset();
        GameDataManager.FontFactor = 3;
        Screen.Width = 1080;
        Screen.Height = 2340;
    }

    public static EquipTypeAManage NewA(out AnalyserPage host, int screenHeight = 2340, RuntimePlatform platform = RuntimePlatform.Android)
    {
        var page = new EquipTypeAManage();
        host = new AnalyserPage(page, screenHeight, platform);
        page.CalBasicPanel = host.Hub;
        return page;
    }

    public static CalEquipTypeBManage NewB(out AnalyserPage host)
    {
        var page = new CalEquipTypeBManage();
        host = new AnalyserPage(page);
        page.CalBasicPanel = host.Hub;
        return page;
    }
}
