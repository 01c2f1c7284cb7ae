using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Questbook.Desktop.Widgets;
using Questbook.Ui;

namespace Questbook.Desktop.Views.Info;

/// <summary>
/// The arrow of a folding heading: a chevron that points left when unturned, drawn turned as
/// its <see cref="Picture"/> node is (180° points right for a folded heading, 90° down for an
/// open one), in the text colour of the heading.
/// </summary>
public sealed class HeadingArrow : Control
{
    public static readonly StyledProperty<IBrush?> StrokeProperty =
        AvaloniaProperty.Register<HeadingArrow, IBrush?>(nameof(Stroke));

    private readonly NodeLink<Picture> link;

    static HeadingArrow() => AffectsRender<HeadingArrow>(StrokeProperty);

    public HeadingArrow()
    {
        Width = 36;
        Height = 36;
        RenderTransformOrigin = RelativePoint.Center;
        link = new NodeLink<Picture>(this, (_, _) => InvalidateVisual());
    }

    public Picture? Node => link.Node;

    public IBrush? Stroke
    {
        get => GetValue(StrokeProperty);
        set => SetValue(StrokeProperty, value);
    }

    public override void Render(DrawingContext context)
    {
        var w = Bounds.Width;
        var h = Bounds.Height;
        if (w <= 0 || h <= 0 || Stroke is not { } brush) return;
        var pen = new Pen(brush, Math.Max(3, w / 9), lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round);
        var geometry = new StreamGeometry();
        using (var g = geometry.Open())
        {
            g.BeginFigure(new Point(w * 0.65, h * 0.2), false);
            g.LineTo(new Point(w * 0.3, h * 0.5));
            g.LineTo(new Point(w * 0.65, h * 0.8));
            g.EndFigure(false);
        }
        context.DrawGeometry(null, pen, geometry);
    }
}
