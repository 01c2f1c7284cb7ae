namespace Questbook.Platform;

/// <summary>A refusal or failure of the authentication service; <see cref="Exception.Message"/> is the text shown to the user.</summary>
public sealed class AuthException(AuthError error, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public AuthError Error { get; } = error;

    public int ErrorCode => (int)Error;
}
