using Avalonia;
using Avalonia.Controls;
using Avalonia.Metadata;

namespace Questbook.Desktop.Parts;

/// <summary>
/// A card: a raised block of the page with an optional heading (a text node, a string or a
/// control) above its content. Cards of a kind take an extra class (<c>Classes="accent"</c>).
/// </summary>
public class Card : PartControl
{
    public static readonly StyledProperty<object?> HeaderProperty =
        AvaloniaProperty.Register<Card, object?>(nameof(Header));

    public static readonly StyledProperty<Control?> BodyProperty =
        AvaloniaProperty.Register<Card, Control?>(nameof(Body));

    private readonly Decorator headerSlot = new() { IsVisible = false };
    private readonly Decorator bodySlot = new();

    public Card()
    {
        headerSlot.Classes.Add("card-header");
        Root = With(new Border { Child = new StackPanel { Children = { headerSlot, bodySlot } } }, "card");
    }

    public object? Header
    {
        get => GetValue(HeaderProperty);
        set => SetValue(HeaderProperty, value);
    }

    [Content]
    public Control? Body
    {
        get => GetValue(BodyProperty);
        set => SetValue(BodyProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == BodyProperty) bodySlot.Child = Body;
        else if (change.Property == HeaderProperty)
        {
            headerSlot.Child = PartContent.For(Header, "card-title");
            headerSlot.IsVisible = headerSlot.Child is not null;
        }
    }
}
