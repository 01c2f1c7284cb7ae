using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Questbook.Ui;
using UiCanvas = Questbook.Ui.Canvas;
using UiPanel = Questbook.Ui.Panel;

namespace Questbook.Desktop.Tests;

/// <summary>Windows, scenes and pixels for the headless tests.</summary>
internal static class Headless
{
    public const double Width = 450;
    public const double Height = 975;

    public static Window Show(Control content, double width = Width, double height = Height, double renderScaling = 1)
    {
        var window = new Window { Width = width, Height = height, Content = content };
        if (renderScaling != 1) window.SetRenderScaling(renderScaling);
        window.Show();
        Settle(window);
        return window;
    }

    /// <summary>Runs what the dispatcher holds and the layout it leaves.</summary>
    public static void Settle(Window window)
    {
        Dispatcher.UIThread.RunJobs();
        window.UpdateLayout();
        Dispatcher.UIThread.RunJobs();
    }

    /// <summary>A scene with one layer and one page in it.</summary>
    public static Scene OnePage(out UiCanvas layer, out UiPanel page, float scaleFactor = 1f)
    {
        var scene = new Scene("Test");
        layer = scene.Add(new UiCanvas("TestCanvas") { ScaleFactor = scaleFactor });
        page = layer.Add(new UiPanel("TestPanel"));
        return scene;
    }

    public static T Find<T>(Visual root, Func<T, bool>? where = null) where T : Visual =>
        root.GetVisualDescendants().OfType<T>().First(c => where is null || where(c));

    public static IEnumerable<T> All<T>(Visual root) where T : Visual => root.GetVisualDescendants().OfType<T>();

    /// <summary>The colour of one pixel of a rendered frame.</summary>
    public static Color Pixel(WriteableBitmap frame, int x, int y)
    {
        using var fb = frame.Lock();
        var bytes = new byte[4];
        Marshal.Copy(fb.Address + y * fb.RowBytes + x * 4, bytes, 0, 4);
        return fb.Format == PixelFormat.Rgba8888
            ? Color.FromArgb(bytes[3], bytes[0], bytes[1], bytes[2])
            : Color.FromArgb(bytes[3], bytes[2], bytes[1], bytes[0]);
    }

    /// <summary>How many pixels of a frame, within a rectangle, are close to a colour.</summary>
    public static int CountNear(WriteableBitmap frame, Rect area, Color color, int tolerance = 24)
    {
        var count = 0;
        var size = frame.PixelSize;
        for (var y = Math.Max(0, (int)area.Top); y < Math.Min(size.Height, (int)area.Bottom); y++)
        for (var x = Math.Max(0, (int)area.Left); x < Math.Min(size.Width, (int)area.Right); x++)
        {
            var p = Pixel(frame, x, y);
            if (Math.Abs(p.R - color.R) <= tolerance && Math.Abs(p.G - color.G) <= tolerance && Math.Abs(p.B - color.B) <= tolerance) count++;
        }
        return count;
    }

    /// <summary>Anchors are floats: rectangles match to a hundredth of a unit.</summary>
    public static void AssertRect(Rect expected, Rect actual)
    {
        const double tolerance = 0.01;
        Assert.True(
            Math.Abs(expected.X - actual.X) < tolerance && Math.Abs(expected.Y - actual.Y) < tolerance
            && Math.Abs(expected.Width - actual.Width) < tolerance && Math.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>Where a control sits in its window, in device-independent units.</summary>
    public static Rect BoundsInWindow(Visual control, Visual window)
    {
        var topLeft = control.TranslatePoint(new Point(0, 0), window)!.Value;
        var bottomRight = control.TranslatePoint(new Point(control.Bounds.Width, control.Bounds.Height), window)!.Value;
        return new Rect(topLeft, bottomRight);
    }
}
