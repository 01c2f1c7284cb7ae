using Avalonia;
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Desktop;

internal static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        if (StartupReport.Requested(args)) StartupReport.Begin();
        StartupReport.Mark("main entered");
        var loop = QuestbookProgram.Create();
        // A verification e-mail's link, given as an argument, counts before anything shows.
        VerificationLink.ApplyFromArguments(args);
        // The embedded cloud's database opens on a worker while the window comes up, so the main
        // scene's own readiness check finds it open and the menu can show in the first frame.
        _ = PlatformServices.Readiness.CheckAsync();
        return DesktopHost.Run(loop, StartScene.Name, args);
    }

    /// <summary>For the designer.</summary>
    public static AppBuilder BuildAvaloniaApp() => DesktopHost.Configure(AppBuilder.Configure<App>());
}
