using Questbook.Desktop.RichText;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class RichTextParserTests
{
    private static readonly UiColor White = UiColor.FromBytes(0xff, 0xff, 0xff);
    private static readonly UiColor Cyan = UiColor.FromBytes(0x00, 0xff, 0xff);
    private static readonly UiColor Green = UiColor.FromBytes(0x00, 0xff, 0x00);
    private static readonly UiColor Red = UiColor.FromBytes(0xff, 0x00, 0x00);

    // Each run written as text|colour|size|b, colour as rrggbbaa or "-" for the element's own.
    public static TheoryData<string, string[]> Cases => new()
    {
        { "", [] },
        { "plain 攻擊力", ["plain 攻擊力|-|-|"] },
        { "<color=#00ffffff>150</color>", ["150|00ffffff|-|"] },
        { "<color=#00FF00>+20</color>", ["+20|00ff00ff|-|"] },
        { "a<b>b</b>c", ["a|-|-|", "b|-|-|b", "c|-|-|"] },
        { "<size=20>小</size>字", ["小|-|20|", "字|-|-|"] },
        { "<size=12.5>x</size>", ["x|-|12.5|"] },
        // Nesting: the inner colour wins, the outer comes back after it closes.
        { "<color=#ffffffff>1<color=#ff0000ff>2</color>3</color>", ["1|ffffffff|-|", "2|ff0000ff|-|", "3|ffffffff|-|"] },
        { "<b><color=#00ffffff><size=40>X</size></color></b>", ["X|00ffffff|40|b"] },
        // Unknown tags, malformed values and stray brackets stay as written.
        { "<i>x</i>", ["<i>x</i>|-|-|"] },
        { "<color=red>x</color>", ["<color=red>x</color>|-|-|"] },
        { "<color=#12345>x", ["<color=#12345>x|-|-|"] },
        { "<color=#gg0000ff>x", ["<color=#gg0000ff>x|-|-|"] },
        { "<size=-3>x</size>", ["<size=-3>x</size>|-|-|"] },
        { "<size=>x", ["<size=>x|-|-|"] },
        { "1 < 2 > 0", ["1 < 2 > 0|-|-|"] },
        { "a<", ["a<|-|-|"] },
        { "<<b>x</b>", ["<|-|-|", "x|-|-|b"] },
        // A closing tag that does not close the innermost open tag is text.
        { "</b>x", ["</b>x|-|-|"] },
        { "<b>1</color>2</b>", ["1</color>2|-|-|b"] },
        // A tag left open runs to the end.
        { "<color=#ff0000ff>open", ["open|ff0000ff|-|"] },
        // Tags that enclose nothing leave no run; equal neighbours merge.
        { "a<b></b>b", ["ab|-|-|"] },
        { "<color=#ff0000ff>a</color><color=#ff0000ff>b</color>", ["ab|ff0000ff|-|"] },
        { "<B>x</B>", ["x|-|-|b"] },
        { "1\n<color=#00ffffff>2\n3</color>", ["1\n|-|-|", "2\n3|00ffffff|-|"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parses(string text, string[] expected)
    {
        var runs = RichTextParser.Parse(text).Select(Describe).ToArray();
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void ResultLineOfTheAnalyser()
    {
        var runs = RichTextParser.Parse(
            "<color=#00ffffff>150</color> (<color=#ffffffff>100</color><color=#00ff00ff>+20</color><color=#ff0000ff>-3</color>)");
        Assert.Equal(
            [new RichRun("150", Cyan), new RichRun(" ("), new RichRun("100", White), new RichRun("+20", Green), new RichRun("-3", Red), new RichRun(")")],
            runs);
    }

    private static string Describe(RichRun r)
    {
        var color = r.Color is { } c ? Hex(c) : "-";
        var size = r.Size is { } s ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        return $"{r.Text}|{color}|{size}|{(r.Bold ? "b" : "")}";
    }

    private static string Hex(UiColor c) =>
        string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)Math.Round(v * 255)).ToString("x2")));
}
