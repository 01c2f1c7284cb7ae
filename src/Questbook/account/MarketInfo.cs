namespace Questbook.Account;

/// <summary>An account's market counters with their post id lists.</summary>
public sealed class MarketInfo
{
    public int PostCount { get; set; }

    public int TrackCount { get; set; }

    public List<string> PostList { get; set; } = new();

    public List<string> TrackList { get; set; } = new();
}

/// <summary>One published market post.</summary>
public sealed class MarketItems
{
    public string Name { get; set; } = "";

    public string SenderID { get; set; } = "";

    public string SenderName { get; set; } = "";

    public string PostID { get; set; } = "";

    public long PostTime { get; set; }

    public long ExpireTime { get; set; }

    public string Description { get; set; } = "";

    public string Price { get; set; } = "";

    public List<string> TrackingTokenList { get; set; } = new();

    public List<MarketItemsMessage> Response { get; set; } = new();

    public List<bool> Server { get; set; } = new();
}

/// <summary>One reply to a market post.</summary>
public sealed class MarketItemsMessage
{
    public string SenderID { get; set; } = "";

    public string Message { get; set; } = "";

    public long PostTime { get; set; }
}
