/*
 * Checks how the static records in GameDataManager follow the signed-in user, and how the
 * registration day is stored. A load first reads the account document in UserData, then the
 * character document from the collection named by that account's Server, both under the same key.
 * The tests prepare documents directly in the inner store, change the user through the auth
 * service and wait until the load for that user is done. Reads can be held back or made to fail
 * through the fixture's document store, which puts a load in the middle of a later change of user.
 */
using System.Text.Json;
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Tests.Account;

[Collection(StaticState.Name)]
public sealed class UserRecordsTests : IDisposable
{
    private readonly AccountSceneFixture app = new();

    public UserRecordsTests() => app.Start();

    public void Dispose() => app.Dispose();

    private IDocumentStore Store => app.Documents.Inner;

    /// <summary>
    /// The braces after Level, EXP and PlayHour add one entry to lists the new object already has;
    /// they do not assign new lists.
    /// </summary>
    private static CharTemplate Sheet(string name, int level) =>
        new() { JobDetails = { new JobDetails { NickName = name, Level = { level }, EXP = { 1 }, PlayHour = { 1 } } }, TotalLevel = level };

    [Fact]
    public async Task Every_change_of_user_clears_the_last_users_records_before_loading()
    {
        await Store.SetAsync("UserData", "a@example.com", new UserTemplate { UserName = "甲", Server = 3 });
        await Store.SetAsync("3", "a@example.com", Sheet("甲角色", 200));
        // B gets no character document, so the empty sheet expected later can only come from
        // clearing A's, not from overwriting it.
        await Store.SetAsync("UserData", "b@example.com", new UserTemplate { UserName = "乙", Server = 1 });
        // Creating an account signs it in, so B is made and signed out before A becomes the user.
        await app.Auth.CreateUserWithEmailAndPasswordAsync("b@example.com", "correct horse battery");
        app.Auth.SignOut();

        await app.SignUp("a@example.com");
        Assert.Equal(("甲", 3, "甲角色"), (GameDataManager.CurrentUserData.UserName, GameDataManager.CurrentUserData.Server,
            GameDataManager.CurrentCharData.JobDetails[0].NickName));
        // These values live only in memory and no document of B's would replace them, so finding
        // them reset proves that the change of user clears them.
        GameDataManager.MarketInfo.PostCount = 2;
        GameDataManager.MarketPostList.Add(new MarketItems { Name = "甲的貼文" });
        GameDataManager.CurrentJobIndex = 100;
        GameDataManager.CurrentJobTypeIndex = 3;

        // B signs in over A, without a sign-out between.
        var b = await app.Auth.SignInWithEmailAndPasswordAsync("b@example.com", "correct horse battery");
        app.WaitForRecords(b);
        Assert.Equal(("乙", 1), (GameDataManager.CurrentUserData.UserName, GameDataManager.CurrentUserData.Server));
        Assert.Empty(GameDataManager.CurrentCharData.JobDetails);
        Assert.Equal((0, 0), (GameDataManager.MarketInfo.PostCount, GameDataManager.MarketPostList.Count));
        // Cleared means -1 for the job index but 0 for the job type.
        Assert.Equal((-1, 0), (GameDataManager.CurrentJobIndex, GameDataManager.CurrentJobTypeIndex));

        app.Auth.SignOut();
        app.WaitForRecords(null);
        Assert.Null(GameDataManager.CurrentUserData.UserName);
    }

    [Fact]
    public async Task A_load_that_finishes_after_a_further_change_installs_nothing()
    {
        await Store.SetAsync("UserData", "a@example.com", new UserTemplate { UserName = "甲", Server = 3 });
        await Store.SetAsync("UserData", "b@example.com", new UserTemplate { UserName = "乙", Server = 1 });
        await app.Auth.CreateUserWithEmailAndPasswordAsync("b@example.com", "correct horse battery");
        app.Auth.SignOut();
        app.WaitForRecords(null);

        // From here reads wait until Release, which leaves a load open for as long as the test
        // needs.
        app.Documents.HoldReads();
        var a = await app.Auth.CreateUserWithEmailAndPasswordAsync("a@example.com", "correct horse battery");
        // Waits until A's load has really reached its read. Signing out earlier would test a load
        // that had not begun.
        Assert.True(app.RunUntil(() => ReferenceEquals(GameDataManager.UserLoad.User, a) && app.Documents.PendingReads == 1));
        app.Auth.SignOut();
        app.Tick();
        app.Documents.Release();
        app.WaitForRecords(null);
        // The late read is allowed to finish, and the extra ticks give its continuation the chance
        // to install A's record if it were going to.
        Assert.True(app.RunUntil(() => app.Documents.PendingReads == 0));
        for (var i = 0; i < 10; i++) app.Tick();
        Assert.Null(GameDataManager.CurrentUserData.UserName);

        // A's read still held while B signs in: only B's record arrives.
        app.Documents.HoldReads();
        a = await app.Auth.SignInWithEmailAndPasswordAsync("a@example.com", "correct horse battery");
        Assert.True(app.RunUntil(() => ReferenceEquals(GameDataManager.UserLoad.User, a) && app.Documents.PendingReads == 1));
        var b = await app.Auth.SignInWithEmailAndPasswordAsync("b@example.com", "correct horse battery");
        // Two pending reads mean that A's is still open beside B's, so Release lets both finish
        // and the load must tell them apart by user.
        Assert.True(app.RunUntil(() => ReferenceEquals(GameDataManager.UserLoad.User, b) && app.Documents.PendingReads == 2));
        app.Documents.Release();
        app.WaitForRecords(b);
        for (var i = 0; i < 10; i++) app.Tick();
        Assert.Equal("乙", GameDataManager.CurrentUserData.UserName);
    }

    [Fact]
    public async Task A_phone_account_reads_its_documents_by_its_user_id()
    {
        // The first sign-in only serves to learn the user id. A phone account has an empty e-mail,
        // so that id is the key of its documents.
        var phone = await app.PhoneSignIn();
        Assert.Equal("", phone.Email);
        Assert.Null(GameDataManager.CurrentUserData.UserName);
        app.Auth.SignOut();
        await Store.SetAsync("UserData", phone.UserId, new UserTemplate { UserName = "手機玩家", Server = 2 });
        await Store.SetAsync("2", phone.UserId, Sheet("手機角色", 150));

        // The same number leads to the same user id, so this sign-in finds the documents stored
        // under it.
        await app.PhoneSignIn();
        Assert.Equal(("手機玩家", "手機角色"), (GameDataManager.CurrentUserData.UserName, GameDataManager.CurrentCharData.JobDetails[0].NickName));
    }

    [Fact]
    public async Task A_broken_account_document_or_a_failing_store_leaves_the_empty_record()
    {
        // Written as a dictionary because the typed record cannot hold text in Server. One
        // unreadable field rejects the whole record, including the name that could be read.
        await Store.SetAsync("UserData", "odd@example.com", new Dictionary<string, object> { ["UserName"] = "怪", ["Server"] = "不是數字" });
        await app.SignUp("odd@example.com");
        Assert.Null(GameDataManager.CurrentUserData.UserName);

        app.Auth.SignOut();
        app.Documents.Failing.Add("Get");
        await app.Auth.SignInWithEmailAndPasswordAsync("odd@example.com", "correct horse battery");
        // The wait must also end when reads fail, so a failing store may not leave the load open.
        app.WaitForRecords(app.Auth.CurrentUser);
        Assert.Equal(0, GameDataManager.CurrentUserData.Server);
    }
}

/// <summary>
/// Covers the registration date without a scene: cutting a moment down to its day, converting that
/// day to a UTC timestamp and back, and carrying it through the record's JSON form.
/// </summary>
public sealed class RegistDateTests
{
    /// <summary>
    /// A fixed offset of eight hours without daylight saving, built here so that the result does
    /// not depend on the zones installed on the machine.
    /// </summary>
    private static readonly TimeZoneInfo Taipei = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    /// <summary>
    /// The last second of a day, midnight itself and the second after midnight, the moments where
    /// rounding or shifting would give a neighbouring day.
    /// </summary>
    [Theory]
    [InlineData("2026-12-26 23:59:59")]
    [InlineData("2026-12-26 00:00:00")]
    [InlineData("2026-01-01 00:00:01")]
    public void The_registration_day_is_that_days_local_midnight(string now)
    {
        var day = UserTemplate.RegistrationDay(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture).Date, day);
        Assert.Equal(DateTimeKind.Unspecified, day.Kind);
    }

    [Fact]
    public void A_local_midnight_is_kept_as_a_timestamp_and_read_back_unchanged()
    {
        var midnight = new DateTime(2026, 12, 26);
        var stored = LocalDayTimestampConverter.ToStored(midnight, Taipei);
        // Midnight less eight hours is 16:00 on the day before. Kind is compared separately
        // because DateTime equality looks only at the ticks.
        Assert.Equal((new DateTime(2026, 12, 25, 16, 0, 0), DateTimeKind.Utc), (stored, stored.Kind));
        Assert.Equal(midnight, LocalDayTimestampConverter.FromStored(stored, Taipei));
        // An empty record's date has no instant and stays as it is.
        Assert.Equal(DateTime.MinValue, LocalDayTimestampConverter.FromStored(LocalDayTimestampConverter.ToStored(DateTime.MinValue, Taipei), Taipei));
    }

    [Fact]
    public void The_record_round_trips_through_its_document_form_on_this_machine()
    {
        var record = new UserTemplate { UserName = "楓", RegistDate = UserTemplate.RegistrationDay(new DateTime(2026, 12, 26, 23, 59, 0)) };
        var json = JsonSerializer.Serialize(record, DocumentJson.Options);
        // The closing Z shows that the date is written as a UTC time, not as a local one without a
        // zone.
        Assert.Contains("Z\"", json, StringComparison.Ordinal);
        var back = JsonSerializer.Deserialize<UserTemplate>(json, DocumentJson.Options)!;
        // Both directions use the machine's own zone, so the day must come back whatever that zone
        // is.
        Assert.Equal(new DateTime(2026, 12, 26), back.RegistDate);
        Assert.Equal(DateTime.MinValue, JsonSerializer.Deserialize<UserTemplate>(JsonSerializer.Serialize(new UserTemplate(), DocumentJson.Options), DocumentJson.Options)!.RegistDate);
    }
}
