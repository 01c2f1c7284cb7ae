/*
 * Keeps a check box and its toggle node in agreement. Node changes arrive through Apply under the
 * applying flag, which stops them from counting as clicks. A change of IsChecked outside that flag
 * calls the node's Click, and the box returns to IsOn if the two still differ, as when a handler
 * throws before the node flips.
 */
using Avalonia;
using Avalonia.Controls;
using Questbook.Ui;
using UiToggle = Questbook.Ui.Toggle;

namespace Questbook.Desktop.Widgets;

/// <summary>Shows a <see cref="UiToggle"/> node as a check box captioned by its first text; a flip reaches <see cref="UiToggle.Click"/>.</summary>
public class ToggleWidget : CheckBox
{
    private readonly NodeLink<UiToggle> link;
    private bool applying;
    private UiToggle? captionFor;

    public ToggleWidget()
    {
        link = new NodeLink<UiToggle>(this, Apply);
    }

    protected override Type StyleKeyOverride => typeof(CheckBox);

    public UiToggle? Node => link.Node;

    private void Apply(UiToggle n, string? property)
    {
        applying = true;
        try
        {
            if (property is null or nameof(UiToggle.IsOn)) IsChecked = n.IsOn;
            if (property is null or nameof(UiToggle.Interactable)) IsEnabled = n.Interactable;
            // Content present before any caption was built here is kept, since captionFor is then
            // still null; a caption built here is replaced when another node is shown.
            if (property is null && !ReferenceEquals(captionFor, n) && (Content is null || captionFor is not null))
            {
                captionFor = n;
                Content = n.Find<Text>().FirstOrDefault() is { } caption ? new TextWidget { DataContext = caption } : null;
            }
        }
        finally
        {
            applying = false;
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != IsCheckedProperty || applying || link?.Node is not { } n) return;
        // An indeterminate box, where IsChecked is null, counts as off.
        if ((IsChecked == true) != n.IsOn) ModelCall.Run(n.Click);
        if ((IsChecked == true) != n.IsOn)
        {
            applying = true;
            try { IsChecked = n.IsOn; }
            finally { applying = false; }
        }
    }
}
