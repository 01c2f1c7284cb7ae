namespace Questbook.Platform;

/// <summary>A request for an ad; the application asks with no options.</summary>
public sealed record AdRequest
{
    public static AdRequest Default { get; } = new();
}
