using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Questbook.Desktop.Widgets;

namespace Questbook.Desktop.RichText;

/// <summary>Puts a rich text into a TextBlock: plain texts as its Text, tagged ones as styled runs.</summary>
public static class RichTextInlines
{
    /// <summary>
    /// The range a size tag is held to, in layout units: a tag far outside the sizes the pages
    /// use would make its text vanish or swallow the page.
    /// </summary>
    public const float MinTagSize = 8;

    public const float MaxTagSize = 160;

    public static void Apply(TextBlock block, string? text)
    {
        text ??= "";
        if (!RichTextParser.MayHaveTags(text))
        {
            ApplyPlain(block, text);
            return;
        }
        var inlines = new InlineCollection();
        foreach (var run in RichTextParser.Parse(text))
            AddRun(inlines, run);
        block.Text = null;
        block.Inlines = inlines;
    }

    /// <summary>The text exactly as written, tags and all.</summary>
    public static void ApplyPlain(TextBlock block, string? text)
    {
        if (block.Inlines is { Count: > 0 } old) old.Clear();
        block.Text = text ?? "";
    }

    private static void AddRun(InlineCollection into, RichRun run)
    {
        // Line breaks become their own inlines so each line keeps the run's style.
        var lines = run.Text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0) into.Add(new LineBreak());
            if (lines[i].Length == 0) continue;
            var r = new Run(lines[i]);
            if (run.Color is { } c) r.Foreground = UiBrushes.Brush(c);
            if (run.Size is { } s) r.FontSize = Math.Clamp(s, MinTagSize, MaxTagSize);
            if (run.Bold) r.FontWeight = FontWeight.Bold;
            into.Add(r);
        }
    }
}
