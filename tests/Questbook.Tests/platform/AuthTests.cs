/*
 * Covers the embedded sign-in service from creating an account to restoring it at the next start.
 * E-mail tests call the service directly, while phone tests request a code, read it from the
 * outbox file and exchange it for a user. The database, session file and outbox are shared by the
 * services a test creates, so a new service stands for a restarted program. Stored data is also
 * read behind the service's back, to see what reaches the disk.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Questbook.Platform;

namespace Questbook.Tests.Platform;

public sealed class AuthTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CloudDatabase database;
    private readonly Outbox outbox;

    public AuthTests()
    {
        database = new CloudDatabase(folder["cloud.db"]);
        outbox = new Outbox(folder["outbox.log"]);
    }

    public void Dispose()
    {
        // Closed before the folder, which holds the database file.
        database.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Starts at the real time but moves only when a test advances it.
    /// </summary>
    private readonly Microsoft.Extensions.Time.Testing.FakeTimeProvider clock = new(DateTimeOffset.UtcNow);

    private EmbeddedAuthService NewService() => new(database, folder["auth-session.json"], outbox, clock);

    [Fact]
    public async Task Create_sign_out_and_sign_in_again_with_the_right_password_only()
    {
        var auth = NewService();
        var changes = 0;
        auth.StateChanged += (_, _) => changes++;

        var created = await auth.CreateUserWithEmailAndPasswordAsync("Mixed.Case@Example.com", "secret-8");
        Assert.Same(created, auth.CurrentUser);
        // The address is kept in lower case, and an e-mail account has an empty phone number, not
        // null.
        Assert.Equal(("mixed.case@example.com", "", false), (created.Email, created.PhoneNumber, created.IsEmailVerified));

        auth.SignOut();
        Assert.Null(auth.CurrentUser);

        var wrong = await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithEmailAndPasswordAsync("mixed.case@example.com", "secret-9"));
        var unknown = await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithEmailAndPasswordAsync("nobody@example.com", "secret-8"));
        // The same answer for both, so nobody can probe which addresses have accounts.
        Assert.Equal(wrong.Message, unknown.Message);
        Assert.Equal("電子郵件或密碼錯誤。", wrong.Message);

        var again = await auth.SignInWithEmailAndPasswordAsync("MIXED.case@example.com", "secret-8");
        Assert.Equal(created.UserId, again.UserId);
        // Creation, sign-out and the second sign-in raise one change each; the two failed sign-ins
        // raise none.
        Assert.Equal(3, changes);
    }

    /// <summary>
    /// An empty address has an error of its own, apart from a malformed one. The five-character
    /// password is refused as too weak.
    /// </summary>
    [Theory]
    [InlineData("not-an-address", "secret-8", AuthError.InvalidEmail)]
    [InlineData("a b@example.com", "secret-8", AuthError.InvalidEmail)]
    [InlineData("a/b@example.com", "secret-8", AuthError.InvalidEmail)]
    [InlineData("", "secret-8", AuthError.MissingEmail)]
    [InlineData("a@example.com", "12345", AuthError.WeakPassword)]
    public async Task Creation_refuses_bad_input_with_a_message(string email, string password, AuthError error)
    {
        var refused = await Assert.ThrowsAsync<AuthException>(() => NewService().CreateUserWithEmailAndPasswordAsync(email, password));
        Assert.Equal(error, refused.Error);
        Assert.False(string.IsNullOrEmpty(refused.Message));
    }

    [Fact]
    public async Task An_address_is_used_once()
    {
        var auth = NewService();
        await auth.CreateUserWithEmailAndPasswordAsync("a@example.com", "secret-8");
        // The address differs only in case and the password is new, so the refusal rests on the
        // normalised address alone.
        var error = await Assert.ThrowsAsync<AuthException>(() => auth.CreateUserWithEmailAndPasswordAsync("A@example.com", "other-88"));
        Assert.Equal(AuthError.EmailAlreadyInUse, error.Error);
    }

    [Fact]
    public async Task Passwords_are_stored_only_as_salted_hashes()
    {
        const string password = "correct horse battery";
        var auth = NewService();
        await auth.CreateUserWithEmailAndPasswordAsync("a@example.com", password);
        // Both accounts get the same password on purpose: equal hashes would show that the salt is
        // not drawn per account.
        await auth.CreateUserWithEmailAndPasswordAsync("b@example.com", password);

        // Reads the table directly, since the service does not hand out hashes.
        var rows = database.Run(connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT password_hash, password_salt, password_iterations FROM accounts";
            using var reader = command.ExecuteReader();
            var result = new List<(byte[] Hash, byte[] Salt, int Iterations)>();
            while (reader.Read()) result.Add(((byte[])reader[0], (byte[])reader[1], reader.GetInt32(2)));
            return result;
        });
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row => Assert.True(row.Iterations >= 100_000));
        // xUnit compares byte arrays by content, so this checks the bytes and not the references.
        Assert.NotEqual(rows[0].Salt, rows[1].Salt);
        Assert.NotEqual(rows[0].Hash, rows[1].Hash);

        // Closes SQLite's pooled connections before the database file is read from outside.
        SqliteConnection.ClearAllPools();
        // With write-ahead logging, recent rows can still be in the -wal file and not yet in the
        // main one, so both are searched.
        var everything = File.ReadAllBytes(folder["cloud.db"]).Concat(File.Exists(folder["cloud.db-wal"]) ? File.ReadAllBytes(folder["cloud.db-wal"]) : []).ToArray();
        Assert.DoesNotContain(password, Encoding.UTF8.GetString(everything));
        // Searches again as UTF-16, the form .NET strings have in memory, which the UTF-8 search
        // would miss.
        Assert.DoesNotContain(password, Encoding.Unicode.GetString(everything));
        Assert.DoesNotContain(password, File.ReadAllText(folder["auth-session.json"]));
    }

    [Fact]
    public async Task A_signed_in_user_is_restored_at_the_next_start_until_signing_out()
    {
        var first = NewService();
        var user = await first.CreateUserWithEmailAndPasswordAsync("a@example.com", "secret-8");

        var restarted = NewService();
        Assert.Equal(user.UserId, restarted.CurrentUser?.UserId);

        // Signing out on the second service must also clear the shared session file, or the third
        // service would restore the user.
        restarted.SignOut();
        Assert.Null(NewService().CurrentUser);
    }

    [Fact]
    public async Task A_forged_session_file_restores_nobody()
    {
        var user = await NewService().CreateUserWithEmailAndPasswordAsync("a@example.com", "secret-8");
        // The user id is genuine and only the token is wrong, so knowing an id is not enough to be
        // restored.
        File.WriteAllText(folder["auth-session.json"], $$"""{"Uid":"{{user.UserId}}","Token":"guessed"}""");
        Assert.Null(NewService().CurrentUser);
    }

    [Fact]
    public async Task Phone_code_flow_signs_in_with_the_code_from_the_outbox()
    {
        var auth = NewService();
        var (verificationId, timedOut) = await RequestCode(auth, "+886912345678", timeoutMs: 50);
        var code = CodeFromOutbox();

        // One wrong code is below the limit of tries, so the right code still works afterwards.
        var wrong = await Assert.ThrowsAsync<AuthException>(() =>
            auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(verificationId, code == "000000" ? "111111" : "000000")));
        Assert.Equal("驗證碼錯誤。", wrong.Message);

        var user = await auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(verificationId, code));
        Assert.Equal(("+886912345678", ""), (user.PhoneNumber, user.Email));
        // Moves the fake clock in 50 ms steps, at most 500 × 50 ms = 25 seconds, until the
        // time-out callback has come. The short real pauses give work on other threads a chance to
        // run between the steps.
        for (var i = 0; i < 500 && !timedOut.Task.IsCompleted; i++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(50));
            await Task.Delay(5, TestContext.Current.CancellationToken);
        }
        Assert.Equal(verificationId, await timedOut.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));

        // A code signs in once; a new code for the same number finds the same account.
        await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(verificationId, code)));
        auth.SignOut();
        // Without this step the second request for the same number would be refused as too
        // frequent.
        clock.Advance(EmbeddedPhoneAuthProvider.ResendInterval);
        var (second, _) = await RequestCode(auth, "+886912345678");
        var back = await auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(second, CodeFromOutbox()));
        Assert.Equal(user.UserId, back.UserId);
    }

    [Fact]
    public async Task A_bad_number_answers_with_the_failed_callback()
    {
        var failed = new TaskCompletionSource<string>();
        // The number lacks the leading + and country code. If it were accepted, the sent callback
        // would fail the task at once instead of leaving the test to time out.
        NewService().PhoneProvider.VerifyPhoneNumber("0912345678", IPhoneAuthProvider.DefaultAutoRetrievalTimeoutMs, null,
            _ => { }, failed.SetResult, (_, _) => failed.SetException(new InvalidOperationException("sent")), _ => { });
        Assert.Equal("電話號碼格式不正確。", await failed.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task Guessing_a_code_too_often_ends_it()
    {
        var auth = NewService();
        var (verificationId, _) = await RequestCode(auth, "+886900000000");
        var code = CodeFromOutbox();
        var wrongCode = code == "000000" ? "111111" : "000000";
        AuthException last = null!;
        // Makes exactly the allowed number of wrong tries and keeps the last exception, as only
        // the final try reports too many attempts.
        for (var i = 0; i < EmbeddedPhoneAuthProvider.MaxWrongAttempts; i++)
            last = await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(verificationId, wrongCode)));
        Assert.Equal(AuthError.TooManyAttempts, last.Error);
        await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(verificationId, code)));
    }

    [Fact]
    public async Task A_phone_account_links_an_email_and_verifies_it()
    {
        var auth = NewService();
        var (verificationId, _) = await RequestCode(auth, "+886911111111");
        var user = await auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(verificationId, CodeFromOutbox()));
        var changes = 0;
        // Attached after the sign-in, so it counts only what linking and verifying raise.
        auth.StateChanged += (_, _) => changes++;

        var linked = await auth.LinkWithCredentialAsync(EmailAuthProvider.GetCredential("Phone.User@example.com", "linked-pw"));
        // Linking updates the signed-in user object in place and returns that same object, so
        // references held elsewhere see the new address.
        Assert.Same(user, linked);
        Assert.Equal("phone.user@example.com", user.Email);
        // An account takes one e-mail credential; a second is refused even with an unused address.
        var twice = await Assert.ThrowsAsync<AuthException>(() => auth.LinkWithCredentialAsync(EmailAuthProvider.GetCredential("x@example.com", "linked-pw")));
        Assert.Equal(AuthError.ProviderAlreadyLinked, twice.Error);

        await auth.SendEmailVerificationAsync();
        var line = File.ReadAllLines(outbox.FilePath).Last();
        Assert.Contains("phone.user@example.com", line);
        // The code runs from behind "code=", five characters long, to the end of the line, less
        // the closing full-width bracket: "code=abc）" gives "abc".
        var code = line[(line.IndexOf("code=", StringComparison.Ordinal) + 5)..].TrimEnd('）');
        // A wrong code throws and leaves the real one usable.
        await Assert.ThrowsAsync<AuthException>(() => auth.ApplyActionCodeAsync("wrong"));
        await auth.ApplyActionCodeAsync(code);
        Assert.True(user.IsEmailVerified);
        // Linking and verifying keep the same user signed in, so no state change is raised.
        Assert.Equal(0, changes);

        auth.SignOut();
        var byMail = await auth.SignInWithEmailAndPasswordAsync("phone.user@example.com", "linked-pw");
        // The e-mail leads to the phone account, and the verified mark outlasts the sign-out.
        Assert.Equal((user.UserId, true), (byMail.UserId, byMail.IsEmailVerified));
    }

    [Fact]
    public async Task Operations_that_need_a_user_fail_without_one()
    {
        var auth = NewService();
        Assert.Equal(AuthError.NoSignedInUser, (await Assert.ThrowsAsync<AuthException>(auth.SendEmailVerificationAsync)).Error);
        Assert.Equal(AuthError.NoSignedInUser, (await Assert.ThrowsAsync<AuthException>(() =>
            auth.LinkWithCredentialAsync(EmailAuthProvider.GetCredential("a@example.com", "secret-8")))).Error);
    }

    /// <summary>
    /// Returns once the code has been sent, with the verification id and a source that completes
    /// when the provider reports its time-out, which most callers ignore. A refused request
    /// surfaces as an InvalidOperationException carrying the provider's message, so the test fails
    /// with the reason.
    /// </summary>
    private static async Task<(string VerificationId, TaskCompletionSource<string> TimedOut)> RequestCode(
        IAuthService auth, string number, uint timeoutMs = IPhoneAuthProvider.DefaultAutoRetrievalTimeoutMs)
    {
        var sent = new TaskCompletionSource<string>();
        var timedOut = new TaskCompletionSource<string>();
        auth.PhoneProvider.VerifyPhoneNumber(number, timeoutMs, null,
            _ => { }, error => sent.SetException(new InvalidOperationException(error)), (id, _) => sent.SetResult(id), id => timedOut.SetResult(id));
        return (await sent.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken), timedOut);
    }

    private string CodeFromOutbox()
    {
        // Verification mails go to the same outbox, so the lines are filtered for SMS before the
        // newest is taken. Its last six characters are the code; with no SMS line, Last throws.
        var line = File.ReadAllLines(outbox.FilePath).Last(l => l.Contains(" SMS to ", StringComparison.Ordinal));
        return line[^6..];
    }
}
