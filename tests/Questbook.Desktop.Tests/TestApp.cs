using Avalonia;
using Avalonia.Headless;
using Questbook.Desktop;

[assembly: AvaloniaTestApplication(typeof(Questbook.Desktop.Tests.TestApp))]
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Questbook.Desktop.Tests;

/// <summary>The program's own application (theme, fonts) on the headless platform, drawn by Skia.</summary>
public static class TestApp
{
    public static AppBuilder BuildAvaloniaApp() =>
        AppBuilder.Configure<App>()
            .UseSkia()
            .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false })
            .With(AppFonts.Options)
            .AfterSetup(_ => Diagnostics.BindingLogSink.Install());
}
