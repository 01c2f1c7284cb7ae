namespace Questbook.Platform;

/// <summary>What a user proves their identity with: a phone code or an e-mail and password.</summary>
public abstract class AuthCredential
{
    private protected AuthCredential()
    {
    }

    /// <summary>"phone" or "password".</summary>
    public abstract string Provider { get; }

    // Credentials carry secrets: never let them reach a log through ToString.
    public sealed override string ToString() => $"AuthCredential({Provider})";
}
