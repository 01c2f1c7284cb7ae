using System.Reflection;
using Avalonia.Controls;
using Questbook.Ui;

namespace Questbook.Desktop.Scenes;

/// <summary>
/// Finds the hand-written view of a page by its controller's type name: the controller
/// <c>Questbook.Frame.MainBasicManage</c> is drawn by the control <c>MainBasicManageView</c> in
/// <c>Questbook.Desktop.Views</c> or any namespace below it (one that mirrors the controller's
/// area, <c>Questbook.Desktop.Views.Frame</c>, wins when both hold one). The view gets the
/// controller as its DataContext. The first behaviour of the node that has a view decides.
/// </summary>
public sealed class PageViewLocator
{
    private readonly object gate = new();
    private readonly List<(Assembly Assembly, string Namespace)> searched = new();
    private readonly Dictionary<string, List<Type>> viewsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Type?> viewByController = new();

    public PageViewLocator()
    {
        AddViews(typeof(PageViewLocator).Assembly, "Questbook.Desktop.Views");
    }

    public static PageViewLocator Default { get; } = new();

    /// <summary>Also looks for views in another assembly, under the given namespace.</summary>
    public void AddViews(Assembly assembly, string rootNamespace)
    {
        lock (gate)
        {
            if (searched.Contains((assembly, rootNamespace))) return;
            searched.Add((assembly, rootNamespace));
            foreach (var t in assembly.GetTypes())
            {
                if (t.IsAbstract || !typeof(Control).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is null) continue;
                if (t.Namespace is not { } ns || !(ns == rootNamespace || ns.StartsWith(rootNamespace + ".", StringComparison.Ordinal))) continue;
                if (!t.Name.EndsWith("View", StringComparison.Ordinal)) continue;
                var key = t.Name[..^"View".Length];
                if (!viewsByName.TryGetValue(key, out var list)) viewsByName[key] = list = new List<Type>();
                list.Add(t);
            }
            viewByController.Clear();
        }
    }

    /// <summary>Every view this locator knows.</summary>
    public IReadOnlyCollection<Type> ViewTypes
    {
        get
        {
            lock (gate) return viewsByName.Values.SelectMany(v => v).Distinct().ToArray();
        }
    }

    /// <summary>The view type for a controller type, or null when it has none.</summary>
    public Type? ViewTypeFor(Type controller)
    {
        lock (gate)
        {
            if (viewByController.TryGetValue(controller, out var known)) return known;
            Type? found = null;
            if (viewsByName.TryGetValue(controller.Name, out var candidates))
            {
                var area = AreaOf(controller);
                found = candidates.FirstOrDefault(v => area is not null && v.Namespace!.EndsWith("." + area, StringComparison.Ordinal))
                    ?? candidates[0];
            }
            viewByController[controller] = found;
            return found;
        }
    }

    /// <summary>The located view of a node with a controller, with the controller as DataContext; null without one.</summary>
    public Control? TryBuild(Node node)
    {
        foreach (var behaviour in node.Behaviours)
        {
            if (ViewTypeFor(behaviour.GetType()) is not { } viewType) continue;
            var view = (Control)Activator.CreateInstance(viewType)!;
            view.DataContext = behaviour;
            return view;
        }
        return null;
    }

    /// <summary>The view of a page: its own when it has one, else the generic one.</summary>
    public Control Build(Node page) => TryBuild(page) ?? new Views.GenericPageView(page);

    // "Questbook.Frame" -> "Frame"; the area a controller belongs to.
    private static string? AreaOf(Type controller)
    {
        var ns = controller.Namespace;
        if (ns is null) return null;
        var dot = ns.LastIndexOf('.');
        return dot < 0 ? ns : ns[(dot + 1)..];
    }
}
