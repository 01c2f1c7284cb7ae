namespace Questbook.Platform;

/// <summary>What the start-up readiness check reports.</summary>
public enum PlatformStatus
{
    Available,
    /// <summary>The services are switched off (the settings ask the check to fail).</summary>
    Unavailable,
    /// <summary>The embedded cloud could not be opened (its file or folder cannot be used).</summary>
    Failed,
}
