using Avalonia.Controls;
using Avalonia.Media;
using Questbook.Desktop.RichText;
using Questbook.Ui;
using UiText = Questbook.Ui.Text;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Shows a <see cref="UiText"/> node: its value with the kept rich-text tags as styled runs, its
/// size in layout units, its colour, alignment and weight. Long texts wrap, as the layouts expect.
/// </summary>
public class TextWidget : TextBlock
{
    private readonly NodeLink<UiText> link;

    public TextWidget()
    {
        TextWrapping = TextWrapping.Wrap;
        link = new NodeLink<UiText>(this, Apply);
    }

    protected override Type StyleKeyOverride => typeof(TextBlock);

    public UiText? Node => link.Node;

    private void Apply(UiText n, string? property)
    {
        if (property is null or nameof(UiText.Value)) RichTextInlines.Apply(this, n.Value);
        if (property is null or nameof(UiText.FontSize)) FontSize = n.FontSize > 0 ? n.FontSize : 28;
        if (property is null or nameof(UiText.Color)) Foreground = UiBrushes.Brush(n.Color);
        if (property is null or nameof(UiText.Bold)) FontWeight = n.Bold ? FontWeight.Bold : FontWeight.Normal;
        if (property is null or nameof(UiText.Align)) TextAlignment = ToAlignment(n.Align);
    }

    internal static TextAlignment ToAlignment(TextAlign align) => align switch
    {
        TextAlign.Center => TextAlignment.Center,
        TextAlign.Right => TextAlignment.Right,
        _ => TextAlignment.Left,
    };
}
