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
    /// fields; on the main thread the previous user's records are then cleared and the new
    /// user's loaded.
    /// </summary>
    public static void AuthStateChanged(object? sender, EventArgs eventArgs)
    {
        var user = Auth?.CurrentUser;
        if (ReferenceEquals(user, SignedInUser)) return;
        var signedIn = user is not null;
        SignedInUser = user;
        if (signedIn) PlatformServices.Analytics.LogLogin();
        IsSignedIn = signedIn;
        var generation = Interlocked.Increment(ref userGeneration);
        OnFrame(() => ChangeUser(user, generation));
    }

    // The loads awaited from here must resume in the frames: run inside a frame, or wait for the next.
    private static void OnFrame(Action action)
    {
        if (FrameLoop.Current is { } loop && !ReferenceEquals(SynchronizationContext.Current, loop.Context)) FrameLoop.Post(action);
        else action();
    }

    // Counts the changes of user: a load begun under one count installs nothing under a later one.
    private static long userGeneration;

    internal static long UserGeneration => Interlocked.Read(ref userGeneration);

    /// <summary>The user whose records were last cleared and the load started for them (tests wait on it).</summary>
    internal static (AuthUser? User, Task Load) UserLoad { get; private set; } = (null, Task.CompletedTask);

    private static void ChangeUser(AuthUser? user, long generation)
    {
        // A later change is already on its way: it clears and loads for its own user.
        if (generation != UserGeneration) return;
        UserRecords.Reset();
        UserLoad = (user, user is null ? Task.CompletedTask : InitUserData());
    }

    public static void OnTokenReceived(object? sender, PushTokenEventArgs token)
    {
        PushToken = token.Token;
        Log.Info("Received Registration Token");
    }

    public static void OnMessageReceived(object? sender, PushMessageEventArgs message) =>
        Log.Info("Received a new message from: " + message.Message.From);

    /// <summary>
    /// Clears and loads the current user's records again (once their account document exists);
    /// a load still running for them is dropped.
    /// </summary>
    public static Task ReloadUserData()
    {
        ChangeUser(Auth?.CurrentUser, Interlocked.Increment(ref userGeneration));
        return UserLoad.Load;
    }

    /// <summary>
    /// Loads the signed-in account's record and then its character sheet; what arrives after
    /// another change of user is dropped.
    /// </summary>
    public static async Task InitUserData()
    {
        var generation = UserGeneration;
        var store = DocumentStore;
        var user = Auth?.CurrentUser;
        if (store is null || user is null) return;
        bool StillCurrent() => generation == UserGeneration && ReferenceEquals(Auth?.CurrentUser, user);
        try
        {
            await UserRecords.LoadAsync(store, user, StillCurrent);
        }
        catch (Exception e)
        {
            // Started without waiting: a failure must end here, not unobserved.
            Log.Error("The account records could not be loaded: " + e.Message);
        }
    }

    public static async Task<int> GetUserDataResult()
    {
        var snapshot = await GetUserData();
        if (snapshot is null) return -1;
        CurrentUserData = snapshot.ConvertTo<UserTemplate>() ?? new UserTemplate();
        return 0;
    }

    /// <summary>The account document "UserData"/e-mail (the uid for a phone account), or null when there is none.</summary>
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
        var user = Auth?.CurrentUser;
        if (store is null || user is null) return null;
        try
        {
            var snapshot = await store.GetAsync(collection, UserRecords.DocumentId(user));
            return snapshot.Exists ? snapshot : null;
        }
        catch (DocumentStoreException e)
        {
            Log.Error("Error code " + (int)e.ErrorCode + " detail : " + e.Message);
            return null;
        }
    }

    // Notifications arrive on worker threads; page-visible state changes on the frame thread.
    private static void OnMainThread(Action action)
    {
        if (FrameLoop.Current is { } loop && !loop.Context.IsMainThread) FrameLoop.Post(action);
        else action();
    }
}
