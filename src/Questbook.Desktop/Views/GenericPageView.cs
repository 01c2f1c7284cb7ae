using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Questbook.Desktop.Widgets;
using Questbook.Ui;

namespace Questbook.Desktop.Views;

/// <summary>The view of a page that has no layout of its own: its widgets one below another, scrolling when long.</summary>
public sealed class GenericPageView : ScrollViewer
{
    public GenericPageView(Node page)
    {
        HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled;
        Page = page;
        // No background: a page without an image of its own lets the layers below show and take clicks.
        Background = null;
        Content = new RowList { DataContext = page, Margin = new Thickness(24), ItemsPanel = NodeWidgets.FlowPanel };
    }

    protected override Type StyleKeyOverride => typeof(ScrollViewer);

    public Node Page { get; }
}
