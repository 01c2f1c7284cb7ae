/*
 * Runs account creation, sign-in, linking and e-mail verification on pool threads, so a refusal
 * faults the returned task. Account creation and both sign-in routes end in SignIn, which sets or
 * refreshes the current user under the gate, records a session in the session file and the account
 * store, and raises StateChanged if the user id changed. The constructor restores a user only when
 * those two records agree, and SignOut clears both. Phone codes are issued and redeemed by the
 * phone provider created here, which shares the outbox and clock.
 */
using System.Security.Cryptography;
using System.Text;

namespace Questbook.Platform;

/// <summary>
/// The authentication service on one machine: accounts in the cloud database with PBKDF2
/// password hashes, SMS codes and verification e-mails written to the outbox, and the signed-in
/// user remembered in the data folder so that the next start restores it.
/// </summary>
public sealed class EmbeddedAuthService : IAuthService
{
    public const int MinPasswordLength = 6;

    /// <summary>Longer passwords are refused before hashing: a huge one would cost seconds and memory per try.</summary>
    public const int MaxPasswordLength = 1024;
    public static readonly TimeSpan VerificationLifetime = TimeSpan.FromDays(1);

    /// <summary>
    /// Held only while the current user is read, swapped or refreshed. Database, file and listener
    /// work happens after release, so a slow store or handler does not block CurrentUser.
    /// </summary>
    private readonly Lock gate = new();
    private readonly AccountStore accounts;
    private readonly AuthSessionFile session;
    private readonly Outbox outbox;
    private readonly EmbeddedPhoneAuthProvider phone;
    private readonly TimeProvider time;
    private AuthUser? current;

    public EmbeddedAuthService(CloudDatabase database, string sessionFile, Outbox outbox, TimeProvider? time = null)
    {
        accounts = new AccountStore(database);
        session = new AuthSessionFile(sessionFile);
        this.outbox = outbox;
        this.time = time ?? TimeProvider.System;
        phone = new EmbeddedPhoneAuthProvider(outbox, this.time);
        // Comes last because it needs the two stores assigned above. It raises no StateChanged, as
        // nobody can have subscribed yet; callers read CurrentUser after construction.
        current = Restore();
    }

    public event EventHandler? StateChanged;

    public AuthUser? CurrentUser
    {
        get { lock (gate) return current; }
    }

    public IPhoneAuthProvider PhoneProvider => phone;

    public Task<AuthUser> CreateUserWithEmailAndPasswordAsync(string email, string password) => Task.Run(() =>
    {
        var address = CheckEmail(email);
        // The cheap checks of address and password come before the costly hash, so bad input is
        // refused early.
        var hash = PasswordHasher.Create(CheckNewPassword(password));
        var uid = AccountIdentity.NewUid();
        if (!accounts.TryInsert(uid, address, null, hash)) throw AuthMessages.Fail(AuthError.EmailAlreadyInUse);
        Log.Info("An e-mail account was created");
        // The row is read back so that SignIn works from what the store holds.
        return SignIn(accounts.FindByUid(uid)!);
    });

    public Task<AuthUser> SignInWithEmailAndPasswordAsync(string email, string password) =>
        Task.Run(() => SignInWithPassword(email, password));

    public Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential) => Task.Run(() => credential switch
    {
        EmailAuthCredential mail => SignInWithPassword(mail.Email, mail.Password),
        PhoneAuthCredential code => SignInWithPhone(phone.Redeem(code)),
        _ => throw AuthMessages.Fail(AuthError.InvalidCredential),
    });

    /// <summary>
    /// Linking adds a missing sign-in method and never replaces one: an account that already has an
    /// address or a number is refused before anything is changed.
    /// </summary>
    public Task<AuthUser> LinkWithCredentialAsync(AuthCredential credential) => Task.Run(() =>
    {
        var user = CurrentUser ?? throw AuthMessages.Fail(AuthError.NoSignedInUser);
        var account = accounts.FindByUid(user.UserId) ?? throw AuthMessages.Fail(AuthError.NoSignedInUser);
        switch (credential)
        {
            case EmailAuthCredential mail:
                if (account.Email is not null) throw AuthMessages.Fail(AuthError.ProviderAlreadyLinked);
                var address = CheckEmail(mail.Email);
                var hash = PasswordHasher.Create(CheckNewPassword(mail.Password));
                if (!accounts.TrySetEmailPassword(user.UserId, address, hash)) throw AuthMessages.Fail(AuthError.EmailAlreadyInUse);
                // The shared user object is changed in place, so code that already holds it sees
                // the new address. StateChanged stays silent because the user id is the same. A
                // newly linked address starts out unverified.
                user.Email = address;
                user.IsEmailVerified = false;
                break;
            case PhoneAuthCredential code:
                if (account.Phone is not null) throw AuthMessages.Fail(AuthError.ProviderAlreadyLinked);
                // Redeeming uses the code up. If the number then turns out to belong to another
                // account, the next try needs a new code.
                var number = phone.Redeem(code);
                if (!accounts.TrySetPhone(user.UserId, number)) throw AuthMessages.Fail(AuthError.CredentialAlreadyInUse);
                user.PhoneNumber = number;
                break;
            default:
                throw AuthMessages.Fail(AuthError.InvalidCredential);
        }
        Log.Info($"A {credential.Provider} sign-in was linked to the current account");
        return user;
    });

    public Task SendEmailVerificationAsync() => Task.Run(() =>
    {
        var user = CurrentUser ?? throw AuthMessages.Fail(AuthError.NoSignedInUser);
        if (user.Email.Length == 0) throw AuthMessages.Fail(AuthError.NoEmail);
        var code = AccountIdentity.NewToken();
        // Only the hash goes to the store; the readable code exists in the mail alone. Storing
        // comes first, so a mail that goes out carries a code the store has been given, while a
        // failed send leaves just an unused hash behind.
        accounts.AddEmailVerification(HashOf(code), user.UserId, user.Email, time.GetUtcNow() + VerificationLifetime);
        try
        {
            outbox.Send("E-mail", user.Email, $"請驗證您的 Questbook 信箱，驗證碼：{code}（questbook://verify-email?code={code}）");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw AuthMessages.Fail(AuthError.Unknown, e);
        }
        Log.Info("A verification e-mail was sent (see the outbox)");
    });

    public Task ApplyActionCodeAsync(string code) => Task.Run(() =>
    {
        // Blank input skips the store and ends in the same error as an unknown code. Trimming lets
        // a code pasted with surrounding spaces hash to the same value as the one sent.
        var uid = string.IsNullOrWhiteSpace(code) ? null : accounts.ApplyEmailVerification(HashOf(code.Trim()), time.GetUtcNow());
        if (uid is null) throw AuthMessages.Fail(AuthError.InvalidActionCode);
        var user = CurrentUser;
        // The code may belong to another account than the signed-in one, or nobody may be signed
        // in. The object in memory is touched only when the ids match.
        if (user is not null && user.UserId == uid) user.IsEmailVerified = true;
        Log.Info("An e-mail address was verified");
    });

    public void SignOut()
    {
        AuthUser? previous;
        // Taking and clearing the user in one locked step means that of two simultaneous calls
        // only one goes on to clear the session and notify.
        lock (gate)
        {
            previous = current;
            current = null;
        }
        if (previous is null) return;
        // The file is cleared before the store is asked. A store failure is therefore only logged:
        // Restore needs both records to bring a user back.
        session.Clear();
        try
        {
            accounts.SetSession(previous.UserId, null);
        }
        catch (AuthException e)
        {
            Log.Warning("The session could not be ended in the account store: " + e.Message);
        }
        RaiseStateChanged();
    }

    private AuthUser SignInWithPassword(string email, string password)
    {
        if (string.IsNullOrEmpty(email)) throw AuthMessages.Fail(AuthError.MissingEmail);
        if (string.IsNullOrEmpty(password)) throw AuthMessages.Fail(AuthError.MissingPassword);
        var address = AccountIdentity.NormalizeEmail(email) ?? throw AuthMessages.Fail(AuthError.InvalidEmail);
        // No account has a password this long: the same answer as a wrong one, without hashing it.
        if (password.Length > MaxPasswordLength) throw AuthMessages.Fail(AuthError.InvalidCredential);
        var account = accounts.FindByEmail(address);
        // Matches both a missing account and one without a password, such as an account created by
        // phone. Burn's work is done for its cost alone, so that this branch does not answer
        // conspicuously faster than a wrong password.
        if (account?.Password is not { } stored)
        {
            PasswordHasher.Burn(password);
            throw AuthMessages.Fail(AuthError.InvalidCredential);
        }
        // One answer for an unknown address and a wrong password, so accounts cannot be probed.
        if (!PasswordHasher.Verify(password, stored)) throw AuthMessages.Fail(AuthError.InvalidCredential);
        return SignIn(account);
    }

    private AuthUser SignInWithPhone(string number)
    {
        var account = accounts.FindByPhone(number);
        if (account is null)
        {
            var uid = AccountIdentity.NewUid();
            // A failed insert can mean that a parallel sign-in has just created the account for
            // this number. The second lookup then finds it and the new uid is dropped; only when
            // there is still no account does the sign-in fail.
            if (!accounts.TryInsert(uid, null, number, null) && accounts.FindByPhone(number) is null)
                throw AuthMessages.Fail(AuthError.Unknown);
            account = accounts.FindByPhone(number)!;
            Log.Info("A phone account was created");
        }
        return SignIn(account);
    }

    private AuthUser SignIn(AccountStore.Account account)
    {
        AuthUser user;
        bool changed;
        lock (gate)
        {
            // With nobody signed in, the left side is null and counts as a change. Signing in as A
            // while A is current refreshes the existing object; signing in as B replaces it with a
            // new one.
            changed = current?.UserId != account.Uid;
            if (changed)
            {
                current = ToUser(account);
            }
            else
            {
                current!.Email = account.Email ?? "";
                current.PhoneNumber = account.Phone ?? "";
                current.IsEmailVerified = account.EmailVerified;
            }
            user = current;
        }
        try
        {
            // Start runs first, being an argument, so if it throws the store is not touched. Its
            // result is what Restore later compares with the hash read from the file.
            accounts.SetSession(account.Uid, session.Start(account.Uid));
        }
        catch (Exception e) when (e is AuthException or IOException or UnauthorizedAccessException)
        {
            // Signed in for this run all the same; the next start simply asks again.
            Log.Warning("The sign-in could not be remembered: " + e.Message);
        }
        // Raised after the lock is released and the session step is over, so listeners already
        // find the new user in CurrentUser.
        if (changed) RaiseStateChanged();
        return user;
    }

    /// <summary>
    /// Returns the remembered user only if the account exists, has a session hash and that hash
    /// equals the file's. Any mismatch clears the file, but a store that cannot be read leaves it
    /// in place, so a later start can try again.
    /// </summary>
    private AuthUser? Restore()
    {
        if (session.Read() is not { } remembered) return null;
        try
        {
            var account = accounts.FindByUid(remembered.Uid);
            if (account?.SessionHash is { } stored && CryptographicOperations.FixedTimeEquals(stored, remembered.TokenHash))
                return ToUser(account);
        }
        catch (AuthException e)
        {
            Log.Warning("The remembered sign-in could not be checked: " + e.Message);
            return null;
        }
        session.Clear();
        return null;
    }

    private void RaiseStateChanged()
    {
        // Listeners are called one by one, so one that throws neither stops the others nor fails
        // the sign-in or sign-out that raised the event.
        foreach (var listener in StateChanged?.GetInvocationList() ?? [])
        {
            try
            {
                ((EventHandler)listener)(this, EventArgs.Empty);
            }
            catch (Exception e)
            {
                Log.Error("A sign-in state listener failed: " + e);
            }
        }
    }

    /// <summary>
    /// The store marks a missing address or number with null, AuthUser with an empty string;
    /// SendEmailVerificationAsync relies on that when it tests the length.
    /// </summary>
    private static AuthUser ToUser(AccountStore.Account account) =>
        new(account.Uid, account.Email ?? "", account.Phone ?? "", account.EmailVerified);

    private static string CheckEmail(string email)
    {
        if (string.IsNullOrEmpty(email)) throw AuthMessages.Fail(AuthError.MissingEmail);
        return AccountIdentity.NormalizeEmail(email) ?? throw AuthMessages.Fail(AuthError.InvalidEmail);
    }

    /// <summary>
    /// Both limits are inclusive: lengths 6 and 1024 pass, 5 and 1025 are refused. The password is
    /// returned untrimmed, so spaces count.
    /// </summary>
    private static string CheckNewPassword(string password)
    {
        if (string.IsNullOrEmpty(password)) throw AuthMessages.Fail(AuthError.MissingPassword);
        if (password.Length < MinPasswordLength) throw AuthMessages.Fail(AuthError.WeakPassword);
        if (password.Length > MaxPasswordLength) throw AuthMessages.Fail(AuthError.PasswordTooLong);
        return password;
    }

    /// <summary>
    /// The same code must give the same hash when it is sent and when it is applied, because the
    /// store is searched by that hash; a random salt would break the lookup.
    /// </summary>
    private static byte[] HashOf(string code) => SHA256.HashData(Encoding.UTF8.GetBytes(code));
}
