/*
 * Reasons an account operation can fail; numbers run on from 1, so inserting a member shifts the
 * ErrorCode of those after it.
 */
namespace Questbook.Platform;

public enum AuthError
{
    Unknown = 1,
    InvalidEmail,
    MissingEmail,
    MissingPassword,
    WeakPassword,
    EmailAlreadyInUse,
    InvalidCredential,
    InvalidPhoneNumber,
    InvalidVerificationCode,
    SessionExpired,
    TooManyAttempts,
    NoSignedInUser,
    ProviderAlreadyLinked,
    CredentialAlreadyInUse,
    NoEmail,
    InvalidActionCode,
    Unavailable,
    PasswordTooLong,
    TooManyRequests,
}
