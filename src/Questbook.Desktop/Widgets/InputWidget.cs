/*
 * Keeps a text box and its model node in step in both directions. NodeLink calls Apply to copy
 * node values into the control, while text the user changes is written back through ModelCall. The
 * applying flag marks the first direction so that it does not echo into the second. The editing
 * flag is raised by focus or typing and lowered by FinishEdit, so Enter followed by loss of focus
 * reports a single end of edit.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Shows an <see cref="InputField"/> node as a text box. Typing writes the text to the node
/// (which raises its value-changed event); Enter or leaving the box ends the edit once
/// (<see cref="InputField.EndEdit"/>). Number inputs take only what a number can hold.
/// A colour the page set (other than the default white) is the colour of the box.
/// </summary>
public class InputWidget : TextBox
{
    private readonly NodeLink<InputField> link;
    private ModelValue<Avalonia.Media.IBrush?> box;
    private bool applying;
    private bool editing;

    public InputWidget()
    {
        link = new NodeLink<InputField>(this, Apply);
        // Tunnelling reaches this handler before the text box inserts the characters, so marking
        // the event handled keeps them out.
        AddHandler(TextInputEvent, OnFilterInput, RoutingStrategies.Tunnel);
    }

    protected override Type StyleKeyOverride => typeof(TextBox);

    public InputField? Node => link.Node;

    private void Apply(InputField n, string? property)
    {
        applying = true;
        try
        {
            // The comparison applies to both the null and the named case, so the node's echo of
            // typed text, already equal, is not assigned back.
            if (property is null or nameof(InputField.Text) && Text != n.Text) Text = n.Text;
            if (property is null or nameof(InputField.Placeholder)) PlaceholderText = n.Placeholder;
            if (property is null or nameof(InputField.Interactable)) IsEnabled = n.Interactable;
            // A MaxLength of 0 means no limit, so a zero or negative CharacterLimit leaves the
            // length open.
            if (property is null or nameof(InputField.CharacterLimit)) MaxLength = Math.Max(0, n.CharacterLimit);
            if (property is null or nameof(InputField.ContentType)) PasswordChar = n.ContentType == InputContentType.Password ? '●' : default;
            if (property is null or nameof(InputField.Color)) box.Apply(this, BackgroundProperty, n.Color != UiColor.White, UiBrushes.Brush(n.Color));
        }
        finally
        {
            applying = false;
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // The link is still null if a property changes while the base constructor runs.
        if (change.Property != TextProperty || applying || link?.Node is not { } n) return;
        var typed = Text ?? "";
        if (typed == n.Text) return;
        // Typing on after Enter, with focus still in the box, starts a new edit.
        editing = true;
        ModelCall.Run(() => n.Text = typed);
    }

    protected override void OnGotFocus(FocusChangedEventArgs e)
    {
        base.OnGotFocus(e);
        editing = true;
    }

    protected override void OnLostFocus(FocusChangedEventArgs e)
    {
        base.OnLostFocus(e);
        FinishEdit();
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        if (e.Key is Key.Enter or Key.Return)
        {
            FinishEdit();
            e.Handled = true;
            return;
        }
        base.OnKeyDown(e);
    }

    private void FinishEdit()
    {
        if (!editing || link.Node is not { } n) return;
        // Lowered before EndEdit runs, so a handler that moves focus away does not end the same
        // edit twice.
        editing = false;
        ModelCall.Run(n.EndEdit);
    }

    private void OnFilterInput(object? sender, TextInputEventArgs e)
    {
        if (link.Node is not { } n || string.IsNullOrEmpty(e.Text)) return;
        var current = Text ?? "";
        var caret = Math.Clamp(CaretIndex, 0, current.Length);
        var selStart = Math.Min(SelectionStart, SelectionEnd);
        var selEnd = Math.Max(SelectionStart, SelectionEnd);
        // The text is tested as it would read afterwards, without the selection: in "12.5" with
        // ".5" selected, typing "." tests "12." and passes.
        if (selEnd > selStart && selEnd <= current.Length)
        {
            current = current.Remove(selStart, selEnd - selStart);
            caret = selStart;
        }
        if (!InputFilter.Accepts(n.ContentType, current.Insert(caret, e.Text))) e.Handled = true;
    }
}
