using Avalonia;
using Questbook.Account;
using Questbook.Frame;

namespace Questbook.Desktop;

internal static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        var loop = QuestbookProgram.Create();
        // A verification e-mail's link, given as an argument, counts before anything shows.
        VerificationLink.ApplyFromArguments(args);
        return DesktopHost.Run(loop, StartScene.Name, args);
    }

    /// <summary>For the designer.</summary>
    public static AppBuilder BuildAvaloniaApp() => DesktopHost.Configure(AppBuilder.Configure<App>());
}
