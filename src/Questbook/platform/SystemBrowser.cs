/*
 * Hands a link to the desktop's default handler, by shell execution on Windows, "open" on macOS
 * and "xdg-open" elsewhere, and reports whether that could be started.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Questbook.Platform;

/// <summary>Opens a checked link in the system browser. The link is one argument: no shell ever parses it.</summary>
public static class SystemBrowser
{
    public static bool Open(Uri link)
    {
        var target = link.AbsoluteUri;
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(target) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(target);
        }
        try
        {
            // Disposing releases only the handle, and the browser keeps running; true means the
            // start did not throw, not that a page was shown.
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The browser could not be started for {link.Host}: {e.Message}");
            return false;
        }
    }
}
