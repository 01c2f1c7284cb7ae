using Avalonia.Controls;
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
        Child = node is UiPanel || node.Behaviours.Count > 0 ? locator.Build(node) : NodeWidgets.Create(node);
    }

    public Node Node { get; }
}
