/*
 * Loads the demo scene at 480 by 1040, shows it in a headless window, saves the drawn frame as a
 * picture and prints the theme and the first button's state. It asserts nothing, so it passes as
 * long as no step throws.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Questbook.Desktop.Demo;
using Questbook.Desktop.Scenes;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class ProbeTests
{
    [AvaloniaFact]
    public void Probe()
    {
        var loop = new FrameLoop();
        DemoScene.Register(loop.Scenes);
        var scene = loop.Load(DemoScene.Name, new FrameInput { ScreenWidth = 480, ScreenHeight = 1040 });
        var w = new Window { Width = 480, Height = 1040, Content = new SceneView(scene) };
        w.Show();
        // The window must be shown before a frame can be captured.
        var frame = w.CaptureRenderedFrame()!;
        frame.Save("/tmp/probe.png", Avalonia.Media.Imaging.PngBitmapEncoderOptions.Default);
        // First throws when the scene draws no button.
        var btn = w.GetVisualDescendantsOfType<Questbook.Desktop.Widgets.ButtonWidget>().First();
        Console.WriteLine($"theme={Avalonia.Application.Current!.ActualThemeVariant} enabled={btn.IsEnabled} eff={btn.IsEffectivelyEnabled} bg={btn.Background}");
    }
}

static class Ext
{
    /// <summary>
    /// Walks everything below v in the visual tree, without v itself, and keeps the controls of
    /// type T.
    /// </summary>
    public static IEnumerable<T> GetVisualDescendantsOfType<T>(this Visual v) => Avalonia.VisualTree.VisualExtensions.GetVisualDescendants(v).OfType<T>();
}
