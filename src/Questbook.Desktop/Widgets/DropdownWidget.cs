using Avalonia;
using Avalonia.Controls;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Shows a <see cref="Dropdown"/> node: its options, its chosen index, and the user's choice
/// passed to <see cref="Dropdown.Choose"/> (which raises the page's change event).
/// </summary>
public class DropdownWidget : ComboBox
{
    private readonly NodeLink<Dropdown> link;
    private bool applying;

    public DropdownWidget()
    {
        link = new NodeLink<Dropdown>(this, Apply);
    }

    protected override Type StyleKeyOverride => typeof(ComboBox);

    public Dropdown? Node => link.Node;

    private void Apply(Dropdown n, string? property)
    {
        applying = true;
        try
        {
            if (property is null or nameof(Dropdown.Options)) ItemsSource = n.Options;
            if (property is null or nameof(Dropdown.Options) or nameof(Dropdown.Value))
                SelectedIndex = n.Options.Count == 0 ? -1 : n.Value;
            if (property is null or nameof(Dropdown.Interactable)) IsEnabled = n.Interactable;
            if (property is null or nameof(Dropdown.ListHeight))
            {
                if (n.ListHeight > 0) MaxDropDownHeight = n.ListHeight;
                else ClearValue(MaxDropDownHeightProperty);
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
        if (change.Property != SelectedIndexProperty || applying || link?.Node is not { } n) return;
        var index = SelectedIndex;
        if (index < 0 || index == n.Value) return;
        ModelCall.Run(() => n.Choose(index));
        // The node may refuse the choice; show what it holds.
        if (SelectedIndex != n.Value)
        {
            applying = true;
            try { SelectedIndex = n.Value; }
            finally { applying = false; }
        }
    }
}
