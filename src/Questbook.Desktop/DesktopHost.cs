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
        return BuildApp(loop, startScene).StartWithClassicDesktopLifetime(args ?? []);
    }

    public static AppBuilder BuildApp(FrameLoop loop, string startScene) =>
        Configure(AppBuilder.Configure(() => new App { Start = (loop, startScene) }));

    /// <summary>The settings every way of starting the program shares.</summary>
    public static AppBuilder Configure(AppBuilder builder) =>
        builder.UsePlatformDetect().With(X11).With(AppFonts.Options).LogToTrace().AfterSetup(_ => Diagnostics.BindingLogSink.Install());

    // A phone-sized window of flat pages draws in a few milliseconds on the CPU; probing for
    // OpenGL first costs a tenth of a second at every start (and on a virtual display ends in a
    // software renderer all the same).
    private static X11PlatformOptions X11 => new() { RenderingMode = [X11RenderingMode.Software] };
}
