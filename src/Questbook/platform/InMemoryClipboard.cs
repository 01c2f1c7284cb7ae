namespace Questbook.Platform;

/// <summary>A clipboard that lives in this process only; the desktop program plugs in the system's.</summary>
public sealed class InMemoryClipboard : IClipboard
{
    private volatile string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? "";
}
