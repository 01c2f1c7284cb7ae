/*
 * Tests whether text could still grow into a number, so unfinished entries such as "", "-" or "."
 * pass; content types other than the two number kinds accept anything.
 */
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>What a number input may hold while the user types: a sign first, digits, one point.</summary>
public static class InputFilter
{
    public static bool Accepts(InputContentType type, string text) => type switch
    {
        InputContentType.IntegerNumber => IsNumberPrefix(text, allowPoint: false),
        InputContentType.DecimalNumber => IsNumberPrefix(text, allowPoint: true),
        _ => true,
    };

    private static bool IsNumberPrefix(string text, bool allowPoint)
    {
        var point = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsAsciiDigit(c)) continue;
            if (c == '-' && i == 0) continue;
            // A second point falls through to the rejection: "1.2" passes, "1.2." does not.
            if (c == '.' && allowPoint && !point)
            {
                point = true;
                continue;
            }
            return false;
        }
        return true;
    }
}
