using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Questbook.Desktop.Widgets;
using Questbook.Ui;
using UiCanvas = Questbook.Ui.Canvas;

namespace Questbook.Desktop.Scenes;

/// <summary>
/// One layer of the scene: shown with its node, scaled by its ScaleFactor (layout units are
/// pixels / ScaleFactor, so a layer at width / 900 lays out 900 units across), its pages placed
/// by their anchors. The scaling is a layout transform, so hit-testing follows it.
/// </summary>
public sealed class LayerView : LayoutTransformControl
{
    /// <summary>The text size of widgets that have none of their own, in layout units.</summary>
    public const double DefaultFontSize = 28;

    private TopLevel? topLevel;

    public LayerView(UiCanvas layer, PageViewLocator locator)
    {
        Layer = layer;
        Pages = new AnchorPanel { UseLayoutRounding = false };
        UseLayoutRounding = false;
        TextElement.SetFontSize(Pages, DefaultFontSize);
        _ = new NodeChildren(Pages, layer, n => new NodePresenter(n, locator), c => (c as NodePresenter)?.Node);
        Child = Pages;
        ClipToBounds = true;
        _ = new NodeLink<UiCanvas>(this, (_, property) =>
        {
            if (property is null or nameof(UiCanvas.ScaleFactor)) UpdateScale();
        });
        DataContext = layer;
    }

    public UiCanvas Layer { get; }

    public AnchorPanel Pages { get; }

    /// <summary>Device-independent units per layout unit.</summary>
    public double Scale { get; private set; } = 1;

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        topLevel = TopLevel.GetTopLevel(this);
        if (topLevel is not null) topLevel.ScalingChanged += OnScalingChanged;
        UpdateScale();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        if (topLevel is not null) topLevel.ScalingChanged -= OnScalingChanged;
        topLevel = null;
        base.OnDetachedFromVisualTree(e);
    }

    private void OnScalingChanged(object? sender, EventArgs e) => UpdateScale();

    private void UpdateScale()
    {
        var factor = (double)Layer.ScaleFactor;
        if (!(factor > 0) || double.IsInfinity(factor)) factor = 1;
        var renderScaling = topLevel?.RenderScaling is > 0 and var r ? r : 1;
        var scale = factor / renderScaling;
        if (scale == Scale && LayoutTransform is not null) return;
        Scale = scale;
        LayoutTransform = new ScaleTransform(scale, scale);
    }
}
