using Questbook.Account;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class GameDataManager
{
    // Service handles: absent until the readiness check succeeds, and for the whole run after a failed one.
    public static volatile IDocumentStore? DocumentStore;
    public static volatile ICloudStorage? Storage;
    public static volatile IAuthService? Auth;
    public static volatile IPhoneAuthProvider? Provider;
    public static volatile AuthCredential? Credential;
    public static volatile AuthUser? SignedInUser;

    static partial void ResetServiceHandlesCore()
    {
        DocumentStore = null;
        Storage = null;
        Auth = null;
        Provider = null;
        Credential = null;
        SignedInUser = null;
    }

    /// <summary>Whether the authentication service reports a current user (not the IsSignedIn flag).</summary>
    public static bool HasCurrentUser() => Auth?.CurrentUser is not null;

    /// <summary>
    /// The user-changed notification. It may come on a worker thread: it only writes the sign-in
    /// fields; the account record is then loaded (or cleared) on the main thread.
    /// </summary>
    public static void AuthStateChanged(object? sender, EventArgs eventArgs)
    {
        var user = Auth?.CurrentUser;
        if (ReferenceEquals(user, SignedInUser)) return;
        var signedIn = user is not null;
        SignedInUser = user;
        if (signedIn) PlatformServices.Analytics.LogLogin();
        IsSignedIn = signedIn;
        OnMainThread(signedIn ? () => _ = InitUserData() : ClearAccountRecords);
    }

    public static void OnTokenReceived(object? sender, PushTokenEventArgs token)
    {
        PushToken = token.Token;
        Log.Info("Received Registration Token");
    }

    public static void OnMessageReceived(object? sender, PushMessageEventArgs message) =>
        Log.Info("Received a new message from: " + message.Message.From);

    /// <summary>Loads the signed-in account's record and then its character sheet.</summary>
    public static async Task InitUserData()
    {
        if (await GetUserDataResult() == 0) await GetCharDataResult();
    }

    public static async Task<int> GetUserDataResult()
    {
        var snapshot = await GetUserData();
        if (snapshot is null) return -1;
        CurrentUserData = snapshot.ConvertTo<UserTemplate>() ?? new UserTemplate();
        return 0;
    }

    /// <summary>The account document "UserData"/e-mail, or null when there is none (or no signed-in e-mail).</summary>
    public static Task<DocumentSnapshot?> GetUserData() => ReadUserDocument("UserData");

    public static async Task<int> GetCharDataResult()
    {
        var snapshot = await GetCharData();
        if (snapshot is null) return -1;
        CurrentCharData = snapshot.ConvertTo<CharTemplate>() ?? new CharTemplate();
        return 0;
    }

    /// <summary>
    /// The character sheet, read from the collection named by the bare world number, where the
    /// character pages store it.
    /// </summary>
    public static Task<DocumentSnapshot?> GetCharData() =>
        ReadUserDocument(CurrentUserData.Server.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static async Task<DocumentSnapshot?> ReadUserDocument(string collection)
    {
        var store = DocumentStore;
        var email = Auth?.CurrentUser?.Email;
        if (store is null || string.IsNullOrEmpty(email)) return null;
        try
        {
            var snapshot = await store.GetAsync(collection, email);
            return snapshot.Exists ? snapshot : null;
        }
        catch (DocumentStoreException e)
        {
            Log.Error("Error code " + (int)e.ErrorCode + " detail : " + e.Message);
            return null;
        }
    }

    private static void ClearAccountRecords()
    {
        CurrentUserData = new UserTemplate();
        CurrentCharData = new CharTemplate();
    }

    // Notifications arrive on worker threads; page-visible state changes on the frame thread.
    private static void OnMainThread(Action action)
    {
        if (FrameLoop.Current is { } loop && !loop.Context.IsMainThread) FrameLoop.Post(action);
        else action();
    }
}
