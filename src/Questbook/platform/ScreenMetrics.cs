namespace Questbook.Platform;

/// <summary>The screen in pixels and its density (pixels per density-independent pixel).</summary>
public readonly record struct ScreenMetrics(int WidthPixels, int HeightPixels, float Density)
{
    /// <summary>A common phone in portrait: 1080 × 2340 pixels at 420 dpi.</summary>
    public static ScreenMetrics DefaultPhone => new(1080, 2340, 2.625f);

    public float WidthDp => WidthPixels / SafeDensity;

    public float HeightDp => HeightPixels / SafeDensity;

    public float SafeDensity => Density > 0 ? Density : 1f;
}
