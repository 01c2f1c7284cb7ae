using Microsoft.Extensions.Time.Testing;
using Questbook.Account;
using Questbook.Platform;
using Questbook.Tests.Platform;

namespace Questbook.Tests.Market;

/// <summary>
/// The embedded store in a temporary folder with the market's back end in front of it, a fake
/// clock (local time UTC+8), a settable signed-in uid and this device's push service.
/// </summary>
public sealed class MarketBackEnd : IDisposable
{
    public static readonly DateTimeOffset Start = MarketSceneFixture.Start;

    public static readonly TimeZoneInfo Taipei = MarketSceneFixture.Taipei;

    private readonly List<PushMessage> pushes = new();
    private int stamp;

    /// <param name="wrapInner">Puts a store of the test's own between the back end and the store.</param>
    /// <param name="seedFolder">The cloud seed; a folder of the test's own by default.</param>
    public MarketBackEnd(Func<IDocumentStore, IDocumentStore>? wrapInner = null, string? seedFolder = null)
    {
        Database = new CloudDatabase(Folder["cloud.db"]);
        Clock.SetLocalTimeZone(Taipei);
        Push = new EmbeddedPushMessaging(Folder["push-token.txt"]);
        Push.MessageReceived += (_, e) => { lock (pushes) pushes.Add(e.Message); };
        Inner = new SqliteDocumentStore(Database, seedFolder ?? Folder["seed"]);
        Store = new MarketRequestProcessor(wrapInner?.Invoke(Inner) ?? Inner, Database, () => SignedIn, () => Push, Clock);
    }

    public TempFolder Folder { get; } = new();

    public FakeTimeProvider Clock { get; } = new(Start);

    public CloudDatabase Database { get; }

    public EmbeddedPushMessaging Push { get; }

    public SqliteDocumentStore Inner { get; }

    public MarketRequestProcessor Store { get; }

    /// <summary>The uid of the account signed in on this device.</summary>
    public string? SignedIn { get; set; }

    public IReadOnlyList<PushMessage> Pushes
    {
        get { lock (pushes) return pushes.ToArray(); }
    }

    public long NowMs => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>A request id not used before, as the page's stamps would be.</summary>
    public string NextStamp() => "20261226" + (++stamp).ToString("D8");

    public void Seed(string id, MarketItems post) =>
        Folder.Write($"seed/documents/MarketPost/{id}.json",
            System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object> { ["MarketItems"] = post }));

    public async Task<List<MarketItems>> Posts() =>
        (await Store.GetAllAsync(MarketDocuments.PostCollection)).Select(d => MarketDocuments.ReadPost(d)!).ToList();

    public async Task<string> PostsJson() =>
        string.Join("\n", (await Store.GetAllAsync(MarketDocuments.PostCollection)).Select(d => d.RawJson));

    public async Task<MarketItems> PostNamed(string name) => (await Posts()).Single(p => p.Name == name);

    public async Task<MarketInfo?> Counters(string uid) =>
        (await Store.GetAsync(MarketDocuments.CountersCollection(uid), MarketDocuments.CountersDocument)).ConvertTo<MarketInfo>();

    /// <summary>Writes a request signed in as <paramref name="uid"/>.</summary>
    public Task Write(string uid, string collection, string id, object body)
    {
        SignedIn = uid;
        return Store.SetAsync(collection, id, body);
    }

    public static Dictionary<string, object> PostBody(string uid, string name, int hours = 24, bool[]? worlds = null) =>
        MarketDocuments.PostRequest(uid, name + "的說明", hours, name, "100萬", uid + "的角色", worlds ?? [false, false, true, false, false, false, false]);

    public void Dispose()
    {
        Database.Dispose();
        Folder.Dispose();
    }
}
