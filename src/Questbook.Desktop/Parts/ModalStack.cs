using Avalonia;
using Avalonia.Threading;
using Avalonia.VisualTree;

namespace Questbook.Desktop.Parts;

/// <summary>
/// The open modal panels of each window, in drawing order: the last one shown is on top. Kept
/// up to date when a panel is attached, detached, shown or hidden (itself or any ancestor).
/// </summary>
internal static class ModalStack
{
    private static readonly List<ModalPanel> panels = new();
    private static bool pending;

    public static void Add(ModalPanel panel)
    {
        if (!panels.Contains(panel)) panels.Add(panel);
        Changed(panel);
    }

    public static void Remove(ModalPanel panel)
    {
        panels.Remove(panel);
        panel.SetTop(false, false);
        Changed(panel);
    }

    /// <summary>Many panels change at once when a layer is shown: work out the top once, before the next render.</summary>
    public static void Changed(ModalPanel panel)
    {
        Update();
        if (pending) return;
        pending = true;
        Dispatcher.UIThread.Post(() =>
        {
            pending = false;
            Update();
        }, DispatcherPriority.Send);
    }

    public static void Update()
    {
        foreach (var group in panels.GroupBy(p => p.GetVisualAncestors().LastOrDefault()))
        {
            var shown = group.Where(p => p.IsEffectivelyVisible).ToList();
            shown.Sort(VisualOrder.Compare);
            var top = shown.Count > 0 ? shown[^1] : null;
            foreach (var p in group) p.SetTop(ReferenceEquals(p, top), top is not null && !ReferenceEquals(p, top) && shown.Contains(p));
        }
    }
}

/// <summary>Which of two visuals of one tree is drawn later (on top).</summary>
internal static class VisualOrder
{
    public static int Compare(Visual a, Visual b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var pathA = PathOf(a);
        var pathB = PathOf(b);
        var i = 0;
        while (i < pathA.Count && i < pathB.Count && ReferenceEquals(pathA[i], pathB[i])) i++;
        // One contains the other: the container is drawn first.
        if (i == pathA.Count) return -1;
        if (i == pathB.Count) return 1;
        var parent = pathA[i].GetVisualParent();
        var x = pathA[i];
        var y = pathB[i];
        var z = x.ZIndex.CompareTo(y.ZIndex);
        if (z != 0) return z;
        var siblings = parent?.GetVisualChildren().ToList();
        return siblings is null ? 0 : siblings.IndexOf(x).CompareTo(siblings.IndexOf(y));
    }

    private static List<Visual> PathOf(Visual v)
    {
        var path = new List<Visual>();
        for (Visual? p = v; p is not null; p = p.GetVisualParent()) path.Add(p);
        path.Reverse();
        return path;
    }
}
