namespace Questbook.Platform;

/// <summary>An e-mail address and password, for signing in or linking to the current user.</summary>
public sealed class EmailAuthCredential : AuthCredential
{
    internal EmailAuthCredential(string email, string password)
    {
        Email = email;
        Password = password;
    }

    public override string Provider => "password";

    public string Email { get; }

    internal string Password { get; }
}
