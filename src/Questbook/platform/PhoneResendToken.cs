namespace Questbook.Platform;

/// <summary>Handed out with a sent code; passing it back asks for the code to be sent again.</summary>
public sealed class PhoneResendToken
{
    internal PhoneResendToken(string verificationId)
    {
        VerificationId = verificationId;
    }

    internal string VerificationId { get; }
}
