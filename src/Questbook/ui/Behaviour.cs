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

    /// <summary>Once, at the first activation, before the first <see cref="OnEnable"/>.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Update()
    {
    }
}
