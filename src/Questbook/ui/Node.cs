using System.Collections.ObjectModel;

namespace Questbook.Ui;

/// <summary>
/// One object of a scene: a layer, a page, a group, a widget or a row. Children are ordered,
/// so "the first child" and "child 2" mean the same on every subtree.
/// </summary>
public class Node : ObservableObject
{
    private ObservableCollection<Node> children = new();
    private ReadOnlyObservableCollection<Node>? childrenView;
    private List<Behaviour> behaviours = new();
    private bool activeSelf = true;
    private string? tag;
    private UiVector anchorMin = UiVector.Zero;
    private UiVector anchorMax = UiVector.One;
    private UiVector sizeDelta = UiVector.Zero;
    private float rotation;

    public Node(string name = "") => Name = name;

    public string Name { get; set; }

    /// <summary>The object's tag; text sizing reads "Font28" .. "Font44" here.</summary>
    public string? Tag
    {
        get => tag;
        set => SetField(ref tag, value);
    }

    public Node? Parent { get; private set; }

    public ReadOnlyObservableCollection<Node> Children => childrenView ??= new(children);

    public int ChildCount => children.Count;

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The scene this node belongs to, when it is attached to a loaded one.</summary>
    public Scene? Scene => Root as Scene;

    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent is not null) n = n.Parent;
            return n;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Shown only when this node and every ancestor are shown.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
                if (!n.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Lower-left anchor relative to the parent (0..1).</summary>
    public UiVector AnchorMin
    {
        get => anchorMin;
        set => SetField(ref anchorMin, value);
    }

    /// <summary>Upper-right anchor relative to the parent (0..1).</summary>
    public UiVector AnchorMax
    {
        get => anchorMax;
        set => SetField(ref anchorMax, value);
    }

    /// <summary>Size beyond the span of the anchors; a row's height lives in Y.</summary>
    public UiVector SizeDelta
    {
        get => sizeDelta;
        set => SetField(ref sizeDelta, value);
    }

    /// <summary>Turn in degrees in the screen plane, about the node's centre (counter-clockwise).</summary>
    public float Rotation
    {
        get => rotation;
        set => SetField(ref rotation, value);
    }

    /// <summary>
    /// Raised when the page asks the window to measure and arrange this node and its children
    /// within the current frame, instead of at the next layout pass.
    /// </summary>
    public event EventHandler? LayoutRebuildRequested;

    /// <summary>How many immediate layout rebuilds were asked for this node (tests read it).</summary>
    public int LayoutRebuildCount { get; private set; }

    /// <summary>Asks the window to lay this node and its children out again at once.</summary>
    public void ForceRebuildLayoutImmediate()
    {
        LayoutRebuildCount++;
        LayoutRebuildRequested?.Invoke(this, EventArgs.Empty);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        FrameThreadGuard.Check(this);
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnPropertyChanged(nameof(ActiveSelf));
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Scene?.OnActivationChanged(this, isActive);
    }

    public Node GetChild(int index) => children[index];

    public T GetChild<T>(int index) where T : Node => (T)children[index];

    public T Add<T>(T child) where T : Node
    {
        AddChild(child);
        return child;
    }

    public void AddChild(Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (ReferenceEquals(child.Parent, this)) return;
        FrameThreadGuard.Check(this);
        var wasActive = child.ActiveInHierarchy && child.Scene is not null;
        child.Parent?.DetachChild(child);
        child.Parent = this;
        children.Add(child);
        var isActive = child.ActiveInHierarchy && child.Scene is not null;
        if (isActive != wasActive) (Scene ?? child.Scene)?.OnActivationChanged(child, isActive);
    }

    private void DetachChild(Node child)
    {
        FrameThreadGuard.Check(this);
        children.Remove(child);
        child.Parent = null;
    }

    /// <summary>Removes the node from its parent for good; its behaviours are disabled.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var scene = Scene;
        if (ActiveInHierarchy) scene?.OnActivationChanged(this, false);
        Parent?.DetachChild(this);
        MarkDestroyed(this);
        static void MarkDestroyed(Node n)
        {
            n.IsDestroyed = true;
            foreach (var c in n.children) MarkDestroyed(c);
        }
    }

    /// <summary>Destroys every child of this node, rows added in the same frame included.</summary>
    public void ClearChildren()
    {
        foreach (var c in children.ToArray()) c.Destroy();
    }

    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.Node is not null) throw new InvalidOperationException("A behaviour belongs to one node.");
        behaviour.Node = this;
        behaviours.Add(behaviour);
        if (ActiveInHierarchy) Scene?.OnBehaviourAdded(behaviour);
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : Behaviour => behaviours.OfType<T>().FirstOrDefault();

    /// <summary>This node and every node below it, depth first, hidden ones included.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var stack = new Stack<Node>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            yield return n;
            for (var i = n.children.Count - 1; i >= 0; i--) stack.Push(n.children[i]);
        }
    }

    /// <summary>Every node of type T on and below this one; hidden ones only when asked.</summary>
    public IEnumerable<T> Find<T>(bool includeInactive = true) where T : Node =>
        SelfAndDescendants().OfType<T>().Where(n => includeInactive || n.ActiveInHierarchy);

    /// <summary>The first node on or below this one with the given name.</summary>
    public Node? FindByName(string name) => SelfAndDescendants().FirstOrDefault(n => n.Name == name);

    /// <summary>
    /// Copies this node and its subtree, as a row is made from a template: values and
    /// tags are copied, listeners and behaviours are not. The copy has no parent.
    /// </summary>
    public Node Instantiate() => CloneTree();

    public T Instantiate<T>() where T : Node => (T)CloneTree();

    private Node CloneTree()
    {
        var copy = (Node)MemberwiseClone();
        copy.ClearPropertyChangedSubscribers();
        copy.LayoutRebuildRequested = null;
        copy.LayoutRebuildCount = 0;
        copy.Parent = null;
        copy.IsDestroyed = false;
        copy.children = new ObservableCollection<Node>();
        copy.childrenView = null;
        copy.behaviours = new List<Behaviour>();
        foreach (var c in children)
        {
            var cc = c.CloneTree();
            cc.Parent = copy;
            copy.children.Add(cc);
        }
        copy.OnCloned();
        return copy;
    }

    /// <summary>
    /// Lets a widget drop its listeners, copy its own lists and re-point references to its
    /// children after cloning; runs once the copy's children exist. Row types should reach
    /// their children through <see cref="GetChild(int)"/> rather than stored fields.
    /// </summary>
    protected virtual void OnCloned()
    {
    }

    protected override void OnChanging() => FrameThreadGuard.Check(this);

    public override string ToString() => $"{GetType().Name}({Name})";
}
