using System.ComponentModel;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Threading;
using Questbook.Desktop.Scenes;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Ties a control to the model node in its DataContext. It listens to the node only while the
/// control is in the visual tree, and hands each real change on by property name, so an idle
/// page costs nothing: the model raises no change for a value set to what it already is.
/// Every linked control shows while its node's ActiveSelf is on and carries the node's anchors
/// for an <see cref="AnchorPanel"/>. A DataContext that is not a node of the expected kind hides it.
/// Anchors are taken once the frame's code has run, as a layout engine rebuilds at the end of a
/// frame: the page fit sets an anchor and then lifts it above the banner every frame, and the
/// value in between must not cost a layout pass. A turned node is drawn turned about its
/// centre, and a node's request for an immediate layout rebuild lays its control out at once.
/// </summary>
internal sealed class NodeLink<T> where T : Node
{
    private readonly Control owner;
    private readonly Action<T, string?> apply;
    private readonly PropertyChangedEventHandler handler;
    private readonly Action flushAnchors;
    private readonly EventHandler rebuild;
    private readonly Func<T, bool>? shown;
    private T? node;
    private bool attached;
    private bool anchorsPending;

    /// <summary>The property name the apply callback gets when any of the anchors changed.</summary>
    public const string Anchors = "Anchors";

    /// <param name="apply">Called with null to take every value, else with the changed property's name.</param>
    /// <param name="shown">Whether an active node's control shows; by default it always does.</param>
    public NodeLink(Control owner, Action<T, string?> apply, Func<T, bool>? shown = null)
    {
        this.owner = owner;
        this.apply = apply;
        this.shown = shown;
        handler = OnNodeChanged;
        flushAnchors = FlushAnchors;
        rebuild = OnRebuildRequested;
        owner.DataContextChanged += (_, _) => Rebind();
        owner.AttachedToVisualTree += (_, _) =>
        {
            attached = true;
            Rebind();
        };
        owner.DetachedFromVisualTree += (_, _) =>
        {
            attached = false;
            Rebind();
        };
    }

    /// <summary>The node shown, while the control is in the visual tree.</summary>
    public T? Node => node;

    private void Rebind()
    {
        var next = attached ? owner.DataContext as T : null;
        if (attached && next is null) owner.IsVisible = false;
        if (ReferenceEquals(next, node)) return;
        if (node is not null)
        {
            node.PropertyChanged -= handler;
            node.LayoutRebuildRequested -= rebuild;
        }
        node = next;
        if (node is null) return;
        node.PropertyChanged += handler;
        node.LayoutRebuildRequested += rebuild;
        Apply(node, null);
    }

    /// <summary>Shows or hides the control again, for a widget whose visibility also depends on its values.</summary>
    public void RefreshVisibility()
    {
        if (node is not null) owner.IsVisible = IsShown(node);
    }

    private bool IsShown(T n) => n.ActiveSelf && (shown is null || shown(n));

    private void OnRebuildRequested(object? sender, EventArgs e)
    {
        if (!ReferenceEquals(sender, node) || node is null) return;
        if (anchorsPending) FlushAnchors();
        owner.InvalidateMeasure();
        // The whole pending layout runs now, this node's control and its children included,
        // so the page reads the new sizes within the same frame.
        owner.UpdateLayout();
    }

    private void OnNodeChanged(object? sender, PropertyChangedEventArgs e)
    {
        if (sender is not T changed || !ReferenceEquals(changed, node)) return;
        if (Dispatcher.UIThread.CheckAccess())
        {
            Apply(changed, e.PropertyName);
            return;
        }
        // Model code should only change nodes on the frame thread (Debug builds throw where it
        // does not, see FrameThreadGuard); in a Release build the change still reaches the
        // window, on its own thread.
        var name = e.PropertyName;
        Dispatcher.UIThread.Post(() =>
        {
            if (ReferenceEquals(changed, node)) Apply(changed, name);
        });
    }

    private void Apply(T n, string? property)
    {
        switch (property)
        {
            case null:
                owner.IsVisible = IsShown(n);
                if (InAnchorPanel) AnchorPanel.SetAnchors(owner, n);
                ApplyRotation(n);
                break;
            case nameof(Ui.Node.ActiveSelf):
                owner.IsVisible = IsShown(n);
                return;
            case nameof(Ui.Node.Rotation):
                ApplyRotation(n);
                return;
            case nameof(Ui.Node.AnchorMin):
            case nameof(Ui.Node.AnchorMax):
            case nameof(Ui.Node.SizeDelta):
                if (anchorsPending) return;
                anchorsPending = true;
                Dispatcher.UIThread.Post(flushAnchors, DispatcherPriority.Send);
                return;
        }
        apply(n, property);
    }

    // Only an anchor panel reads the anchors, of its own children; elsewhere (rows, templates)
    // copying them would be work for nothing.
    private bool InAnchorPanel => owner.Parent is AnchorPanel;

    private bool turned;

    // The model turns counter-clockwise with y up; on screen y runs down, so the angle flips.
    private void ApplyRotation(T n)
    {
        if (n.Rotation == 0)
        {
            if (!turned) return;
            turned = false;
            owner.ClearValue(Visual.RenderTransformProperty);
            return;
        }
        turned = true;
        owner.RenderTransform = new RotateTransform(-n.Rotation);
    }

    private void FlushAnchors()
    {
        anchorsPending = false;
        if (node is null) return;
        if (InAnchorPanel) AnchorPanel.SetAnchors(owner, node);
        apply(node, Anchors);
    }
}
