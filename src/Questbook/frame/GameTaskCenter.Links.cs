namespace Questbook.Frame;

public static partial class GameTaskCenter
{
    /// <summary>Opens a link in the system browser.</summary>
    public static void OpenURL(string Path)
    {
    }

    /// <summary>Logs a named analytics event without parameters.</summary>
    public static void LogEvent(string name)
    {
    }

    /// <summary>The configured target of a named outside link, or "" when none is set.</summary>
    public static string LinkTarget(string name) => "";
}
