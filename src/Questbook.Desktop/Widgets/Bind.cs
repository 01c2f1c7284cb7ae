using System.Collections.Concurrent;
using System.Reflection;
using Avalonia;
using Avalonia.Controls;
using Avalonia.LogicalTree;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// <c>w:Bind.Member="ReturnBtn"</c> sets a widget's DataContext to a node of the page: a public
/// field or property of that name on the controller (compiled bindings reach properties only,
/// and the page base keeps its parts in fields), else the first node of that name on or below
/// the page or group in the surrounding DataContext. Prefer a compiled binding where the
/// controller offers a property.
/// </summary>
public static class Bind
{
    public static readonly AttachedProperty<string?> MemberProperty =
        AvaloniaProperty.RegisterAttached<Control, string?>("Member", typeof(Bind));

    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> members = new();

    static Bind()
    {
        MemberProperty.Changed.AddClassHandler<Control>((c, _) =>
        {
            c.AttachedToLogicalTree -= OnAttached;
            c.AttachedToLogicalTree += OnAttached;
            if (((ILogical)c).IsAttachedToLogicalTree) Resolve(c);
        });
    }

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
        c.DataContext = Find(source, name);
    }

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
}
