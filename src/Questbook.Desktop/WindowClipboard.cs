using Avalonia.Controls;
using Avalonia.Input.Platform;
using Avalonia.Threading;
using Questbook.Platform;

namespace Questbook.Desktop;

/// <summary>
/// The system clipboard as the window reaches it. Pages set text from the frame (the window's
/// thread); the system's clipboard answers later, so a failure is only logged. Reading gives the
/// text last put here: the pages never read what other programs copied.
/// </summary>
public sealed class WindowClipboard(TopLevel window) : Questbook.Platform.IClipboard
{
    private volatile string text = "";

    public string GetText() => text;

    public void SetText(string value)
    {
        text = value ?? "";
        var copy = text;
        if (Dispatcher.UIThread.CheckAccess()) _ = PutAsync(copy);
        else Dispatcher.UIThread.Post(() => _ = PutAsync(copy));
    }

    private async Task PutAsync(string value)
    {
        try
        {
            if (window.Clipboard is { } clipboard) await clipboard.SetTextAsync(value);
        }
        catch (Exception e)
        {
            Log.Warning("The clipboard did not take the text: " + e.Message);
        }
    }
}
