namespace Questbook.Ui;

/// <summary>
/// The root of one loaded scene. It drives the lifecycle of the behaviours below it:
/// only nodes of a loaded scene start, enable, update and disable.
/// </summary>
public class Scene : Node
{
    public Scene(string name) : base(name)
    {
    }

    public bool IsLoaded { get; private set; }

    /// <summary>Activates every active node of the tree, in tree order.</summary>
    internal void Load()
    {
        if (IsLoaded) return;
        IsLoaded = true;
        if (ActiveInHierarchy) Activate(this);
    }

    internal void Unload()
    {
        if (!IsLoaded) return;
        Deactivate(this);
        IsLoaded = false;
    }

    internal void OnActivationChanged(Node node, bool active)
    {
        if (!IsLoaded) return;
        if (active) Activate(node);
        else Deactivate(node);
    }

    internal void OnBehaviourAdded(Behaviour behaviour)
    {
        if (IsLoaded) Enable(behaviour);
    }

    private static void Activate(Node node)
    {
        // Behaviours may show, hide, add or remove nodes while this runs: walk a snapshot
        // and check each node again when it is reached.
        foreach (var n in node.SelfAndDescendants().ToArray())
        {
            if (!n.ActiveInHierarchy) continue;
            foreach (var b in n.Behaviours.ToArray()) Enable(b);
        }
    }

    private static void Deactivate(Node node)
    {
        foreach (var n in node.SelfAndDescendants().ToArray())
        foreach (var b in n.Behaviours.ToArray())
        {
            if (!b.Enabled) continue;
            b.Enabled = false;
            b.RunOnDisable();
        }
    }

    private static void Enable(Behaviour b)
    {
        if (b.Enabled || !b.Node.ActiveInHierarchy) return;
        b.Enabled = true;
        if (!b.Started)
        {
            b.Started = true;
            b.RunStart();
        }
        if (b.Enabled && b.Node.ActiveInHierarchy) b.RunOnEnable();
    }

    private readonly List<Behaviour> updateList = new();

    /// <summary>Runs one frame's update of every enabled behaviour, in tree order.</summary>
    internal void UpdateBehaviours(Action<Exception> onError)
    {
        if (!IsLoaded) return;
        updateList.Clear();
        Collect(this, updateList);
        // One failing page must not stop the others' frame.
        foreach (var b in updateList)
        {
            if (!b.Enabled || !b.Node.ActiveInHierarchy) continue;
            try { b.RunUpdate(); }
            catch (Exception e) { onError(e); }
        }
        updateList.Clear();
    }

    // Hidden subtrees are skipped whole: nothing below a hidden node runs.
    private static void Collect(Node n, List<Behaviour> into)
    {
        if (!n.ActiveSelf) return;
        foreach (var b in n.Behaviours)
            if (b.Enabled) into.Add(b);
        for (var i = 0; i < n.ChildCount; i++) Collect(n.GetChild(i), into);
    }
}
