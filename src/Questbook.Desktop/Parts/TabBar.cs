using System.Collections.Specialized;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Questbook.Ui;

namespace Questbook.Desktop.Parts;

/// <summary>
/// A row of tabs, equally wide. Each child (usually a <c>w:ButtonWidget</c> of a tab button) gets
/// the class <c>tab</c>, and the class <c>selected</c> while the group it opens is shown: name
/// the group with <c>p:TabBar.SelectedWith="LatestGroup"</c> (a member or node name of the
/// controller) or bind it with <c>p:TabBar.SelectedBy="{Binding LatestGroup}"</c>. A colour the
/// page sets on a tab still wins over the sheet's.
/// </summary>
public class TabBar : UniformGrid
{
    public static readonly AttachedProperty<string?> SelectedWithProperty =
        AvaloniaProperty.RegisterAttached<TabBar, Control, string?>("SelectedWith");

    public static readonly AttachedProperty<Node?> SelectedByProperty =
        AvaloniaProperty.RegisterAttached<TabBar, Control, Node?>("SelectedBy");

    private readonly NodeWatch watch;
    private (Control Tab, Node Group)[] tabs = [];

    static TabBar()
    {
        SelectedWithProperty.Changed.AddClassHandler<Control>((c, _) => (c.Parent as TabBar)?.TakeTabs());
        SelectedByProperty.Changed.AddClassHandler<Control>((c, _) => (c.Parent as TabBar)?.TakeTabs());
    }

    public TabBar()
    {
        Rows = 1;
        Classes.Add("tab-bar");
        watch = new NodeWatch(this, Follow);
        Children.CollectionChanged += OnChildrenChanged;
    }

    protected override Type StyleKeyOverride => typeof(UniformGrid);

    public static string? GetSelectedWith(Control c) => c.GetValue(SelectedWithProperty);

    public static void SetSelectedWith(Control c, string? value) => c.SetValue(SelectedWithProperty, value);

    public static Node? GetSelectedBy(Control c) => c.GetValue(SelectedByProperty);

    public static void SetSelectedBy(Control c, Node? value) => c.SetValue(SelectedByProperty, value);

    private void OnChildrenChanged(object? sender, NotifyCollectionChangedEventArgs e)
    {
        foreach (var child in Children)
            if (!child.Classes.Contains("tab")) child.Classes.Add("tab");
        TakeTabs();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == DataContextProperty) TakeTabs();
    }

    private void TakeTabs()
    {
        var found = new List<(Control, Node)>();
        foreach (var child in Children)
        {
            var group = GetSelectedBy(child) ?? PartNames.Resolve<Node>(DataContext, GetSelectedWith(child), "TabBar");
            if (group is not null) found.Add((child, group));
        }
        tabs = found.ToArray();
        watch.Watch(tabs.Select(t => (Node?)t.Group).ToArray());
    }

    private void Follow()
    {
        foreach (var (tab, group) in tabs)
            tab.Classes.Set("selected", group.ActiveSelf);
    }
}
