using System.Reflection;
using System.Text.RegularExpressions;

namespace Questbook.Info.Guides;

/// <summary>
/// Reads the guide texts that travel inside the program (one "*.guide" file per guide page,
/// beside this class). The format is line based, so the texts stay easy to write and review:
/// <code>
/// # 頁面標題
/// 介紹段落（可省略；第一個 ## 之前的內容）
/// ## Download | 段落標題        一個可摺疊的段落：頁面欄位名稱的字首，然後是標題
/// ## 段落標題                   不摺疊的段落（一般攻略頁）
/// 每一行是一個段落。
/// ![Cash_1] 圖說                圖片放在這裡，後面是圖說
/// [StarForceArticleBtn] 按鈕文字 按鈕放在這裡（例如外部連結）
/// // 註解，不顯示
/// </code>
/// Blank lines are skipped. A file that does not follow the format is a fault of the build,
/// so it fails loudly with the file and line.
/// </summary>
public static partial class GuideTexts
{
    public const string Extension = ".guide";

    private static readonly Assembly Source = typeof(GuideTexts).Assembly;
    private static readonly string Prefix = typeof(GuideTexts).Namespace + ".";
    private static readonly Dictionary<string, GuideDocument> Cache = new(StringComparer.Ordinal);
    private static readonly Lock CacheLock = new();

    /// <summary>The names of every guide text packaged, without the extension.</summary>
    public static IReadOnlyList<string> Names() => Source.GetManifestResourceNames()
        .Where(n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(Extension, StringComparison.Ordinal))
        .Select(n => n[Prefix.Length..^Extension.Length])
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>The packaged guide text of that name (read once, then kept).</summary>
    public static GuideDocument Load(string name)
    {
        lock (CacheLock)
        {
            if (Cache.TryGetValue(name, out var cached)) return cached;
        }
        using var stream = Source.GetManifestResourceStream(Prefix + name + Extension)
            ?? throw new InvalidOperationException($"No guide text \"{name}\" is packaged.");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        var document = Parse(reader.ReadToEnd(), name);
        lock (CacheLock) Cache[name] = document;
        return document;
    }

    /// <summary>Reads a guide text; <paramref name="name"/> names it in errors.</summary>
    public static GuideDocument Parse(string text, string name)
    {
        string? title = null;
        var intro = new List<GuideBlock>();
        var sections = new List<GuideSection>();
        string? key = null, header = null;
        List<GuideBlock>? blocks = null;
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var widgets = new HashSet<string>(StringComparer.Ordinal);

        void EndSection()
        {
            if (header is null) return;
            sections.Add(new GuideSection(key, header, blocks!.ToArray()));
        }

        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            FormatException Fault(string why) => new($"{name}{Extension}, line {i + 1}: {why}");
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;

            if (line.StartsWith("## ", StringComparison.Ordinal))
            {
                if (title is null) throw Fault("a section before the title");
                EndSection();
                var head = line[3..].Trim();
                var bar = head.IndexOf('|');
                key = null;
                if (bar >= 0)
                {
                    key = head[..bar].Trim();
                    head = head[(bar + 1)..].Trim();
                    if (!Word().IsMatch(key)) throw Fault($"the section key \"{key}\" is not a word");
                    if (!keys.Add(key)) throw Fault($"the section key \"{key}\" is used twice");
                }
                if (head.Length == 0) throw Fault("a section without a header");
                header = head;
                blocks = new List<GuideBlock>();
                continue;
            }
            if (line.StartsWith("# ", StringComparison.Ordinal))
            {
                if (title is not null) throw Fault("a second title");
                title = line[2..].Trim();
                if (title.Length == 0) throw Fault("an empty title");
                continue;
            }
            if (title is null) throw Fault("text before the title");

            var target = blocks ?? intro;
            if (WidgetLine().Match(line) is { Success: true } m)
            {
                var widget = m.Groups["widget"].Value;
                var caption = m.Groups["text"].Value.Trim();
                var picture = m.Groups["picture"].Success;
                if (!widgets.Add(widget)) throw Fault($"the widget \"{widget}\" is placed twice");
                if (!picture && caption.Length == 0) throw Fault($"the button \"{widget}\" has no caption");
                target.Add(new GuideBlock(picture ? GuideBlockKind.Picture : GuideBlockKind.Button, caption, widget));
                continue;
            }
            if (line.StartsWith('[') || line.StartsWith("!["))
                throw Fault("a widget line must name one widget in brackets: [Name] text");
            target.Add(new GuideBlock(GuideBlockKind.Paragraph, line));
        }
        if (title is null) throw new FormatException($"{name}{Extension}: no title");
        EndSection();
        return new GuideDocument(name, title, intro.ToArray(), sections.ToArray());
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex Word();

    [GeneratedRegex(@"^(?<picture>!)?\[(?<widget>[A-Za-z][A-Za-z0-9_]*)\](?<text>.*)$")]
    private static partial Regex WidgetLine();
}
