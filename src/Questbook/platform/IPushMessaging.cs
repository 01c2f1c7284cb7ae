namespace Questbook.Platform;

/// <summary>Push messaging: the device's registration token and received messages, raised possibly on worker threads.</summary>
public interface IPushMessaging
{
    event EventHandler<PushTokenEventArgs>? TokenReceived;

    event EventHandler<PushMessageEventArgs>? MessageReceived;
}
