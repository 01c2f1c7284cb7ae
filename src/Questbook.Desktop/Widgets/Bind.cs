using System.Collections.Concurrent;
using System.Reflection;
using Avalonia;
using Avalonia.Controls;
using Avalonia.LogicalTree;
using Avalonia.VisualTree;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// <c>w:Bind.Member="ReturnBtn"</c> sets a widget's DataContext to a node of the page: a public
/// field or property of that name on the controller (compiled bindings reach properties only,
/// and the page base keeps its parts in fields), else the first node of that name on or below
/// the page or group in the surrounding DataContext. Prefer a compiled binding where the
/// controller offers a property.
/// <c>w:Bind.VisibleWith="LatestGroup"</c> shows any control (a panel holding a group's
/// widgets) only while that node is active, leaving its DataContext alone.
/// A name that names nothing is reported as a view problem (a warning in the log; the render
/// tests fail on it).
/// </summary>
public static partial class Bind
{
    public static readonly AttachedProperty<string?> MemberProperty =
        AvaloniaProperty.RegisterAttached<Control, string?>("Member", typeof(Bind));

    public static readonly AttachedProperty<string?> VisibleWithProperty =
        AvaloniaProperty.RegisterAttached<Control, string?>("VisibleWith", typeof(Bind));

    private static readonly AttachedProperty<VisibilityLink?> VisibilityLinkProperty =
        AvaloniaProperty.RegisterAttached<Control, VisibilityLink?>("VisibilityLink", typeof(Bind));

    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> members = new();

    static Bind()
    {
        MemberProperty.Changed.AddClassHandler<Control>((c, _) =>
        {
            c.AttachedToLogicalTree -= OnAttached;
            c.AttachedToLogicalTree += OnAttached;
            if (((ILogical)c).IsAttachedToLogicalTree) Resolve(c);
        });
        ChildProperty.Changed.AddClassHandler<Control>((c, _) => OnChildPathChanged(c));
        VisibleWithProperty.Changed.AddClassHandler<Control>((c, _) =>
        {
            var link = c.GetValue(VisibilityLinkProperty);
            if (link is null) c.SetValue(VisibilityLinkProperty, link = new VisibilityLink(c));
            link.Refresh();
        });
    }

    public static string? GetVisibleWith(Control c) => c.GetValue(VisibleWithProperty);

    public static void SetVisibleWith(Control c, string? value) => c.SetValue(VisibleWithProperty, value);

    public static string? GetMember(Control c) => c.GetValue(MemberProperty);

    public static void SetMember(Control c, string? value) => c.SetValue(MemberProperty, value);

    private static void OnAttached(object? sender, LogicalTreeAttachmentEventArgs e)
    {
        if (sender is Control c) Resolve(c);
    }

    private static void Resolve(Control c)
    {
        var name = GetMember(c);
        if (string.IsNullOrEmpty(name)) return;
        var source = (c.GetLogicalParent() as StyledElement)?.DataContext;
        var found = Find(source, name);
        if (found is null && source is not null) Report("Member", name, source);
        c.DataContext = found;
    }

    private static void Report(string what, string name, object source) =>
        Diagnostics.ViewProblems.Report($"w:Bind.{what} \"{name}\" names no node on {source}");

    /// <summary>The node a member name stands for in a controller or a node; null when there is none.</summary>
    public static Node? Find(object? source, string name)
    {
        switch (source)
        {
            case Behaviour b:
                var member = members.GetOrAdd((b.GetType(), name), static key => Lookup(key.Item1, key.Item2));
                var value = member switch
                {
                    FieldInfo f => f.GetValue(b),
                    PropertyInfo p => p.GetValue(b),
                    _ => null,
                };
                return value as Node ?? b.Node?.FindByName(name);
            case Node n:
                return n.FindByName(name);
            default:
                return null;
        }
    }

    private static MemberInfo? Lookup(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        return (MemberInfo?)type.GetField(name, flags) ?? type.GetProperty(name, flags);
    }

    /// <summary>Follows one node's ActiveSelf while the control is in the visual tree.</summary>
    private sealed class VisibilityLink
    {
        private readonly Control control;
        private readonly System.ComponentModel.PropertyChangedEventHandler handler;
        private Node? node;
        private bool attached;

        public VisibilityLink(Control control)
        {
            this.control = control;
            handler = (_, e) =>
            {
                if (e.PropertyName == nameof(Node.ActiveSelf) && node is not null) control.IsVisible = node.ActiveSelf;
            };
            attached = control.IsAttachedToVisualTree();
            control.AttachedToVisualTree += (_, _) =>
            {
                attached = true;
                Refresh();
            };
            control.DetachedFromVisualTree += (_, _) =>
            {
                attached = false;
                Refresh();
            };
            control.DataContextChanged += (_, _) => Refresh();
        }

        public void Refresh()
        {
            var name = GetVisibleWith(control);
            var next = attached && !string.IsNullOrEmpty(name) ? Find(control.DataContext, name) : null;
            if (next is null && attached && !string.IsNullOrEmpty(name) && control.DataContext is { } source)
                Report("VisibleWith", name, source);
            if (ReferenceEquals(next, node))
            {
                if (node is not null) control.IsVisible = node.ActiveSelf;
                return;
            }
            if (node is not null) node.PropertyChanged -= handler;
            node = next;
            if (node is null) return;
            node.PropertyChanged += handler;
            control.IsVisible = node.ActiveSelf;
        }
    }
}
