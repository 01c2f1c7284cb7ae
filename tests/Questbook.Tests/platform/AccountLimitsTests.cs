/*
 * Drives the embedded account services with extreme input and checks where they refuse it. Each
 * test builds services over one temporary folder that holds the database, the session file and the
 * outbox. Phone tests request a code through the provider, read it back from the outbox file and
 * sign in with it. Time passes for the services through a fake clock that the tests advance, so
 * the limits can be tried right at their edges. The last tests look at the files themselves: their
 * rotation by size and their access modes.
 */
using System.Collections;
using System.Reflection;
using Microsoft.Extensions.Time.Testing;
using Questbook.Platform;

namespace Questbook.Tests.Platform;

/// <summary>Hostile account input: look-alike addresses, huge passwords, floods of SMS codes; private files.</summary>
public sealed class AccountLimitsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly CloudDatabase database;
    private readonly Outbox outbox;
    /// <summary>
    /// The clock stands still until a test advances it, so the expiry and resend limits do not
    /// depend on how fast the test runs.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 26, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// xUnit builds a new instance for each test case, so no accounts, codes or send counts carry
    /// over.
    /// </summary>
    public AccountLimitsTests()
    {
        database = new CloudDatabase(folder["cloud.db"]);
        outbox = new Outbox(folder["outbox.log"]);
    }

    public void Dispose()
    {
        // The database goes first, because its file lies in the folder that is disposed next.
        database.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A second service shares the database, session file, outbox and clock with the first, so it
    /// behaves like a restarted program.
    /// </summary>
    private EmbeddedAuthService NewService() => new(database, folder["auth-session.json"], outbox, clock);

    /// <summary>
    /// The escapes are a zero width space, a right-to-left override, a byte order mark, a soft
    /// hyphen and a zero width joiner. They sit at the start, inside the name and inside the
    /// domain, as their position must not matter.
    /// </summary>
    [Theory]
    [InlineData("ali\u200Bce@example.com")]
    [InlineData("alice\u202E@example.com")]
    [InlineData("\uFEFFalice@example.com")]
    [InlineData("al\u00ADice@example.com")]
    [InlineData("alice@exa\u200Dmple.com")]
    public async Task Addresses_with_invisible_characters_are_refused(string address)
    {
        var refused = await Assert.ThrowsAsync<AuthException>(() => NewService().CreateUserWithEmailAndPasswordAsync(address, "secret-8"));
        Assert.Equal(AuthError.InvalidEmail, refused.Error);
    }

    [Fact]
    public void Half_a_surrogate_pair_is_no_address()
    {
        // A lone high surrogate is not valid Unicode, and .NET's own string normalisation throws
        // on it. The answer here has to be null instead of an exception.
        Assert.Null(AccountIdentity.NormalizeEmail("ali" + '\uD800' + "ce@example.com"));
        // Overlong input also gives null, even though each of its characters is allowed.
        Assert.Null(AccountIdentity.NormalizeEmail(new string('a', 10_000) + "@example.com"));
    }

    [Theory]
    [InlineData("ＡＬＩＣＥ@example.com")]
    [InlineData("alice＠example.com")]
    [InlineData("ALICE@EXAMPLE.COM")]
    public async Task Addresses_are_compared_after_normalisation(string lookAlike)
    {
        var auth = NewService();
        await auth.CreateUserWithEmailAndPasswordAsync("alice@example.com", "secret-8");
        // Creating an account also signs it in, so the user is signed out before the later sign-in
        // is tried.
        auth.SignOut();

        var taken = await Assert.ThrowsAsync<AuthException>(() => auth.CreateUserWithEmailAndPasswordAsync(lookAlike, "secret-8"));
        Assert.Equal(AuthError.EmailAlreadyInUse, taken.Error);
        Assert.Equal("alice@example.com", (await auth.SignInWithEmailAndPasswordAsync(lookAlike, "secret-8")).Email);
    }

    [Fact]
    public async Task Passwords_over_1024_characters_are_refused_before_hashing()
    {
        var auth = NewService();
        // The limit itself is still allowed; one character more is refused with an error of its
        // own.
        var longest = new string('p', EmbeddedAuthService.MaxPasswordLength);
        await auth.CreateUserWithEmailAndPasswordAsync("long@example.com", longest);
        auth.SignOut();

        var tooLong = await Assert.ThrowsAsync<AuthException>(() => auth.CreateUserWithEmailAndPasswordAsync("other@example.com", longest + "p"));
        Assert.Equal(AuthError.PasswordTooLong, tooLong.Error);

        // A huge password at sign-in gets the answer of any wrong password.
        var huge = new string('p', 20_000_000);
        var wrong = await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithEmailAndPasswordAsync("long@example.com", huge));
        Assert.Equal(AuthError.InvalidCredential, wrong.Error);
        Assert.Equal("long@example.com", (await auth.SignInWithEmailAndPasswordAsync("long@example.com", longest)).Email);
    }

    /// <summary>
    /// Turns the provider's callbacks into one awaitable answer: (true, verification id) when a
    /// code was sent, (false, error text) when it was refused. TrySetResult keeps the first answer
    /// and ignores later ones. The ten seconds are real time, not the fake clock, and only stop a
    /// lost callback from hanging the test.
    /// </summary>
    private async Task<(bool Sent, string Answer)> Request(IPhoneAuthProvider provider, string number)
    {
        var answer = new TaskCompletionSource<(bool, string)>();
        provider.VerifyPhoneNumber(number, IPhoneAuthProvider.DefaultAutoRetrievalTimeoutMs, null,
            _ => { }, error => answer.TrySetResult((false, error)), (id, _) => answer.TrySetResult((true, id)), _ => { });
        return await answer.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
    }

    /// <summary>
    /// Takes the last six characters of each SMS line in file order, so Last() on the result is the
    /// newest code. Before anything has been sent there may be no file, which counts as no codes.
    /// </summary>
    private string[] Codes() => File.Exists(outbox.FilePath)
        ? File.ReadAllLines(outbox.FilePath).Where(l => l.Contains(" SMS to ", StringComparison.Ordinal)).Select(l => l[^6..]).ToArray()
        : [];

    [Fact]
    public async Task One_code_per_number_per_minute_and_a_small_hourly_cap()
    {
        var phone = NewService().PhoneProvider;
        Assert.True((await Request(phone, "+886912345678")).Sent);

        var again = await Request(phone, "+886912345678");
        Assert.Equal((false, "請求過於頻繁，請稍後再試。"), again);
        // Another number still goes out.
        Assert.True((await Request(phone, "+886987654321")).Sent);

        // At 59 seconds the number is still blocked and at 60 it is free. The refused requests in
        // between do not restart the wait.
        clock.Advance(TimeSpan.FromSeconds(59));
        Assert.False((await Request(phone, "+886912345678")).Sent);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True((await Request(phone, "+886912345678")).Sent);

        // Two codes have already gone to this number, so counting from 2 brings it exactly to its
        // hourly cap.
        for (var i = 2; i < EmbeddedPhoneAuthProvider.MaxSendsPerNumberPerHour; i++)
        {
            clock.Advance(EmbeddedPhoneAuthProvider.ResendInterval);
            Assert.True((await Request(phone, "+886912345678")).Sent);
        }
        // The resend interval has passed again, so this refusal comes from the hourly cap.
        clock.Advance(EmbeddedPhoneAuthProvider.ResendInterval);
        Assert.False((await Request(phone, "+886912345678")).Sent);
        // After a further hour all earlier sends are more than an hour old and no longer count.
        clock.Advance(TimeSpan.FromHours(1));
        Assert.True((await Request(phone, "+886912345678")).Sent);

        // Only the codes that went out are in the outbox.
        Assert.Equal(EmbeddedPhoneAuthProvider.MaxSendsPerNumberPerHour + 2, Codes().Length);
    }

    [Fact]
    public async Task A_flood_of_requests_sends_a_handful_of_codes()
    {
        var phone = NewService().PhoneProvider;
        // Sends 200 requests at once over 50 numbers, so i = 0, 50, 100 and 150 share
        // +886910000000. The clock does not move, so the resend interval alone would let through
        // one code per number. The expected count is the cap over all numbers together, which must
        // hold under parallel calls too.
        var answers = await Task.WhenAll(Enumerable.Range(0, 200).Select(i => Request(phone, "+8869" + (10_000_000 + i % 50))));
        Assert.Equal(EmbeddedPhoneAuthProvider.MaxSendsPerHour, answers.Count(a => a.Sent));
        Assert.Equal(EmbeddedPhoneAuthProvider.MaxSendsPerHour, Codes().Length);
    }

    [Fact]
    public async Task A_code_is_good_for_120_seconds_once()
    {
        var auth = NewService();
        var (_, first) = await Request(auth.PhoneProvider, "+886912345678");
        var firstCode = Codes().Last();
        // The lifetime's end is exclusive: a code is dead when exactly that much time has passed,
        // and the second code below still works one second earlier.
        clock.Advance(EmbeddedPhoneAuthProvider.CodeLifetime);
        var expired = await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(first, firstCode)));
        Assert.Equal(AuthError.SessionExpired, expired.Error);

        var (_, second) = await Request(auth.PhoneProvider, "+886912345678");
        clock.Advance(EmbeddedPhoneAuthProvider.CodeLifetime - TimeSpan.FromSeconds(1));
        await auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(second, Codes().Last()));
        auth.SignOut();
        // A used code gives the same error as an expired one, although its lifetime has not run
        // out.
        var reused = await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(second, Codes().Last())));
        Assert.Equal(AuthError.SessionExpired, reused.Error);
    }

    [Fact]
    public async Task Codes_are_kept_only_hashed_and_bound_to_their_request()
    {
        var auth = NewService();
        var (_, idA) = await Request(auth.PhoneProvider, "+886911111111");
        var codeA = Codes().Last();
        var (_, idB) = await Request(auth.PhoneProvider, "+886922222222");
        var codeB = Codes().Last();

        // Nothing the provider holds spells a code out.
        var held = HeldValues(auth.PhoneProvider).ToList();
        // Guards the two checks below, which would pass without testing anything if reflection
        // found no values.
        Assert.NotEmpty(held);
        Assert.DoesNotContain(held, v => v is string s && (s.Contains(codeA, StringComparison.Ordinal) || s.Contains(codeB, StringComparison.Ordinal)));
        // Byte arrays are decoded as text, since a code kept as its plain digits in bytes would
        // slip past the string check.
        Assert.DoesNotContain(held, v => v is byte[] b && (System.Text.Encoding.UTF8.GetString(b).Contains(codeA, StringComparison.Ordinal)));

        // The two codes are drawn independently and may be equal; then the crossed code would be
        // right and the check would fail for no reason.
        if (codeA != codeB)
        {
            var crossed = await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(idA, codeB)));
            Assert.Equal(AuthError.InvalidVerificationCode, crossed.Error);
        }
        // The one wrong try above does not use up the request, so its own code still signs in.
        Assert.Equal("+886911111111", (await auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(idA, codeA))).PhoneNumber);
    }

    [Fact]
    public async Task Wrong_tries_end_a_code()
    {
        var auth = NewService();
        var (_, id) = await Request(auth.PhoneProvider, "+886933333333");
        var code = Codes().Last();
        // Picks a code that surely differs from the real one, even if that happens to be 000000.
        var wrongCode = code == "000000" ? "111111" : "000000";
        // Starts at 1 to make one try fewer than the limit. These report a wrong code, and the
        // next one, which reaches the limit, reports too many attempts.
        for (var i = 1; i < EmbeddedPhoneAuthProvider.MaxWrongAttempts; i++)
            Assert.Equal(AuthError.InvalidVerificationCode, (await Assert.ThrowsAsync<AuthException>(() =>
                auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(id, wrongCode)))).Error);
        Assert.Equal(AuthError.TooManyAttempts, (await Assert.ThrowsAsync<AuthException>(() =>
            auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(id, wrongCode)))).Error);
        // The right code is refused as well once the tries are used up.
        await Assert.ThrowsAsync<AuthException>(() => auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(id, code)));
    }

    // Every field value of every waiting code, one level into the provider's own records.
    private static IEnumerable<object> HeldValues(IPhoneAuthProvider provider)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        foreach (var field in provider.GetType().GetFields(all))
        {
            // Both Dictionary and ConcurrentDictionary implement the non-generic IDictionary, so
            // the waiting codes are found without naming the field or its type. Dictionary keys
            // are not examined, and a provider that kept its codes in another kind of collection
            // would yield nothing.
            if (field.GetValue(provider) is not IDictionary dictionary) continue;
            foreach (var entry in dictionary.Values)
            {
                foreach (var inner in entry!.GetType().GetFields(all))
                {
                    if (inner.GetValue(entry) is { } value) yield return value;
                }
            }
        }
    }

    [Fact]
    public void Outbox_and_analytics_rotate_at_their_size_limit()
    {
        var line = new string('x', 1000);
        // Writes five lines more than the limit divided by 1000, so the total passes the limit and
        // forces a rotation. The current file must then be below the limit, with the earlier lines
        // moved to the .old file.
        for (var i = 0; i < Outbox.MaxFileBytes / 1000 + 5; i++) outbox.Send("SMS", "+886900000000", line);
        Assert.True(new FileInfo(outbox.FilePath).Length < Outbox.MaxFileBytes);
        Assert.True(File.Exists(outbox.FilePath + ".old"));

        var analytics = new FileAnalytics(folder["analytics.log"]);
        var name = new string('e', 2000);
        for (var i = 0; i < FileAnalytics.MaxFileBytes / 2000 + 5; i++) analytics.LogEvent(name);
        Assert.True(new FileInfo(analytics.FilePath).Length < FileAnalytics.MaxFileBytes);
        Assert.True(File.Exists(analytics.FilePath + ".old"));
    }

    [Fact]
    public async Task Files_holding_tokens_or_codes_are_readable_by_their_owner_only()
    {
        // Unix file modes do not exist on Windows, where reading them throws, so the test ends
        // there without checking.
        if (OperatingSystem.IsWindows()) return;
        var auth = NewService();
        await auth.CreateUserWithEmailAndPasswordAsync("private@example.com", "secret-8");
        await Request(auth.PhoneProvider, "+886944444444");
        var push = new EmbeddedPushMessaging(folder["push-token.txt"]);
        // Read for its side effect: the token file has to exist before its mode can be checked.
        _ = push.Token;

        foreach (var file in new[] { folder["auth-session.json"], outbox.FilePath, folder["push-token.txt"] })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        // A session file left readable by an older version is narrowed when it is read.
        File.SetUnixFileMode(folder["auth-session.json"], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // A new service has to read the session file to restore the user, which is the moment the
        // mode must be narrowed.
        Assert.NotNull(NewService().CurrentUser);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["auth-session.json"]));
    }
}
