using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.LogicalTree;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

public static partial class Bind
{
    /// <summary>
    /// <c>w:Bind.Child="1.0"</c>, in a row template: the widget takes the row's child 1's child 0
    /// (positions from 0, as the Parts count them), reached directly rather than through an
    /// observed binding path, and follows the row when its holder is reused for another. Rows
    /// keep their template's shape, so the children are looked up once per row. A position that
    /// is not there is reported as a view problem.
    /// </summary>
    public static readonly AttachedProperty<string?> ChildProperty =
        AvaloniaProperty.RegisterAttached<Control, string?>("Child", typeof(Bind));

    private static readonly AttachedProperty<ChildLink?> ChildLinkProperty =
        AvaloniaProperty.RegisterAttached<Control, ChildLink?>("ChildLink", typeof(Bind));

    public static string? GetChild(Control c) => c.GetValue(ChildProperty);

    public static void SetChild(Control c, string? value) => c.SetValue(ChildProperty, value);

    private static void OnChildPathChanged(Control c)
    {
        var link = c.GetValue(ChildLinkProperty);
        if (link is null) c.SetValue(ChildLinkProperty, link = new ChildLink(c));
        link.Parse(GetChild(c));
    }

    /// <summary>The node at a path of child positions below a node, or null when one is missing.</summary>
    public static Node? ChildAt(Node? node, IReadOnlyList<int> path)
    {
        foreach (var i in path)
        {
            if (node is null || i < 0 || i >= node.ChildCount) return null;
            node = node.GetChild(i);
        }
        return node;
    }

    private sealed class ChildLink
    {
        private readonly Control control;
        private readonly EventHandler<AvaloniaPropertyChangedEventArgs> parentChanged;
        private StyledElement? parent;
        private int[] path = [];
        private string text = "";

        public ChildLink(Control control)
        {
            this.control = control;
            parentChanged = (_, e) =>
            {
                if (e.Property == StyledElement.DataContextProperty) Refresh();
            };
            control.AttachedToLogicalTree += (_, _) => Listen(control.GetLogicalParent() as StyledElement);
            control.DetachedFromLogicalTree += (_, _) => Listen(null);
            if (((ILogical)control).IsAttachedToLogicalTree) Listen(control.GetLogicalParent() as StyledElement);
        }

        public void Parse(string? value)
        {
            text = value ?? "";
            var parts = text.Split('.', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            path = new int[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out path[i]))
                {
                    Diagnostics.ViewProblems.Report($"w:Bind.Child \"{text}\" is not a path of child positions such as \"1.0\"");
                    path = [];
                    break;
                }
            }
            Refresh();
        }

        private void Listen(StyledElement? next)
        {
            if (ReferenceEquals(next, parent)) return;
            if (parent is not null) parent.PropertyChanged -= parentChanged;
            parent = next;
            if (parent is not null) parent.PropertyChanged += parentChanged;
            Refresh();
        }

        private void Refresh()
        {
            if (parent?.DataContext is not Node row)
            {
                if (parent is not null) control.DataContext = null;
                return;
            }
            var found = path.Length == 0 ? null : ChildAt(row, path);
            if (found is null && path.Length > 0)
                Diagnostics.ViewProblems.Report($"w:Bind.Child \"{text}\" names no child of {row}");
            control.DataContext = found;
        }
    }
}
