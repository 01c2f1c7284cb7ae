using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Account;

public sealed partial class MarketManage
{
    /// <summary>Seconds of the refresh button's cooldown.</summary>
    public const float RefreshCooldown = 300f;

    /// <summary>Seconds between automatic re-reads of the posts.</summary>
    public const float PostReadInterval = 60f;

    public const string RefreshCaption = "重新整理";

    /// <summary>The running or last read of the counters; tests wait on it.</summary>
    public Task UserDataTask { get; private set; } = Task.CompletedTask;

    /// <summary>The running or last read of the posts; tests wait on it.</summary>
    public Task MarketDataTask { get; private set; } = Task.CompletedTask;

    /// <summary>The clock of the request stamps and of the times shown: the services' clock.</summary>
    private static TimeProvider Clock => PlatformServices.Current.Clock;

    private Text RefreshText => RefreshBtn.GetChild<Text>(0);

    /// <summary>The two timers of a frame: the refresh cooldown, then the automatic re-read.</summary>
    public void RunTimers(float deltaTime)
    {
        if (StartUserTimer)
        {
            UserTimer += deltaTime;
            RefreshText.Value = RefreshCaption + "(" + WholeSeconds(RefreshCooldown - UserTimer) + ")";
            RefreshBtn.Interactable = false;
            if (UserTimer >= RefreshCooldown)
            {
                StartUserTimer = false;
                UserTimer = 0;
                RefreshText.Value = RefreshCaption;
                RefreshBtn.Interactable = true;
            }
        }
        if (MarketPostInit)
        {
            PostTimer += deltaTime;
            ItemsRefreshText.Value = "市集資料自動更新時間:(" + WholeSeconds(PostReadInterval - PostTimer) + ")";
            if (PostTimer >= PostReadInterval)
            {
                PostTimer = 0;
                _ = GetMarketDataTask();
            }
        }
    }

    // A frame that overshoots the end shows 0, not a count below it.
    private static string WholeSeconds(float left) =>
        ((int)Math.Max(0f, left)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The counters: 0 only redraws them, 1 reads (or creates) and redraws, 2 also starts the refresh cooldown.</summary>
    public Task GetUserDataTask(int type) => UserDataTask = GetUserDataAsync(type);

    private async Task GetUserDataAsync(int type)
    {
        if (type is 1 or 2)
        {
            var store = GameDataManager.DocumentStore;
            var user = GameDataManager.Auth?.CurrentUser;
            if (store is null || user is null) return;
            var info = await ReadCountersAsync(store, user.UserId);
            // A failed read keeps the counters held before; a read for a user since gone installs nothing.
            if (info is null || !ReferenceEquals(GameDataManager.Auth?.CurrentUser, user)) return;
            GameDataManager.MarketInfo = info;
            if (type == 2) StartUserTimer = true;
        }
        var count = GameDataManager.MarketInfo.PostCount;
        PostCountText.Value = "上架上限: " + count + "/5";
        PostItemsBtn.Interactable = count <= 4;
    }

    // The counters document, created with zeros when the account has none yet.
    private static async Task<MarketInfo?> ReadCountersAsync(IDocumentStore store, string uid)
    {
        var collection = MarketDocuments.CountersCollection(uid);
        try
        {
            var snapshot = await store.GetAsync(collection, MarketDocuments.CountersDocument);
            if (snapshot.Exists) return snapshot.ConvertTo<MarketInfo>() ?? new MarketInfo();
            var fresh = new MarketInfo();
            try
            {
                // Created only where none is: counters the back end wrote meanwhile are never replaced.
                await store.CreateAsync(collection, MarketDocuments.CountersDocument, fresh);
                return fresh;
            }
            catch (DocumentStoreException e) when (e.Code == DocumentErrorCode.AlreadyExists)
            {
                return (await store.GetAsync(collection, MarketDocuments.CountersDocument)).ConvertTo<MarketInfo>() ?? new MarketInfo();
            }
        }
        catch (Exception e) when (e is DocumentStoreException or DocumentConversionException)
        {
            Log.Error("The market counters could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Reads every post; a document that is no post is skipped, a failed read keeps the posts held before.</summary>
    public Task GetMarketDataTask() => MarketDataTask = GetMarketDataAsync();

    private static async Task GetMarketDataAsync()
    {
        var store = GameDataManager.DocumentStore;
        if (store is null) return;
        IReadOnlyList<DocumentSnapshot> documents;
        try
        {
            documents = await store.GetAllAsync(MarketDocuments.PostCollection);
        }
        catch (DocumentStoreException e)
        {
            Log.Error("The market posts could not be read: " + e.Message);
            return;
        }
        var posts = new List<MarketItems>();
        foreach (var document in documents)
            if (MarketDocuments.ReadPost(document) is { } post) posts.Add(post);
        GameDataManager.MarketPostList = posts;
    }

    /// <summary>The post form's confirm: its checks in order, then the post request.</summary>
    public async Task PostNewItemsAsync()
    {
        if (GameDataManager.MarketInfo.PostCount > 4)
        {
            GameDataManager.QueueMessage(ErrorKey.PostLimit, ErrorText.PostLimit, showNow: true);
            PostItemsBtn.Interactable = false;
            return;
        }
        string description = Post_DescriptionInput.Text, name = Post_NameInput.Text, price = Post_PriceInput.Text,
            senderName = Post_SenderNameInput.Text;
        if (description.Length == 0 || name.Length == 0 || price.Length == 0 || senderName.Length == 0)
        {
            GameDataManager.QueueMessage(ErrorKey.PostIncomplete, ErrorText.PostIncomplete, showNow: true);
            return;
        }
        // Hours that are no whole number end the attempt without a message.
        if (!int.TryParse(Post_ExpireInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var hours)) return;
        if (hours <= 0)
        {
            GameDataManager.QueueMessage(ErrorKey.ExpiryNotPositive, ErrorText.ExpiryNotPositive, showNow: true);
            return;
        }
        if (!AvailableServer.Any(w => w))
        {
            GameDataManager.QueueMessage(ErrorKey.NoWorldChosen, ErrorText.NoWorldChosen, showNow: true);
            return;
        }
        if (CurrentUserId() is not { } uid) return;
        var request = MarketDocuments.PostRequest(uid, description, hours, name, price, senderName, AvailableServer);
        // One press, one request: the button waits for its write.
        Post_ConfirmBtn.Interactable = false;
        try
        {
            if (!await WriteRequest(MarketDocuments.PostRequests, RequestStamp.Make(Clock), request)) return;
        }
        finally
        {
            Post_ConfirmBtn.Interactable = true;
        }
        GameDataManager.QueueMessage(ErrorKey.PostRequested, ErrorText.PostRequested, showNow: true);
        SwitchScreen(2);
    }

    /// <summary>A reply to the post; an empty one only shows its message.</summary>
    public async Task AddMessage(string message, string senderId, string postId)
    {
        if (string.IsNullOrEmpty(message))
        {
            GameDataManager.QueueMessage(ErrorKey.EmptyReply, ErrorText.EmptyReply, showNow: true);
            return;
        }
        await WriteRequest(MarketDocuments.MessageRequests, RequestStamp.Make(Clock), MarketDocuments.MessageRequest(message, senderId, postId));
    }

    /// <summary>Tracks the post, unless the account tracks its 5 already.</summary>
    public async Task TrackPost(string postId)
    {
        if (GameDataManager.MarketInfo.TrackCount > 4)
        {
            GameDataManager.QueueMessage(ErrorKey.TrackLimit, ErrorText.TrackLimit, showNow: true);
            return;
        }
        if (CurrentUserId() is not { } uid) return;
        if (await WriteRequest(MarketDocuments.TrackRequests, RequestStamp.Make(Clock), MarketDocuments.TrackRequest(uid, postId, GameDataManager.PushToken)))
            GameDataManager.QueueMessage(ErrorKey.TrackRequested, ErrorText.TrackRequested, showNow: true);
    }

    /// <summary>Asks for the post's removal; no confirmation, no message.</summary>
    public async Task RemovePostItemsAsync(string postId)
    {
        if (CurrentUserId() is not { } uid) return;
        await WriteRequest(MarketDocuments.DeleteRequests, postId, MarketDocuments.DeleteRequest(uid, postId));
    }

    /// <summary>The uid of the current user, or null when nobody is signed in.</summary>
    private static string? CurrentUserId() => GameDataManager.Auth?.CurrentUser?.UserId;

    // A failed or refused write shows nothing; it is only logged.
    private static async Task<bool> WriteRequest(string collection, string id, Dictionary<string, object> request)
    {
        var store = GameDataManager.DocumentStore;
        if (store is null) return false;
        try
        {
            await store.SetAsync(collection, id, request);
            return true;
        }
        catch (DocumentStoreException e)
        {
            Log.Error($"Error code {e.ErrorCode} detail : market request {collection}/{id} not written: {e.Message}");
            return false;
        }
    }

    // The details' buttons wait for their write, so a double press sends once.
    private static async Task WhileSendingAsync(Button button, Task request)
    {
        if (request.IsCompleted) return;
        button.Interactable = false;
        try
        {
            await request;
        }
        catch (Exception e)
        {
            Log.Error("A market request failed: " + e.Message);
        }
        finally
        {
            if (!button.IsDestroyed) button.Interactable = true;
        }
    }
}
