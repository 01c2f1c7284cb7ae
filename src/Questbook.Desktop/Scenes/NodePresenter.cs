using Avalonia.Controls;
using Avalonia.Layout;
using Questbook.Desktop.Widgets;
using Questbook.Ui;
using UiPanel = Questbook.Ui.Panel;

namespace Questbook.Desktop.Scenes;

/// <summary>
/// Holds one page (or other node) of a layer: placed by the node's anchors, shown with it, and
/// drawn by the page's located view or the generic one.
/// </summary>
public sealed class NodePresenter : Decorator
{
    public NodePresenter(Node node, PageViewLocator locator)
    {
        _ = new NodeLink<Node>(this, static (_, _) => { });
        DataContext = node;
        Node = node;
        // Layout units are not pixels inside a scaled layer: rounding them would shift pages.
        UseLayoutRounding = false;
        var child = node is UiPanel || node.Behaviours.Count > 0 ? locator.Build(node) : NodeWidgets.Create(node);
        // The anchored rectangle is the node's own: its view fills it.
        child.HorizontalAlignment = HorizontalAlignment.Stretch;
        child.VerticalAlignment = VerticalAlignment.Stretch;
        Child = child;
    }

    public Node Node { get; }
}
