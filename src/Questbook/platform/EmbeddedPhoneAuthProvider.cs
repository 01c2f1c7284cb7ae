/*
 * Issues six-digit codes and redeems them for the phone number they prove. VerifyPhoneNumber works
 * on a pool thread: it reserves a send, writes the code to the outbox, stores a pending entry
 * under a new verification id and reports through callbacks. GetCredential only packs id and code;
 * checking waits until Redeem, which consumes the entry. Pending entries sit in a concurrent
 * dictionary, while the send history has its own lock. Both live in memory, so a restart
 * invalidates open codes and resets the limits.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Questbook.Platform;

/// <summary>
/// Phone sign-in of the embedded service: a requested code is "sent" by writing it to the
/// outbox, and kept in memory only as a keyed hash with its verification id until it is used,
/// expires or has been typed wrongly too often. Sends are limited per number and per hour, so
/// nobody can flood a number or the outbox with codes.
/// </summary>
public sealed class EmbeddedPhoneAuthProvider : IPhoneAuthProvider
{
    public static readonly TimeSpan CodeLifetime = TimeSpan.FromSeconds(120);

    /// <summary>One send per number within this time; a request inside it answers failed.</summary>
    public static readonly TimeSpan ResendInterval = TimeSpan.FromSeconds(60);

    public const int MaxSendsPerNumberPerHour = 5;
    public const int MaxSendsPerHour = 30;
    public const int MaxWrongAttempts = 5;

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private sealed class Pending(string phone, byte[] codeHash, DateTimeOffset expires)
    {
        public string Phone { get; } = phone;
        public byte[] CodeHash { get; } = codeHash;
        public DateTimeOffset Expires { get; } = expires;
        /// <summary>
        /// A field rather than a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        public int WrongAttempts;
    }

    private readonly ConcurrentDictionary<string, Pending> pending = new(StringComparer.Ordinal);
    private readonly Lock sendGate = new();
    private readonly List<(string Phone, DateTimeOffset At)> sends = new();
    // Codes are kept only as hashes under a key of this run, so memory never holds a code.
    private readonly byte[] hashKey = RandomNumberGenerator.GetBytes(32);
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
            var sentAt = time.GetUtcNow();
            // The send is booked before it happens, so two parallel requests for one number cannot
            // both pass the limits.
            if (!TryReserveSend(phoneNumber!, sentAt))
            {
                Log.Info("A phone verification code was refused: too many requests");
                Notify(() => verificationFailed(AuthMessages.Fail(AuthError.TooManyRequests).Message));
                return;
            }
            // The upper bound is exclusive, giving 0 to 999999, and D6 keeps leading zeros: 42
            // becomes "000042".
            var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
            var verificationId = AccountIdentity.NewToken();
            try
            {
                outbox.Send("SMS", phoneNumber!, $"Questbook 驗證碼：{code}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A send that failed does not count against the limits. The same timestamp is
                // passed so that exactly this booking is removed.
                ReleaseSend(phoneNumber!, sentAt);
                Log.Error("The SMS code could not be written to the outbox: " + e.Message);
                Notify(() => verificationFailed(AuthMessages.Fail(AuthError.Unknown).Message));
                return;
            }
            // A resend cancels the earlier code only now that the new one is out; a refused or
            // failed resend leaves the earlier one usable.
            if (resendToken is not null) pending.TryRemove(resendToken.VerificationId, out _);
            DropExpired();
            // Stored before codeSent is called, so a callback that redeems at once finds it.
            // Lifetime runs from the request: one made at 12:00:00 ends at 12:02:00.
            pending[verificationId] = new Pending(phoneNumber!, HashOf(verificationId, code), sentAt + CodeLifetime);
            Log.Info("A phone verification code was sent (see the outbox)");
            Notify(() => codeSent(verificationId, new PhoneResendToken(verificationId)));
            // Task.Delay rejects anything above uint.MaxValue - 1 milliseconds, hence the cap. The
            // timeout notice does not end the code, and it comes even if the code was already
            // redeemed.
            await Task.Delay(TimeSpan.FromMilliseconds(Math.Min(autoRetrievalTimeoutMs, uint.MaxValue - 1)), time).ConfigureAwait(false);
            Notify(() => codeAutoRetrievalTimedOut(verificationId));
        });
    }

    public AuthCredential GetCredential(string verificationId, string code) =>
        new PhoneAuthCredential(verificationId ?? "", code ?? "");

    /// <summary>The phone number a credential proves; the code is used up when it matches.</summary>
    internal string Redeem(PhoneAuthCredential credential)
    {
        // An empty code is refused before the lookup and costs no attempt.
        if (string.IsNullOrEmpty(credential.Code)) throw AuthMessages.Fail(AuthError.InvalidVerificationCode);
        // Unknown, used and expired ids get the same answer. An entry counts as expired at the
        // very instant of its expiry.
        if (!pending.TryGetValue(credential.VerificationId, out var entry) || entry.Expires <= time.GetUtcNow())
        {
            pending.TryRemove(credential.VerificationId, out _);
            throw AuthMessages.Fail(AuthError.SessionExpired);
        }
        var matches = CryptographicOperations.FixedTimeEquals(HashOf(credential.VerificationId, credential.Code), entry.CodeHash);
        if (!matches)
        {
            // Wrong tries one to four leave the entry usable; the fifth removes it, so even the
            // right code fails afterwards.
            if (Interlocked.Increment(ref entry.WrongAttempts) < MaxWrongAttempts) throw AuthMessages.Fail(AuthError.InvalidVerificationCode);
            pending.TryRemove(credential.VerificationId, out _);
            throw AuthMessages.Fail(AuthError.TooManyAttempts);
        }
        // One code, one sign-in.
        if (!pending.TryRemove(credential.VerificationId, out _)) throw AuthMessages.Fail(AuthError.SessionExpired);
        return entry.Phone;
    }

    private bool TryReserveSend(string phone, DateTimeOffset now)
    {
        lock (sendGate)
        {
            // The list holds just the last hour, so its size serves as the hourly total. A repeat
            // for one number is refused after 59 seconds and possible after 60. Refusals are not
            // recorded, so asking again does not lengthen the wait.
            sends.RemoveAll(s => now - s.At >= Hour);
            var forNumber = sends.Where(s => s.Phone == phone).ToList();
            if (forNumber.Any(s => now - s.At < ResendInterval)) return false;
            if (forNumber.Count >= MaxSendsPerNumberPerHour || sends.Count >= MaxSendsPerHour) return false;
            sends.Add((phone, now));
            return true;
        }
    }

    private void ReleaseSend(string phone, DateTimeOffset at)
    {
        lock (sendGate) sends.Remove((phone, at));
    }

    /// <summary>
    /// The verification id is part of the hashed text, so equal codes under different ids have
    /// different hashes.
    /// </summary>
    private byte[] HashOf(string verificationId, string code) =>
        HMACSHA256.HashData(hashKey, Encoding.UTF8.GetBytes(verificationId + "\n" + code));

    /// <summary>
    /// Entries that nobody redeems would otherwise pile up. The concurrent dictionary allows
    /// removal during enumeration.
    /// </summary>
    private void DropExpired()
    {
        var now = time.GetUtcNow();
        foreach (var (id, entry) in pending)
        {
            if (entry.Expires <= now) pending.TryRemove(id, out _);
        }
    }

    /// <summary>
    /// Contains a failing callback, so an exception in codeSent does not cancel the later timeout
    /// notice.
    /// </summary>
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
