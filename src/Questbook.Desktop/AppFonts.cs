using Avalonia.Media;

namespace Questbook.Desktop;

/// <summary>
/// The Traditional-Chinese font chain: the first family a machine has wins (Noto on Linux,
/// JhengHei on Windows, PingFang on macOS), then the platform's default. The same families are
/// the font manager's fallbacks, so a character missing from the chosen font is taken in its
/// Traditional-Chinese form rather than whatever the system would pick.
/// </summary>
public static class AppFonts
{
    public static readonly string[] Families =
    [
        "Noto Sans CJK TC",
        "Noto Sans TC",
        "Microsoft JhengHei",
        "Microsoft JhengHei UI",
        "PingFang TC",
    ];

    public static FontFamily Family { get; } = new(string.Join(", ", Families) + ", $Default");

    public static FontManagerOptions Options => new()
    {
        FontFallbacks = Families.Select(f => new FontFallback { FontFamily = new FontFamily(f) }).ToArray(),
    };
}
