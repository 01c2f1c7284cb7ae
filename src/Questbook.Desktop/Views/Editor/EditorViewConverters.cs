using Avalonia.Data.Converters;

namespace Questbook.Desktop.Views.Editor;

/// <summary>Converters of the editor's views.</summary>
public static class EditorViewConverters
{
    /// <summary>True for a count above 0: a box of rows shows only while it has rows.</summary>
    public static readonly IValueConverter Positive = new FuncValueConverter<int, bool>(n => n > 0);
}
