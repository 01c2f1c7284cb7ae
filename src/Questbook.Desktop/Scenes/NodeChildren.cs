using System.Collections.Specialized;
using Avalonia.Controls;
using Questbook.Ui;

namespace Questbook.Desktop.Scenes;

/// <summary>
/// Keeps a panel's children in step with a node's children: one control per child node, in
/// order, made by a factory; children added or removed later follow. It listens only while
/// the panel is in the visual tree.
/// </summary>
internal sealed class NodeChildren
{
    private readonly Avalonia.Controls.Panel panel;
    private readonly Node node;
    private readonly Func<Node, Control?> create;
    private readonly Func<Control, Node?> nodeOf;
    private bool listening;

    public NodeChildren(Avalonia.Controls.Panel panel, Node node, Func<Node, Control?> create, Func<Control, Node?> nodeOf)
    {
        this.panel = panel;
        this.node = node;
        this.create = create;
        this.nodeOf = nodeOf;
        Sync();
        panel.AttachedToVisualTree += (_, _) =>
        {
            if (listening) return;
            listening = true;
            ((INotifyCollectionChanged)node.Children).CollectionChanged += OnChanged;
            Sync();
        };
        panel.DetachedFromVisualTree += (_, _) =>
        {
            if (!listening) return;
            listening = false;
            ((INotifyCollectionChanged)node.Children).CollectionChanged -= OnChanged;
        };
    }

    private void OnChanged(object? sender, NotifyCollectionChangedEventArgs e) => Sync();

    /// <summary>Reuses the controls of nodes still present; makes controls for new ones.</summary>
    private void Sync()
    {
        var existing = new Dictionary<Node, Control>(ReferenceEqualityComparer.Instance);
        foreach (var c in panel.Children)
            if (nodeOf(c) is { } n) existing[n] = c;
        var wanted = new List<Control>(node.ChildCount);
        foreach (var child in node.Children)
        {
            if (existing.TryGetValue(child, out var c)) wanted.Add(c);
            else if (create(child) is { } made) wanted.Add(made);
        }
        if (wanted.Count == panel.Children.Count && wanted.SequenceEqual(panel.Children)) return;
        panel.Children.Clear();
        panel.Children.AddRange(wanted);
    }
}
