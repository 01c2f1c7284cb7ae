using Questbook.Platform;

namespace Questbook.Frame;

public static partial class GameTaskCenter
{
    /// <summary>
    /// Where the named outside links lead unless the settings name other targets
    /// (QUESTBOOK_LINK_&lt;name&gt;, or "Links" in questbook.settings.json). The defaults are
    /// neutral placeholders named by purpose; only absolute https links, as the runtime refuses
    /// anything else.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> DefaultLinks = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["OfficialSite"] = "https://example.com/game/official-site",
        ["FanPage"] = "https://example.com/game/fan-page",
        ["ForumBoard"] = "https://example.com/forum/board",
        ["PlayerChat"] = "https://example.com/community/chat-invite",
        ["ForumThread"] = "https://example.com/forum/guide-thread",
        ["ForumGuild"] = "https://example.com/forum/guild",
        ["CommunityInvite"] = "https://example.com/community/chat",
        ["StarForceOdds"] = "https://example.com/star-force-odds",
        ["LevelStatisticArticle"] = "https://example.com/guides/level-statistics",
        ["Level200Article"] = "https://example.com/guides/level-200",
        ["ServerTransferArticle"] = "https://example.com/guides/server-transfer",
        ["CargoArticle"] = "https://example.com/guides/cargo",
        ["StarForceArticle"] = "https://example.com/guides/star-force",
        ["FlameArticle"] = "https://example.com/guides/flames",
        ["OperatorPortal"] = "https://example.com/game/operator-portal",
        ["OfficialTutorial"] = "https://example.com/game/official-tutorial",
        ["JobArticle"] = "https://example.com/guides/jobs",
        ["CreatorVideo"] = "https://example.com/videos/jobs",
        ["LinkSkillArticle"] = "https://example.com/guides/link-skills-and-legion",
        ["LinkSkillVideo"] = "https://example.com/videos/link-skills-and-legion",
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
