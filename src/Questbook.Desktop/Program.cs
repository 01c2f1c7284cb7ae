using Avalonia;
using Questbook.Desktop.Demo;
using Questbook.Ui;

namespace Questbook.Desktop;

internal static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        var loop = new FrameLoop();
        DemoScene.Register(loop.Scenes);
        return DesktopHost.Run(loop, DemoScene.Name, args);
    }

    /// <summary>For the designer.</summary>
    public static AppBuilder BuildAvaloniaApp() => DesktopHost.Configure(AppBuilder.Configure<App>());
}
