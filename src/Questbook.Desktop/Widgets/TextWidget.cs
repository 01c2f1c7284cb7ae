using Avalonia.Controls;
using Avalonia.Media;
using Questbook.Desktop.RichText;
using Questbook.Ui;
using UiText = Questbook.Ui.Text;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Shows a <see cref="UiText"/> node: its value, with the kept rich-text tags as styled runs when
/// the text allows markup (as written otherwise), and its size in layout units. A colour,
/// alignment or weight the page set wins; the model's defaults (black, left, normal) leave
/// them to the view and its styles. Long texts wrap, as the layouts expect.
/// </summary>
public class TextWidget : TextBlock
{
    /// <summary>Takes no room while the text is empty (a message slot, a note that may be blank).</summary>
    public static readonly Avalonia.StyledProperty<bool> HidesWhenEmptyProperty =
        Avalonia.AvaloniaProperty.Register<TextWidget, bool>(nameof(HidesWhenEmpty));

    private readonly NodeLink<UiText> link;
    private ModelValue<IBrush?> color;
    private ModelValue<TextAlignment> align;
    private ModelValue<FontWeight> weight;

    public TextWidget()
    {
        TextWrapping = TextWrapping.Wrap;
        link = new NodeLink<UiText>(this, Apply, n => !HidesWhenEmpty || n.Value.Length > 0);
    }

    public bool HidesWhenEmpty
    {
        get => GetValue(HidesWhenEmptyProperty);
        set => SetValue(HidesWhenEmptyProperty, value);
    }

    protected override void OnPropertyChanged(Avalonia.AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == HidesWhenEmptyProperty) link?.RefreshVisibility();
    }

    protected override Type StyleKeyOverride => typeof(TextBlock);

    public UiText? Node => link.Node;

    private void Apply(UiText n, string? property)
    {
        if (property is null or nameof(UiText.Value) or nameof(UiText.RichText))
        {
            if (n.RichText) RichTextInlines.Apply(this, n.Value);
            else RichTextInlines.ApplyPlain(this, n.Value);
            if (property is not null && HidesWhenEmpty) link.RefreshVisibility();
        }
        if (property is null or nameof(UiText.FontSize)) FontSize = n.FontSize > 0 ? n.FontSize : 28;
        if (property is null or nameof(UiText.Color)) color.Apply(this, ForegroundProperty, n.Color != UiColor.Black, UiBrushes.Brush(n.Color));
        if (property is null or nameof(UiText.Bold)) weight.Apply(this, FontWeightProperty, n.Bold, FontWeight.Bold);
        if (property is null or nameof(UiText.Align)) align.Apply(this, TextAlignmentProperty, n.Align != TextAlign.Left, ToAlignment(n.Align));
    }

    internal static TextAlignment ToAlignment(TextAlign align) => align switch
    {
        TextAlign.Center => TextAlignment.Center,
        TextAlign.Right => TextAlignment.Right,
        _ => TextAlignment.Left,
    };
}
