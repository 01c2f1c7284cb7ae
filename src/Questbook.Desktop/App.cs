/*
 * Starts the application with the Fluent theme and one fixed 480 by 1040 window, which is created
 * only under a classic desktop lifetime; under another lifetime none is set.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Themes.Fluent;

namespace Questbook.Desktop;

public sealed class App : Application
{
    public override void Initialize() => Styles.Add(new FluentTheme());

    public override void OnFrameworkInitializationCompleted()
    {
        if (ApplicationLifetime is IClassicDesktopStyleApplicationLifetime desktop)
            desktop.MainWindow = new Window { Width = 480, Height = 1040, Title = "Questbook", Content = new TextBlock { Text = "楓谷" } };
        base.OnFrameworkInitializationCompleted();
    }
}
