using Avalonia;
using Questbook.Ui;

namespace Questbook.Desktop;

/// <summary>
/// Where a composition root hands its frame loop to the window: register the scenes on
/// <c>loop.Scenes</c>, then <c>DesktopHost.Run(loop, "Start", args)</c> opens the window,
/// loads that scene and runs frames until the window closes or a page quits.
/// </summary>
public static class DesktopHost
{
    public static int Run(FrameLoop loop, string startScene, string[]? args = null)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (!loop.Scenes.IsRegistered(startScene))
            throw new ArgumentException($"No scene named \"{startScene}\" is registered.", nameof(startScene));
        var app = BuildApp(loop, startScene); StartupReport.Mark("app built"); return app.StartWithClassicDesktopLifetime(args ?? []);
    }

    public static AppBuilder BuildApp(FrameLoop loop, string startScene) =>
        Configure(AppBuilder.Configure(() => new App { Start = (loop, startScene) }));

    /// <summary>The settings every way of starting the program shares.</summary>
    public static AppBuilder Configure(AppBuilder builder) =>
        builder.UsePlatformDetect().With(AppFonts.Options).LogToTrace().AfterPlatformServicesSetup(_ => StartupReport.Mark("platform services")).AfterSetup(_ => { StartupReport.Mark("after setup"); Diagnostics.BindingLogSink.Install(); });
}
