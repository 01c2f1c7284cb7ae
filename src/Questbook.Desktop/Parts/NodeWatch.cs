using System.ComponentModel;
using Avalonia.Controls;
using Avalonia.VisualTree;
using Questbook.Ui;

namespace Questbook.Desktop.Parts;

/// <summary>
/// Calls back when any of a few nodes is shown or hidden, while the owning control is in the
/// visual tree; the parts use it to follow their groups and sections.
/// </summary>
internal sealed class NodeWatch
{
    private readonly Action changed;
    private readonly PropertyChangedEventHandler handler;
    private Node?[] nodes = [];
    private bool attached;

    public NodeWatch(Control owner, Action changed)
    {
        this.changed = changed;
        handler = (_, e) =>
        {
            if (e.PropertyName == nameof(Node.ActiveSelf)) changed();
        };
        attached = owner.IsAttachedToVisualTree();
        owner.AttachedToVisualTree += (_, _) =>
        {
            attached = true;
            Subscribe(true);
            changed();
        };
        owner.DetachedFromVisualTree += (_, _) =>
        {
            Subscribe(false);
            attached = false;
        };
    }

    public void Watch(params Node?[] watched)
    {
        if (attached) Subscribe(false);
        nodes = watched;
        if (attached) Subscribe(true);
        changed();
    }

    private void Subscribe(bool on)
    {
        foreach (var n in nodes)
        {
            if (n is null) continue;
            if (on) n.PropertyChanged += handler;
            else n.PropertyChanged -= handler;
        }
    }
}
