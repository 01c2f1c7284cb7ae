namespace Questbook.Platform;

/// <summary>Decides which links may reach the system browser: absolute http and https links only.</summary>
public static class LinkFilter
{
    public static bool TryParse(string? link, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(link) || link.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    public static bool IsAllowed(string? link) => TryParse(link, out _);
}
