namespace Questbook.Platform;

/// <summary>
/// A signed-in user. The service hands out one object per sign-in and keeps it until the user
/// signs out or another signs in, so a caller can tell a new user by reference.
/// </summary>
public sealed class AuthUser
{
    private volatile string email;
    private volatile string phoneNumber;
    private volatile bool isEmailVerified;

    public AuthUser(string userId, string email, string phoneNumber, bool isEmailVerified)
    {
        UserId = userId;
        this.email = email;
        this.phoneNumber = phoneNumber;
        this.isEmailVerified = isEmailVerified;
    }

    public string UserId { get; }

    /// <summary>The account's e-mail address in lower case; empty when it has none.</summary>
    public string Email
    {
        get => email;
        internal set => email = value;
    }

    /// <summary>The phone number in international form ("+8869..."); empty when it has none.</summary>
    public string PhoneNumber
    {
        get => phoneNumber;
        internal set => phoneNumber = value;
    }

    public bool IsEmailVerified
    {
        get => isEmailVerified;
        internal set => isEmailVerified = value;
    }

    public override string ToString() => $"AuthUser({UserId})";
}
