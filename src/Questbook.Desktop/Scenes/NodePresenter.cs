using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Questbook.Desktop.Widgets;
using Questbook.Ui;
using UiPanel = Questbook.Ui.Panel;

namespace Questbook.Desktop.Scenes;

/// <summary>
/// Holds one page (or other node) of a layer: placed by the node's anchors, shown with it, and
/// drawn by the page's located view or the generic one. The view is built when the page is
/// first laid out, that is when it and its layer first show: the pages a run never opens cost
/// no controls, and the start-up builds only what the first frame draws.
/// </summary>
public sealed class NodePresenter : Decorator
{
    private readonly PageViewLocator locator;

    public NodePresenter(Node node, PageViewLocator locator)
    {
        _ = new NodeLink<Node>(this, static (_, _) => { });
        DataContext = node;
        Node = node;
        this.locator = locator;
        // Layout units are not pixels inside a scaled layer: rounding them would shift pages.
        UseLayoutRounding = false;
    }

    public Node Node { get; }

    /// <summary>Whether the node's view has been built.</summary>
    public bool IsBuilt => Child is not null;

    /// <summary>Builds the view now, if it is not built yet (a hidden control is never measured).</summary>
    public Control EnsureBuilt()
    {
        if (Child is { } built) return built;
        var child = Node is UiPanel || Node.Behaviours.Count > 0 ? locator.Build(Node) : NodeWidgets.Create(Node);
        // The anchored rectangle is the node's own: its view fills it.
        child.HorizontalAlignment = HorizontalAlignment.Stretch;
        child.VerticalAlignment = VerticalAlignment.Stretch;
        Child = child;
        return child;
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        EnsureBuilt();
        return base.MeasureOverride(availableSize);
    }
}
