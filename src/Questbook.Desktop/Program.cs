using Avalonia;
using Questbook.Frame;

namespace Questbook.Desktop;

internal static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        if (StartupReport.Requested(args)) StartupReport.Begin();
        StartupReport.Mark("main entered");
        var loop = QuestbookProgram.Create();
        StartupReport.Mark("program created");
        loop.Scenes.Register(MainScene.Name, () => { StartupReport.Mark("main build"); var s = MainScene.BuildParts().Scene; StartupReport.Mark("main built"); return s; });
        return DesktopHost.Run(loop, StartScene.Name, args);
    }

    /// <summary>For the designer.</summary>
    public static AppBuilder BuildAvaloniaApp() => DesktopHost.Configure(AppBuilder.Configure<App>());
}
