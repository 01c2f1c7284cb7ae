using Avalonia;
using Avalonia.Controls;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Shows a <see cref="ScrollView"/> node: its content's rows in a vertical scroller. The page
/// may move it by VerticalPosition (1 top, 0 bottom).
/// </summary>
public class ScrollWidget : ScrollViewer
{
    private readonly NodeLink<ScrollView> link;
    private readonly RowList rows = new();

    public ScrollWidget()
    {
        HorizontalScrollBarVisibility = Avalonia.Controls.Primitives.ScrollBarVisibility.Disabled;
        Content = rows;
        link = new NodeLink<ScrollView>(this, Apply);
    }

    protected override Type StyleKeyOverride => typeof(ScrollViewer);

    public ScrollView? Node => link.Node;

    /// <summary>The template of the rows; the generic renderer when none is given.</summary>
    public Avalonia.Controls.Templates.IDataTemplate? ItemTemplate
    {
        get => rows.ItemTemplate;
        set => rows.ItemTemplate = value;
    }

    public RowList Rows => rows;

    private void Apply(ScrollView n, string? property)
    {
        if (property is null) rows.DataContext = n.Content;
        if (property is null or nameof(ScrollView.VerticalPosition))
        {
            var range = Math.Max(0, Extent.Height - Viewport.Height);
            Offset = new Vector(Offset.X, (1 - n.VerticalPosition) * range);
        }
    }
}
