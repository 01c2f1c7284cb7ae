namespace Questbook.Platform;

/// <summary>
/// The authentication service. Results are tasks that complete on worker threads; a refusal
/// faults the task with an <see cref="AuthException"/> whose message is the text to show.
/// </summary>
public interface IAuthService
{
    /// <summary>The signed-in user, or null; the same object for as long as that user stays signed in.</summary>
    AuthUser? CurrentUser { get; }

    /// <summary>Raised, possibly on a worker thread, whenever <see cref="CurrentUser"/> becomes another user or none.</summary>
    event EventHandler? StateChanged;

    IPhoneAuthProvider PhoneProvider { get; }

    /// <summary>Creates an e-mail and password account and signs it in.</summary>
    Task<AuthUser> CreateUserWithEmailAndPasswordAsync(string email, string password);

    Task<AuthUser> SignInWithEmailAndPasswordAsync(string email, string password);

    /// <summary>Signs in with a phone credential (creating the phone account on its first sign-in) or an e-mail credential.</summary>
    Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential);

    /// <summary>Adds the credential's sign-in method to the current user; the user object stays the same.</summary>
    Task<AuthUser> LinkWithCredentialAsync(AuthCredential credential);

    /// <summary>Sends the verification e-mail to the current user's address.</summary>
    Task SendEmailVerificationAsync();

    /// <summary>Applies the code of a verification e-mail: the address it was sent to counts as verified.</summary>
    Task ApplyActionCodeAsync(string code);

    void SignOut();
}
