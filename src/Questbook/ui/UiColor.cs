namespace Questbook.Ui;

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1f, 1f, 1f);
    public static readonly UiColor Black = new(0f, 0f, 0f);
    public static readonly UiColor Red = new(1f, 0f, 0f);
    public static readonly UiColor Clear = new(0f, 0f, 0f, 0f);

    /// <summary>The dark grey the menus use for unselected captions (18/255 per channel).</summary>
    public static readonly UiColor DarkGrey = new(18f / 255f, 18f / 255f, 18f / 255f);

    public static UiColor FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);
}
