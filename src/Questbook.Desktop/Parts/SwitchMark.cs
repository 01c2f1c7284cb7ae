using System.ComponentModel;
using Avalonia;
using Avalonia.Controls;
using UiText = Questbook.Ui.Text;

namespace Questbook.Desktop.Parts;

/// <summary>
/// The look of an on/off switch, a track with a knob that sits right while on (pseudo-class
/// <c>:on</c>), for a button that switches something: put it in the button's content beside the
/// text that names the state. Its DataContext is that text node (<c>w:Bind.Member</c>); it is on
/// while the text reads <see cref="OnText"/>. It draws only; the button takes the click.
/// </summary>
public class SwitchMark : PartControl
{
    public static readonly StyledProperty<string?> OnTextProperty =
        AvaloniaProperty.Register<SwitchMark, string?>(nameof(OnText));

    private readonly PropertyChangedEventHandler changed;
    private UiText? state;
    private bool attached;

    public SwitchMark()
    {
        var knob = With(new Border(), "switch-knob");
        Root = With(new Border { Child = knob }, "switch-track");
        IsHitTestVisible = false;
        changed = (_, e) =>
        {
            if (e.PropertyName == nameof(UiText.Value)) Update();
        };
    }

    /// <summary>The state text's value that means on.</summary>
    public string? OnText
    {
        get => GetValue(OnTextProperty);
        set => SetValue(OnTextProperty, value);
    }

    public bool IsOn { get; private set; }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == DataContextProperty) Follow(attached ? DataContext as UiText : null);
        else if (change.Property == OnTextProperty) Update();
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        attached = true;
        Follow(DataContext as UiText);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        attached = false;
        Follow(null);
        base.OnDetachedFromVisualTree(e);
    }

    // Listens to the state text only while shown, as the widgets do.
    private void Follow(UiText? next)
    {
        if (ReferenceEquals(next, state)) return;
        if (state is not null) state.PropertyChanged -= changed;
        state = next;
        if (state is not null) state.PropertyChanged += changed;
        Update();
    }

    private void Update()
    {
        IsOn = state is not null && OnText is not null && state.Value == OnText;
        PseudoClasses.Set(":on", IsOn);
    }
}
