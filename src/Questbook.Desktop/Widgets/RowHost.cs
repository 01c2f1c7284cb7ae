using Avalonia.Controls.Presenters;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// The holder of one row of a <see cref="RowList"/>: shown with its node, at least as tall as its
/// SizeDelta.Y when that is set (the row sizing's height is a minimum: a row whose texts need
/// more room at a large text step grows rather than cutting them or running into the next).
/// A bare presenter, with no template of its own, so a row costs only what its template builds.
/// </summary>
public class RowHost : ContentPresenter
{
    private readonly NodeLink<Node> link;

    public RowHost()
    {
        link = new NodeLink<Node>(this, Apply);
    }

    public Node? Node => link.Node;

    private void Apply(Node n, string? property)
    {
        if (property is null or NodeLink<Node>.Anchors) MinHeight = n.SizeDelta.Y > 0 ? n.SizeDelta.Y : 0;
    }
}
