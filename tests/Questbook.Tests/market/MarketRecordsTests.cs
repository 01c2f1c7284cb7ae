/*
 * Checks the market's stored and sent data without a running scene. JSON texts are wrapped in
 * snapshots and read back as posts, while requests go the other way and are serialized for
 * comparison with literal text. The remaining tests cover the worlds text and the time stamp of a
 * request. The tests share no state, so they can run in any order.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Questbook.Account;
using Questbook.Platform;
using Questbook.Tests.Platform;

namespace Questbook.Tests.Market;

public sealed class MarketRecordsTests
{
    [Fact]
    public void Records_keep_their_fields_in_order()
    {
        // EnumerateObject yields properties in document order, so comparing the arrays checks the
        // order as well as the names.
        static string[] Names(object record) =>
            JsonDocument.Parse(JsonSerializer.Serialize(record, record.GetType())).RootElement.EnumerateObject().Select(p => p.Name).ToArray();

        Assert.Equal(["PostCount", "TrackCount", "PostList", "TrackList"], Names(new MarketInfo()));
        Assert.Equal(["Name", "SenderID", "SenderName", "PostID", "PostTime", "ExpireTime", "Description", "Price", "TrackingTokenList", "Response", "Server"],
            Names(new MarketItems()));
        Assert.Equal(["SenderID", "Message", "PostTime"], Names(new MarketItemsMessage()));
    }

    [Theory]
    [InlineData("""{"MarketItems":{"Name":"楓葉頭盔","PostID":"p1","PostTime":5}}""")]
    [InlineData("""{"MarketItems":{"Name":"楓葉頭盔","PostID":"p1","PostTime":5,"Response":null,"Server":null,"Price":null}}""")]
    public void A_post_lacking_fields_keeps_the_new_record_values(string json)
    {
        // An explicit null must read like an absent field: both rows end with empty strings, empty
        // lists and an expiry of 0.
        var post = MarketDocuments.ReadPost(new DocumentSnapshot("MarketPost", "p1", json))!;
        Assert.Equal(("楓葉頭盔", "p1", 5L, "", "", 0L), (post.Name, post.PostID, post.PostTime, post.Price, post.SenderName, post.ExpireTime));
        Assert.Empty(post.Response);
        Assert.Empty(post.Server);
        Assert.Empty(post.TrackingTokenList);
    }

    [Theory]
    [InlineData("""{"Other":1}""")]
    [InlineData("""{"MarketItems":{"Server":[1,2]}}""")]
    [InlineData("""{"MarketItems":"text"}""")]
    public void A_document_that_is_no_post_reads_as_none(string json) =>
        Assert.Null(MarketDocuments.ReadPost(new DocumentSnapshot("MarketPost", "bad", json)));

    /// <summary>
    /// Entry 0 wins over the rest. Without it, each set entry adds its own mark and a space, so
    /// entries 2 and 6 give "普 殺 ". Arrays shorter than seven are accepted: four entries with the
    /// last one set give "琉 ".
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false, false, false, false, false }, "全服皆可")]
    [InlineData(new[] { true, true, true, true, true, true, true }, "全服皆可")]
    [InlineData(new[] { false, false, true, false, false, false, true }, "普 殺 ")]
    [InlineData(new[] { false, true, true, true, true, true, true }, "艾 普 琉 優 愛 殺 ")]
    [InlineData(new[] { false, false, false, false, false, false, false }, "")]
    [InlineData(new bool[0], "")]
    [InlineData(new[] { false, false, false, true }, "琉 ")]
    public void The_worlds_text_follows_entry_0_first(bool[] worlds, string text) =>
        Assert.Equal(text, ServerIndex.GetAvailableServerString(worlds));

    [Theory]
    [InlineData(127, "2026122614030912")]
    [InlineData(999, "2026122614030999")]
    [InlineData(0, "2026122614030900")]
    public void The_request_stamp_cuts_the_hundredths(int milliseconds, string stamp)
    {
        // 06:03:09 UTC is 14:03:09 in the market's zone. The milliseconds are cut, not rounded:
        // 127 gives 12, and 999 gives 99 without carrying into the next second.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 26, 6, 3, 9, milliseconds, TimeSpan.Zero));
        clock.SetLocalTimeZone(MarketBackEnd.Taipei);
        Assert.Equal(stamp, RequestStamp.Make(clock));
    }

    [Fact]
    public void Requests_hold_their_keys_in_order()
    {
        static string Json(object map) => JsonSerializer.Serialize(map);

        // Whole strings are compared, so a moved, renamed or extra key fails the test.
        Assert.Equal("""{"SenderID":"u","Description":"d","ExpireHour":24,"Name":"n","Price":"p","SenderName":"s","Server":[false,false,true,false,false,false,false]}""",
            Json(MarketDocuments.PostRequest("u", "d", 24, "n", "p", "s", [false, false, true, false, false, false, false])));
        Assert.Equal("""{"Message":"m","SenderID":"u","PostID":"p"}""", Json(MarketDocuments.MessageRequest("m", "u", "p")));
        // An empty token is still written as a key, not left out.
        Assert.Equal("""{"SenderID":"u","PostID":"p","SenderToken":""}""", Json(MarketDocuments.TrackRequest("u", "p", "")));
        Assert.Equal("""{"SenderID":"u","PostID":"p"}""", Json(MarketDocuments.DeleteRequest("u", "p")));
        Assert.Equal("User/u/Market", MarketDocuments.CountersCollection("u"));
    }
}
