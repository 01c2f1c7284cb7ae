using System.ComponentModel;
using Avalonia;
using Avalonia.Controls;
using Questbook.Desktop.Diagnostics;
using Questbook.Ui;

namespace Questbook.Desktop.Views.Info;

/// <summary>
/// Holds the controls of one group node of the page (named by <see cref="Group"/>): it shows
/// while the group is shown, and when the page asks for the group's layout to be rebuilt at
/// once it measures and arranges itself and its children within the same frame. Its
/// DataContext stays the page's, so its content binds to the controller.
/// </summary>
public class GuideGroup : Decorator
{
    public static readonly StyledProperty<string?> GroupProperty =
        AvaloniaProperty.Register<GuideGroup, string?>(nameof(Group));

    private readonly PropertyChangedEventHandler changed;
    private readonly EventHandler rebuild;
    private Node? node;
    private bool attached;

    public GuideGroup()
    {
        changed = (_, e) =>
        {
            if (e.PropertyName == nameof(Node.ActiveSelf)) Follow();
        };
        rebuild = (_, _) =>
        {
            InvalidateMeasure();
            UpdateLayout();
        };
        AttachedToVisualTree += (_, _) =>
        {
            attached = true;
            Rebind();
        };
        DetachedFromVisualTree += (_, _) =>
        {
            attached = false;
            Rebind();
        };
    }

    /// <summary>The group's name: a public field or property of the controller, or a node below the page.</summary>
    public string? Group
    {
        get => GetValue(GroupProperty);
        set => SetValue(GroupProperty, value);
    }

    /// <summary>The group followed, while the control is in the visual tree.</summary>
    public Node? Node => node;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == GroupProperty || change.Property == DataContextProperty) Rebind();
    }

    private void Rebind()
    {
        Node? next = null;
        if (attached && !string.IsNullOrEmpty(Group) && DataContext is { } source)
        {
            next = Widgets.Bind.Find(source, Group);
            if (next is null) ViewProblems.Report($"GuideGroup \"{Group}\" names no node on {source}");
        }
        if (ReferenceEquals(next, node)) return;
        if (node is not null)
        {
            node.PropertyChanged -= changed;
            node.LayoutRebuildRequested -= rebuild;
        }
        node = next;
        if (node is not null)
        {
            node.PropertyChanged += changed;
            node.LayoutRebuildRequested += rebuild;
        }
        Follow();
    }

    private void Follow() => IsVisible = node?.ActiveSelf ?? !attached;
}
