using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// The rows of a container node (or of a scroll view's content), in order, following rows
/// added and cleared by the page. Each row is drawn by <see cref="ItemsControl.ItemTemplate"/>
/// when the layout gives one, else by the generic renderer; a row whose SizeDelta.Y is above 0
/// is at least that tall, in layout units, and a hidden row takes no room.
/// Only the rows in view (and a little around it) are built, in any scrolling ancestor; their
/// holders and template controls are reused as the list scrolls, so a list of hundreds of rows
/// costs what a screenful does. When the last row comes into view, the scroll view the rows
/// belong to (if any) hears of it (<see cref="ScrollView.ReachEnd"/>), so a page can build more.
/// </summary>
public class RowList : ItemsControl
{
    /// <summary>Draws any node plainly; the template of rows and groups without one of their own.</summary>
    public static readonly IDataTemplate GenericTemplate = new FuncDataTemplate<Node>((node, _) => node is null ? null : NodeWidgets.Create(node));

    /// <summary>Rows one below another, realised as they come into view.</summary>
    public static readonly ITemplate<Avalonia.Controls.Panel?> VirtualPanel =
        new FuncTemplate<Avalonia.Controls.Panel?>(() => new VirtualizingStackPanel());

    private readonly NodeLink<Node> link;

    public RowList()
    {
        ItemsPanel = VirtualPanel;
        link = new NodeLink<Node>(this, Apply);
    }

    protected override Type StyleKeyOverride => typeof(ItemsControl);

    public Node? Node => link.Node;

    private void Apply(Node n, string? property)
    {
        if (property is not null) return;
        var container = n is ScrollView sv ? sv.Content : n;
        ItemsSource = container.Children;
    }

    protected override bool NeedsContainerOverride(object? item, int index, out object? recycleKey)
    {
        // Generic rows are built for their node's kind, so only templated rows share holders.
        recycleKey = ItemTemplate is null ? null : DefaultRecycleKey;
        return true;
    }

    protected override Control CreateContainerForItemOverride(object? item, int index, object? recycleKey) => new RowHost();

    protected override void ClearContainerForItemOverride(Control container)
    {
        // A templated holder keeps its row's controls for the next row it shows (the template
        // rebinds them), instead of building them again; generic holders start afresh.
        if (ItemTemplate is null) base.ClearContainerForItemOverride(container);
        // Null, not cleared: a waiting holder must not take the list's own node as its row.
        container.DataContext = null;
    }

    protected override void PrepareContainerForItemOverride(Control container, object? item, int index)
    {
        base.PrepareContainerForItemOverride(container, item, index);
        if (container is RowHost host)
        {
            host.ContentTemplate = ItemTemplate ?? GenericTemplate;
            host.Content = item;
            host.DataContext = item;
        }
        if (index == ItemCount - 1) ReachedEnd();
    }

    // The last row built came into view: a scroll view's page may build the next ones. Told after
    // the layout pass, since the page may add rows at once.
    private void ReachedEnd()
    {
        var scroll = link.Node as ScrollView ?? link.Node?.Parent as ScrollView;
        if (scroll is null || scroll.OnEndReached.ListenerCount == 0) return;
        Avalonia.Threading.Dispatcher.UIThread.Post(() => ModelCall.Run(scroll.ReachEnd));
    }
}
