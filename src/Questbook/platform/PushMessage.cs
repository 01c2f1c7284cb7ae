/*
 * Carries a push message as init-only data; its notification texts are null unless set.
 */
namespace Questbook.Platform;

/// <summary>One received push message.</summary>
public sealed record PushMessage(string From, string MessageId, IReadOnlyDictionary<string, string> Data)
{
    public string? NotificationTitle { get; init; }

    public string? NotificationBody { get; init; }
}
