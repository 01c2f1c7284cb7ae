namespace Questbook.Ui;

/// <summary>The screen as the current frame sees it.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1080;

    public static int Height { get; internal set; } = 2340;

    public static UiRect SafeArea { get; internal set; } = new(0, 0, 1080, 2340);

    internal static void Apply(FrameInput input)
    {
        Width = input.ScreenWidth;
        Height = input.ScreenHeight;
        SafeArea = input.SafeArea ?? new UiRect(0, 0, input.ScreenWidth, input.ScreenHeight);
    }
}

/// <summary>Keys of the current frame.</summary>
public static class Input
{
    /// <summary>True only in the frame in which the back key (Escape) was released.</summary>
    public static bool BackKeyReleased { get; internal set; }
}

/// <summary>Time of the current frame.</summary>
public static class Time
{
    public static float DeltaTime { get; internal set; } = 1f / 60f;

    /// <summary>Seconds of frames run so far.</summary>
    public static double Elapsed { get; internal set; }

    public static long FrameCount { get; internal set; }

    /// <summary>The device's local wall clock; tests may replace it.</summary>
    public static Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;
}
