/*
 * Mirrors a numeric model node in a slider and sends the user's changes back to it. Apply copies
 * the node's range, snapping and value into the control under the applying flag. A change of Value
 * outside that flag goes to the node's Slide, after which the control takes whatever value the
 * node ended up with.
 */
using Avalonia;
using Questbook.Ui;
using UiSlider = Questbook.Ui.Slider;

namespace Questbook.Desktop.Widgets;

/// <summary>Shows a <see cref="UiSlider"/> node; dragging reaches <see cref="UiSlider.Slide"/>, whole-number sliders snap.</summary>
public class SliderWidget : Avalonia.Controls.Slider
{
    private readonly NodeLink<UiSlider> link;
    private bool applying;

    public SliderWidget()
    {
        link = new NodeLink<UiSlider>(this, Apply);
    }

    protected override Type StyleKeyOverride => typeof(Avalonia.Controls.Slider);

    public UiSlider? Node => link.Node;

    private void Apply(UiSlider n, string? property)
    {
        applying = true;
        try
        {
            if (property is null or nameof(UiSlider.MinValue) or nameof(UiSlider.MaxValue))
            {
                // Reversed ends, say 10 and 0, still give the control the range 0 to 10.
                Minimum = Math.Min(n.MinValue, n.MaxValue);
                Maximum = Math.Max(n.MinValue, n.MaxValue);
            }
            if (property is null or nameof(UiSlider.WholeNumbers))
            {
                IsSnapToTickEnabled = n.WholeNumbers;
                TickFrequency = n.WholeNumbers ? 1 : 0;
            }
            if (property is null or nameof(UiSlider.Interactable)) IsEnabled = n.Interactable;
            // Assigned after the range, because the control clamps Value to its current limits: 8
            // set while Maximum was still 5 would become 5.
            Value = n.Value;
        }
        finally
        {
            applying = false;
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != ValueProperty || applying || link?.Node is not { } n) return;
        var v = (float)Value;
        if (v == n.Value) return;
        ModelCall.Run(() => n.Slide(v));
        if (Value != n.Value)
        {
            applying = true;
            try { Value = n.Value; }
            finally { applying = false; }
        }
    }
}
