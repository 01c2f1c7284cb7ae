/*
 * Checks in a headless window how a scene's layers are scaled, placed and stacked, and which of
 * them a click reaches. The tests build a scene, show it in a SceneView, then read back bounds,
 * pixels or click counts. A change made to a node after the window is shown has to be followed by
 * Headless.Settle before the layout is read; Click settles by itself after the release.
 */
using Avalonia;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Questbook.Desktop.Scenes;
using Questbook.Desktop.Widgets;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop.Tests;

public class LayerScalingTests
{
    /// <summary>
    /// The factor 1.2 gives a fractional number of pixels per window unit, which is where rounding
    /// the pixel width could show.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    [InlineData(1.2)]
    public void LayerAtWidthOver900LaysOut900UnitsAcross(double renderScaling)
    {
        var scene = Headless.OnePage(out var layer, out _);
        var window = Headless.Show(new SceneView(scene), renderScaling: renderScaling);
        // As the main menu does it: the window's width in whole pixels over 900.
        var pixelWidth = Math.Round(window.ClientSize.Width * renderScaling);
        var pixelHeight = Math.Round(window.ClientSize.Height * renderScaling);
        // Layout units across are pixels divided by the factor, so dividing by pixelWidth / 900
        // gives 900. The height keeps the same ratio, hence pixelHeight * 900 / pixelWidth below.
        layer.ScaleFactor = (float)(pixelWidth / 900);
        Headless.Settle(window);

        var view = Headless.Find<LayerView>(window);
        Assert.Equal(900, view.Pages.Bounds.Width, 3);
        Assert.Equal(pixelHeight * 900 / pixelWidth, view.Pages.Bounds.Height, 3);
        // Pages measures 900 in its own units, yet once scaled it must still span the window
        // exactly.
        Assert.Equal(window.ClientSize.Width, Headless.BoundsInWindow(view.Pages, window).Width, 3);

        // Unscaled, a layout unit is a pixel.
        layer.ScaleFactor = 1;
        Headless.Settle(window);
        Assert.Equal(pixelWidth, view.Pages.Bounds.Width, 3);
    }

    [AvaloniaFact]
    public void ClicksLandOnTheScaledWidget()
    {
        var scene = Headless.OnePage(out var layer, out var page, scaleFactor: (float)(Headless.Width / 900));
        // Right half of the top tenth, in the layer's 900 units.
        var button = layer.Add(new UiButton("RightBtn") { AnchorMin = new UiVector(0.5f, 0.9f), AnchorMax = new UiVector(1f, 1f) });
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var window = Headless.Show(new SceneView(scene));

        var widget = Headless.Find<ButtonWidget>(window);
        var presenter = Headless.Find<NodePresenter>(window, p => p.Node == button);
        // The presenter's bounds are in layer units: x 450 to 900. The factor here is 0.5, so the
        // widget covers 225 to 450 in the window.
        Headless.AssertRect(new Rect(450, 0, 450, Headless.Height * 900 / Headless.Width * 0.1), presenter.Bounds);
        Headless.AssertRect(new Rect(225, 0, 225, Headless.Height * 0.1), Headless.BoundsInWindow(widget, window));

        // x = 100 lies left of 225 and must miss; 337 is about the middle of 225 to 450 and must
        // hit.
        Click(window, new Point(100, 40));
        Assert.Equal(0, clicks);
        Click(window, new Point(337, 40));
        Assert.Equal(1, clicks);
    }

    [AvaloniaFact]
    public void LayersStackInOrderAndHideWithTheirNode()
    {
        var scene = new Scene("S");
        var below = scene.Add(new Questbook.Ui.Canvas("Below"));
        var above = scene.Add(new Questbook.Ui.Canvas("Above"));
        // Neither button sets anchors, and both cover the point clicked below, so the count shows
        // which layer took the click.
        var top = above.Add(new UiButton("TopBtn"));
        var bottom = below.Add(new UiButton("BottomBtn"));
        int topClicks = 0, bottomClicks = 0;
        top.OnClick.AddListener(() => topClicks++);
        bottom.OnClick.AddListener(() => bottomClicks++);
        var view = new SceneView(scene);
        var window = Headless.Show(view);

        Assert.Equal([below, above], view.Layers.Select(l => l.Layer));
        Click(window, new Point(200, 400));
        Assert.Equal((1, 0), (topClicks, bottomClicks));

        // Hiding the node must also stop its layer from taking clicks: the top count stays at 1
        // and the bottom one rises to 1.
        above.SetActive(false);
        Headless.Settle(window);
        Assert.False(view.Layers.Last().IsVisible);
        Click(window, new Point(200, 400));
        Assert.Equal((1, 1), (topClicks, bottomClicks));
    }

    [AvaloniaFact]
    public void APageWithoutAnImageLetsTheLayerBelowShowAndTakeClicks()
    {
        var scene = new Scene("S");
        var below = scene.Add(new Questbook.Ui.Canvas("Below"));
        below.Add(new Picture("Backdrop") { Color = UiColor.FromBytes(0x20, 0x40, 0x80) });
        var bottom = below.Add(new UiButton("BottomBtn") { AnchorMin = new UiVector(0, 0), AnchorMax = new UiVector(1, 0.1f) });
        var clicks = 0;
        bottom.OnClick.AddListener(() => clicks++);
        // The panel lies over the backdrop and the button but has no picture, so neither colour
        // nor clicks may stop at it.
        var overlay = scene.Add(new Questbook.Ui.Canvas("Overlay")).Add(new Questbook.Ui.Panel("LoadingPanel"));
        overlay.Add(new Text("LoadingText", "進度: "));
        var window = Headless.Show(new SceneView(scene));

        var frame = window.CaptureRenderedFrame()!;
        Assert.Equal(Avalonia.Media.Color.FromRgb(0x20, 0x40, 0x80), Headless.Pixel(frame, 200, 600));
        // Anchors from 0 to 0.1 put the button along the bottom edge, so a point 20 above that
        // edge falls on it.
        Click(window, new Point(200, Headless.Height - 20));
        Assert.Equal(1, clicks);
    }

    private static void Click(Avalonia.Controls.Window window, Point at)
    {
        window.MouseDown(at, MouseButton.Left);
        window.MouseUp(at, MouseButton.Left);
        Headless.Settle(window);
    }
}
