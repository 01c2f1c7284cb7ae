using SkiaSharp;

namespace GuideCards;

/// <summary>Paints one card: a warm ground, a white panel, the icon in a soft disc, the title and the caption.</summary>
public sealed class CardPainter : IDisposable
{
    // The program's palette (page, card, accent, soft accent, brown, text, muted).
    public static readonly SKColor Page = new(0xF7, 0xEF, 0xE4), CardFace = SKColors.White, Accent = new(0xF2, 0xA6, 0x5A),
        AccentSoft = new(0xFC, 0xE8, 0xD2), Brown = new(0xB0, 0x61, 0x1E), Text = new(0x2B, 0x21, 0x18), Muted = new(0x7A, 0x6A, 0x58);

    private const string FontFamily = "Noto Sans CJK TC";

    private readonly SKTypeface bold, regular;

    public CardPainter()
    {
        bold = Match(SKFontStyle.Bold);
        regular = Match(SKFontStyle.Normal);
    }

    private static SKTypeface Match(SKFontStyle style)
    {
        var face = SKFontManager.Default.MatchFamily(FontFamily, style);
        if (face is null || face.FamilyName != FontFamily)
            throw new InvalidOperationException($"The font \"{FontFamily}\" is needed (Debian: fonts-noto-cjk).");
        return face;
    }

    public byte[] Draw(Card card)
    {
        var info = new SKImageInfo(Program.Width, Program.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(Page);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };

        // The accent band along the top, then the raised white panel.
        fill.Color = Accent;
        c.DrawRect(0, 0, Program.Width, 28, fill);
        fill.Color = new SKColor(0, 0, 0, 18);
        c.DrawRoundRect(new SKRect(44, 70, Program.Width - 36, Program.Height - 30), 36, 36, fill);
        fill.Color = CardFace;
        c.DrawRoundRect(new SKRect(40, 64, Program.Width - 40, Program.Height - 36), 36, 36, fill);

        // The icon on its disc.
        const float cx = 250, cy = 300;
        fill.Color = AccentSoft;
        c.DrawCircle(cx, cy, 150, fill);
        Icons.Draw(c, card.Icon, cx, cy);

        // Title and caption at the right.
        using var titleFont = new SKFont(bold, 64) { Subpixel = false };
        using var captionFont = new SKFont(regular, 38) { Subpixel = false };
        using var noteFont = new SKFont(regular, 24) { Subpixel = false };
        const float left = 450, right = Program.Width - 80;
        var titleLines = Wrap(card.Title, titleFont, right - left).ToArray();
        var captionLines = Wrap(card.Caption, captionFont, right - left).ToArray();
        // The block of text sits centred on the icon: title lines, the accent rule, caption lines.
        var blockHeight = titleLines.Length * 78 + 24 + captionLines.Length * 54;
        var y = cy - blockHeight / 2f + 56;
        fill.Color = Text;
        foreach (var line in titleLines)
        {
            c.DrawText(line, left, y, SKTextAlign.Left, titleFont, fill);
            y += 78;
        }
        fill.Color = Accent;
        c.DrawRoundRect(new SKRect(left, y - 40, left + 96, y - 32), 4, 4, fill);
        y += 24;
        fill.Color = Muted;
        foreach (var line in captionLines)
        {
            c.DrawText(line, left, y, SKTextAlign.Left, captionFont, fill);
            y += 54;
        }
        fill.Color = Brown;
        c.DrawText("示意圖", Program.Width - 72, Program.Height - 62, SKTextAlign.Right, noteFont, fill);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // Chinese text breaks between any two characters; keep the punctuation with the character before it.
    private static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        var line = "";
        foreach (var ch in text)
        {
            var next = line + ch;
            if (line.Length > 0 && font.MeasureText(next) > width && !"，、。：）".Contains(ch))
            {
                yield return line;
                line = ch.ToString();
            }
            else line = next;
        }
        if (line.Length > 0) yield return line;
    }

    public void Dispose()
    {
        bold.Dispose();
        regular.Dispose();
    }
}
