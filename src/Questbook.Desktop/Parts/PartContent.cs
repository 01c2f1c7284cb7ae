using Avalonia.Controls;
using Questbook.Desktop.Widgets;
using UiText = Questbook.Ui.Text;

namespace Questbook.Desktop.Parts;

/// <summary>What a part shows for a caption given as a text node, a plain string or a control.</summary>
internal static class PartContent
{
    public static Control? For(object? value, string cssClass)
    {
        Control? made = value switch
        {
            null => null,
            UiText text => new TextWidget { DataContext = text },
            Control control => control,
            string s => new TextBlock { Text = s, TextWrapping = Avalonia.Media.TextWrapping.Wrap },
            _ => new TextBlock { Text = value.ToString() },
        };
        if (made is not null && value is not Control) made.Classes.Add(cssClass);
        return made;
    }
}
