/*
 * Checks how the market's back end turns request documents (post, reply, track, delete) into
 * published posts, per-user counters and pushes. Most scenarios are data: small functions build
 * steps, a named case joins them with a final check, and one theory runs the steps in order
 * against a shared sequence before calling that check. The remaining tests cover malformed bodies,
 * seeded posts, a failing store and parallel writes. A request can end badly in two ways that the
 * tests keep apart: it is dropped, so the write succeeds but the market stays as it was, or it is
 * refused, so the write itself throws.
 */
using System.Text.Json.Nodes;
using Questbook.Account;
using Questbook.Platform;

namespace Questbook.Tests.Market;

/// <summary>
/// xUnit builds a new instance for each test and each theory row, so every run starts with its own
/// market and clock, and Dispose ends that market afterwards. Tests may therefore reuse the same
/// fixed stamps without colliding.
/// </summary>
public sealed class MarketProcessorTests : IDisposable
{
    /// <summary>
    /// The raw JSON in Malformed spells out "uidAlice" and is written while signed in as A. If A
    /// changed alone, those requests would be dropped for a wrong sender and no longer test their
    /// own defect.
    /// </summary>
    private const string A = "uidAlice", B = "uidBob", C = "uidCarol";

    private readonly MarketBackEnd market = new();

    public void Dispose() => market.Dispose();

    /// <summary>One step of a request sequence.</summary>
    public delegate Task Step(Sequence s);

    /// <summary>A sequence under way: the back end and the ids of the posts by item name.</summary>
    public sealed class Sequence(MarketBackEnd market)
    {
        /// <summary>
        /// Filled only by IdOf. It belongs to one sequence, so ids do not leak from one case into
        /// another.
        /// </summary>
        private readonly Dictionary<string, string> ids = new();

        public MarketBackEnd Market { get; } = market;

        /// <summary>The id of the post of this item, remembered once seen so a removed post keeps it.</summary>
        public async Task<string> IdOf(string item)
        {
            // A hit returns without asking the market. That lets a check name a post that has
            // since been deleted or expired, provided some earlier step looked it up while it was
            // still there.
            if (ids.TryGetValue(item, out var known)) return known;
            var id = (await Market.PostNamed(item)).PostID;
            ids[item] = id;
            return id;
        }
    }

    /// <summary>
    /// Signing in as someone other than the uid in the body makes an impersonated request. The
    /// stamp is drawn inside the lambda, when the step runs, because the steps are built once and
    /// the market they will run against does not exist yet.
    /// </summary>
    private static Step Post(string uid, string item, int hours = 24, string? at = null, string? signedIn = null) => s =>
        s.Market.Write(signedIn ?? uid, MarketDocuments.PostRequests, at ?? s.Market.NextStamp(), MarketBackEnd.PostBody(uid, item, hours));

    /// <summary>
    /// The item name is turned into a post id when the step runs, so the step that posts the item
    /// has to stand earlier in the sequence.
    /// </summary>
    private static Step Reply(string uid, string item, string message, string? at = null, string? signedIn = null) => async s =>
        await s.Market.Write(signedIn ?? uid, MarketDocuments.MessageRequests, at ?? s.Market.NextStamp(),
            MarketDocuments.MessageRequest(message, uid, await s.IdOf(item)));

    /// <summary>A track from this device (its push token) unless another token is given.</summary>
    private static Step Track(string uid, string item, string? token = null, string? at = null, string? signedIn = null) => async s =>
        await s.Market.Write(signedIn ?? uid, MarketDocuments.TrackRequests, at ?? s.Market.NextStamp(),
            MarketDocuments.TrackRequest(uid, await s.IdOf(item), token ?? s.Market.Push.Token));

    /// <summary>
    /// There is no stamp to choose here: a delete is written at the id of the post it removes, and
    /// the body repeats that id. Looking the id up first also keeps it known to the sequence after
    /// the post is gone.
    /// </summary>
    private static Step Delete(string uid, string item, string? signedIn = null) => async s =>
    {
        var id = await s.IdOf(item);
        await s.Market.Write(signedIn ?? uid, MarketDocuments.DeleteRequests, id, MarketDocuments.DeleteRequest(uid, id));
    };

    /// <summary>
    /// Moves the market's own clock, so no real time passes. Between Wait steps the clock stands
    /// still, which is why checks can compare times for equality.
    /// </summary>
    private static Step Wait(TimeSpan span) => s =>
    {
        s.Market.Clock.Advance(span);
        return Task.CompletedTask;
    };

    /// <summary>
    /// Turns a step into one that must fail with AlreadyExists. A request that is merely dropped
    /// does not throw and would fail this assertion.
    /// </summary>
    private static Step Refused(Step step) => async s =>
    {
        var e = await Assert.ThrowsAsync<DocumentStoreException>(() => step(s));
        Assert.Equal(DocumentErrorCode.AlreadyExists, e.Code);
    };

    /// <summary>
    /// Numbers start at 1: Many(6, i =&gt; Post(A, "物品" + i)) gives posts of 物品1 to 物品6, in that
    /// order.
    /// </summary>
    private static Step[] Many(int count, Func<int, Step> step) => Enumerable.Range(1, count).Select(step).ToArray();

    /// <summary>
    /// Then receives the same sequence the steps ran in, so ids remembered by the steps are still
    /// available to the check.
    /// </summary>
    private sealed record Case(Step[] Steps, Func<Sequence, Task> Then);

    /// <summary>
    /// Shared by all tests of the class, so steps and checks must hold no state and reach the
    /// market only through the sequence passed in. Names have to be unique: the indexer form of the
    /// initializer lets a second entry with the same name replace the first without an error.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a post is published with a made id and the counters read 1"] = new(
            [Post(A, "楓葉頭盔")],
            async s =>
            {
                var post = Assert.Single(await s.Market.Posts());
                // Twenty letters or digits, so the id cannot be the request's stamp, which has
                // sixteen digits where this class writes one out.
                Assert.Matches("^[A-Za-z0-9]{20}$", post.PostID);
                // The step passes only uid, item and hours. The sender's name, price and
                // description must therefore agree with what MarketBackEnd.PostBody fills in.
                Assert.Equal(("楓葉頭盔", A, A + "的角色", "100萬", "楓葉頭盔的說明"), (post.Name, post.SenderID, post.SenderName, post.Price, post.Description));
                Assert.Equal(s.Market.NowMs, post.PostTime);
                // 24 hours are 86,400,000 ms, counted from the time of posting.
                Assert.Equal(post.PostTime + 24 * 3_600_000L, post.ExpireTime);
                Assert.Equal([false, false, true, false, false, false, false], post.Server);
                Assert.Empty(post.Response);
                Assert.Empty(post.TrackingTokenList);
                var counters = (await s.Market.Counters(A))!;
                Assert.Equal((1, 0), (counters.PostCount, counters.TrackCount));
                Assert.Equal([post.PostID], counters.PostList);
                Assert.Empty(counters.TrackList);
            }),
        ["a reply is appended with its time"] = new(
            [Post(A, "楓葉頭盔"), Wait(TimeSpan.FromMinutes(5)), Reply(B, "楓葉頭盔", "還在嗎？"), Reply(A, "楓葉頭盔", "在")],
            async s =>
            {
                var post = await s.Market.PostNamed("楓葉頭盔");
                // Both replies carry the same time because the clock does not move between them,
                // so their order here is the order of writing.
                Assert.Equal([(B, "還在嗎？", s.Market.NowMs), (A, "在", s.Market.NowMs)],
                    post.Response.Select(r => (r.SenderID, r.Message, r.PostTime)));
                // Five minutes are 300,000 ms: the post keeps its original time when replies
                // arrive.
                Assert.Equal(s.Market.NowMs - 300_000, post.PostTime);
            }),
        ["a track raises the tracker's count and no token reaches the posts"] = new(
            [Post(A, "楓葉頭盔"), Track(B, "楓葉頭盔", token: "token-of-bob")],
            async s =>
            {
                var counters = (await s.Market.Counters(B))!;
                Assert.Equal((0, 1), (counters.PostCount, counters.TrackCount));
                Assert.Equal([await s.IdOf("楓葉頭盔")], counters.TrackList);
                // Searches the serialized posts rather than a single property, so a token would be
                // found under any field.
                Assert.DoesNotContain("token-of-bob", await s.Market.PostsJson());
                // The count belongs to whoever tracks. The owner of the tracked post has counters
                // from posting, but their track count stays 0.
                Assert.Equal(0, (await s.Market.Counters(A))!.TrackCount);
            }),
        ["the sender's delete removes the post and its id"] = new(
            [Post(A, "楓葉頭盔"), Post(A, "楓葉披風"), Track(B, "楓葉頭盔"), Delete(A, "楓葉頭盔")],
            async s =>
            {
                Assert.Equal(["楓葉披風"], (await s.Market.Posts()).Select(p => p.Name));
                var counters = (await s.Market.Counters(A))!;
                Assert.Equal(1, counters.PostCount);
                // This post's id is looked up here for the first time, which works because it is
                // the one left standing.
                Assert.Equal([await s.IdOf("楓葉披風")], counters.PostList);
                // The tracker's list loses it too: a gone post no longer counts against the limit.
                var tracker = (await s.Market.Counters(B))!;
                Assert.Equal(0, tracker.TrackCount);
                Assert.Empty(tracker.TrackList);
            }),
        ["anyone else's delete changes nothing"] = new(
            [Post(A, "楓葉頭盔"), Delete(B, "楓葉頭盔"), Delete(A, "楓葉頭盔", signedIn: B)],
            async s =>
            {
                // The two attempts fail on different rules: first B names himself but did not send
                // the post, then B names A in the body while signed in as B.
                Assert.Single(await s.Market.Posts());
                Assert.Equal(1, (await s.Market.Counters(A))!.PostCount);
            }),
        ["a sixth post is dropped"] = new(
            Many(6, i => Post(A, "物品" + i)),
            async s =>
            {
                // Both sides are sorted, so the order in which the market lists posts does not
                // matter. That 物品1 to 物品5 remain shows the newest post is turned away, not the
                // oldest pushed out.
                Assert.Equal(Enumerable.Range(1, 5).Select(i => "物品" + i).Order(), (await s.Market.Posts()).Select(p => p.Name).Order());
                var counters = (await s.Market.Counters(A))!;
                Assert.Equal(5, counters.PostCount);
                Assert.Equal(5, counters.PostList.Count);
            }),
        ["a sixth track is dropped"] = new(
            [.. Many(5, i => Post(A, "物品" + i)), Post(C, "物品6"), .. Many(6, i => Track(B, "物品" + i))],
            async s =>
            {
                // The sixth item is posted by C because A may hold only five. Posted by A it would
                // not exist, and the sixth track would have no target instead of meeting the track
                // limit.
                var counters = (await s.Market.Counters(B))!;
                Assert.Equal(5, counters.TrackCount);
                Assert.DoesNotContain(await s.IdOf("物品6"), counters.TrackList);
            }),
        ["the same track twice counts once"] = new(
            [Post(A, "楓葉頭盔"), Track(B, "楓葉頭盔"), Track(B, "楓葉頭盔")],
            async s => Assert.Equal((1, 1), ((await s.Market.Counters(B))!.TrackCount, (await s.Market.Counters(B))!.TrackList.Count))),
        ["requests under another uid are dropped"] = new(
            [Post(A, "冒名", signedIn: B), Post(A, "楓葉頭盔"), Reply(A, "楓葉頭盔", "冒名留言", signedIn: C), Track(A, "楓葉頭盔", signedIn: C)],
            async s =>
            {
                // The impersonated post comes first and leaves no trace: A's own post is the only
                // one, and A's post count of 1 shows the other was not charged to A.
                var post = Assert.Single(await s.Market.Posts());
                Assert.Empty(post.Response);
                Assert.Equal((1, 0), ((await s.Market.Counters(A))!.PostCount, (await s.Market.Counters(A))!.TrackCount));
            }),
        ["an expired post goes with its ids"] = new(
            [Post(A, "一小時", hours: 1), Post(A, "一天"), Track(B, "一小時"), Wait(TimeSpan.FromMinutes(61)), Post(C, "觸發")],
            async s =>
            {
                // After 61 minutes the one-hour post is a minute past its end while the one-day
                // post still has almost 23 hours. The last step gives the back end a request to
                // handle after that moment.
                Assert.Equal(["一天", "觸發"], (await s.Market.Posts()).Select(p => p.Name).Order());
                Assert.Equal([await s.IdOf("一天")], (await s.Market.Counters(A))!.PostList);
                // B only tracked the expired post, so the expiry has to reach the trackers' lists
                // as well as the sender's.
                Assert.Equal(0, (await s.Market.Counters(B))!.TrackCount);
            }),
        ["a stamp is used once in each stamped collection, also after its request was handled"] = new(
            [
                Post(A, "楓葉頭盔", at: "2026122612000000"), Refused(Post(A, "第二個", at: "2026122612000000")),
                Reply(B, "楓葉頭盔", "一", at: "2026122612000001"), Refused(Reply(B, "楓葉頭盔", "二", at: "2026122612000001")),
                Track(B, "楓葉頭盔", at: "2026122612000002"), Refused(Track(C, "楓葉頭盔", at: "2026122612000002")),
                // One stamp in another collection is another request.
                Track(C, "楓葉頭盔", at: "2026122612000000"),
            ],
            async s =>
            {
                var post = Assert.Single(await s.Market.Posts());
                Assert.Equal(["一"], post.Response.Select(r => r.Message));
                // C's single track comes from the last step. Its earlier attempt was refused, and
                // the later one reuses a stamp that had been spent only among the post requests.
                Assert.Equal((1, 1), ((await s.Market.Counters(B))!.TrackCount, (await s.Market.Counters(C))!.TrackCount));
            }),
        ["a delete at an id used before still works"] = new(
            [Post(A, "楓葉頭盔"), Delete(B, "楓葉頭盔"), Delete(A, "楓葉頭盔", signedIn: B), Delete(A, "楓葉頭盔")],
            async s =>
            {
                // All three deletes are written at the same document id. The two dropped ones must
                // not use it up, or anyone could block the owner's delete by trying first; stamped
                // collections follow the opposite rule.
                Assert.Empty(await s.Market.Posts());
                Assert.Equal(0, (await s.Market.Counters(A))!.PostCount);
            }),
        ["a reply to a tracked post pushes each tracker but the replier, once per device"] = new(
            [
                Post(A, "楓葉頭盔"), Track(B, "楓葉頭盔"), Track(A, "楓葉頭盔"), Track(C, "楓葉頭盔", token: "another-device"),
                Reply(C, "楓葉頭盔", "我要買"),
            ],
            s =>
            {
                // A and B track with the same device token, so their two tracks make one push. C
                // is left out as the replier.
                var push = Assert.Single(s.Market.Pushes);
                Assert.Equal((MarketRequestProcessor.ReplyPushTitle, "你追蹤的「楓葉頭盔」有新的留言"), (push.NotificationTitle, push.NotificationBody));
                return Task.CompletedTask;
            }),
        ["the replier's own device gets no push"] = new(
            [Post(A, "楓葉頭盔"), Track(B, "楓葉頭盔"), Reply(B, "楓葉頭盔", "自己留言")],
            s =>
            {
                Assert.Empty(s.Market.Pushes);
                return Task.CompletedTask;
            }),
    };

    /// <summary>
    /// Only the names go to xUnit, which shows each as its own test; the steps and checks are
    /// delegates and are looked up by name in the test.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// Each step is awaited before the next begins, since later steps look up posts that earlier
    /// ones made.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public async Task Request_sequences_leave_the_market_in_its_state(string name)
    {
        var sequence = new Sequence(market);
        foreach (var step in Cases[name].Steps) await step(sequence);
        await Cases[name].Then(sequence);
    }

    /// <summary>
    /// Written as raw JSON to allow missing and mistyped fields. Each row breaks one rule and keeps
    /// the rest valid, so a drop can be put down to that defect; a new row should do the same. The
    /// 9000000000000000 hours fit a long, but times 3,600,000 ms they give about 3.2e22, beyond the
    /// long limit of about 9.2e18.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "no name", """{"SenderID":"uidAlice","Description":"d","ExpireHour":24,"Price":"1","SenderName":"n","Server":[true,false,false,false,false,false,false]}""" },
        { "an empty price", """{"SenderID":"uidAlice","Description":"d","ExpireHour":24,"Name":"x","Price":"","SenderName":"n","Server":[true,false,false,false,false,false,false]}""" },
        { "a name that is a number", """{"SenderID":"uidAlice","Description":"d","ExpireHour":24,"Name":5,"Price":"1","SenderName":"n","Server":[true,false,false,false,false,false,false]}""" },
        { "hours 0", """{"SenderID":"uidAlice","Description":"d","ExpireHour":0,"Name":"x","Price":"1","SenderName":"n","Server":[true,false,false,false,false,false,false]}""" },
        { "hours -3", """{"SenderID":"uidAlice","Description":"d","ExpireHour":-3,"Name":"x","Price":"1","SenderName":"n","Server":[true,false,false,false,false,false,false]}""" },
        { "hours as text", """{"SenderID":"uidAlice","Description":"d","ExpireHour":"24","Name":"x","Price":"1","SenderName":"n","Server":[true,false,false,false,false,false,false]}""" },
        { "hours 1.5", """{"SenderID":"uidAlice","Description":"d","ExpireHour":1.5,"Name":"x","Price":"1","SenderName":"n","Server":[true,false,false,false,false,false,false]}""" },
        { "hours beyond any date", """{"SenderID":"uidAlice","Description":"d","ExpireHour":9000000000000000,"Name":"x","Price":"1","SenderName":"n","Server":[true,false,false,false,false,false,false]}""" },
        { "six worlds", """{"SenderID":"uidAlice","Description":"d","ExpireHour":24,"Name":"x","Price":"1","SenderName":"n","Server":[true,false,false,false,false,false]}""" },
        { "no world set", """{"SenderID":"uidAlice","Description":"d","ExpireHour":24,"Name":"x","Price":"1","SenderName":"n","Server":[false,false,false,false,false,false,false]}""" },
        { "a world that is not a boolean", """{"SenderID":"uidAlice","Description":"d","ExpireHour":24,"Name":"x","Price":"1","SenderName":"n","Server":[1,false,false,false,false,false,false]}""" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task A_malformed_post_request_is_dropped_and_its_stamp_stays_used(string what, string json)
    {
        // The label only names the row in the test results; the discard counts as a use of the
        // parameter.
        _ = what;
        var body = JsonNode.Parse(json)!.AsObject();
        await market.Write(A, MarketDocuments.PostRequests, "2026122612000000", body);

        Assert.Empty(await market.Posts());
        // The second body is well formed, so only the stamp can be the reason it is refused.
        var again = await Assert.ThrowsAsync<DocumentStoreException>(() =>
            market.Write(A, MarketDocuments.PostRequests, "2026122612000000", MarketBackEnd.PostBody(A, "x")));
        Assert.Equal(DocumentErrorCode.AlreadyExists, again.Code);
    }

    [Fact]
    public async Task Malformed_replies_tracks_and_deletes_are_dropped()
    {
        // A genuine post gives the bad requests a real target, so those that name it fail for
        // their own defect and not for a missing post.
        await market.Write(A, MarketDocuments.PostRequests, market.NextStamp(), MarketBackEnd.PostBody(A, "楓葉頭盔"));
        var id = (await market.PostNamed("楓葉頭盔")).PostID;

        await market.Write(B, MarketDocuments.MessageRequests, market.NextStamp(), MarketDocuments.MessageRequest("", B, id));
        await market.Write(B, MarketDocuments.MessageRequests, market.NextStamp(), MarketDocuments.MessageRequest("有人嗎", B, "no-such-post"));
        // The token field is absent here, which drops the request. An empty token is accepted, as
        // the end of this test shows.
        await market.Write(B, MarketDocuments.TrackRequests, market.NextStamp(), new Dictionary<string, object> { ["SenderID"] = B, ["PostID"] = id });
        await market.Write(B, MarketDocuments.TrackRequests, market.NextStamp(), MarketDocuments.TrackRequest(B, "no-such-post", ""));
        // A delete written at an id other than its post's.
        await market.Write(A, MarketDocuments.DeleteRequests, "elsewhere", MarketDocuments.DeleteRequest(A, id));
        // Nobody signed in.
        market.SignedIn = null;
        // Goes to the store directly because Write takes the uid to sign in.
        await market.Store.SetAsync(MarketDocuments.PostRequests, market.NextStamp(), MarketBackEnd.PostBody("", "無人"));

        var post = Assert.Single(await market.Posts());
        Assert.Empty(post.Response);
        // B may have no counters at all, as none of B's requests has been accepted so far; that
        // counts as 0.
        Assert.Equal(0, (await market.Counters(B))?.TrackCount ?? 0);

        // A device without a push token yet tracks all the same.
        await market.Write(B, MarketDocuments.TrackRequests, market.NextStamp(), MarketDocuments.TrackRequest(B, id, ""));
        Assert.Equal(1, (await market.Counters(B))!.TrackCount);
    }

    [Fact]
    public async Task Requests_are_consumed_and_nothing_else_reads_them()
    {
        // Fixed stamps, because the steps below write to the same ids again.
        await market.Write(A, MarketDocuments.PostRequests, "2026122612000000", MarketBackEnd.PostBody(A, "楓葉頭盔"));
        var id = (await market.PostNamed("楓葉頭盔")).PostID;
        await market.Write(B, MarketDocuments.TrackRequests, "2026122612000001", MarketDocuments.TrackRequest(B, id, "secret-token"));

        foreach (var collection in new[] { MarketDocuments.PostRequests, MarketDocuments.TrackRequests, MarketDocuments.MessageRequests, MarketDocuments.DeleteRequests })
            Assert.Empty(await market.Store.GetAllAsync(collection));
        // The create-only write of the store is the same request write.
        var created = await Assert.ThrowsAsync<DocumentStoreException>(() => market.Store.CreateAsync(MarketDocuments.PostRequests, "2026122612000000", MarketBackEnd.PostBody(A, "x")));
        Assert.Equal(DocumentErrorCode.AlreadyExists, created.Code);
        // CreateAsync takes no uid, so the signed-in user has to match the sender in the body
        // before the call.
        market.SignedIn = A;
        Assert.Equal(1, await market.Store.CreateAsync(MarketDocuments.PostRequests, "2026122612000009", MarketBackEnd.PostBody(A, "楓葉披風")));
        Assert.Equal(2, (await market.Posts()).Count);
        // Nor can a client re-write a handled request by updating it.
        var update = await Assert.ThrowsAsync<DocumentStoreException>(() => market.Store.UpdateAsync(MarketDocuments.TrackRequests, "2026122612000001", "PostID", "x"));
        // The handled request is no longer stored, so an update finds nothing, although creating
        // at a used stamp still reports AlreadyExists.
        Assert.Equal(DocumentErrorCode.NotFound, update.Code);
    }

    [Fact]
    public async Task Sample_posts_are_taken_in_at_the_start_and_expired_ones_go()
    {
        var now = market.NowMs;
        // Ends a day (86,400,000 ms) from now and already has one reply, so the checks below can
        // see that a seeded post keeps its replies.
        market.Seed("sample1", new MarketItems
        {
            Name = "樣本物品", SenderID = "sample-seller", SenderName = "樣本賣家", PostID = "sample1", PostTime = now - 1000,
            ExpireTime = now + 86_400_000, Price = "1", Description = "d", Server = [true, false, false, false, false, false, false],
            Response = [new MarketItemsMessage { SenderID = "sample-buyer", Message = "嗨", PostTime = now - 500 }],
        });
        // Ended 1 ms ago. It has the same sender as sample1, so that seller's counters show
        // whether an expired post is left out of the list.
        market.Seed("sample2", new MarketItems { Name = "過期物品", SenderID = "sample-seller", PostID = "sample2", ExpireTime = now - 1 });
        // A post without an end was not made here: it stays.
        market.Seed("sample3", new MarketItems { Name = "無期限", SenderID = "sample-other", PostID = "sample3" });

        Assert.Equal(["樣本物品", "無期限"], (await market.Posts()).Select(p => p.Name));
        // The seller never sent a request: the counters come from the seeded post itself.
        Assert.Equal(["sample1"], (await market.Counters("sample-seller"))!.PostList);

        await market.Write(B, MarketDocuments.MessageRequests, market.NextStamp(), MarketDocuments.MessageRequest("還有嗎", B, "sample1"));
        Assert.Equal(["嗨", "還有嗎"], (await market.PostNamed("樣本物品")).Response.Select(r => r.Message));
        // A sample post is its sender's alone to delete.
        await market.Write(B, MarketDocuments.DeleteRequests, "sample1", MarketDocuments.DeleteRequest(B, "sample1"));
        Assert.Equal(2, (await market.Posts()).Count);
    }

    [Fact]
    public async Task The_sample_posts_show_as_posts_with_replies_that_never_expire()
    {
        // A separate back end that loads the seed folder, found by starting from the test's output
        // directory.
        using var sample = new MarketBackEnd(seedFolder: SeedFolderLocator.Find(AppContext.BaseDirectory));
        var posts = await sample.Posts();
        Assert.Equal(4, posts.Count);
        Assert.All(posts, p =>
        {
            Assert.Equal(7, p.Server.Count);
            Assert.Contains(true, p.Server);
            // The samples do have an end, only a remote one: 50 years of 365 days are
            // 1,576,800,000,000 ms. The L keeps the product in long arithmetic, as it does not fit
            // an int.
            Assert.True(p.ExpireTime > sample.NowMs + 50L * 365 * 86_400_000);
            Assert.False(string.IsNullOrWhiteSpace(p.Name + p.Price + p.Description + p.SenderName));
            Assert.Empty(p.TrackingTokenList);
        });
        // The samples must include a post without replies and one with several, so both can be
        // seen.
        Assert.Contains(posts, p => p.Response.Count == 0);
        Assert.Contains(posts, p => p.Response.Count >= 2);
    }

    [Fact]
    public async Task A_fault_inside_fails_the_write_and_applies_nothing()
    {
        using var faulty = new MarketBackEnd(inner => new FailingPosts(inner));
        // The request itself reaches the store; the failure comes from publishing the post and has
        // to travel back to the writer with its code intact.
        var write = await Assert.ThrowsAsync<DocumentStoreException>(() =>
            faulty.Write(A, MarketDocuments.PostRequests, faulty.NextStamp(), MarketBackEnd.PostBody(A, "楓葉頭盔")));
        Assert.Equal(DocumentErrorCode.Unavailable, write.Code);
        Assert.Empty(await faulty.Posts());
        // No record of the failed post is left to count against the limit.
        Assert.Equal(0, (await faulty.Counters(A))?.PostCount ?? 0);
    }

    [Fact]
    public async Task Concurrent_requests_keep_the_limit()
    {
        // The writes go straight to the store, so one sign-in serves all twelve.
        market.SignedIn = A;
        // ToList runs the query at once, so all writes are started before any is awaited. The
        // two-digit suffix gives stamps ending in 01 to 12, all different, so none is refused as a
        // repeat.
        var writes = Enumerable.Range(1, 12).Select(i =>
            market.Store.SetAsync(MarketDocuments.PostRequests, "20261226120000" + i.ToString("D2"), MarketBackEnd.PostBody(A, "物品" + i))).ToList();
        await Task.WhenAll(writes);
        // Which five posts win depends on timing, so only the number is checked.
        Assert.Equal(5, (await market.Posts()).Count);
        Assert.Equal(5, (await market.Counters(A))!.PostCount);
    }

    // A store whose post writes fail, as a full disk would.
    private sealed class FailingPosts(IDocumentStore inner) : IDocumentStore
    {
        /// <summary>
        /// Fails only for the collection of published posts; requests and counters still go
        /// through. It relies on posts being published with SetAsync: if that moves to another
        /// method, the failure has to move with it.
        /// </summary>
        public Task SetAsync(string collectionPath, string documentId, object data) => collectionPath == MarketDocuments.PostCollection
            ? Task.FromException(new DocumentStoreException(DocumentErrorCode.Unavailable, "disk full"))
            : inner.SetAsync(collectionPath, documentId, data);

        public Task UpdateAsync(string collectionPath, string documentId, string field, object? value) => inner.UpdateAsync(collectionPath, documentId, field, value);

        public Task<DocumentSnapshot> GetAsync(string collectionPath, string documentId) => inner.GetAsync(collectionPath, documentId);

        public Task<IReadOnlyList<DocumentSnapshot>> GetAllAsync(string collectionPath) => inner.GetAllAsync(collectionPath);

        public Task<long> CreateAsync(string collectionPath, string documentId, object data) => inner.CreateAsync(collectionPath, documentId, data);

        /// <summary>
        /// The expected revision is handed on unchanged, so the inner store still decides whether
        /// the update applies.
        /// </summary>
        public Task<long> UpdateFieldsAsync(string collectionPath, string documentId, IReadOnlyDictionary<string, object?> fields, long expectedRevision) =>
            inner.UpdateFieldsAsync(collectionPath, documentId, fields, expectedRevision);
    }
}
