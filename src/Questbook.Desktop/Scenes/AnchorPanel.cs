using Avalonia;
using Avalonia.Controls;
using Questbook.Ui;

namespace Questbook.Desktop.Scenes;

/// <summary>
/// Places each child by its anchors, as the layouts were designed: AnchorMin and AnchorMax are
/// fractions of this panel with y measured from the bottom, and SizeDelta widens the anchored
/// span, shared equally on both sides. The defaults (0,0)..(1,1) and no delta fill the panel.
/// </summary>
public class AnchorPanel : Avalonia.Controls.Panel
{
    public static readonly AttachedProperty<Point> AnchorMinProperty =
        AvaloniaProperty.RegisterAttached<AnchorPanel, Control, Point>("AnchorMin", new Point(0, 0));

    public static readonly AttachedProperty<Point> AnchorMaxProperty =
        AvaloniaProperty.RegisterAttached<AnchorPanel, Control, Point>("AnchorMax", new Point(1, 1));

    public static readonly AttachedProperty<Vector> SizeDeltaProperty =
        AvaloniaProperty.RegisterAttached<AnchorPanel, Control, Vector>("SizeDelta", new Vector(0, 0));

    static AnchorPanel()
    {
        AffectsParentMeasure<AnchorPanel>(AnchorMinProperty, AnchorMaxProperty, SizeDeltaProperty);
        AffectsParentArrange<AnchorPanel>(AnchorMinProperty, AnchorMaxProperty, SizeDeltaProperty);
    }

    public static Point GetAnchorMin(Control c) => c.GetValue(AnchorMinProperty);

    public static void SetAnchorMin(Control c, Point v) => c.SetValue(AnchorMinProperty, v);

    public static Point GetAnchorMax(Control c) => c.GetValue(AnchorMaxProperty);

    public static void SetAnchorMax(Control c, Point v) => c.SetValue(AnchorMaxProperty, v);

    public static Vector GetSizeDelta(Control c) => c.GetValue(SizeDeltaProperty);

    public static void SetSizeDelta(Control c, Vector v) => c.SetValue(SizeDeltaProperty, v);

    /// <summary>Copies a node's anchors onto the control that shows it.</summary>
    public static void SetAnchors(Control c, Node n)
    {
        SetAnchorMin(c, new Point(n.AnchorMin.X, n.AnchorMin.Y));
        SetAnchorMax(c, new Point(n.AnchorMax.X, n.AnchorMax.Y));
        SetSizeDelta(c, new Vector(n.SizeDelta.X, n.SizeDelta.Y));
    }

    /// <summary>The rectangle, top-down, that the anchors give inside a parent of the given size.</summary>
    public static Rect ComputeRect(Size parent, Point min, Point max, Vector delta)
    {
        var left = parent.Width * min.X - delta.X / 2;
        var right = parent.Width * max.X + delta.X / 2;
        var top = parent.Height * (1 - max.Y) - delta.Y / 2;
        var bottom = parent.Height * (1 - min.Y) + delta.Y / 2;
        return new Rect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        var finiteW = !double.IsInfinity(availableSize.Width);
        var finiteH = !double.IsInfinity(availableSize.Height);
        double w = 0, h = 0;
        foreach (var child in Children)
        {
            if (finiteW && finiteH)
            {
                var r = ComputeRect(availableSize, GetAnchorMin(child), GetAnchorMax(child), GetSizeDelta(child));
                child.Measure(r.Size);
            }
            else
            {
                // Without a size of its own (inside a stack) the panel grows to its children.
                child.Measure(availableSize);
            }
            w = Math.Max(w, child.DesiredSize.Width);
            h = Math.Max(h, child.DesiredSize.Height);
        }
        return new Size(finiteW ? availableSize.Width : w, finiteH ? availableSize.Height : h);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (var child in Children)
            child.Arrange(ComputeRect(finalSize, GetAnchorMin(child), GetAnchorMax(child), GetSizeDelta(child)));
        return finalSize;
    }
}
