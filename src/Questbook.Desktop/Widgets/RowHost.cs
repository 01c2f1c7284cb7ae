using Avalonia.Controls;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>The holder of one row of a <see cref="RowList"/>: shown with its node, as tall as its SizeDelta.Y when that is set.</summary>
public class RowHost : ContentControl
{
    private readonly NodeLink<Node> link;

    public RowHost()
    {
        link = new NodeLink<Node>(this, Apply);
    }

    protected override Type StyleKeyOverride => typeof(ContentControl);

    public Node? Node => link.Node;

    private void Apply(Node n, string? property)
    {
        if (property is null or NodeLink<Node>.Anchors) Height = n.SizeDelta.Y > 0 ? n.SizeDelta.Y : double.NaN;
    }
}
