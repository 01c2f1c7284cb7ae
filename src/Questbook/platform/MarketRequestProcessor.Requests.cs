/*
 * Carries out the market requests: publishing a post, replying to it, tracking it and deleting it.
 * Each handler checks the body's fields, then that the sender is the signed-in account, then the
 * records, and yields an Outcome: a drop with its reason, or success with the accounts whose
 * counters change. The record tables decide who owns and tracks a post; the post document holds
 * what readers see. Expired posts leave by the same removal as deleted ones, and
 * WriteCountersAsync rebuilds the counters of the accounts it is handed.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Questbook.Platform;

public sealed partial class MarketRequestProcessor
{
    private const string PostIdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    /// <summary>
    /// 20 characters out of 62 give about 119 bits, so a clash is very unlikely; NewPostIdAsync
    /// checks for one all the same.
    /// </summary>
    private const int PostIdLength = 20;
    private const long HourMilliseconds = 3_600_000;

    /// <summary>The push a tracker's device gets when someone replies to the post.</summary>
    public const string ReplyPushTitle = "市集追蹤通知";

    public static string ReplyPushBody(string itemName) => $"你追蹤的「{itemName}」有新的留言";

    /// <summary>
    /// Checks everything before the first write, so a dropped request leaves nothing behind. The
    /// post is built anew from the checked values: its id and times are set here, and other fields
    /// in the body are ignored.
    /// </summary>
    private async Task<Outcome> PublishAsync(JsonObject body, string? uid)
    {
        if (!TryText(body, "SenderID", out var sender) || !TryText(body, "Description", out var description)
            || !TryText(body, "Name", out var name) || !TryText(body, "Price", out var price)
            || !TryText(body, "SenderName", out var senderName))
            return Outcome.Drop("a text is missing or empty");
        if (!TryHours(body, out var hours)) return Outcome.Drop("\"ExpireHour\" is not a whole number above 0");
        if (!TryWorlds(body, out var worlds)) return Outcome.Drop("\"Server\" is not 7 booleans with one set");
        // TryText has refused an empty sender, so a null uid, with nobody signed in, matches no
        // request.
        if (sender != uid) return Outcome.Drop("not sent by the signed-in account");
        if (CountPosts(sender) >= PostLimit) return Outcome.Drop("the account has its 5 published posts");
        var now = Now();
        long expire;
        try
        {
            // 24 hours add 86,400,000 ms. An hour count of 3,000,000,000,000 would need about
            // 1.08e19 ms, above the 64-bit limit of about 9.22e18; checked makes that throw
            // instead of wrapping to a wrong date.
            expire = checked(now + hours * HourMilliseconds);
        }
        catch (OverflowException)
        {
            return Outcome.Drop("\"ExpireHour\" is beyond any date");
        }
        var postId = await NewPostIdAsync().ConfigureAwait(false);
        var post = new JsonObject
        {
            ["Name"] = name,
            ["SenderID"] = sender,
            ["SenderName"] = senderName,
            ["PostID"] = postId,
            ["PostTime"] = now,
            ["ExpireTime"] = expire,
            ["Description"] = description,
            ["Price"] = price,
            ["TrackingTokenList"] = new JsonArray(),
            ["Response"] = new JsonArray(),
            ["Server"] = new JsonArray(worlds.Select(w => (JsonNode?)JsonValue.Create(w)).ToArray()),
        };
        // The record goes in before the document, so a post is not readable before it has an
        // owner; when the write fails, the catch below takes the record back.
        AddPostRecord(postId, sender, now, expire);
        try
        {
            await inner.SetAsync(PostCollection, postId, new JsonObject { [PostField] = post }).ConfigureAwait(false);
        }
        catch
        {
            DropPostRecords(postId);
            throw;
        }
        return Outcome.Applied(sender);
    }

    /// <summary>
    /// Reads the post, adds the reply and writes the whole post field back, so whatever the read
    /// post holds is what stays stored.
    /// </summary>
    private async Task<Outcome> AppendReplyAsync(JsonObject body, string? uid)
    {
        if (!TryText(body, "Message", out var message) || !TryText(body, "SenderID", out var sender)
            || !TryText(body, "PostID", out var postId))
            return Outcome.Drop("a text is missing or empty");
        if (sender != uid) return Outcome.Drop("not sent by the signed-in account");
        if (!HasPostRecord(postId)) return Outcome.Drop("no such post");
        var post = ReadPost(await inner.GetAsync(PostCollection, postId).ConfigureAwait(false));
        if (post is null) return Outcome.Drop("the post cannot be read");
        // A post whose Response is missing or null starts with a new list; any other kind of value
        // drops the request rather than being overwritten.
        var replies = post["Response"] ?? new JsonArray();
        if (replies is not JsonArray list) return Outcome.Drop("the post's replies cannot be read");
        post["Response"] = list;
        list.Add(new JsonObject { ["SenderID"] = sender, ["Message"] = message, ["PostTime"] = Now() });
        // Push tokens live in the trackers table; the document's own list is kept empty, as it was
        // at publishing.
        post["TrackingTokenList"] = new JsonArray();
        await inner.UpdateAsync(PostCollection, postId, PostField, post).ConfigureAwait(false);
        // Runs only after the reply is stored, so a failed write announces nothing.
        AnnounceReply(postId, StringOf(post, "Name"), sender);
        return Outcome.Applied();
    }

    private Outcome Track(JsonObject body, string? uid)
    {
        if (!TryText(body, "SenderID", out var sender) || !TryText(body, "PostID", out var postId))
            return Outcome.Drop("a text is missing or empty");
        // A device that has received no push token yet sends an empty one; it tracks all the same.
        if (body["SenderToken"] is not JsonValue tokenValue || !tokenValue.TryGetValue(out string? token))
            return Outcome.Drop("\"SenderToken\" is missing");
        if (sender != uid) return Outcome.Drop("not sent by the signed-in account");
        if (!HasPostRecord(postId)) return Outcome.Drop("no such post");
        // Asked before the limit, so a repeat is reported as a repeat even when the account is
        // full. It also keeps AddTracker from failing on the UNIQUE rule; the token given first
        // stays.
        if (IsTracking(sender, postId)) return Outcome.Drop("the account already tracks the post");
        if (CountTracks(sender) >= TrackLimit) return Outcome.Drop("the account tracks its 5 posts");
        AddTracker(postId, sender, token ?? "");
        return Outcome.Applied(sender);
    }

    private async Task<Outcome> DeleteAsync(string documentId, JsonObject body, string? uid)
    {
        if (!TryText(body, "SenderID", out var sender) || !TryText(body, "PostID", out var postId))
            return Outcome.Drop("a text is missing or empty");
        // The request has to be stored under the id of the post it names, which ties a delete to
        // one document id.
        if (postId != documentId) return Outcome.Drop("not written at the id of its post");
        if (sender != uid) return Outcome.Drop("not sent by the signed-in account");
        var owner = PostOwner(postId);
        if (owner is null) return Outcome.Drop("no such post");
        if (owner != sender) return Outcome.Drop("not the post's sender");
        // Passes on the sender and all trackers of the post, since a deletion lowers the trackers'
        // counts as well.
        return new Outcome(null, await RemovePostAsync(postId).ConfigureAwait(false));
    }

    /// <summary>Removes every post whose end has come; yields the accounts whose counters change.</summary>
    private async Task<HashSet<string>> RemoveExpiredAsync(long now)
    {
        // Collects accounts over all removed posts, each once. A post ends at its exact time: with
        // ExpireTime 1000 it goes when now is 1000, not at 999.
        var touched = new HashSet<string>(StringComparer.Ordinal);
        // A post without an end (0) was not published here: it stays.
        foreach (var post in PostRecords().Where(p => p.ExpireTime > 0 && p.ExpireTime <= now))
            touched.UnionWith(await RemovePostAsync(post.PostId).ConfigureAwait(false));
        return touched;
    }

    // The post goes first: when that fails nothing has changed; a record left without its post is
    // dropped at the next start.
    private Task<IReadOnlyCollection<string>> RemovePostAsync(string postId)
    {
        RemoveDocument(PostCollection, postId);
        // Nothing here is awaited: both steps are done when the task is returned, and a failure
        // throws straight from the call.
        return Task.FromResult(DropPostRecords(postId));
    }

    /// <summary>Writes each account's counters whole from the records.</summary>
    private async Task WriteCountersAsync(IEnumerable<string> accounts, bool onlyWhenDifferent)
    {
        foreach (var uid in accounts.Where(u => u.Length > 0).Distinct(StringComparer.Ordinal))
        {
            // The uid becomes part of a collection path, so one that is no valid segment is
            // skipped and the remaining accounts still get their counters.
            if (!DocumentPath.IsValidSegment(uid))
            {
                Log.Warning("Market counters skipped: a sender id that names no document");
                continue;
            }
            var posts = PostIdsOf(uid);
            var tracks = TrackedIdsOf(uid);
            // Counts and lists come from the same two reads, so PostCount always equals the length
            // of PostList, and TrackCount that of TrackList.
            var counters = new JsonObject
            {
                ["PostCount"] = posts.Count,
                ["TrackCount"] = tracks.Count,
                ["PostList"] = new JsonArray(posts.Select(p => (JsonNode?)JsonValue.Create(p)).ToArray()),
                ["TrackList"] = new JsonArray(tracks.Select(p => (JsonNode?)JsonValue.Create(p)).ToArray()),
            };
            if (onlyWhenDifferent)
            {
                var current = await inner.GetAsync(CountersCollection(uid), CountersDocument).ConfigureAwait(false);
                // No stored counters are as good as zeros: an account without posts and tracks
                // gets no document. Otherwise the JSON is compared by content, and an equal
                // document is not written again.
                if (current.RawJson is null ? posts.Count == 0 && tracks.Count == 0
                    : JsonNode.DeepEquals(JsonNode.Parse(current.RawJson), counters))
                    continue;
            }
            await inner.SetAsync(CountersCollection(uid), CountersDocument, counters).ConfigureAwait(false);
        }
    }

    private void AnnounceReply(string postId, string itemName, string replier)
    {
        // Null when push() gives nothing or another kind of service; each reply is then only
        // logged as not sent.
        var service = push() as EmbeddedPushMessaging;
        var sent = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (uid, token) in Trackers(postId))
        {
            // Skips the replier, devices without a token, and tokens already served, so two
            // accounts on one device cause one push. The replier is tested before the token is
            // noted, so another account on the replier's device is still told.
            if (uid == replier || token.Length == 0 || !sent.Add(token)) continue;
            try
            {
                if (service is not null && token == service.Token)
                {
                    service.Deliver(new PushMessage("market", Guid.NewGuid().ToString("N"),
                        new Dictionary<string, string> { ["PostID"] = postId })
                    {
                        NotificationTitle = ReplyPushTitle,
                        NotificationBody = ReplyPushBody(itemName),
                    });
                }
                else
                {
                    Log.Info($"A reply push for market post {postId} was not sent: no push service reaches that device");
                }
            }
            catch (Exception e)
            {
                // The reply stands; only its announcement failed.
                Log.Error($"A reply push for market post {postId} failed: {e.Message}");
            }
        }
    }

    private async Task<string> NewPostIdAsync()
    {
        while (true)
        {
            var id = RandomNumberGenerator.GetString(PostIdAlphabet, PostIdLength);
            if (HasPostRecord(id)) continue;
            // Looks for a document too, as one may exist without a record, and publishing with
            // SetAsync would replace it.
            if (!(await inner.GetAsync(PostCollection, id).ConfigureAwait(false)).Exists) return id;
        }
    }

    /// <summary>
    /// Accepts only a non-empty JSON string; a missing key, null or a number gives false and leaves
    /// value empty. Text of blanks alone passes.
    /// </summary>
    private static bool TryText(JsonObject body, string key, out string value)
    {
        value = "";
        if (body[key] is not JsonValue node || !node.TryGetValue(out string? text) || string.IsNullOrEmpty(text)) return false;
        value = text;
        return true;
    }

    /// <summary>
    /// Zero is refused, so a published post always ends later than it starts and never gets the 0
    /// that means no end.
    /// </summary>
    private static bool TryHours(JsonObject body, out long hours) =>
        TryWholeNumber(body["ExpireHour"], out hours) && hours > 0;

    /// <summary>
    /// Needs exactly WorldEntries booleans with at least one true; several may be true. On failure
    /// worlds stays empty, never half filled.
    /// </summary>
    private static bool TryWorlds(JsonObject body, out bool[] worlds)
    {
        worlds = [];
        if (body["Server"] is not JsonArray list || list.Count != WorldEntries) return false;
        var values = new bool[WorldEntries];
        for (var i = 0; i < WorldEntries; i++)
        {
            if (list[i] is not JsonValue entry || !entry.TryGetValue(out bool value)) return false;
            values[i] = value;
        }
        if (!values.Any(v => v)) return false;
        worlds = values;
        return true;
    }

    /// <summary>
    /// A missing or non-text field reads as empty, so a post without a usable name still gets its
    /// reply push.
    /// </summary>
    private static string StringOf(JsonObject post, string key) =>
        post[key] is JsonValue node && node.TryGetValue(out string? text) ? text ?? "" : "";

    /// <summary>
    /// Gives 0 for a missing or unusable field, which a caller cannot tell from a stored 0.
    /// </summary>
    private static long LongOf(JsonObject post, string key) => TryWholeNumber(post[key], out var value) ? value : 0;

    // A JSON number written without fraction or exponent, within 64 bits.
    private static bool TryWholeNumber(JsonNode? node, out long value)
    {
        value = 0;
        // Parses the number's JSON text: 24 and -3 pass, while 24.0, 2.4e1 and the string "24"
        // fail and leave value at 0.
        return node is JsonValue number && number.GetValueKind() == JsonValueKind.Number
            && long.TryParse(number.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
