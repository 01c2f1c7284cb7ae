using SkiaSharp;

namespace GuideCards;

/// <summary>
/// Draws the guide pages' illustrative cards from cards.tsv into src/Questbook.Desktop/resources.
/// <c>dotnet run --project tools/GuideCards</c> rewrites every card; <c>-- --check</c> only
/// reports cards whose committed file differs from what the table draws. Drawing is
/// deterministic (no clock, no randomness, one font), so two runs give the same files.
/// </summary>
public static class Program
{
    public const int Width = 960, Height = 540;

    public static int Main(string[] args)
    {
        var check = args.Contains("--check");
        var root = RepositoryRoot();
        var cards = CardTable.Read(Path.Combine(root, "tools", "GuideCards", "cards.tsv"));
        var output = Path.Combine(root, "src", "Questbook.Desktop", "resources");
        using var painter = new CardPainter();
        var differing = 0;
        foreach (var card in cards)
        {
            var png = painter.Draw(card);
            var file = Path.Combine(output, card.Path.Replace('/', Path.DirectorySeparatorChar) + ".png");
            var same = File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(png);
            if (same) continue;
            differing++;
            if (check)
            {
                Console.WriteLine("differs: " + card.Path);
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, png);
            Console.WriteLine("wrote " + card.Path);
        }
        Console.WriteLine($"{cards.Count} cards, {differing} {(check ? "differ" : "written")}");
        return check && differing > 0 ? 1 : 0;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Questbook.slnx"))) return dir.FullName;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Questbook.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Run it inside the repository: Questbook.slnx was not found above here.");
    }
}

/// <summary>One card: where it goes (a resource path without extension), its title, caption and icon.</summary>
public sealed record Card(string Path, string Title, string Caption, string Icon);

public static class CardTable
{
    /// <summary>Reads the tab-separated table; lines starting with # are comments.</summary>
    public static IReadOnlyList<Card> Read(string file)
    {
        var cards = new List<Card>();
        var lineNumber = 0;
        foreach (var raw in File.ReadLines(file))
        {
            lineNumber++;
            if (raw.Length == 0 || raw.StartsWith('#')) continue;
            var cols = raw.Split('\t');
            if (cols.Length != 4 || cols.Any(c => c.Trim().Length == 0))
                throw new FormatException($"cards.tsv, line {lineNumber}: four columns expected (path, title, caption, icon).");
            if (!Icons.Known(cols[3])) throw new FormatException($"cards.tsv, line {lineNumber}: unknown icon \"{cols[3]}\".");
            cards.Add(new Card(cols[0].Trim(), cols[1].Trim(), cols[2].Trim(), cols[3].Trim()));
        }
        var twice = cards.GroupBy(c => c.Path).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) throw new FormatException($"cards.tsv: {twice.Key} is listed twice.");
        return cards;
    }
}
