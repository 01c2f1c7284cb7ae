namespace Questbook.Platform;

/// <summary>How the advertising service's start-up ended; the banner component does not inspect it.</summary>
public sealed record AdInitStatus(bool IsReady, string Description);
