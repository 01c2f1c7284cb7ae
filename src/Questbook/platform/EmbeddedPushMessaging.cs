using System.Security.Cryptography;

namespace Questbook.Platform;

/// <summary>
/// Push messaging on one machine: every listener of <see cref="TokenReceived"/> gets the device
/// token once, shortly after subscribing (a random id kept in the data folder); no message ever
/// arrives unless <see cref="Deliver"/> hands one in.
/// </summary>
public sealed class EmbeddedPushMessaging(string tokenFile) : IPushMessaging
{
    private readonly Lock gate = new();
    private EventHandler<PushTokenEventArgs>? tokenListeners;
    private string? token;

    public event EventHandler<PushTokenEventArgs>? TokenReceived
    {
        add
        {
            if (value is null) return;
            lock (gate) tokenListeners += value;
            _ = Task.Run(() =>
            {
                bool stillListening;
                lock (gate) stillListening = tokenListeners?.GetInvocationList().Contains(value) ?? false;
                if (!stillListening) return;
                try
                {
                    value(this, new PushTokenEventArgs(Token));
                }
                catch (Exception e)
                {
                    Log.Error("A push token listener failed: " + e);
                }
            });
        }
        remove
        {
            lock (gate) tokenListeners -= value;
        }
    }

    public event EventHandler<PushMessageEventArgs>? MessageReceived;

    /// <summary>The device token, created and stored on first use.</summary>
    public string Token
    {
        get
        {
            lock (gate) return token ??= LoadOrCreate();
        }
    }

    /// <summary>Hands a message to the listeners, as a push arriving would (tools, tests).</summary>
    public void Deliver(PushMessage message) => MessageReceived?.Invoke(this, new PushMessageEventArgs(message));

    private string LoadOrCreate()
    {
        try
        {
            if (File.Exists(tokenFile))
            {
                AtomicFile.RestrictToOwner(tokenFile);
                var stored = File.ReadAllText(tokenFile).Trim();
                if (stored.Length > 0) return stored;
            }
            var created = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(20));
            // A device token: readable by its owner alone.
            AtomicFile.WriteAllText(tokenFile, created, ownerOnly: true);
            return created;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The push token could not be kept: " + e.Message);
            return Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(20));
        }
    }
}
