namespace Questbook.Platform;

public static class EmailAuthProvider
{
    /// <summary>An e-mail credential from the texts as typed.</summary>
    public static AuthCredential GetCredential(string email, string password) =>
        new EmailAuthCredential(email ?? "", password ?? "");
}
