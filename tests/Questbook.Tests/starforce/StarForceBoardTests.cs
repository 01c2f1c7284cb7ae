/*
 * Runs the simulator page against the embedded store and checks how its leaderboards are merged,
 * displayed and seeded. A typical test signs in, opens the page, clicks with scripted draw
 * outcomes and settles, which ticks the frame loop until the store work is done, before it
 * compares stored nodes, page lists and rows. Hooks on the gated tree hold or fail chosen calls to
 * force overlaps and errors, while the tests' own node reads and writes go round those hooks. The
 * fixture replaces static state such as the clock and the services, so both classes share one
 * xUnit collection, whose tests do not run in parallel.
 */
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using static Questbook.Calculators.StarForceOutcome;

namespace Questbook.Tests.StarForce;

/// <summary>The page's leaderboards on the embedded tree: merges, leaving, display rows and overlapping reads.</summary>
[Collection(StaticState.Name)]
public sealed class StarForceBoardTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own temporary store, scene
    /// and page, and `Dispose` puts the static state back.
    /// </summary>
    private readonly StarForceFixture app = new();

    public void Dispose() => app.Dispose();

    private CalEquipStarManage Page => app.Page;

    private static string Board(params RankStar[] entries) => StarForceJson.Write(new RankStarList { list = entries.ToList() });

    /// <summary>
    /// Reads the store behind the gate, so it works even while a hook holds or fails the page's
    /// calls. An absent or unreadable node fails the test here.
    /// </summary>
    private RankStarList StoredBoard(string node)
    {
        Assert.True(StarForceJson.TryRead(app.Node(node), out RankStarList? board));
        return board;
    }

    /// <summary>
    /// Reads the texts off the scene itself: the first four cells of each row, each with its text
    /// as first child. A change to the row layout has to be followed here.
    /// </summary>
    private string[][] Rows() => Page.Parent_ScrollViewTransform.Children
        .Select(row => Enumerable.Range(0, 4).Select(i => row.GetChild(i).GetChild<Questbook.Ui.Text>(0).Value).ToArray())
        .ToArray();

    private int BoardWrites(List<string> paths, string node) => paths.Count(p => p == node);

    /// <summary>
    /// Notes each path before the call reaches the store, so plain writes and transactions both
    /// count, even ones that then fail. It takes the place of any earlier write hook, and the list
    /// keeps growing until the hook is replaced.
    /// </summary>
    private List<string> RecordWrites()
    {
        var paths = new List<string>();
        app.Gate.BeforeWrite = path =>
        {
            // Store calls may arrive on different threads, and `List` does not support concurrent
            // adds.
            lock (paths) paths.Add(path);
            return Task.CompletedTask;
        };
        return paths;
    }

    [Fact]
    public async Task The_50th_try_merges_the_best_of_the_current_mode_with_its_owner()
    {
        var user = await app.SignUp("board@example.com", "星星");
        // The stored totals start at 48 tries, so the first success below is the 49th and leaves
        // the board empty, and the second is the 50th and triggers the merge.
        app.SetNode("User/board@example_com", StarForceJson.Write(new UserData("星星", 432, 48, 0, 0, 0, 0)));
        app.Open();
        app.Click(Page.SeventeenStarBtn);
        app.Tries(Success);
        app.Settle();
        Assert.Empty(StoredBoard("RankSeventeen").list!);
        app.Tries(Success);
        app.Settle();
        var entry = Assert.Single(StoredBoard("RankSeventeen").list!);
        // Cost 18 and 2 tries belong to this run alone; the 48 earlier tries do not enter the
        // result. Two successes from star 17 give 19, and the time is the fixture's fixed clock.
        Assert.Equal(("星星", "2026-12-26 15:04", 18, 2, 19, user.UserId), (entry.Name, entry.Time, entry.TotalCost, entry.TotalTry, entry.HighestStar, entry.Owner));
        Assert.Equal(entry.Owner, Page.RankSeventeen.list!.Single().Owner);
        // Mode 0 has no success yet: its blank best is not merged.
        Assert.Empty(StoredBoard("RankZero").list!);
    }

    [Fact]
    public async Task Leaving_merges_each_unmerged_best_once_and_never_a_blank_one()
    {
        await app.SignUp("board@example.com");
        app.Open();
        var writes = RecordWrites();
        // One success and 49 failures make the 50 tries that merge the best of mode 0 while the
        // page is still open.
        app.Tries(Success);
        app.Failures(49);
        app.Settle();
        Assert.Equal(1, BoardWrites(writes, "RankZero"));
        app.Click(Page.TwentyStarBtn);
        app.Tries(Success);
        app.Leave();

        // Still one write: leaving skips the best of mode 0 because it was merged before, and
        // merges only that of mode 20, which no 50th try had reached.
        Assert.Equal(1, BoardWrites(writes, "RankZero"));
        Assert.Equal(1, BoardWrites(writes, "RankTwenty"));
        Assert.Equal(0, BoardWrites(writes, "RankSeventeen"));
        Assert.Equal(21, StoredBoard("RankTwenty").list!.Single().HighestStar);
        Assert.Empty(StoredBoard("RankSeventeen").list!);

        // A visit without a success writes no board.
        app.Open();
        // The hook is still in place, so the counts are running totals: unchanged numbers mean
        // that this visit wrote to none of the boards.
        app.Failures(3);
        app.Leave();
        Assert.Equal((1, 1, 0), (BoardWrites(writes, "RankZero"), BoardWrites(writes, "RankTwenty"), BoardWrites(writes, "RankSeventeen")));
    }

    [Fact]
    public async Task A_best_beaten_after_its_merge_is_merged_again_on_leaving()
    {
        await app.SignUp("board@example.com");
        app.Open();
        app.Tries(Success);
        app.Failures(49);
        // This 51st try raises the best from 1 star to 2 after the merge at the 50th, so only the
        // merge on leaving can bring the 2 into the store. `Single` shows that it replaces the
        // player's entry and adds no second one.
        app.Tries(Success);
        app.Leave();
        Assert.Equal(2, StoredBoard("RankZero").list!.Single().HighestStar);
    }

    [Fact]
    public async Task Two_players_merging_one_board_at_once_both_land()
    {
        var first = await app.SignUp("first@example.com", "甲");
        // The second page has its own draw but shares the store, the gate and the static sign-in
        // with the first.
        var other = app.AddPage(new ScriptedDraw().Then(Success, Success));
        app.Open();
        app.Tries(Success);

        var hold = new TaskCompletionSource();
        // Holds merges into this board, from either page, just before the store. A merge worked
        // out from a board read earlier would then overwrite the other player's entry.
        app.Gate.BeforeWrite = path => path == "RankZero" ? hold.Task : Task.CompletedTask;
        app.Frame(Page.CheckRankZero);
        // Changes the signed-in user while the first merge is waiting; that merge must still land
        // under the first player's id and name.
        var second = await app.SignUp("second@example.com", "乙");
        // Settling here would wait for the held merge of the first page and never finish, so the
        // test waits just for the second page's totals.
        app.Open(other, settle: false);
        Assert.True(app.Loop.RunUntil(() => other.StoredTotalsShown));
        app.Click(other.ClickStarBtn);
        app.Click(other.ClickStarBtn);
        app.Frame(other.CheckRankZero);
        app.Loop.Tick();
        hold.SetResult();
        app.Settle();

        var board = StoredBoard("RankZero").list!;
        // The order does not depend on which merge lands first, since 2 stars rank above 1.
        Assert.Equal(new[] { (second.UserId, "乙", 2), (first.UserId, "甲", 1) }, board.Select(e => (e.Owner!, e.Name!, e.HighestStar)));
    }

    [Fact]
    public async Task Board_rows_show_player_cost_stars_and_time()
    {
        await app.SignUp("board@example.com");
        // Each entry probes one display rule: markup in a name, an empty name, a time that does
        // not parse, and a null name with an empty time.
        app.SetNode("RankSeventeen", Board(
            new RankStar("<b>粗體</b>", "2026-12-25 21:07", 4500, 120, 22) { Owner = "a" },
            new RankStar("", "2021-05-01 03:15", 99, 11, 20) { Owner = "b" },
            new RankStar("老手", "not a time", 10, 1, 18),
            new RankStar(null, "", 12, 2, 18) { Owner = "c" }));
        app.Open();
        GameDataManager.FontFactor = 4;
        app.Click(Page.RankBtn);
        app.Click(Page.ShowSeventeenRankBtn);
        app.Settle();
        Assert.Equal(new[]
        {
            new[] { "玩家: <b>粗體</b>", "累積花費: 4500", "最高星數: 22", "達成時間: 2026-12-25 21:07" },
            new[] { "玩家: 匿名玩家", "累積花費: 99", "最高星數: 20", "達成時間: 2021-05-01 03:15" },
            new[] { "玩家: 老手", "累積花費: 10", "最高星數: 18", "達成時間: 格式錯誤" },
            new[] { "玩家: 匿名玩家", "累積花費: 12", "最高星數: 18", "達成時間: 格式錯誤" },
        }, Rows());
        var texts = Page.Parent_ScrollViewTransform.Find<Questbook.Ui.Text>().ToList();
        // With rich text off, the `<b>` in a player's name is shown as typed and cannot style the
        // row.
        Assert.All(texts, t => Assert.False(t.RichText));
        Assert.All(texts, t => Assert.Equal(20 + 16, t.FontSize));
        Assert.Equal(4, Page.RankSeventeen.list!.Count);

        // The panel closes and opens again on the same rows; a new showing empties the boards, not the rows.
        app.Click(Page.RankReturnBtn);
        app.Leave();
        app.Open();
        Assert.Empty(Page.RankSeventeen.list!);
        app.Click(Page.RankBtn);
        Assert.Equal(4, Rows().Length);
    }

    [Fact]
    public async Task Only_the_latest_display_request_shows_its_rows()
    {
        await app.SignUp("board@example.com");
        app.SetNode("RankZero", Board(new RankStar("零", "2026-12-25 21:07", 1, 1, 9)));
        app.SetNode("RankTwenty", Board(new RankStar("二十", "2026-12-25 21:07", 1, 1, 25), new RankStar("二十之二", "2026-12-25 21:07", 2, 1, 25)));
        app.Open();
        app.Click(Page.RankBtn);
        var first = new TaskCompletionSource();
        // Holds just the read of the first board, so the answer to the second request overtakes
        // it.
        app.Gate.BeforeRead = path => path == "RankZero" ? first.Task : Task.CompletedTask;
        app.Click(Page.ShowZeroRankBtn);
        Assert.Empty(Rows());
        app.Click(Page.ShowTwentyRankBtn);
        // The held read rules out settling. The boards have one and two entries, so the row count
        // tells which of them is shown.
        Assert.True(app.Loop.RunUntil(() => Rows().Length == 2));
        // The late answer for the first board now arrives and must be dropped, or its single row
        // would replace the two.
        first.SetResult();
        app.Settle();
        Assert.Equal(new[] { "玩家: 二十", "玩家: 二十之二" }, Rows().Select(r => r[0]));
    }

    [Fact]
    public async Task A_failed_or_unreadable_board_leaves_the_list_empty_and_an_empty_node_keeps_the_board_read_last()
    {
        await app.SignUp("board@example.com");
        app.SetNode("RankZero", Board(new RankStar("零", "2026-12-25 21:07", 1, 1, 9)));
        app.Open();
        app.Click(Page.RankBtn);
        Assert.Equal(CalEquipStarManage.RankChoose, Page.RankHintText.Value);
        app.Click(Page.ShowZeroRankBtn);
        // The click only starts the read, so the loading hint has to be checked before settling
        // replaces it.
        Assert.Equal(CalEquipStarManage.RankLoading, Page.RankHintText.Value);
        Assert.Equal((true, false), (Page.ZeroRankMark.ActiveSelf, Page.TwentyRankMark.ActiveSelf));
        app.Settle();
        Assert.Single(Rows());
        Assert.False(Page.RankHintText.ActiveSelf);

        // Removes the node, which differs from storing an empty list: the row read before stays,
        // whereas the empty list further down clears the rows and shows its own hint.
        app.SetNode("RankZero", null);
        app.Click(Page.ShowZeroRankBtn);
        app.Settle();
        Assert.Equal("玩家: 零", Assert.Single(Rows())[0]);

        app.SetNode("RankZero", "{\"list\":[");
        app.Click(Page.ShowZeroRankBtn);
        app.Settle();
        Assert.Empty(Rows());
        Assert.Equal(CalEquipStarManage.RankFailed, Page.RankHintText.Value);

        app.SetNode("RankZero", StarForceFixture.EmptyBoard);
        app.Click(Page.ShowZeroRankBtn);
        app.Settle();
        Assert.Equal((0, CalEquipStarManage.RankEmpty), (Rows().Length, Page.RankHintText.Value));

        app.SetNode("RankZero", Board(new RankStar("零", "2026-12-25 21:07", 1, 1, 9)));
        app.Gate.BeforeRead = _ => GatedTree.Unavailable();
        app.Click(Page.ShowTwentyRankBtn);
        app.Settle();
        Assert.Empty(Rows());
        // The mark follows the board asked for, even though its read failed.
        Assert.Equal((CalEquipStarManage.RankFailed, false, true), (Page.RankHintText.Value, Page.ZeroRankMark.ActiveSelf, Page.TwentyRankMark.ActiveSelf));
    }

    [Fact]
    public async Task A_merge_into_an_unreadable_board_or_one_that_cannot_be_written_changes_nothing()
    {
        await app.SignUp("board@example.com");
        app.SetNode("RankZero", "broken");
        app.Open();
        app.Tries(Success);
        app.Failures(49);
        app.Settle();
        Assert.Equal("broken", app.Node("RankZero"));
        Assert.Empty(Page.RankZero.list!);

        app.SetNode("RankZero", StarForceFixture.EmptyBoard);
        // Fails writes to this board alone, so the player's totals can still be stored. `Settle`
        // also asserts that the loop caught no exception, so the page has to absorb the failure
        // itself.
        app.Gate.BeforeWrite = path => path == "RankZero" ? GatedTree.Unavailable() : Task.CompletedTask;
        app.Failures(50);
        app.Settle();
        Assert.Equal(StarForceFixture.EmptyBoard, app.Node("RankZero"));
        // The failed merge is tried again on leaving.
        app.Gate.BeforeWrite = null;
        app.Leave();
        Assert.Single(StoredBoard("RankZero").list!);
    }
}

/// <summary>The boards on a store with and without the seed.</summary>
[Collection(StaticState.Name)]
public sealed class StarForceSeedTests
{
    [Fact]
    public async Task The_repository_seed_holds_the_three_boards_as_empty_lists()
    {
        var cloud = FindCloudFolder();
        using var data = new Questbook.Tests.Platform.TempFolder();
        // Takes the repository's cloud folder as the seed and a temporary folder for data, so the
        // values read are the ones shipped with the repository.
        using var services = new PlatformServiceSet(PlatformSettings.ForFolder(data.Path, cloud));
        foreach (var node in new[] { "RankZero", "RankSeventeen", "RankTwenty" })
        {
            var snapshot = await services.Tree.GetValueAsync(node);
            Assert.True(StarForceJson.TryRead(snapshot.Value, out RankStarList? board), node);
            Assert.Empty(board.list!);
        }
    }

    /// <summary>
    /// Goes through the 50th-try merge, a display request and leaving; none of them may create the
    /// node.
    /// </summary>
    [Fact]
    public async Task Without_the_seed_no_board_node_is_ever_created()
    {
        using var app = new StarForceFixture(seedBoards: false);
        await app.SignUp("board@example.com");
        app.Open();
        app.Tries(Success);
        app.Failures(49);
        app.Click(app.Page.RankBtn);
        app.Click(app.Page.ShowZeroRankBtn);
        app.Leave();
        Assert.Null(app.Node("RankZero"));
        Assert.Empty(app.Page.Parent_ScrollViewTransform.Children);
    }

    /// <summary>
    /// Walks up from the folder of the test binaries. Both `data/cloud/README.md` and
    /// `src/Questbook` must be there, so a lone `data/cloud` on the way is passed over; reaching
    /// the root without a match throws and fails the test.
    /// </summary>
    private static string FindCloudFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data", "cloud");
            if (File.Exists(Path.Combine(candidate, "README.md")) && Directory.Exists(Path.Combine(dir.FullName, "src", "Questbook"))) return candidate;
        }
        throw new DirectoryNotFoundException("data/cloud of the repository");
    }
}
