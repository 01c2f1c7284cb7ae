namespace Questbook.Platform;

public sealed class PushTokenEventArgs(string token) : EventArgs
{
    /// <summary>The device's registration token; treat it as private.</summary>
    public string Token { get; } = token;
}
