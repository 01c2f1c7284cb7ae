/*
 * Hands a received push message to event handlers, fixed at construction.
 */
namespace Questbook.Platform;

public sealed class PushMessageEventArgs(PushMessage message) : EventArgs
{
    public PushMessage Message { get; } = message;
}
