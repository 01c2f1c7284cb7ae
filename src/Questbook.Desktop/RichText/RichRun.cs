using Questbook.Ui;

namespace Questbook.Desktop.RichText;

/// <summary>
/// One stretch of text with the styles its enclosing tags gave it; null colour or size
/// means the text element's own.
/// </summary>
public readonly record struct RichRun(string Text, UiColor? Color = null, float? Size = null, bool Bold = false);
