using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Questbook.Platform;

/// <summary>
/// Phone sign-in of the embedded service: a requested code is "sent" by writing it to the
/// outbox, and kept in memory with its verification id until it is used, expires or has been
/// typed wrongly too often.
/// </summary>
public sealed class EmbeddedPhoneAuthProvider : IPhoneAuthProvider
{
    public static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(10);
    public const int MaxWrongAttempts = 5;

    private sealed class Pending(string phone, string code, DateTimeOffset expires)
    {
        public string Phone { get; } = phone;
        public string Code { get; } = code;
        public DateTimeOffset Expires { get; } = expires;
        public int WrongAttempts;
    }

    private readonly ConcurrentDictionary<string, Pending> pending = new(StringComparer.Ordinal);
    private readonly Outbox outbox;
    private readonly TimeProvider time;

    public EmbeddedPhoneAuthProvider(Outbox outbox, TimeProvider? time = null)
    {
        this.outbox = outbox;
        this.time = time ?? TimeProvider.System;
    }

    public void VerifyPhoneNumber(
        string phoneNumber,
        uint autoRetrievalTimeoutMs,
        PhoneResendToken? resendToken,
        Action<AuthCredential> verificationCompleted,
        Action<string> verificationFailed,
        Action<string, PhoneResendToken> codeSent,
        Action<string> codeAutoRetrievalTimedOut)
    {
        _ = Task.Run(async () =>
        {
            if (!AccountIdentity.IsPhoneNumber(phoneNumber ?? ""))
            {
                Notify(() => verificationFailed(AuthMessages.Fail(AuthError.InvalidPhoneNumber).Message));
                return;
            }
            var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
            var verificationId = AccountIdentity.NewToken();
            try
            {
                outbox.Send("SMS", phoneNumber!, $"Questbook 驗證碼：{code}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("The SMS code could not be written to the outbox: " + e.Message);
                Notify(() => verificationFailed(AuthMessages.Fail(AuthError.Unknown).Message));
                return;
            }
            if (resendToken is not null) pending.TryRemove(resendToken.VerificationId, out _);
            DropExpired();
            pending[verificationId] = new Pending(phoneNumber!, code, time.GetUtcNow() + CodeLifetime);
            Log.Info("A phone verification code was sent (see the outbox)");
            Notify(() => codeSent(verificationId, new PhoneResendToken(verificationId)));
            await Task.Delay(TimeSpan.FromMilliseconds(Math.Min(autoRetrievalTimeoutMs, uint.MaxValue - 1)), time).ConfigureAwait(false);
            Notify(() => codeAutoRetrievalTimedOut(verificationId));
        });
    }

    public AuthCredential GetCredential(string verificationId, string code) =>
        new PhoneAuthCredential(verificationId ?? "", code ?? "");

    /// <summary>The phone number a credential proves; the code is used up when it matches.</summary>
    internal string Redeem(PhoneAuthCredential credential)
    {
        if (string.IsNullOrEmpty(credential.Code)) throw AuthMessages.Fail(AuthError.InvalidVerificationCode);
        if (!pending.TryGetValue(credential.VerificationId, out var entry) || entry.Expires <= time.GetUtcNow())
        {
            pending.TryRemove(credential.VerificationId, out _);
            throw AuthMessages.Fail(AuthError.SessionExpired);
        }
        var matches = CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(credential.Code), Encoding.UTF8.GetBytes(entry.Code));
        if (!matches)
        {
            if (Interlocked.Increment(ref entry.WrongAttempts) < MaxWrongAttempts) throw AuthMessages.Fail(AuthError.InvalidVerificationCode);
            pending.TryRemove(credential.VerificationId, out _);
            throw AuthMessages.Fail(AuthError.TooManyAttempts);
        }
        // One code, one sign-in.
        if (!pending.TryRemove(credential.VerificationId, out _)) throw AuthMessages.Fail(AuthError.SessionExpired);
        return entry.Phone;
    }

    private void DropExpired()
    {
        var now = time.GetUtcNow();
        foreach (var (id, entry) in pending)
        {
            if (entry.Expires <= now) pending.TryRemove(id, out _);
        }
    }

    private static void Notify(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error("A phone sign-in callback failed: " + e);
        }
    }
}
