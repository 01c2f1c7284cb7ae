namespace Questbook.Platform;

/// <summary>An ad's size in density-independent pixels.</summary>
public readonly record struct AdSize(int WidthDp, int HeightDp)
{
    /// <summary>As a width: the full width of the screen.</summary>
    public const int FullWidth = -1;

    private const int StandardWidthDp = 320;
    private const int StandardHeightDp = 50;
    private const int MaxHeightDp = 90;
    private const float MaxScreenShare = 0.15f;

    /// <summary>
    /// The anchored adaptive banner for a width on this screen. It keeps the 320 × 50 proportion
    /// of the standard phone banner, is never lower than 50 dp, and never higher than 90 dp or
    /// 15% of the screen height: about 64 dp on a 411 dp wide phone, 90 dp on a tablet.
    /// </summary>
    public static AdSize AnchoredAdaptive(int widthDp, ScreenMetrics screen)
    {
        var width = widthDp == FullWidth ? (int)MathF.Floor(screen.WidthDp) : Math.Max(widthDp, 0);
        var proportional = (int)MathF.Round(width * (float)StandardHeightDp / StandardWidthDp, MidpointRounding.AwayFromZero);
        var ceiling = Math.Max(StandardHeightDp, Math.Min(MaxHeightDp, (int)MathF.Floor(screen.HeightDp * MaxScreenShare)));
        return new AdSize(width, Math.Clamp(proportional, StandardHeightDp, ceiling));
    }

    public int WidthInPixels(ScreenMetrics screen) => (int)MathF.Round(WidthDp * screen.SafeDensity, MidpointRounding.AwayFromZero);

    public int HeightInPixels(ScreenMetrics screen) => (int)MathF.Round(HeightDp * screen.SafeDensity, MidpointRounding.AwayFromZero);
}
