namespace Questbook.Ui;

/// <summary>What one frame knows about the device: keys, screen and time step.</summary>
public sealed record FrameInput
{
    /// <summary>The back key (Escape) was released during this frame.</summary>
    public bool BackReleased { get; init; }

    /// <summary>Screen width in whole pixels.</summary>
    public int ScreenWidth { get; init; } = 1080;

    /// <summary>Screen height in whole pixels.</summary>
    public int ScreenHeight { get; init; } = 2340;

    /// <summary>The safe area in pixels; null means the whole screen.</summary>
    public UiRect? SafeArea { get; init; }

    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; init; } = 1f / 60f;
}
