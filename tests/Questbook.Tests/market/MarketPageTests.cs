/*
 * Exercises the market page from the outside: buttons, form fields and the passing of time go in,
 * and captions, rows, messages and recorded store writes come out. A test first awaits StartAsync,
 * may publish posts, opens the page and then uses Press, Run and Tick; Settle or WaitFor must come
 * before it checks anything a request or a read brings about. Some tests put posts or counters
 * straight into the static GameDataManager, so that the page works on known data without a read.
 * Posts and counters are read separately: posts by a 60-second timer, counters by the refresh
 * button or a showing.
 */
using Questbook.Account;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Market;

/// <summary>
/// GameDataManager's lists and MarketManage.StartUserTimer are static, so these tests must not run
/// beside others that use such state; sharing a collection keeps them in sequence.
/// </summary>
[Collection(StaticState.Name)]
public sealed class MarketPageTests : IDisposable
{
    private readonly MarketSceneFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Evaluated at each use, so no test touches the market page before its own StartAsync.
    /// </summary>
    private MarketManage Page => app.Market;

    /// <summary>
    /// The defaults make a complete form except for the worlds, which are chosen by buttons. A test
    /// that wants the form accepted must also press a world or the all button.
    /// </summary>
    private void FillForm(string name = "楓葉頭盔", string price = "500萬", string description = "8星", string hours = "24", string sender = "小楓")
    {
        app.Run(() =>
        {
            Page.Post_NameInput.Text = name;
            Page.Post_PriceInput.Text = price;
            Page.Post_DescriptionInput.Text = description;
            Page.Post_ExpireInput.Text = hours;
            Page.Post_SenderNameInput.Text = sender;
        });
    }

    /// <summary>
    /// The id falls back to the name, so differently named items also differ in id. A time of 0 is
    /// the Unix epoch, which shows as 1970-01-01 08:00:00 in UTC+8.
    /// </summary>
    private static MarketItems Item(string name, long time = 0, string description = "", string id = "") =>
        new() { Name = name, PostID = id.Length > 0 ? id : name, PostTime = time, Description = description, SenderName = "賣家" + name,
            Price = "1", Server = [false, true, false, false, false, false, false] };

    /// <summary>
    /// An area's fixed children come before its rows and must be skipped: two in the search area,
    /// one in the sell and track areas. Text 0 of a row is the item's name with its prefix.
    /// </summary>
    private string[] RowItems(Node area, int ownChildren) =>
        area.Children.Skip(ownChildren).Select(r => r.GetChild<Text>(0).Value).ToArray();

    [Fact]
    public async Task Four_posts_let_the_form_send_a_fifth_then_the_form_is_closed_to_the_account()
    {
        await app.StartAsync();
        for (var i = 1; i <= 4; i++) await app.Publish("物品" + i);
        app.Open();
        Assert.Equal("上架上限: 4/5", Page.PostCountText.Value);
        Assert.True(Page.PostItemsBtn.Interactable);

        app.Press(Page.PostItemsBtn);
        Assert.True(Page.PostItemsPanel.ActiveSelf);
        FillForm();
        app.Press(Page.Post_Server2Btn);
        app.Press(Page.Post_ConfirmBtn);
        app.Settle();
        // Taking the messages also empties them, which is why the later check sees PostFormLimit
        // alone.
        Assert.Equal([ErrorKey.PostRequested], app.TakeMessages());
        Assert.False(Page.PostItemsPanel.ActiveSelf);
        Assert.Equal("", Page.Post_NameInput.Text);
        // Nothing is re-read after a request: the counter still says 4 until the next read.
        Assert.Equal("上架上限: 4/5", Page.PostCountText.Value);

        // Only this read brings in the fifth post; the page then disables the button itself.
        app.Press(Page.RefreshBtn);
        app.WaitFor(() => Page.UserDataTask.IsCompleted);
        Assert.Equal("上架上限: 5/5", Page.PostCountText.Value);
        Assert.False(Page.PostItemsBtn.Interactable);
        // Goes around the disabled button by sending its screen code, which proves that opening
        // the form checks the limit on its own.
        app.Run(() => Page.SwitchScreen(1));
        Assert.Equal([ErrorKey.PostFormLimit], app.TakeMessages());
        Assert.False(Page.PostItemsPanel.ActiveSelf);
        Assert.False(Page.PostItemsBtn.Interactable);
    }

    [Fact]
    public async Task The_refresh_button_reads_the_counters_and_counts_down_300_seconds()
    {
        await app.StartAsync();
        app.Open();
        // Published after the page was opened, so a count of 1 can only come from the refresh.
        await app.Publish("物品1");
        app.Press(Page.RefreshBtn);
        app.WaitFor(() => Page.UserDataTask.IsCompleted);
        Assert.Equal("上架上限: 1/5", Page.PostCountText.Value);

        var refresh = Page.RefreshBtn.GetChild<Text>(0);
        // 300 - 0.5 leaves 299.5, and the caption drops the fraction: 299. After another 150
        // seconds 149.5 are left, shown as 149.
        app.Tick(0.5f);
        Assert.Equal(("重新整理(299)", false), (refresh.Value, Page.RefreshBtn.Interactable));
        app.Tick(150f);
        Assert.Equal("重新整理(149)", refresh.Value);

        // Shown again during the cooldown, the page only redraws what it holds.
        await app.Publish("物品2");
        app.Press(Page.ReturnBtn!);
        app.Show();
        app.Settle();
        Assert.Equal("上架上限: 1/5", Page.PostCountText.Value);

        // 299.5 seconds have now passed. The caption already says 0, but half a second is left, so
        // the button must stay disabled until the next tick takes the time past 300.
        app.Tick(149f);
        Assert.Equal("重新整理(0)", refresh.Value);
        app.Tick(1f);
        Assert.Equal(("重新整理", true), (refresh.Value, Page.RefreshBtn.Interactable));
        // The flag is static, so if it stayed set the cooldown would carry over to later showings
        // and tests.
        Assert.False(MarketManage.StartUserTimer);

        // After the cooldown a showing reads the counters again.
        app.Press(Page.ReturnBtn!);
        app.Show();
        app.WaitFor(() => Page.UserDataTask.IsCompleted);
        Assert.Equal("上架上限: 2/5", Page.PostCountText.Value);
    }

    [Fact]
    public async Task The_posts_are_read_again_every_60_seconds_while_shown()
    {
        await app.StartAsync();
        app.Open();
        Assert.Empty(GameDataManager.MarketPostList);
        // 60 - 0.5 leaves 59.5, shown as 59; at 30.5 seconds the caption says 29 by the same
        // rounding down.
        app.Tick(0.5f);
        Assert.Equal("市集資料自動更新時間:(59)", Page.ItemsRefreshText.Value);

        await app.Publish("新物品");
        app.Tick(30f);
        Assert.Equal("市集資料自動更新時間:(29)", Page.ItemsRefreshText.Value);
        Assert.Empty(GameDataManager.MarketPostList);
        // Hidden, the timer stands still.
        app.Press(Page.ReturnBtn!);
        app.Tick(120f);
        // The 120 hidden seconds are not added. The steps are halves, which a float holds exactly,
        // so comparing for equality is sound here.
        Assert.Equal(30.5f, Page.PostTimer);
        app.Show();
        // 30.5 + 29.5 reaches 60 exactly, which is enough to start the read and put the timer back
        // to 0.
        app.Tick(29.5f);
        app.WaitFor(() => Page.MarketDataTask.IsCompleted);
        Assert.Equal(["新物品"], GameDataManager.MarketPostList.Select(p => p.Name));
        Assert.Equal(0f, Page.PostTimer);
    }

    /// <summary>
    /// The rows cover, in order: an empty keyword listing every post, blanks around the keyword
    /// being trimmed, a hit in the description only, a match that ignores case ("abc" finds "ABC"),
    /// and a word that is nowhere.
    /// </summary>
    public static TheoryData<string, int, string[]> Searches => new()
    {
        { "", 3, ["楓葉頭盔", "銀花戒指", "黑色披風"] },
        { "  楓葉 ", 3, ["楓葉頭盔"] },
        { "星", 3, ["銀花戒指"] },
        { "abc", 3, ["黑色披風"] },
        { "沒有的字", 3, [] },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public async Task The_search_finds_the_keyword_in_a_name_or_a_description(string keyword, int _, string[] items)
    {
        await app.StartAsync();
        app.Open();
        // Replaces what the page read with three known posts; the search works on this list and
        // not on the store.
        GameDataManager.MarketPostList = [Item("楓葉頭盔", 1, "全新"), Item("銀花戒指", 2, "8星"), Item("黑色披風", 3, "附ABC卷")];
        app.Press(Page.Func_SearchBtn);
        app.Run(() => Page.SearchItemsInput.Text = keyword);
        app.Press(Page.SearchItemsBtn);
        Assert.Equal(items.Select(i => "物品:" + i), RowItems(Page.SearchArea, 2));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(49, 49)]
    [InlineData(50, 50)]
    [InlineData(60, 50)]
    public async Task A_search_lists_at_most_the_newest_50(int posts, int rows)
    {
        await app.StartAsync();
        app.Open();
        // Delivered in an order of their own: the newest are not the last.
        GameDataManager.MarketPostList = Enumerable.Range(1, posts).Select(i => Item("物品" + i, time: (i * 37) % 101 * 1000 + i)).ToList();
        app.Press(Page.Func_SearchBtn);
        app.Press(Page.SearchItemsBtn);
        var listed = RowItems(Page.SearchArea, 2);
        // The count is checked first because SetEquals ignores duplicates and would accept a post
        // listed twice.
        Assert.Equal(rows, listed.Length);
        // Works out the expected posts by time instead of by position. The times jump about: posts
        // 1, 2 and 3 get 37001, 74002 and 10003, so with 60 posts a page that merely took the
        // first or last 50 would fail.
        var newest = GameDataManager.MarketPostList.OrderByDescending(p => p.PostTime).Take(rows).Select(p => "物品:" + p.Name).ToHashSet();
        Assert.True(newest.SetEquals(listed));
        // Listed in the order read.
        Assert.Equal(GameDataManager.MarketPostList.Select(p => "物品:" + p.Name).Where(newest.Contains), listed);
        // Searching again replaces the rows.
        app.Press(Page.SearchItemsBtn);
        // Rows left over from the first search would double this number.
        Assert.Equal(rows, RowItems(Page.SearchArea, 2).Length);
    }

    [Fact]
    public async Task One_local_time_in_the_three_places()
    {
        await app.StartAsync();
        app.Open();
        // 2026-12-26 04:00:00 UTC is 12:00:00 in UTC+8.
        var post = Item("楓葉頭盔", time: MarketBackEnd.Start.ToUnixTimeMilliseconds(), id: "p1");
        GameDataManager.MarketPostList = [post];
        // The sell area picks the account's posts by the ids in PostList, so p1 must be listed
        // here for the row to appear.
        GameDataManager.MarketInfo = new MarketInfo { PostCount = 1, PostList = ["p1"] };
        const string shown = "發布時間:2026-12-26 12:00:00";

        app.Press(Page.Func_SearchBtn);
        app.Press(Page.SearchItemsBtn);
        // Child 2 is the first row, after the search area's two fixed children; in a row, text 2
        // is the time.
        Assert.Equal(shown, Page.SearchArea.GetChild(2).GetChild<Text>(2).Value);
        app.Press(Page.Func_SellBtn);
        var own = Page.SellArea.GetChild(1);
        Assert.Equal(shown, own.GetChild<Text>(2).Value);
        // Child 5 is the delete button, which shows on the rows of the sell area.
        Assert.True(own.GetChild(5).ActiveSelf);
        app.Press(own.GetChild<Button>(4));
        Assert.True(Page.DetailsArea.ActiveSelf);
        Assert.Equal(shown, Page.DetailsArea.GetChild(0).GetChild(0).GetChild<Text>(2).Value);
        // Opening the details once must rebuild the layout exactly once.
        Assert.Equal(1, Page.DetailsArea.LayoutRebuildCount);
    }

    [Fact]
    public async Task The_details_show_the_post_and_its_replies()
    {
        await app.StartAsync();
        app.Open();
        var post = Item("楓葉頭盔", id: "p1");
        // Worlds 2 and 6 are chosen, and their short names appear in that order, each followed by
        // a blank: "普 殺 ".
        post.Server = [false, false, true, false, false, false, true];
        // The list holds one real reply and a null. The null must be neither counted nor drawn, so
        // the page says one reply.
        post.Response = [new MarketItemsMessage { SenderID = "uidA", Message = "還在嗎", PostTime = MarketBackEnd.Start.ToUnixTimeMilliseconds() }, null!];
        GameDataManager.MarketPostList = [post];
        // The argument is an index into MarketPostList.
        app.Run(() => Page.ShowItemsDetails(0));

        var details = Page.DetailsArea.GetChild(0);
        Assert.Equal(["物品:楓葉頭盔", "售價:1", "發布時間:1970-01-01 08:00:00", "發布者:賣家楓葉頭盔", "伺服器:普 殺 ", "說明:"],
            Enumerable.Range(0, 6).Select(i => details.GetChild(0).GetChild<Text>(i).Value));
        Assert.Equal("共有 1 則留言", details.GetChild(1).GetChild(0).GetChild<Text>(0).Value);
        var reply = details.GetChild(2);
        Assert.Equal(["發布者:uidA", "留言時間:2026-12-26 12:00:00", "還在嗎"], Enumerable.Range(0, 3).Select(i => reply.GetChild<Text>(i).Value));
        // The post, the reply form and the single reply; a fourth child would mean that the null
        // reply got a row.
        Assert.Equal(3, details.ChildCount);
        // Whatever a user typed (name, price, publisher, description and reply) must have rich
        // text off, so that markup in it shows as plain characters. Texts the page composes
        // itself, such as times, worlds and counts, keep it on. The list alternates between the
        // two kinds, so each expected value has to match its own text.
        Assert.Equal([false, true, false, true, false, true, false, true, false, true],
            new[] { details.GetChild(0).GetChild<Text>(0), details.GetChild(0).GetChild<Text>(2), details.GetChild(0).GetChild<Text>(1),
                details.GetChild(0).GetChild<Text>(4), details.GetChild(0).GetChild<Text>(3), reply.GetChild<Text>(1),
                details.GetChild(0).GetChild<Text>(5), details.GetChild(1).GetChild(0).GetChild<Text>(0), reply.GetChild<Text>(2), Page.PostCountText }
                .Select(t => t.RichText));
    }

    [Fact]
    public async Task All_worlds_then_world_3_leaves_a_post_for_all_worlds()
    {
        await app.StartAsync();
        app.Open();
        app.Press(Page.PostItemsBtn);
        app.Press(Page.Post_AllBtn);
        Assert.All(Page.ServerButtons, b => Assert.Equal(MarketManage.ChosenColor, b.GetChild<Picture>(0).Color));
        // A world button toggles its own index alone: button 3 clears AvailableServer[3] and
        // leaves the other six chosen. The all button keeps its chosen colour meanwhile, and its
        // next press clears the rest.
        app.Press(Page.Post_Server3Btn);
        Assert.Equal([true, true, true, false, true, true, true], Page.AvailableServer);
        Assert.Equal(MarketManage.UnchosenColor, Page.Post_Server3Btn.GetChild<Picture>(0).Color);
        Assert.Equal(MarketManage.ChosenColor, Page.Post_AllBtn.GetChild<Picture>(0).Color);
        Assert.Equal("全服皆可", MarketManage.GetAvailableServerString(Page.AvailableServer));
        // The all button again clears every world.
        app.Press(Page.Post_AllBtn);
        Assert.Equal(new bool[7], Page.AvailableServer);
        Assert.All(Page.ServerButtons, b => Assert.Equal(MarketManage.UnchosenColor, b.GetChild<Picture>(0).Color));
    }

    [Fact]
    public async Task A_form_without_a_world_is_refused_then_world_2_goes_out_alone()
    {
        await app.StartAsync();
        app.Open();
        app.Press(Page.PostItemsBtn);
        FillForm(hours: "24");
        app.Press(Page.Post_ConfirmBtn);
        Assert.Equal([ErrorKey.NoWorldChosen], app.TakeMessages());
        Assert.Empty(app.Documents.WritesTo(MarketDocuments.PostRequests));

        // No second FillForm is needed because the refused form kept its texts; the world was the
        // one thing missing.
        app.Press(Page.Post_Server2Btn);
        app.Press(Page.Post_ConfirmBtn);
        app.Settle();
        var write = Assert.Single(app.Documents.WritesTo(MarketDocuments.PostRequests));
        var request = (Dictionary<string, object>)write.Data;
        // Compares the field names in the order they were added, so renaming or reordering a field
        // of the request fails here.
        Assert.Equal(["SenderID", "Description", "ExpireHour", "Name", "Price", "SenderName", "Server"], request.Keys);
        Assert.Equal([false, false, true, false, false, false, false], (bool[])request["Server"]);
        // The casts are part of the check: the hours must go out as an int, not as the text typed
        // into the form.
        Assert.Equal((app.User.UserId, 24, "小楓"), ((string)request["SenderID"], (int)request["ExpireHour"], (string)request["SenderName"]));
        // The stamp is the local time to the hundredth: 12:00:00.00 in UTC+8.
        Assert.Equal("2026122612000000", write.Id);
        // Reading the post collection shows that the request was carried out and became a post
        // under this account, not merely that it was written.
        var post = Assert.Single((await app.Services.Documents.GetAllAsync(MarketDocuments.PostCollection)).Select(MarketDocuments.ReadPost));
        Assert.Equal(("楓葉頭盔", app.User.UserId), (post!.Name, post.SenderID));
    }

    /// <summary>
    /// A null message stands for a form refused in silence. That happens when the hours are not an
    /// int: empty, a fraction, words, or 99999999999, which is beyond the int maximum of
    /// 2147483647. 0 and -5 do parse and are refused with a message for not being positive.
    /// </summary>
    public static TheoryData<string, string, string, string, string, int?> BadForms => new()
    {
        { "", "500萬", "8星", "24", "小楓", ErrorKey.PostIncomplete },
        { "楓葉頭盔", "", "8星", "24", "小楓", ErrorKey.PostIncomplete },
        { "楓葉頭盔", "500萬", "", "24", "小楓", ErrorKey.PostIncomplete },
        { "楓葉頭盔", "500萬", "8星", "24", "", ErrorKey.PostIncomplete },
        { "楓葉頭盔", "500萬", "8星", "0", "小楓", ErrorKey.ExpiryNotPositive },
        { "楓葉頭盔", "500萬", "8星", "-5", "小楓", ErrorKey.ExpiryNotPositive },
        { "楓葉頭盔", "500萬", "8星", "", "小楓", null },
        { "楓葉頭盔", "500萬", "8星", "1.5", "小楓", null },
        { "楓葉頭盔", "500萬", "8星", "一天", "小楓", null },
        { "楓葉頭盔", "500萬", "8星", "99999999999", "小楓", null },
    };

    [Theory]
    [MemberData(nameof(BadForms))]
    public async Task A_bad_form_shows_its_message_and_writes_nothing(string name, string price, string description, string hours, string sender, int? message)
    {
        await app.StartAsync();
        app.Open();
        app.Press(Page.PostItemsBtn);
        FillForm(name, price, description, hours, sender);
        // Chooses every world, so that a refusal can only come from the field under test.
        app.Press(Page.Post_AllBtn);
        app.Press(Page.Post_ConfirmBtn);
        app.Settle();
        Assert.Equal(message is { } key ? [key] : [], app.TakeMessages());
        Assert.Empty(app.Documents.WritesTo(MarketDocuments.PostRequests));
        // The form stays open with the user's input, where an accepted one would close.
        Assert.True(Page.PostItemsPanel.ActiveSelf);
    }

    [Fact]
    public async Task The_limits_are_checked_before_writing()
    {
        await app.StartAsync();
        app.Open();
        // Set after the opening, which reads the counters and would overwrite these values. Both
        // counts stand at the limit of 5.
        GameDataManager.MarketInfo = new MarketInfo { PostCount = 5, TrackCount = 5 };
        // Shown directly, because the page refuses to open the form at the limit; this way the
        // check made on confirming is reached.
        app.Run(() => Page.PostItemsPanel.SetActive(true));
        FillForm();
        app.Press(Page.Post_AllBtn);
        app.Press(Page.Post_ConfirmBtn);
        Assert.Equal([ErrorKey.PostLimit], app.TakeMessages());
        Assert.False(Page.PostItemsBtn.Interactable);

        GameDataManager.MarketPostList = [Item("楓葉頭盔", id: "p1")];
        app.Run(() => Page.ShowItemsDetails(0));
        // Button 8 of the post's block in the details asks to track the post.
        app.Press(Page.DetailsArea.GetChild(0).GetChild(0).GetChild<Button>(8));
        app.Settle();
        Assert.Equal([ErrorKey.TrackLimit], app.TakeMessages());
        // Looks only at collections ending in "Temp", since the first showing may itself write the
        // account's counters.
        Assert.DoesNotContain(app.Documents.Writes, w => w.Collection.EndsWith("Temp", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Replies_and_tracks_go_out_for_the_shown_post_and_an_empty_reply_does_not()
    {
        await app.StartAsync();
        await app.Publish("楓葉頭盔");
        app.Open();
        app.Press(Page.Func_SearchBtn);
        app.Press(Page.SearchItemsBtn);
        app.Press(Page.SearchArea.GetChild(2).GetChild<Button>(4));
        var details = Page.DetailsArea.GetChild(0);
        // The reply form is child 1 of the details' second block: its child 0 sends, and its child
        // 1 is the input.
        var send = details.GetChild(1).GetChild(1).GetChild<Button>(0);
        var input = details.GetChild(1).GetChild(1).GetChild<InputField>(1);

        app.Press(send);
        Assert.Equal([ErrorKey.EmptyReply], app.TakeMessages());
        Assert.Empty(app.Documents.WritesTo(MarketDocuments.MessageRequests));

        app.Run(() => input.Text = "還在嗎？");
        app.Press(send);
        app.Settle();
        // A reply that went out shows no message and leaves its text in the input, whereas
        // tracking confirms with a message and a sent post clears its form.
        Assert.Empty(app.TakeMessages());
        Assert.Equal("還在嗎？", input.Text);
        app.Press(details.GetChild(0).GetChild<Button>(8));
        app.Settle();
        Assert.Equal([ErrorKey.TrackRequested], app.TakeMessages());

        var post = MarketDocuments.ReadPost((await app.Services.Documents.GetAllAsync(MarketDocuments.PostCollection)).Single())!;
        Assert.Equal([(app.User.UserId, "還在嗎？")], post.Response.Select(r => (r.SenderID, r.Message)));
        // Counters are read again only by the refresh button or the next showing.
        Assert.Equal(0, GameDataManager.MarketInfo.TrackCount);
        app.Press(Page.RefreshBtn);
        app.WaitFor(() => Page.UserDataTask.IsCompleted);
        Assert.Equal([post.PostID], GameDataManager.MarketInfo.TrackList);
        app.Press(Page.Func_TrackBtn);
        Assert.Equal(["物品:楓葉頭盔"], RowItems(Page.TrackArea, 1));
        // A tracked row hides the delete button, although the same kind of row shows it in the
        // sell area.
        Assert.False(Page.TrackArea.GetChild(1).GetChild(5).ActiveSelf);
    }

    [Fact]
    public async Task A_double_press_sends_one_request()
    {
        await app.StartAsync();
        await app.Publish("楓葉頭盔");
        app.Open();
        app.Press(Page.PostItemsBtn);
        FillForm();
        app.Press(Page.Post_Server1Btn);
        // Both clicks happen inside one Run, so the second arrives while the first request is
        // still under way. Click returns false because the button is already disabled.
        app.Run(() =>
        {
            Assert.True(Page.Post_ConfirmBtn.Click());
            Assert.False(Page.Post_ConfirmBtn.Click());
        });
        app.Settle();
        // The sample post and the form's one.
        Assert.Equal(2, app.Documents.WritesTo(MarketDocuments.PostRequests).Count());
        // The button must work again after the request, or the user could send only one post.
        Assert.True(Page.Post_ConfirmBtn.Interactable);

        app.Press(Page.Func_SearchBtn);
        app.Press(Page.SearchItemsBtn);
        app.Press(Page.SearchArea.GetChild(2).GetChild<Button>(4));
        var details = Page.DetailsArea.GetChild(0);
        var track = details.GetChild(0).GetChild<Button>(8);
        var send = details.GetChild(1).GetChild(1).GetChild<Button>(0);
        app.Run(() => details.GetChild(1).GetChild(1).GetChild<InputField>(1).Text = "一次就好");
        // Track and reply are pressed in the same step to show that each button blocks only
        // itself: the reply still goes out while the track request is pending.
        app.Run(() =>
        {
            Assert.True(track.Click());
            Assert.False(track.Click());
            Assert.True(send.Click());
            Assert.False(send.Click());
        });
        app.Settle();
        Assert.Single(app.Documents.WritesTo(MarketDocuments.TrackRequests));
        Assert.Single(app.Documents.WritesTo(MarketDocuments.MessageRequests));
        Assert.True(track.Interactable && send.Interactable);
    }

    [Fact]
    public async Task A_row_button_keeps_its_post_after_a_re_read()
    {
        await app.StartAsync();
        app.Open();
        GameDataManager.MarketPostList = [Item("楓葉頭盔", id: "p1"), Item("銀花戒指", id: "p2")];
        app.Press(Page.Func_SearchBtn);
        app.Press(Page.SearchItemsBtn);
        // Kept from before the list is replaced. The button must hold on to its post and not to a
        // position, since index 0 belongs to p3 afterwards.
        var open = Page.SearchArea.GetChild(2).GetChild<Button>(4);
        // A later read delivers other posts in another order.
        GameDataManager.MarketPostList = [Item("新物品", id: "p3"), Item("銀花戒指", id: "p2")];
        app.Press(open);
        Assert.Equal("物品:楓葉頭盔", Page.DetailsArea.GetChild(0).GetChild(0).GetChild<Text>(0).Value);
        app.Press(Page.DetailsArea.GetChild(0).GetChild(0).GetChild<Button>(8));
        app.Settle();
        // The request must name p1, the post on display, although it is no longer in the list.
        // Data of another type gives null and fails the comparison.
        Assert.Equal("p1", Assert.Single(app.Documents.WritesTo(MarketDocuments.TrackRequests)).Data is Dictionary<string, object> t ? t["PostID"] : null);
    }

    [Fact]
    public async Task The_own_posts_delete_by_their_post_id_and_the_copy_takes_the_publisher()
    {
        await app.StartAsync();
        await app.Publish("楓葉頭盔");
        await app.Publish("銀花戒指");
        app.Open();
        app.Press(Page.Func_SellBtn);
        Assert.Equal(["物品:楓葉頭盔", "物品:銀花戒指"], RowItems(Page.SellArea, 1));
        var first = Page.SellArea.GetChild(1);
        app.Press(first.GetChild<Button>(4));
        // Button 7 copies the publisher's name to the clipboard, not the name of the item.
        app.Press(Page.DetailsArea.GetChild(0).GetChild(0).GetChild<Button>(7));
        Assert.Equal("賣家", Questbook.Platform.PlatformServices.Runtime.Clipboard.GetText());
        Assert.Equal([ErrorKey.CopiedToClipboard], app.TakeMessages());

        app.Press(Page.Func_SellBtn);
        app.Press(Page.SellArea.GetChild(1).GetChild<Button>(5));
        app.Settle();
        var delete = Assert.Single(app.Documents.WritesTo(MarketDocuments.DeleteRequests));
        // The post's id is the id of the request document itself. Index 0 is the first published
        // post, which is also the first row.
        Assert.Equal(GameDataManager.MarketInfo.PostList[0], delete.Id);
        Assert.Empty(app.TakeMessages());
        // Deleting does not change the list on the page; the post disappears with the next timed
        // read, 60 seconds on.
        app.Tick(60f);
        app.WaitFor(() => Page.MarketDataTask.IsCompleted);
        Assert.Equal(["銀花戒指"], GameDataManager.MarketPostList.Select(p => p.Name));
    }

    [Fact]
    public async Task A_failed_read_keeps_the_posts_and_a_broken_post_is_skipped()
    {
        await app.StartAsync();
        await app.Publish("楓葉頭盔");
        // The value is a string where a post object is expected, so reading it as a post fails.
        // That one document must be passed over without losing the two good ones.
        await app.Services.Documents.SetAsync(MarketDocuments.PostCollection, "0broken", new Dictionary<string, object> { ["MarketItems"] = "not a post" });
        await app.Publish("銀花戒指");
        app.Open();
        // Sorted on the actual side, so the expected names are given in sorted order and the
        // store's own order does not matter.
        Assert.Equal(["楓葉頭盔", "銀花戒指"], GameDataManager.MarketPostList.Select(p => p.Name).Order());

        app.Documents.FailPostReads = true;
        // Brings on the next timed read, which now fails. The page must keep its two posts and
        // stay silent.
        app.Tick(60f);
        app.WaitFor(() => Page.MarketDataTask.IsCompleted);
        Assert.Equal(2, GameDataManager.MarketPostList.Count);
        Assert.Empty(app.TakeMessages());
    }

    [Fact]
    public async Task Counters_that_appear_meanwhile_are_read_not_replaced()
    {
        await app.StartAsync();
        await app.Publish("楓葉頭盔");
        await app.Publish("銀花戒指");
        // Makes one read report the counters as missing although they exist, as when they are
        // created between the page's check and its write. Writing fresh counters at that point
        // would reset the count to 0.
        app.Documents.MissCountersOnce = true;
        app.Open();
        Assert.Equal("上架上限: 2/5", Page.PostCountText.Value);
        // Checks the store as well as the caption, since the page could show 2 and still have
        // overwritten the document.
        var counters = (await app.Services.Documents.GetAsync(MarketDocuments.CountersCollection(app.User.UserId), MarketDocuments.CountersDocument)).ConvertTo<MarketInfo>()!;
        Assert.Equal(2, counters.PostCount);
    }

    [Fact]
    public async Task The_first_showing_creates_the_counters_and_the_back_key_returns_to_the_menu()
    {
        await app.StartAsync();
        var counters = MarketDocuments.CountersCollection(app.User.UserId);
        Assert.False((await app.Services.Documents.GetAsync(counters, MarketDocuments.CountersDocument)).Exists);
        app.Open();
        Assert.True((await app.Services.Documents.GetAsync(counters, MarketDocuments.CountersDocument)).Exists);
        Assert.Equal("上架上限: 0/5", Page.PostCountText.Value);
        // No area is open at first; one appears only after its function button is pressed, and
        // search is index 1.
        Assert.Equal([false, false, false, false, false], Page.Areas.Select(a => a.ActiveSelf));

        app.Press(Page.Func_SearchBtn);
        Assert.Equal([false, true, false, false, false], Page.Areas.Select(a => a.ActiveSelf));
        // The back key leaves the page altogether, rather than just closing the open area.
        app.Tick(back: true);
        Assert.False(Page.Page.ActiveSelf);
        Assert.True(app.Scene.Menu.Page.ActiveSelf);
        // Hidden, the page put its areas away.
        Assert.All(Page.Areas, a => Assert.False(a.ActiveSelf));
    }
}
