/*
 * Reads the files under the desktop project's Views folder as plain text and fails when a line
 * writes a colour out or a markup file declares a style for a shared part. Both tests get their
 * files through Sources, and their failure messages name the files found.
 */
using System.Text.RegularExpressions;

namespace Questbook.Desktop.Tests;

/// <summary>The views' own sources keep to the shared look: palette keys only, no part styles of their own.</summary>
public partial class ViewSourceRulesTests
{
    private static string ViewsFolder()
    {
        // Tests run from a build output folder, so this climbs parent by parent to the folder
        // holding the solution file. Finding none throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Questbook.slnx")))
                return Path.Combine(dir.FullName, "src", "Questbook.Desktop", "Views");
        throw new DirectoryNotFoundException("the repository's root was not found above " + AppContext.BaseDirectory);
    }

    private static IEnumerable<string> Sources(params string[] patterns) =>
        patterns.SelectMany(p => Directory.EnumerateFiles(ViewsFolder(), p, SearchOption.AllDirectories));

    /// <summary>
    /// Takes six or eight hex digits: "#00ffff" and "#00ffffff" match, "#fff" does not.
    /// </summary>
    [GeneratedRegex(@"#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?\b|Color\.(?:FromRgb|FromArgb|FromUInt32|Parse)\(")]
    private static partial Regex WrittenColor();

    [GeneratedRegex(@"<Style\s[^>]*Selector=""[^""]*(Button|card|modal|Card|Modal|TextBox|ComboBox)")]
    private static partial Regex PartStyle();

    [Fact]
    public void ViewsNameOnlyPaletteColours()
    {
        var found = Sources("*.axaml", "*.cs")
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(x => WrittenColor().IsMatch(x.line))
            .Select(x => $"{Path.GetFileName(x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToArray();
        Assert.True(found.Length == 0, "colours written in views (use a key of Styles/Colors.axaml):\n" + string.Join("\n", found));
    }

    [Fact]
    public void ViewsDeclareNoCardButtonOrModalStyles()
    {
        // The whole file is matched at once because a Style tag may span several lines.
        var found = Sources("*.axaml").Where(f => PartStyle().IsMatch(File.ReadAllText(f))).Select(Path.GetFileName).ToArray();
        Assert.True(found.Length == 0, "views declaring part styles (use the classes of Styles/PageParts.axaml): " + string.Join(", ", found));
    }
}
