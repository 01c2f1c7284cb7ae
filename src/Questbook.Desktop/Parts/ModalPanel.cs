using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Metadata;
using Avalonia.VisualTree;

namespace Questbook.Desktop.Parts;

/// <summary>
/// A pop-up over whatever it is placed on: a dim layer over the whole area and a centred card
/// with an optional title, its content (scrolling when taller than the room) and an optional
/// footer of buttons that never scrolls away. Show it with the pop-up's node
/// (<c>w:Bind.VisibleWith="VersionPanel"</c> or <c>IsVisible="{Binding VersionPanel.ActiveSelf}"</c>).
/// However many are open, in whatever layers, only the one drawn last shows its dim layer and
/// its card (pseudo-class <c>:top</c>); the others wait under it (<c>:covered</c>) and come back as
/// it closes, so a batch of pop-ups reads one at a time on one dim layer.
/// </summary>
public class ModalPanel : PartControl
{
    public static readonly StyledProperty<object?> TitleProperty =
        AvaloniaProperty.Register<ModalPanel, object?>(nameof(Title));

    public static readonly StyledProperty<Control?> BodyProperty =
        AvaloniaProperty.Register<ModalPanel, Control?>(nameof(Body));

    public static readonly StyledProperty<Control?> FooterProperty =
        AvaloniaProperty.Register<ModalPanel, Control?>(nameof(Footer));

    private readonly Decorator titleSlot = new() { IsVisible = false };
    private readonly Decorator bodySlot = new();
    private readonly Decorator footerSlot = new() { IsVisible = false };
    private readonly Border dim;
    private readonly Border card;

    public ModalPanel()
    {
        titleSlot.Classes.Add("modal-title");
        footerSlot.Classes.Add("modal-footer");
        var content = new Grid { RowDefinitions = new RowDefinitions("Auto,*,Auto") };
        var scroller = new ScrollViewer
        {
            HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled,
            VerticalScrollBarVisibility = ScrollBarVisibility.Auto,
            Content = bodySlot,
        };
        Grid.SetRow(scroller, 1);
        Grid.SetRow(footerSlot, 2);
        content.Children.Add(titleSlot);
        content.Children.Add(scroller);
        content.Children.Add(footerSlot);
        dim = With(new Border(), "modal-dim");
        card = With(new Border { Child = content, VerticalAlignment = VerticalAlignment.Center }, "modal-card");
        Root = With(new Avalonia.Controls.Panel { Children = { dim, card } }, "modal");
    }

    public object? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }

    [Content]
    public Control? Body
    {
        get => GetValue(BodyProperty);
        set => SetValue(BodyProperty, value);
    }

    public Control? Footer
    {
        get => GetValue(FooterProperty);
        set => SetValue(FooterProperty, value);
    }

    /// <summary>True while this is the pop-up on top, the one showing.</summary>
    public bool IsTop { get; private set; }

    public Border Card => card;

    public Border Dim => dim;

    internal void SetTop(bool top, bool covered)
    {
        IsTop = top;
        PseudoClasses.Set(":top", top);
        PseudoClasses.Set(":covered", covered);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == BodyProperty) bodySlot.Child = Body;
        else if (change.Property == TitleProperty)
        {
            titleSlot.Child = PartContent.For(Title, "modal-title");
            titleSlot.IsVisible = titleSlot.Child is not null;
        }
        else if (change.Property == FooterProperty)
        {
            footerSlot.Child = Footer;
            footerSlot.IsVisible = Footer is not null;
        }
    }

    private readonly List<Visual> watched = new();

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // Shown or hidden with any ancestor (its page, its layer), not only by itself.
        for (Visual? v = this; v is not null; v = v.GetVisualParent())
        {
            v.PropertyChanged += OnAncestorChanged;
            watched.Add(v);
        }
        ModalStack.Add(this);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        foreach (var v in watched) v.PropertyChanged -= OnAncestorChanged;
        watched.Clear();
        ModalStack.Remove(this);
        base.OnDetachedFromVisualTree(e);
    }

    private void OnAncestorChanged(object? sender, AvaloniaPropertyChangedEventArgs e)
    {
        if (e.Property == IsVisibleProperty) ModalStack.Changed(this);
    }
}
