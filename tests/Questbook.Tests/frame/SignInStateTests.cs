/*
 * Follows the signed-in state from the Auth service into the static GameDataManager, including the
 * account record, the character sheet and the login event in the analytics log. Changes arrive
 * while frames run, so the tests pump app.Loop with RunUntil before asserting. The sheet's
 * collection is named by the server number in the account record, so the record has to be loaded
 * first.
 */
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class SignInStateTests : IDisposable
{
    private readonly MainSceneFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The name must follow a space or a tab, so a longer event name with the same ending is not
    /// counted. The log file has to exist already, because ReadAllLines throws otherwise.
    /// </summary>
    private int LoginEvents() => File.ReadAllLines(app.Services.Settings.AnalyticsLogFile)
        .Count(l => l.EndsWith(" " + IAnalytics.LoginEvent, StringComparison.Ordinal) || l.EndsWith("\t" + IAnalytics.LoginEvent, StringComparison.Ordinal));

    private async Task SignUp(string email)
    {
        // Creating the account also signs it in. GameDataManager learns of that only as frames
        // run, hence the wait.
        await PlatformServices.Auth.CreateUserWithEmailAndPasswordAsync(email, "correct horse battery");
        Assert.True(app.Loop.RunUntil(() => GameDataManager.IsSignedIn));
    }

    [Fact]
    public async Task Sign_in_loads_the_account_record_and_sheet_and_sign_out_clears_them()
    {
        app.Start();
        // Both documents are stored before the sign-up, because signing in starts the load. Server
        // = 3 in the record leads to collection "3", where the sheet lies under the same address.
        await PlatformServices.Documents.SetAsync("UserData", "player@example.com", new UserTemplate { UserName = "小楓", Server = 3 });
        await PlatformServices.Documents.SetAsync("3", "player@example.com",
            new CharTemplate { JobDetails = { new JobDetails { NickName = "楓葉", Level = { 200 } } }, TotalLevel = 200 });

        await SignUp("player@example.com");
        Assert.True(app.Loop.RunUntil(() => GameDataManager.CurrentCharData.TotalLevel == 200));
        Assert.Equal(("小楓", 3), (GameDataManager.CurrentUserData.UserName, GameDataManager.CurrentUserData.Server));
        Assert.Equal("楓葉", GameDataManager.CurrentCharData.JobDetails[0].NickName);
        Assert.Same(PlatformServices.Auth.CurrentUser, GameDataManager.SignedInUser);
        Assert.Equal(1, LoginEvents());

        PlatformServices.Auth.SignOut();
        // Waits for the flag and the cleared record together, since one may change before the
        // other. The event count stays at 1, so signing out is not logged as a login.
        Assert.True(app.Loop.RunUntil(() => !GameDataManager.IsSignedIn && GameDataManager.CurrentUserData.UserName is null));
        Assert.Null(GameDataManager.SignedInUser);
        Assert.Empty(GameDataManager.CurrentCharData.JobDetails);
        Assert.Equal(1, LoginEvents());
    }

    [Fact]
    public async Task A_restored_user_counts_as_a_sign_in_once_and_the_same_user_again_changes_nothing()
    {
        app.Start();
        await SignUp("again@example.com");
        // The second start restores the user without a new sign-up. One event from the sign-up and
        // one from the restore make 2.
        app.Start();
        Assert.True(GameDataManager.IsSignedIn);
        Assert.Equal(2, LoginEvents());
        var user = GameDataManager.SignedInUser;
        // Repeats the notification by hand for the same user, which must neither replace the user
        // object nor log a third event.
        GameDataManager.AuthStateChanged(null, EventArgs.Empty);
        Assert.Same(user, GameDataManager.SignedInUser);
        Assert.Equal(2, LoginEvents());
    }

    [Fact]
    public async Task Fetches_without_a_document_or_a_user_return_minus_one_and_keep_the_record()
    {
        app.Start();
        var before = GameDataManager.CurrentUserData;
        Assert.Equal(-1, await GameDataManager.GetUserDataResult());
        Assert.Equal(-1, await GameDataManager.GetCharDataResult());
        // The first two calls lack a user. Now there is a user but no stored document, and the
        // result is still -1 with the same record object kept.
        await SignUp("nobody@example.com");
        Assert.Equal(-1, await GameDataManager.GetUserDataResult());
        Assert.Same(before, GameDataManager.CurrentUserData);
    }

    [Fact]
    public void Push_token_is_kept_and_tables_start_absent()
    {
        // The push token still arrives when offline, after some frames. The tables stay null
        // because the fresh folder has none and nothing can be downloaded.
        app.Start(s => s with { ForceOffline = true });
        Assert.True(app.Loop.RunUntil(() => GameDataManager.PushToken.Length > 0));
        Assert.Null(GameDataManager.LatestCsv);
        Assert.Null(GameDataManager.AppleCsv);
    }
}
