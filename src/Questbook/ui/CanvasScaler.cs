namespace Questbook.Ui;

/// <summary>
/// Keeps a layer scaled to the screen width over a reference width, as its layout asks: every
/// frame while the layer is shown, and at once when it is shown, so a layer opened after the
/// window was resized never shows a frame at the old scale.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public float ReferenceWidth { get; init; } = 900f;

    protected override void Start() => Apply();

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (Node is Canvas canvas && Screen.Width > 0) canvas.ScaleFactor = Screen.Width / ReferenceWidth;
    }
}
