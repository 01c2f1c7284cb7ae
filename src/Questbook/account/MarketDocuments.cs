using Questbook.Platform;

namespace Questbook.Account;

/// <summary>
/// Where the market's documents live and what its four requests hold. The user id is always the
/// authentication service's uid, never the e-mail address; keys go in the order written here.
/// </summary>
public static class MarketDocuments
{
    public const string PostCollection = MarketRequestProcessor.PostCollection;
    public const string PostField = MarketRequestProcessor.PostField;
    public const string PostRequests = MarketRequestProcessor.PostRequests;
    public const string MessageRequests = MarketRequestProcessor.MessageRequests;
    public const string TrackRequests = MarketRequestProcessor.TrackRequests;
    public const string DeleteRequests = MarketRequestProcessor.DeleteRequests;
    public const string CountersDocument = MarketRequestProcessor.CountersDocument;

    /// <summary>"User"/uid/"Market": the collection of the account's counters document "MarketInfo".</summary>
    public static string CountersCollection(string uid) => MarketRequestProcessor.CountersCollection(uid);

    public static Dictionary<string, object> PostRequest(string uid, string description, int expireHour, string name,
        string price, string senderName, IReadOnlyList<bool> server) => new()
    {
        ["SenderID"] = uid,
        ["Description"] = description,
        ["ExpireHour"] = expireHour,
        ["Name"] = name,
        ["Price"] = price,
        ["SenderName"] = senderName,
        ["Server"] = server.ToArray(),
    };

    public static Dictionary<string, object> MessageRequest(string message, string uid, string postId) => new()
    {
        ["Message"] = message,
        ["SenderID"] = uid,
        ["PostID"] = postId,
    };

    public static Dictionary<string, object> TrackRequest(string uid, string postId, string pushToken) => new()
    {
        ["SenderID"] = uid,
        ["PostID"] = postId,
        ["SenderToken"] = pushToken,
    };

    /// <summary>Written at the document id <paramref name="postId"/>.</summary>
    public static Dictionary<string, object> DeleteRequest(string uid, string postId) => new()
    {
        ["SenderID"] = uid,
        ["PostID"] = postId,
    };

    /// <summary>One "MarketPost" document as a post; null (logged) when it cannot be read as one.</summary>
    public static MarketItems? ReadPost(DocumentSnapshot document)
    {
        try
        {
            if (document.TryGetValue<MarketItems>(PostField, out var post) && post is not null) return post;
            Log.Warning($"Market post {document.Id} skipped: it has no \"{PostField}\"");
        }
        catch (DocumentConversionException e)
        {
            Log.Warning($"Market post {document.Id} skipped: {e.Message}");
        }
        return null;
    }
}
