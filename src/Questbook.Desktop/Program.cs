using Avalonia;
using Questbook.Frame;

namespace Questbook.Desktop;

internal static class Program
{
    [STAThread]
    public static int Main(string[] args) =>
        DesktopHost.Run(QuestbookProgram.Create(), StartScene.Name, args);

    /// <summary>For the designer.</summary>
    public static AppBuilder BuildAvaloniaApp() => DesktopHost.Configure(AppBuilder.Configure<App>());
}
