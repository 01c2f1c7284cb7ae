using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Account;

public sealed partial class MarketManage
{
    /// <summary>Most posts one search lists: from this many on, the newest ones.</summary>
    public const int SearchLimit = 50;

    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    // The children each area keeps of its own before the rows the page adds.
    private const int SearchOwnChildren = 2;
    private const int TrackOwnChildren = 1;
    private const int SellOwnChildren = 1;

    /// <summary>
    /// The search button: the posts whose item or description holds the keyword (case and
    /// surrounding blanks aside), or every post for an empty keyword; the newest 50 when more match.
    /// </summary>
    public void SearchItems()
    {
        RemoveRows(SearchArea, SearchOwnChildren);
        var keyword = SearchItemsInput.Text.Trim();
        var found = GameDataManager.MarketPostList
            .Where(p => p is not null && (keyword.Length == 0
                || p.Name.Contains(keyword, StringComparison.OrdinalIgnoreCase)
                || p.Description.Contains(keyword, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (found.Count >= SearchLimit)
        {
            var newest = found.OrderByDescending(p => p.PostTime).Take(SearchLimit).ToHashSet();
            found = found.Where(newest.Contains).ToList();
        }
        foreach (var post in found) SearchArea.AddChild(BuildPostRow(post, deletable: false));
    }

    /// <summary>The own posts: the first <c>PostCount</c> ids of the counters that a read post carries.</summary>
    public void ShowMyPost()
    {
        RemoveRows(SellArea, SellOwnChildren);
        var info = GameDataManager.MarketInfo;
        if (info.PostCount == 0) return;
        foreach (var id in info.PostList.Take(info.PostCount))
            if (FindPost(id) is { } post) SellArea.AddChild(BuildPostRow(post, deletable: true));
    }

    /// <summary>The tracked posts, as the own posts but with the open button only.</summary>
    public void ShowTrackPost()
    {
        RemoveRows(TrackArea, TrackOwnChildren);
        var info = GameDataManager.MarketInfo;
        foreach (var id in info.TrackList.Take(Math.Max(0, info.TrackCount)))
            if (FindPost(id) is { } post) TrackArea.AddChild(BuildPostRow(post, deletable: false));
    }

    /// <summary>The details of the post at this position of the posts as last read.</summary>
    public void ShowItemsDetails(int position)
    {
        var posts = GameDataManager.MarketPostList;
        if (position >= 0 && position < posts.Count && posts[position] is { } post) ShowItemsDetails(post);
    }

    /// <summary>One post's details with its replies; every button acts on this post, whatever is read later.</summary>
    public void ShowItemsDetails(MarketItems post)
    {
        SwitchFunc(4);
        DetailsArea.ClearChildren();
        var details = DetailsTemplate.Instantiate();
        var info = details.GetChild(0);
        info.GetChild<Text>(0).Value = "物品:" + post.Name;
        info.GetChild<Text>(1).Value = "售價:" + post.Price;
        info.GetChild<Text>(2).Value = "發布時間:" + LocalTime(post.PostTime);
        info.GetChild<Text>(3).Value = "發布者:" + post.SenderName;
        info.GetChild<Text>(4).Value = "伺服器:" + GetAvailableServerString(post.Server);
        info.GetChild<Text>(5).Value = "說明:" + post.Description;

        var replies = details.GetChild(1);
        var shown = post.Response.Where(r => r is not null).ToList();
        replies.GetChild(0).GetChild<Text>(0).Value = "共有 " + shown.Count + " 則留言";
        foreach (var reply in shown)
        {
            var row = ReplyRowTemplate.Instantiate();
            row.GetChild<Text>(0).Value = "發布者:" + reply.SenderID;
            row.GetChild<Text>(1).Value = "留言時間:" + LocalTime(reply.PostTime);
            row.GetChild<Text>(2).Value = reply.Message;
            details.AddChild(row);
        }

        info.GetChild<Button>(7).OnClick.AddListener(() =>
        {
            PlatformServices.Runtime.Clipboard.SetText(post.SenderName);
            GameDataManager.QueueMessage(ErrorKey.CopiedToClipboard, ErrorText.CopiedToClipboard, showNow: true);
        });
        var track = info.GetChild<Button>(8);
        track.OnClick.AddListener(() => _ = WhileSendingAsync(track, TrackPost(post.PostID)));
        var send = replies.GetChild(1).GetChild<Button>(0);
        var input = replies.GetChild(1).GetChild<InputField>(1);
        send.OnClick.AddListener(() => _ = WhileSendingAsync(send, AddMessage(input.Text, CurrentUserId() ?? "", post.PostID)));

        DetailsArea.AddChild(details);
        DetailsArea.ForceRebuildLayoutImmediate();
    }

    /// <summary>A post's time as the device shows it: local, "yyyy-MM-dd HH:mm:ss"; empty when no date can hold it.</summary>
    public static string LocalTime(long milliseconds)
    {
        if (milliseconds < MinMilliseconds || milliseconds > MaxMilliseconds) return "";
        var utc = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);
        return TimeZoneInfo.ConvertTime(utc, Clock.LocalTimeZone).ToString(TimeFormat, CultureInfo.InvariantCulture);
    }

    private static readonly long MinMilliseconds = DateTimeOffset.MinValue.ToUnixTimeMilliseconds() + 86_400_000;
    private static readonly long MaxMilliseconds = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds() - 86_400_000;

    private Node BuildPostRow(MarketItems post, bool deletable)
    {
        var row = PostRowTemplate.Instantiate();
        row.GetChild<Text>(0).Value = "物品:" + post.Name;
        row.GetChild<Text>(1).Value = "售價:" + post.Price;
        row.GetChild<Text>(2).Value = "發布時間:" + LocalTime(post.PostTime);
        row.GetChild<Text>(3).Value = "說明:" + post.Description;
        row.GetChild<Button>(4).OnClick.AddListener(() => ShowItemsDetails(post));
        var delete = row.GetChild<Button>(5);
        delete.SetActive(deletable);
        if (deletable) delete.OnClick.AddListener(() => _ = RemovePostItemsAsync(post.PostID));
        row.GetChild(6).SetActive(false);
        return row;
    }

    private static MarketItems? FindPost(string id) =>
        GameDataManager.MarketPostList.FirstOrDefault(p => p is not null && p.PostID == id);

    private static void RemoveRows(Node area, int ownChildren)
    {
        while (area.ChildCount > ownChildren) area.GetChild(area.ChildCount - 1).Destroy();
    }
}
