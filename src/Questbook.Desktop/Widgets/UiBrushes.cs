using Avalonia.Media;
using Avalonia.Media.Immutable;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>Model colours as Avalonia colours and shared brushes.</summary>
public static class UiBrushes
{
    private const int MaxCached = 256;
    private static readonly Dictionary<UiColor, IImmutableSolidColorBrush> cache = new();

    public static Color ToColor(UiColor c) => Color.FromArgb(Channel(c.A), Channel(c.R), Channel(c.G), Channel(c.B));

    /// <summary>A shared brush; colours repeat a lot across rows, and immutable brushes can be shared.</summary>
    public static IImmutableSolidColorBrush Brush(UiColor c)
    {
        if (cache.TryGetValue(c, out var brush)) return brush;
        // A page that animates colours must not grow the cache without end.
        if (cache.Count >= MaxCached) cache.Clear();
        brush = new ImmutableSolidColorBrush(ToColor(c));
        cache[c] = brush;
        return brush;
    }

    private static byte Channel(float v) => (byte)Math.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
