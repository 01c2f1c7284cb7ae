using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Markup.Xaml;
using Avalonia.Controls.Documents;
using Avalonia.Styling;
using Questbook.Ui;

namespace Questbook.Desktop;

public partial class App : Avalonia.Application
{
    /// <summary>The loop and scene the window starts with; none in the designer and in tests.</summary>
    public (FrameLoop Loop, string StartScene)? Start { get; init; }

    public override void Initialize()
    {
        StartupReport.Mark("Avalonia set up");
        AvaloniaXamlLoader.Load(this);
        // Every window and pop-up takes the Traditional-Chinese chain unless a control says otherwise.
        Styles.Add(new Style(x => x.Is<TopLevel>())
        {
            Setters = { new Setter(TextElement.FontFamilyProperty, AppFonts.Family) },
        });
    }

    public override void OnFrameworkInitializationCompleted()
    {
        if (ApplicationLifetime is IClassicDesktopStyleApplicationLifetime desktop)
            desktop.MainWindow = Start is { } s ? new MainWindow(s.Loop, s.StartScene) : new MainWindow();
        base.OnFrameworkInitializationCompleted();
    }
}
