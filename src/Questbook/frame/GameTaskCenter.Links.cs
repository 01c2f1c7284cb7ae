using Questbook.Platform;

namespace Questbook.Frame;

public static partial class GameTaskCenter
{
    /// <summary>
    /// Where the named outside links lead unless the settings name other targets. Only
    /// absolute https links: the runtime refuses anything else.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> DefaultLinks = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["OfficialWeb"] = "https://maplestory.beanfun.com/",
        ["OfficialFB"] = "https://www.facebook.com/maplestory.tw",
        ["Bahamute"] = "https://forum.gamer.com.tw/B.php?bsn=7650",
        ["TMSDiscord"] = "https://discord.com/",
        ["KelThread"] = "https://forum.gamer.com.tw/B.php?bsn=7650&subbsn=0",
        ["BahamuteGuild"] = "https://guild.gamer.com.tw/",
        ["AboutDiscord"] = "https://discord.com/",
        ["StarForceOdds"] = "https://example.com/star-force-odds",
    };

    /// <summary>Opens a link in the system browser; the runtime accepts only absolute http and https links.</summary>
    public static void OpenURL(string Path)
    {
        try { PlatformServices.Runtime.OpenUrl(Path); }
        catch (Exception e) { Log.Error("Could not open link: " + e.Message); }
    }

    /// <summary>Logs a named analytics event without parameters; a failure is not shown.</summary>
    public static void LogEvent(string name)
    {
        try { PlatformServices.Analytics.LogEvent(name); }
        catch (Exception e) { Log.Error("Analytics: " + e.Message); }
    }

    /// <summary>The configured target of a named outside link, or its default.</summary>
    public static string LinkTarget(string name) =>
        PlatformServices.Runtime.GetLink(name) ?? (DefaultLinks.TryGetValue(name, out var url) ? url : "");
}
