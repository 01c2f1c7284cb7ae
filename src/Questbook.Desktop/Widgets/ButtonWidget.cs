using Avalonia.Controls;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Shows a <see cref="UiButton"/> node: a click reaches <see cref="UiButton.Click"/>, a button
/// that is not interactable is disabled, and a tint the page set (other than white, which
/// leaves the image as it is) is the colour of its face; otherwise the view's style gives it. Unless
/// the layout gives it content of its own, its caption is the button's first text (or, for an
/// icon button, its first picture).
/// </summary>
public class ButtonWidget : Avalonia.Controls.Button
{
    private readonly NodeLink<UiButton> link;
    private ModelValue<Avalonia.Media.IBrush?> face;
    private Control? autoContent;
    private UiButton? autoFor;

    public ButtonWidget()
    {
        // The caption's place is the sheet's (centred; at the left for a list row), not fixed here.
        link = new NodeLink<UiButton>(this, Apply);
    }

    protected override Type StyleKeyOverride => typeof(Avalonia.Controls.Button);

    public UiButton? Node => link.Node;

    protected override void OnClick()
    {
        base.OnClick();
        if (link.Node is { } n) ModelCall.Run(() => n.Click());
    }

    private void Apply(UiButton n, string? property)
    {
        if (property is null or nameof(UiButton.Interactable)) IsEnabled = n.Interactable;
        // White is an untinted face: the view's style decides it.
        if (property is null or nameof(UiButton.Tint)) face.Apply(this, BackgroundProperty, n.Tint != UiColor.White, UiBrushes.Brush(n.Tint));
        if (property is null && !ReferenceEquals(autoFor, n) && (Content is null || ReferenceEquals(Content, autoContent)))
        {
            autoFor = n;
            autoContent = CaptionFor(n);
            Content = autoContent;
        }
    }

    private static Control? CaptionFor(UiButton n)
    {
        if (n.Caption is { } caption) return new TextWidget { DataContext = caption };
        foreach (var p in n.Find<Picture>())
            if (!string.IsNullOrEmpty(p.Path)) return new PictureWidget { DataContext = p };
        return null;
    }
}
