namespace Questbook.Ui;

/// <summary>A layer: the top-level group of one area's pages.</summary>
public class Canvas : Node
{
    private float scaleFactor = 1f;

    public Canvas(string name) : base(name)
    {
    }

    /// <summary>Layout units per pixel; the menus set it to screen width / 900.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => SetField(ref scaleFactor, value);
    }
}

/// <summary>A page, shown or hidden as a whole.</summary>
public class Panel : Node
{
    public Panel(string name) : base(name)
    {
    }
}

/// <summary>A scrolling area; its rows live under <see cref="Content"/>.</summary>
public class ScrollView : Node
{
    private float verticalPosition = 1f;

    public ScrollView(string name, string contentName = "Content") : base(name)
    {
        Content = Add(new Node(contentName));
    }

    public Node Content { get; private set; }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => verticalPosition;
        set => SetField(ref verticalPosition, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Raised by the view when the user has scrolled to the last row built.</summary>
    public UiEvent OnEndReached { get; private set; } = new();

    /// <summary>The user reached the last row built (the view calls this).</summary>
    public void ReachEnd() => OnEndReached.Invoke();

    // The content is always the first child.
    protected override void OnCloned()
    {
        Content = GetChild(0);
        OnEndReached = new UiEvent();
    }
}
