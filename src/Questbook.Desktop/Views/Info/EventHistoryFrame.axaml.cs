using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;
using Questbook.Desktop.Widgets;

namespace Questbook.Desktop.Views.Info;

/// <summary>
/// The frame of the event history pages. The records scroll under a fixed bar, so the return
/// button in the title bar is always in reach; Page Up/Down, Home and End scroll the records
/// (while the keyword box does not have the keys); the page's own moves of the list (to its
/// top on each new listing) reach it because the list reports where the user left it.
/// </summary>
public partial class EventHistoryFrame : UserControl
{
    private TopLevel? top;

    public EventHistoryFrame()
    {
        InitializeComponent();
        List.Rows.ItemsPanel = new FuncTemplate<Avalonia.Controls.Panel?>(() => new VirtualizingStackPanel());
        List.ScrollChanged += (_, _) => ReportPosition();
    }

    /// <summary>How one record looks.</summary>
    public IDataTemplate? RowTemplate
    {
        get => List.ItemTemplate;
        set => List.ItemTemplate = value;
    }

    /// <summary>A button the page has beside its search button.</summary>
    public Control? Action
    {
        get => Actions.Children.Count > 1 ? Actions.Children[1] : null;
        set
        {
            while (Actions.Children.Count > 1) Actions.Children.RemoveAt(1);
            if (value is not null) Actions.Children.Add(value);
        }
    }

    /// <summary>The list's scroller, for tests.</summary>
    public ScrollWidget Records => List;

    // The user's scrolling goes back to the model, so the page setting the top again is a change.
    private void ReportPosition()
    {
        if (List.Node is not { } node) return;
        var range = List.Extent.Height - List.Viewport.Height;
        node.VerticalPosition = range <= 0 ? 1f : (float)(1 - List.Offset.Y / range);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        top = TopLevel.GetTopLevel(this);
        top?.AddHandler(KeyDownEvent, OnKeyDown, RoutingStrategies.Tunnel);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        top?.RemoveHandler(KeyDownEvent, OnKeyDown);
        top = null;
        base.OnDetachedFromVisualTree(e);
    }

    private void OnKeyDown(object? sender, KeyEventArgs e)
    {
        if (!IsEffectivelyVisible || e.Handled) return;
        // In the keyword box, Home and End move the caret.
        if (e.Key is Key.Home or Key.End && top?.FocusManager?.GetFocusedElement() is TextBox) return;
        if (!ScrollBy(e.Key)) return;
        e.Handled = true;
    }

    /// <summary>Scrolls the records for a paging key; false for any other key.</summary>
    public bool ScrollBy(Key key)
    {
        var page = Math.Max(0, List.Viewport.Height - 48);
        var max = Math.Max(0, List.Extent.Height - List.Viewport.Height);
        double? to = key switch
        {
            Key.PageDown => List.Offset.Y + page,
            Key.PageUp => List.Offset.Y - page,
            Key.Home => 0,
            Key.End => max,
            _ => null,
        };
        if (to is not { } y) return false;
        List.Offset = new Vector(List.Offset.X, Math.Clamp(y, 0, max));
        return true;
    }
}
