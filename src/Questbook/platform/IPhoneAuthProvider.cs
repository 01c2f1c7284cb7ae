namespace Questbook.Platform;

/// <summary>Phone-number sign-in by SMS code.</summary>
public interface IPhoneAuthProvider
{
    /// <summary>The auto-retrieval timeout the sign-in page asks for.</summary>
    public const uint DefaultAutoRetrievalTimeoutMs = 120000;

    /// <summary>
    /// Asks for a code to be sent to <paramref name="phoneNumber"/> (international form,
    /// "+886912345678"). Exactly one of <paramref name="verificationFailed"/> (with the error
    /// text) or <paramref name="codeSent"/> (with the verification id) answers; after a sent
    /// code, <paramref name="codeAutoRetrievalTimedOut"/> follows once the timeout has run out.
    /// <paramref name="verificationCompleted"/> would carry a credential the service verified
    /// by itself. All four may be called on worker threads.
    /// </summary>
    void VerifyPhoneNumber(
        string phoneNumber,
        uint autoRetrievalTimeoutMs,
        PhoneResendToken? resendToken,
        Action<AuthCredential> verificationCompleted,
        Action<string> verificationFailed,
        Action<string, PhoneResendToken> codeSent,
        Action<string> codeAutoRetrievalTimedOut);

    /// <summary>A credential from the verification id of a sent code and the code the user typed.</summary>
    AuthCredential GetCredential(string verificationId, string code);
}
