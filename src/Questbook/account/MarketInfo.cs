namespace Questbook.Account;

// The market records are read from documents other accounts wrote: a field stored as null
// reads as the new record's value, so a page never meets a missing list or text.

/// <summary>An account's market counters with their post id lists.</summary>
public sealed class MarketInfo
{
    private List<string> postList = new();
    private List<string> trackList = new();

    public int PostCount { get; set; }

    public int TrackCount { get; set; }

    public List<string> PostList
    {
        get => postList;
        set => postList = value ?? new();
    }

    public List<string> TrackList
    {
        get => trackList;
        set => trackList = value ?? new();
    }
}

/// <summary>One published market post.</summary>
public sealed class MarketItems
{
    private string name = "";
    private string senderId = "";
    private string senderName = "";
    private string postId = "";
    private string description = "";
    private string price = "";
    private List<string> trackingTokenList = new();
    private List<MarketItemsMessage> response = new();
    private List<bool> server = new();

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public string SenderID
    {
        get => senderId;
        set => senderId = value ?? "";
    }

    public string SenderName
    {
        get => senderName;
        set => senderName = value ?? "";
    }

    public string PostID
    {
        get => postId;
        set => postId = value ?? "";
    }

    public long PostTime { get; set; }

    public long ExpireTime { get; set; }

    public string Description
    {
        get => description;
        set => description = value ?? "";
    }

    public string Price
    {
        get => price;
        set => price = value ?? "";
    }

    public List<string> TrackingTokenList
    {
        get => trackingTokenList;
        set => trackingTokenList = value ?? new();
    }

    /// <summary>The replies, oldest first.</summary>
    public List<MarketItemsMessage> Response
    {
        get => response;
        set => response = value ?? new();
    }

    /// <summary>The worlds the post is for: 7 entries by <see cref="ServerIndex"/>.</summary>
    public List<bool> Server
    {
        get => server;
        set => server = value ?? new();
    }
}

/// <summary>One reply to a market post.</summary>
public sealed class MarketItemsMessage
{
    private string senderId = "";
    private string message = "";

    public string SenderID
    {
        get => senderId;
        set => senderId = value ?? "";
    }

    public string Message
    {
        get => message;
        set => message = value ?? "";
    }

    public long PostTime { get; set; }
}
