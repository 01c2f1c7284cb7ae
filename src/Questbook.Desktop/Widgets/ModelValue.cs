using Avalonia;
using Avalonia.Data;
using Avalonia.Diagnostics;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// One control property that a model value may override. While the page has set the value (it
/// differs from the model's default) it is the control's local value and wins over the view and
/// its styles; once the page puts the default back, the property returns to what the view gave
/// it (its own attribute, else its styles). A value the page never set leaves the property alone.
/// </summary>
internal struct ModelValue<T>
{
    private bool applied;
    private bool viewHadValue;
    private T? viewValue;

    public void Apply(AvaloniaObject owner, StyledProperty<T> property, bool isSet, T value)
    {
        if (isSet)
        {
            if (!applied)
            {
                // Remember the view's own attribute, if it wrote one, to give it back later.
                var current = owner.GetDiagnostic(property);
                viewHadValue = current.Priority == BindingPriority.LocalValue;
                viewValue = viewHadValue ? (T?)current.Value : default;
                applied = true;
            }
            owner.SetValue(property, value);
            return;
        }
        if (!applied) return;
        applied = false;
        if (viewHadValue) owner.SetValue(property, viewValue!);
        else owner.ClearValue(property);
        viewValue = default;
    }
}
