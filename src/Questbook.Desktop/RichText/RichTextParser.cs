using System.Globalization;
using System.Text;
using Questbook.Ui;

namespace Questbook.Desktop.RichText;

/// <summary>
/// Splits a text with the kept rich-text tags (&lt;color=#rrggbb[aa]&gt;, &lt;size=n&gt;, &lt;b&gt;
/// and their closing tags, nested) into styled runs. Anything that is not one of those tags,
/// a stray '&lt;' or a closing tag that does not close the innermost open tag included, stays
/// as written. A tag left open runs to the end of the text.
/// </summary>
public static class RichTextParser
{
    private enum TagKind
    {
        Color,
        Size,
        Bold,
    }

    private readonly record struct OpenTag(TagKind Kind, UiColor Color, float Size);

    /// <summary>True when the text may hold a tag, so plain texts skip the parse.</summary>
    public static bool MayHaveTags(string text) => text.Contains('<');

    public static IReadOnlyList<RichRun> Parse(string? text)
    {
        var runs = new List<RichRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var open = new List<OpenTag>();
        var plain = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var length, out var closing, out var tag))
            {
                if (!closing)
                {
                    Flush(runs, plain, open);
                    open.Add(tag);
                    i += length;
                    continue;
                }
                if (open.Count > 0 && open[^1].Kind == tag.Kind)
                {
                    Flush(runs, plain, open);
                    open.RemoveAt(open.Count - 1);
                    i += length;
                    continue;
                }
            }
            plain.Append(text[i]);
            i++;
        }
        Flush(runs, plain, open);
        return runs;
    }

    private static void Flush(List<RichRun> runs, StringBuilder plain, List<OpenTag> open)
    {
        if (plain.Length == 0) return;
        UiColor? color = null;
        float? size = null;
        var bold = false;
        foreach (var t in open)
        {
            switch (t.Kind)
            {
                case TagKind.Color: color = t.Color; break;
                case TagKind.Size: size = t.Size; break;
                case TagKind.Bold: bold = true; break;
            }
        }
        var run = new RichRun(plain.ToString(), color, size, bold);
        plain.Clear();
        // Tags that change nothing (an empty pair, a repeated colour) leave one run, not several.
        if (runs.Count > 0 && runs[^1] is var last && last.Color == run.Color && last.Size == run.Size && last.Bold == run.Bold)
            runs[^1] = last with { Text = last.Text + run.Text };
        else
            runs.Add(run);
    }

    private static bool TryReadTag(string text, int start, out int length, out bool closing, out OpenTag tag)
    {
        length = 0;
        closing = false;
        tag = default;
        var end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        length = end - start + 1;
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            var name = body[1..];
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) tag = new OpenTag(TagKind.Color, default, 0);
            else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) tag = new OpenTag(TagKind.Size, default, 0);
            else if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) tag = new OpenTag(TagKind.Bold, default, 0);
            else return false;
            return true;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = new OpenTag(TagKind.Bold, default, 0);
            return true;
        }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(body[6..], out var color))
        {
            tag = new OpenTag(TagKind.Color, color, 0);
            return true;
        }
        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && TryParseSize(body[5..], out var size))
        {
            tag = new OpenTag(TagKind.Size, default, size);
            return true;
        }
        return false;
    }

    /// <summary>"#rrggbb" or "#rrggbbaa", hexadecimal in either case.</summary>
    internal static bool TryParseColor(ReadOnlySpan<char> value, out UiColor color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        Span<byte> channels = stackalloc byte[4];
        channels[3] = 255;
        for (var c = 0; c < (value.Length - 1) / 2; c++)
        {
            if (!byte.TryParse(value.Slice(1 + c * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[c]))
                return false;
        }
        color = UiColor.FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>A positive size in layout units: digits, optionally with a decimal part.</summary>
    private static bool TryParseSize(ReadOnlySpan<char> value, out float size)
    {
        size = 0;
        if (value.Length == 0) return false;
        foreach (var ch in value)
            if (!char.IsAsciiDigit(ch) && ch != '.') return false;
        return float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size) && size > 0;
    }
}
