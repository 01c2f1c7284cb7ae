using System.Text.Json.Nodes;

namespace Questbook.Platform;

/// <summary>
/// The market's back end, run inside this program in place of a server: a document store that
/// passes everything to <see cref="SqliteDocumentStore"/> on the same cloud database, except that
/// a write into one of the four request collections hands the request to the processor, which
/// applies it to the published posts and the accounts' counters before the write completes.
/// Requests are consumed, never stored: the processor records each request id it was given, so
/// the three stamp-keyed collections stay create-only (a used id fails with
/// <see cref="DocumentErrorCode.AlreadyExists"/>, even after its request was handled).
/// Who owns which post, who tracks it and with which push token live in its own tables, which no
/// document read reaches; the counters documents are rewritten whole from those tables.
/// </summary>
public sealed partial class MarketRequestProcessor : IDocumentStore
{
    public const string PostCollection = "MarketPost";
    public const string PostField = "MarketItems";
    public const string PostRequests = "MarketPostTemp";
    public const string MessageRequests = "MarketMessageTemp";
    public const string TrackRequests = "MarketTrackTemp";
    public const string DeleteRequests = "MarketDeleteTemp";
    public const string CountersDocument = "MarketInfo";

    /// <summary>Most published posts, and most tracked posts, one account may have.</summary>
    public const int PostLimit = 5;
    public const int TrackLimit = 5;

    /// <summary>The number of entries of a post's world list ("Server").</summary>
    public const int WorldEntries = 7;

    private readonly IDocumentStore inner;
    private readonly CloudDatabase database;
    private readonly Func<string?> currentUserId;
    private readonly Func<IPushMessaging?> push;
    private readonly TimeProvider clock;
    private readonly SemaphoreSlim gate = new(1, 1);
    private readonly Lock startGate = new();
    private Task? started;

    /// <param name="inner">The document store the posts and counters are kept in (on <paramref name="database"/>).</param>
    /// <param name="database">The cloud database: the processor's own tables, and the removal of posts.</param>
    /// <param name="currentUserId">The uid of the account signed in on this device, or null.</param>
    /// <param name="push">The push service replies are announced through.</param>
    /// <param name="clock">Publishing, reply and expiry times.</param>
    public MarketRequestProcessor(IDocumentStore inner, CloudDatabase database, Func<string?> currentUserId,
        Func<IPushMessaging?>? push = null, TimeProvider? clock = null)
    {
        this.inner = inner;
        this.database = database;
        this.currentUserId = currentUserId;
        this.push = push ?? (() => null);
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The counters' collection of one account: "User"/uid/"Market".</summary>
    public static string CountersCollection(string uid) => "User/" + uid + "/Market";

    public Task SetAsync(string collectionPath, string documentId, object data)
    {
        var kind = RequestKindOf(collectionPath);
        if (kind is null) return WhenStarted(collectionPath, () => inner.SetAsync(collectionPath, documentId, data));
        // Whose request it is is settled now, as the write is made, not when it is handled.
        var uid = currentUserId();
        return HandleAsync(kind.Value, documentId, data, uid);
    }

    /// <summary>A request is handled as <see cref="SetAsync"/> handles it; it is consumed at once, so it yields revision 1.</summary>
    public async Task<long> CreateAsync(string collectionPath, string documentId, object data)
    {
        var kind = RequestKindOf(collectionPath);
        if (kind is null) return await WhenStarted(collectionPath, () => inner.CreateAsync(collectionPath, documentId, data)).ConfigureAwait(false);
        await HandleAsync(kind.Value, documentId, data, currentUserId()).ConfigureAwait(false);
        return 1;
    }

    public Task<long> UpdateFieldsAsync(string collectionPath, string documentId, IReadOnlyDictionary<string, object?> fields, long expectedRevision) =>
        WhenStarted(collectionPath, () => inner.UpdateFieldsAsync(collectionPath, documentId, fields, expectedRevision));

    public Task UpdateAsync(string collectionPath, string documentId, string field, object? value) =>
        WhenStarted(collectionPath, () => inner.UpdateAsync(collectionPath, documentId, field, value));

    public Task<DocumentSnapshot> GetAsync(string collectionPath, string documentId) =>
        WhenStarted(collectionPath, () => inner.GetAsync(collectionPath, documentId));

    public Task<IReadOnlyList<DocumentSnapshot>> GetAllAsync(string collectionPath) =>
        WhenStarted(collectionPath, () => inner.GetAllAsync(collectionPath));

    /// <summary>
    /// The start: posts found in the store that the records lack (the sample posts) are taken
    /// into the records, records whose post is gone are dropped, expired posts are removed, and
    /// every counters document is made to match the records. Runs once, before the first use of
    /// the market's documents; a failed start is tried again at the next use.
    /// </summary>
    public Task StartAsync()
    {
        lock (startGate)
        {
            if (started is null || started.IsFaulted || started.IsCanceled) started = Task.Run(StartCoreAsync);
            return started;
        }
    }

    private async Task StartCoreAsync()
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            EnsureTables();
            var touched = new HashSet<string>(StringComparer.Ordinal);
            var documents = await inner.GetAllAsync(PostCollection).ConfigureAwait(false);
            var present = new HashSet<string>(StringComparer.Ordinal);
            foreach (var document in documents)
            {
                present.Add(document.Id);
                if (HasPostRecord(document.Id)) continue;
                if (ReadPost(document) is not { } post)
                {
                    Log.Warning($"Market post {document.Id} is not a post; left as it is");
                    continue;
                }
                AddPostRecord(document.Id, StringOf(post, "SenderID"), LongOf(post, "PostTime"), LongOf(post, "ExpireTime"));
                touched.Add(StringOf(post, "SenderID"));
            }
            foreach (var gone in PostRecords().Where(p => !present.Contains(p.PostId)))
                touched.UnionWith(DropPostRecords(gone.PostId));
            touched.UnionWith(await RemoveExpiredAsync(Now()).ConfigureAwait(false));
            touched.UnionWith(AccountsInRecords());
            await WriteCountersAsync(touched, onlyWhenDifferent: true).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Error("The market could not start: " + e.Message);
            throw AsStoreFailure(e);
        }
        finally
        {
            gate.Release();
        }
    }

    private async Task HandleAsync(RequestKind kind, string documentId, object data, string? uid)
    {
        var collection = CollectionOf(kind);
        DocumentPath.Id(documentId);
        if (data is null) throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, "a document needs data");
        var body = DocumentJson.ToObject(data)
            ?? throw new DocumentStoreException(DocumentErrorCode.InvalidArgument, $"{data.GetType().Name} does not make a document of fields");
        await StartAsync().ConfigureAwait(false);
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            // A delete is keyed by its post: a second one replaces the first, so it is handled each time.
            if (kind != RequestKind.Delete && !ClaimRequestId(collection, documentId))
                throw new DocumentStoreException(DocumentErrorCode.AlreadyExists, $"A request was already written at {collection}/{documentId}");
            try
            {
                var touched = await RemoveExpiredAsync(Now()).ConfigureAwait(false);
                var outcome = kind switch
                {
                    RequestKind.Post => await PublishAsync(body, uid).ConfigureAwait(false),
                    RequestKind.Message => await AppendReplyAsync(body, uid).ConfigureAwait(false),
                    RequestKind.Track => Track(body, uid),
                    _ => await DeleteAsync(documentId, body, uid).ConfigureAwait(false),
                };
                if (outcome.Dropped is { } reason) Log.Warning($"Market request {collection}/{documentId} dropped: {reason}");
                touched.UnionWith(outcome.Touched);
                await WriteCountersAsync(touched, onlyWhenDifferent: false).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                Log.Error($"Market request {collection}/{documentId} failed: {e.Message}");
                throw AsStoreFailure(e);
            }
        }
        finally
        {
            gate.Release();
        }
    }

    // Reads and writes of the posts and the counters wait for the start, so nobody sees an expired post.
    // A start that failed (logged) does not stop the reads: they show what the store holds.
    private async Task WhenStarted(string collectionPath, Func<Task> work)
    {
        if (IsMarketCollection(collectionPath)) await StartQuietlyAsync().ConfigureAwait(false);
        await work().ConfigureAwait(false);
    }

    private async Task<T> WhenStarted<T>(string collectionPath, Func<Task<T>> work)
    {
        if (IsMarketCollection(collectionPath)) await StartQuietlyAsync().ConfigureAwait(false);
        return await work().ConfigureAwait(false);
    }

    private async Task StartQuietlyAsync()
    {
        try
        {
            await StartAsync().ConfigureAwait(false);
        }
        catch (DocumentStoreException)
        {
        }
    }

    private long Now() => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private static DocumentStoreException AsStoreFailure(Exception e) =>
        e as DocumentStoreException ?? new DocumentStoreException(DocumentErrorCode.Internal, "The market request could not be handled: " + e.Message, e);

    private static bool IsMarketCollection(string collectionPath)
    {
        var segments = DocumentPath.Segments(collectionPath);
        return segments is [PostCollection] || segments is ["User", _, "Market"];
    }

    private static RequestKind? RequestKindOf(string collectionPath) => DocumentPath.Segments(collectionPath) switch
    {
        [PostRequests] => RequestKind.Post,
        [MessageRequests] => RequestKind.Message,
        [TrackRequests] => RequestKind.Track,
        [DeleteRequests] => RequestKind.Delete,
        _ => null,
    };

    private static string CollectionOf(RequestKind kind) => kind switch
    {
        RequestKind.Post => PostRequests,
        RequestKind.Message => MessageRequests,
        RequestKind.Track => TrackRequests,
        _ => DeleteRequests,
    };

    private enum RequestKind
    {
        Post,
        Message,
        Track,
        Delete,
    }

    /// <summary>What a request did: why it was dropped (null when applied) and whose counters it changed.</summary>
    private readonly record struct Outcome(string? Dropped, IReadOnlyCollection<string> Touched)
    {
        public static Outcome Drop(string reason) => new(reason, []);

        public static Outcome Applied(params string[] touched) => new(null, touched);
    }

    private static JsonObject? ReadPost(DocumentSnapshot document)
    {
        if (document.RawJson is null) return null;
        return JsonNode.Parse(document.RawJson) is JsonObject fields && fields[PostField] is JsonObject post ? post : null;
    }
}
