/*
 * Turns an AuthError into an AuthException that carries the matching user text, looked up in one
 * fixed table.
 */
namespace Questbook.Platform;

/// <summary>The texts the authentication service reports; the sign-in pages show them as they stand.</summary>
internal static class AuthMessages
{
    /// <summary>
    /// Fail indexes this table directly, so a new AuthError member needs an entry here; without
    /// one, Fail throws KeyNotFoundException instead of returning the AuthException.
    /// </summary>
    private static readonly Dictionary<AuthError, string> Texts = new()
    {
        [AuthError.Unknown] = "發生未知的錯誤，請稍後再試。",
        [AuthError.InvalidEmail] = "電子郵件格式不正確。",
        [AuthError.MissingEmail] = "請輸入電子郵件。",
        [AuthError.MissingPassword] = "請輸入密碼。",
        [AuthError.WeakPassword] = "密碼長度至少需要 6 個字元。",
        [AuthError.EmailAlreadyInUse] = "此電子郵件已被其他帳號使用。",
        [AuthError.InvalidCredential] = "電子郵件或密碼錯誤。",
        [AuthError.InvalidPhoneNumber] = "電話號碼格式不正確。",
        [AuthError.InvalidVerificationCode] = "驗證碼錯誤。",
        [AuthError.SessionExpired] = "驗證碼已過期，請重新發送。",
        [AuthError.TooManyAttempts] = "驗證碼錯誤次數過多，請重新發送。",
        [AuthError.NoSignedInUser] = "目前沒有登入的帳號。",
        [AuthError.ProviderAlreadyLinked] = "此帳號已綁定這種登入方式。",
        [AuthError.CredentialAlreadyInUse] = "此電話號碼已被其他帳號使用。",
        [AuthError.NoEmail] = "此帳號尚未綁定電子郵件。",
        [AuthError.InvalidActionCode] = "驗證碼無效或已過期。",
        [AuthError.Unavailable] = "帳號服務暫時無法使用，請稍後再試。",
        [AuthError.PasswordTooLong] = "密碼過長。",
        [AuthError.TooManyRequests] = "請求過於頻繁，請稍後再試。",
    };

    /// <summary>
    /// Returns the exception without throwing it, so the caller must throw the result.
    /// WeakPassword, for example, yields its text from the table and ErrorCode 5.
    /// </summary>
    public static AuthException Fail(AuthError error, Exception? inner = null) => new(error, Texts[error], inner);
}
