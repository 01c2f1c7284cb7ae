namespace Questbook.Platform;

/// <summary>A verification id delivered with an SMS and the code the user typed.</summary>
public sealed class PhoneAuthCredential : AuthCredential
{
    internal PhoneAuthCredential(string verificationId, string code)
    {
        VerificationId = verificationId;
        Code = code;
    }

    public override string Provider => "phone";

    public string VerificationId { get; }

    internal string Code { get; }
}
