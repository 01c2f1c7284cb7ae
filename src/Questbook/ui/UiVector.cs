namespace Questbook.Ui;

/// <summary>A pair of floats: an anchor, a size or a position.</summary>
public readonly record struct UiVector(float X, float Y)
{
    public static readonly UiVector Zero = new(0f, 0f);
    public static readonly UiVector One = new(1f, 1f);
}

/// <summary>A rectangle in pixels: position of its lower-left corner and its size.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height);
