using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// The rows of a container node (or of a scroll view's content), in order, following rows
/// added and cleared by the page. Each row is drawn by <see cref="ItemsControl.ItemTemplate"/>
/// when the layout gives one, else by the generic renderer; a row whose SizeDelta.Y is above 0
/// is that tall, in layout units, and a hidden row takes no room.
/// </summary>
public class RowList : ItemsControl
{
    /// <summary>Draws any node plainly; the template of rows and groups without one of their own.</summary>
    public static readonly IDataTemplate GenericTemplate = new FuncDataTemplate<Node>((node, _) => NodeWidgets.Create(node));

    private readonly NodeLink<Node> link;

    public RowList()
    {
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
        recycleKey = null;
        return true;
    }

    protected override Control CreateContainerForItemOverride(object? item, int index, object? recycleKey) => new RowHost();

    protected override void PrepareContainerForItemOverride(Control container, object? item, int index)
    {
        base.PrepareContainerForItemOverride(container, item, index);
        if (container is RowHost host)
        {
            host.ContentTemplate = ItemTemplate ?? GenericTemplate;
            host.DataContext = item;
        }
    }
}
