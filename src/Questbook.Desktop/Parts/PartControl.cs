using Avalonia;
using Avalonia.Controls;

namespace Questbook.Desktop.Parts;

/// <summary>
/// The base of the page parts: one root control built in code, in both the visual and the
/// logical tree, so the sheet's selectors (<c>p|PageFrame Border.title-bar</c>) reach its pieces
/// and the controls a view puts into its slots keep the view's DataContext.
/// </summary>
public abstract class PartControl : Control
{
    private Control? root;

    protected Control Root
    {
        get => root!;
        set
        {
            if (root is not null)
            {
                VisualChildren.Remove(root);
                LogicalChildren.Remove(root);
            }
            root = value;
            VisualChildren.Add(value);
            LogicalChildren.Add(value);
            InvalidateMeasure();
        }
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        if (root is null) return default;
        root.Measure(availableSize);
        return root.DesiredSize;
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        root?.Arrange(new Rect(finalSize));
        return finalSize;
    }

    protected static T With<T>(T control, params string[] classes) where T : Control
    {
        control.Classes.AddRange(classes);
        return control;
    }
}
