using System.Reflection;
using Avalonia.Controls;
using Questbook.Desktop.Views;
using Questbook.Ui;

namespace Questbook.Desktop.Scenes;

/// <summary>
/// Finds the view of a page's controller. For the controller's type and then each of its base
/// types in turn, nearest first: a view that names the type in <see cref="ViewForAttribute"/>,
/// else the view named after the type with "View" appended (<c>MainBasicManage</c> →
/// <c>MainBasicManageView</c>). Views live in <c>Questbook.Desktop.Views</c> or any namespace
/// below it; where two qualify, the one in the folder of the controller's area
/// (<c>Questbook.Desktop.Views.Frame</c> for <c>Questbook.Frame</c>) wins. The view gets the
/// controller as its DataContext; the first behaviour of the node that has a view decides.
/// The program's own views come from the table written at build time (<see cref="ViewIndex"/>),
/// so nothing scans the assembly at start-up; <see cref="AddViews"/> scans another assembly.
/// </summary>
public sealed class PageViewLocator
{
    private readonly object gate = new();
    private readonly List<(Assembly Assembly, string Namespace)> searched = new();
    private readonly Dictionary<Type, Func<Control>> views = new();
    private readonly Dictionary<string, List<Type>> viewsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Type>> viewsByClaim = new();
    private readonly Dictionary<Type, Type?> viewByController = new();

    public PageViewLocator()
    {
        foreach (var entry in ViewIndex.Views) Add(entry);
    }

    public static PageViewLocator Default { get; } = new();

    /// <summary>Also looks for views in another assembly, under the given namespace.</summary>
    public void AddViews(Assembly assembly, string rootNamespace)
    {
        lock (gate)
        {
            if (searched.Contains((assembly, rootNamespace))) return;
            searched.Add((assembly, rootNamespace));
            foreach (var entry in Scan(assembly, rootNamespace)) Add(entry);
            viewByController.Clear();
        }
    }

    /// <summary>The views of an assembly found by reflection, as the build-time table lists the program's own.</summary>
    internal static IEnumerable<ViewEntry> Scan(Assembly assembly, string rootNamespace)
    {
        foreach (var t in assembly.GetTypes())
        {
            if (t.IsAbstract || !typeof(Control).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is null) continue;
            if (t.Namespace is not { } ns || !(ns == rootNamespace || ns.StartsWith(rootNamespace + ".", StringComparison.Ordinal))) continue;
            var claims = t.GetCustomAttributes<ViewForAttribute>().SelectMany(a => a.Controllers).ToArray();
            var named = t.Name.EndsWith("View", StringComparison.Ordinal);
            if (!named && claims.Length == 0) continue;
            var type = t;
            yield return new ViewEntry(t, named ? t.Name[..^"View".Length] : null, claims, () => (Control)Activator.CreateInstance(type)!);
        }
    }

    private void Add(ViewEntry entry)
    {
        views[entry.View] = entry.Create;
        if (entry.NamedFor is { } name) Add(viewsByName, name, entry.View);
        foreach (var controller in entry.Claims) Add(viewsByClaim, controller, entry.View);
    }

    private static void Add<TKey>(Dictionary<TKey, List<Type>> into, TKey key, Type view) where TKey : notnull
    {
        if (!into.TryGetValue(key, out var list)) into[key] = list = new List<Type>();
        if (!list.Contains(view)) list.Add(view);
    }

    /// <summary>Every view this locator knows.</summary>
    public IReadOnlyCollection<Type> ViewTypes
    {
        get
        {
            lock (gate) return views.Keys.ToArray();
        }
    }

    /// <summary>The view type for a controller type, or null when neither it nor a base type has one.</summary>
    public Type? ViewTypeFor(Type controller)
    {
        lock (gate)
        {
            if (viewByController.TryGetValue(controller, out var known)) return known;
            Type? found = null;
            for (var t = controller; t is not null && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
            {
                if (viewsByClaim.TryGetValue(t, out var claimed) || viewsByName.TryGetValue(t.Name, out claimed))
                {
                    found = Pick(claimed, controller);
                    break;
                }
            }
            viewByController[controller] = found;
            return found;
        }
    }

    private static Type Pick(List<Type> candidates, Type controller)
    {
        var area = AreaOf(controller);
        return candidates.FirstOrDefault(v => area is not null && v.Namespace!.EndsWith("." + area, StringComparison.Ordinal))
            ?? candidates[0];
    }

    /// <summary>The located view of a node with a controller, with the controller as DataContext; null without one.</summary>
    public Control? TryBuild(Node node)
    {
        foreach (var behaviour in node.Behaviours)
        {
            if (ViewTypeFor(behaviour.GetType()) is not { } viewType) continue;
            Func<Control> create;
            lock (gate) create = views[viewType];
            var view = create();
            view.DataContext = behaviour;
            return view;
        }
        return null;
    }

    /// <summary>The view of a page: its own when it has one, else the generic one.</summary>
    public Control Build(Node page) => TryBuild(page) ?? new GenericPageView(page);

    // "Questbook.Frame" -> "Frame"; the area a controller belongs to.
    private static string? AreaOf(Type controller)
    {
        var ns = controller.Namespace;
        if (ns is null) return null;
        var dot = ns.LastIndexOf('.');
        return dot < 0 ? ns : ns[(dot + 1)..];
    }
}

/// <summary>One page view: its type, the controller it is named after (if any), the controllers it claims, how to make it.</summary>
public sealed record ViewEntry(Type View, string? NamedFor, IReadOnlyList<Type> Claims, Func<Control> Create);
