namespace Questbook.Ui;

/// <summary>
/// A script attached to a node. The scene calls <see cref="Start"/> once at the node's first
/// activation, then <see cref="OnEnable"/> each time it becomes active in the hierarchy,
/// <see cref="Update"/> once per frame while active, and <see cref="OnDisable"/> when it stops being active.
/// </summary>
public abstract class Behaviour
{
    public Node Node { get; internal set; } = null!;

    internal bool Started { get; set; }

    internal bool Enabled { get; set; }

    internal void RunStart() => Start();

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal void RunUpdate() => Update();

    /// <summary>Once, at the first activation, before the first <see cref="OnEnable"/>.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Update()
    {
    }
}
