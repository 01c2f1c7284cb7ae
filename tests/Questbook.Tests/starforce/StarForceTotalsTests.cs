/*
 * Follows an account's totals from the page to its User/ node and back. Tests set the node's text,
 * hold or fail store traffic through the gate's BeforeRead and BeforeWrite hooks, play tries,
 * leave or quit, and compare the node with an expected record. The rule behind most cases is that
 * the page adds its unsaved tries to what the store holds at the moment of writing, with the bests
 * taken as maxima, and does not store the numbers it displays. Passing settle: false keeps an
 * operation in flight so that the order of events can be chosen.
 */
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using static Questbook.Calculators.StarForceOutcome;

namespace Questbook.Tests.StarForce;

/// <summary>The account's totals in the store: keys, first visit, deltas around failed or pending reads, carry-over, two writers, quit.</summary>
[Collection(StaticState.Name)]
public sealed class StarForceTotalsTests : IDisposable
{
    private const string Key = "sum_user@example_com";
    private readonly StarForceFixture app = new();

    public void Dispose() => app.Dispose();

    private CalEquipStarManage Page => app.Page;

    /// <summary>
    /// Takes tries before cost, while the UserData constructor takes cost first. Both are integers,
    /// so swapped arguments would still compile; compare 6 tries for 9 points with 9 tries for 6.
    /// </summary>
    private static string Stored(int tries, int cost, int destroyed, int zero, int seventeen, int twenty, string name = "小楓") =>
        StarForceJson.Write(new UserData(name, cost, tries, destroyed, zero, seventeen, twenty));

    /// <summary>
    /// Dots become underscores, and characters a node name cannot hold become percent codes. The
    /// percent sign is itself escaped, so x/y gives x%2Fy while a literal x%2Fy gives x%252Fy.
    /// </summary>
    [Theory]
    [InlineData("a.b.c@mail.example.com", "a_b_c@mail_example_com")]
    [InlineData("plain@example.com", "plain@example_com")]
    [InlineData("x/y@example.com", "x%2Fy@example_com")]
    [InlineData("x#y$z@example.com", "x%23y%24z@example_com")]
    [InlineData("[x]@example.com", "%5Bx%5D@example_com")]
    [InlineData("100%@example.com", "100%25@example_com")]
    [InlineData("x%2Fy@example.com", "x%252Fy@example_com")]
    [InlineData("tab\there@example.com", "tab%09here@example_com")]
    public void An_email_keys_a_node_the_tree_accepts(string email, string key)
    {
        Assert.Equal(key, CalEquipStarManage.EmailKey(email));
        // Building the reference with the key shows that the tree takes it as a single path
        // segment.
        Assert.Equal("User/" + key, PlatformServices.Tree.RootReference().Child("User").Child(key).Path);
    }

    [Fact]
    public void Distinct_addresses_never_share_a_key_and_an_account_without_one_is_keyed_by_uid()
    {
        Assert.NotEqual(CalEquipStarManage.EmailKey("a/b@x.com"), CalEquipStarManage.EmailKey("a%2Fb@x.com"));
        Assert.NotEqual(CalEquipStarManage.EmailKey("a#b@x.com"), CalEquipStarManage.EmailKey("a$b@x.com"));
        // The email is preferred, the uid is the fallback, and with neither there is no key. A uid
        // key also escapes the at sign, which an email key keeps, so the two kinds cannot
        // coincide.
        Assert.Equal("uid-Ab3", CalEquipStarManage.AccountKey(new AuthUser("Ab3", "", "+886900000000", false)));
        Assert.Equal("uid-a%40b%2F", CalEquipStarManage.UidKey("a@b/"));
        Assert.Equal("m@x_com", CalEquipStarManage.AccountKey(new AuthUser("Ab3", "m@x.com", "", false)));
        Assert.Null(CalEquipStarManage.AccountKey(null));
        Assert.Null(CalEquipStarManage.AccountKey(new AuthUser("", "", "", false)));
    }

    [Fact]
    public void Signed_out_the_page_works_and_nothing_reaches_the_store()
    {
        app.Open();
        Assert.Equal(CalEquipStarManage.SignInNeeded, Page.TotalsNoteText.Value);
        Assert.True(Page.TotalsNoteText.ActiveSelf);
        app.Tries(Success, Success);
        // Two successes and 48 failures make 50 tries, the count at which a signed-in page writes,
        // so the zero store calls below also cover that write.
        for (var i = 0; i < 48; i++) app.Tries(Failure);
        app.Click(Page.RankBtn);
        app.Click(Page.ShowZeroRankBtn);
        app.Leave();
        Assert.Equal(0, app.Gate.Calls);
        Assert.Equal("累積強化次數: 50", Page.TotalTryText.Value);
    }

    [Fact]
    public async Task The_first_visit_creates_a_zero_record_with_the_user_name()
    {
        await app.SignUp("sum.user@example.com", "小楓");
        app.Open();
        // The settled open has read the node, found nothing and created the record, before any
        // try.
        Assert.Equal("""{"Name":"小楓","TotalCost":0,"TotalTry":0,"TotalDestroy":0,"ZeroHighestStar":0,"SeventeenHighestStar":0,"TwentyHighestStar":0}""",
            app.Node("User/" + Key));
        // The order is run tries, run cost, account tries, account cost, destroyed items, then the
        // bests of modes 0, 17 and 20.
        Assert.Equal(new[] { "當前強化次數: 0", "當前消耗楓點: 0", "累積強化次數: 0", "累積消耗楓點: 0", "累積破壞裝備: 0", "最高星數: 0/0/0" }, app.Counters());
        Assert.True(Page.StoredTotalsShown);
        Assert.False(Page.TotalsNoteText.ActiveSelf);
    }

    [Fact]
    public async Task An_account_without_a_user_name_is_stored_with_an_empty_one_never_the_email()
    {
        // Signs up with no user name; the stored name must stay empty, since falling back to the
        // address would put it in the store.
        await app.SignUp("sum.user@example.com", null);
        app.Open();
        app.Tries(Success);
        app.Leave();
        Assert.Equal("", app.StoredTotals(Key).Name);
        Assert.DoesNotContain("sum.user", app.Node("User/" + Key));
    }

    [Fact]
    public async Task A_stored_text_lacking_members_reads_with_zeros_and_is_written_whole()
    {
        await app.SignUp("sum.user@example.com", "新名字");
        app.SetNode("User/" + Key, """{"Name":"舊名字","TotalTry":5,"SeventeenHighestStar":19}""");
        app.Open();
        Assert.Equal(new[] { "當前強化次數: 0", "當前消耗楓點: 0", "累積強化次數: 5", "累積消耗楓點: 0", "累積破壞裝備: 0", "最高星數: 0/19/0" }, app.Counters());
        app.Tries(Success);
        app.Leave();
        // 5 + 1 tries, 0 + 9 points, a new best of 1 in mode 0 and the stored 19 kept. The name
        // comes from the account, not from the old record.
        Assert.Equal(Stored(6, 9, 0, 1, 19, 0, "新名字"), app.Node("User/" + Key));
    }

    [Theory]
    [InlineData("not a record")]
    [InlineData("""{"TotalTry":"lots"}""")]
    public async Task A_stored_text_that_does_not_read_counts_as_a_failed_read_and_is_never_replaced(string text)
    {
        await app.SignUp("sum.user@example.com");
        app.SetNode("User/" + Key, text);
        app.Open();
        Assert.Equal((CalEquipStarManage.TotalsFailed, true), (Page.TotalsNoteText.Value, Page.TotalsRetryBtn.ActiveSelf));
        app.Tries(Success);
        app.Leave();
        // The leave write must give up on text it cannot parse: adding to an assumed zero would
        // destroy whatever is there.
        Assert.Equal(text, app.Node("User/" + Key));
        Assert.Equal("累積強化次數: 1", Page.TotalTryText.Value);
    }

    [Fact]
    public async Task Tries_before_a_read_that_then_fails_are_added_to_the_stored_totals_not_put_in_their_place()
    {
        await app.SignUp("sum.user@example.com");
        app.SetNode("User/" + Key, Stored(100, 900, 2, 12, 18, 21));
        var read = new TaskCompletionSource();
        // Holds only reads of account nodes, so other reads, such as those of the boards, go
        // through.
        app.Gate.BeforeRead = path => path.StartsWith("User/", StringComparison.Ordinal) ? read.Task : Task.CompletedTask;
        app.Open(settle: false);
        Assert.Equal(CalEquipStarManage.TotalsPending, Page.TotalsNoteText.Value);
        Assert.False(Page.TotalsRetryBtn.ActiveSelf);

        app.Tries(Success, Success, Destruction);
        // With no stored totals yet, the account figures show just this run: three tries at 9 make
        // 27, and the best is the 2 stars held before the destruction.
        Assert.Equal(new[] { "當前強化次數: 3", "當前消耗楓點: 27", "累積強化次數: 3", "累積消耗楓點: 27", "累積破壞裝備: 1", "最高星數: 2/0/0" }, app.Counters());
        // Leaving while the read is pending, then the read fails: the write only adds.
        app.Leave(settle: false);
        read.SetException(new TreeDatabaseException(TreeErrorCode.Unavailable, "away"));
        app.Settle();
        // 100 + 3 tries, 900 + 27 points and 2 + 1 destroyed. The stored best of 12 outranks the
        // run's 2, so the bests do not change.
        Assert.Equal(Stored(103, 927, 3, 12, 18, 21), app.Node("User/" + Key));
    }

    [Fact]
    public async Task After_a_failed_read_the_tries_count_and_a_retry_shows_the_stored_totals_with_them()
    {
        await app.SignUp("sum.user@example.com");
        app.SetNode("User/" + Key, Stored(100, 900, 2, 12, 18, 21));
        app.Gate.BeforeRead = _ => GatedTree.Unavailable();
        app.Open();
        Assert.Equal((CalEquipStarManage.TotalsFailed, true), (Page.TotalsNoteText.Value, Page.TotalsRetryBtn.ActiveSelf));
        app.Tries(Success, Failure);
        Assert.Equal("累積強化次數: 2", Page.TotalTryText.Value);

        app.Gate.BeforeRead = null;
        app.Click(Page.TotalsRetryBtn);
        app.Settle();
        // The retry merges the stored 100 tries and 900 points with the 2 tries and 18 points
        // played since.
        Assert.Equal(new[] { "當前強化次數: 2", "當前消耗楓點: 18", "累積強化次數: 102", "累積消耗楓點: 918", "累積破壞裝備: 2", "最高星數: 12/18/21" }, app.Counters());
        Assert.False(Page.TotalsNoteText.ActiveSelf);
        // A retry only reads; the two tries reach the node when the page is left.
        Assert.Equal(Stored(100, 900, 2, 12, 18, 21), app.Node("User/" + Key));
        app.Leave();
        Assert.Equal(Stored(102, 918, 2, 12, 18, 21), app.Node("User/" + Key));
    }

    [Fact]
    public async Task A_failed_write_keeps_its_tries_for_the_next_one_and_a_new_showing_still_shows_them()
    {
        await app.SignUp("sum.user@example.com");
        app.Open();
        app.Tries(Success, Success, Success);
        // Set after the open, so the zero record was created but the leave write fails and its
        // three tries remain unsaved.
        app.Gate.BeforeWrite = _ => GatedTree.Unavailable();
        app.Leave();
        Assert.Equal(0, app.StoredTotals(Key).TotalTry);

        app.Gate.BeforeWrite = null;
        app.Open();
        Assert.Equal(("累積強化次數: 3", "最高星數: 3/0/0"), (Page.TotalTryText.Value, Page.HighestStarText.Value));
        app.Tries(Failure);
        app.Leave();
        // The three kept tries and the new one make 4 tries for 36 points. The new showing began
        // at star 0 and failed there, so the best of 3 comes from the kept part.
        Assert.Equal(Stored(4, 36, 0, 3, 0, 0), app.Node("User/" + Key));
    }

    [Fact]
    public async Task A_read_that_arrives_after_leaving_changes_nothing()
    {
        await app.SignUp("sum.user@example.com");
        app.SetNode("User/" + Key, Stored(100, 900, 2, 12, 18, 21));
        var read = new TaskCompletionSource();
        app.Gate.BeforeRead = _ => read.Task;
        app.Open(settle: false);
        app.Tries(Success);
        app.Leave(settle: false);
        read.SetResult();
        app.Settle();
        Assert.False(Page.StoredTotalsShown);
        Assert.Equal(CalEquipStarManage.TotalsPending, Page.TotalsNoteText.Value);
        // The late result must not be merged into a page already left, or this would read 101.
        Assert.Equal(1, Page.CurrentUser.TotalTry);
        // The leave write still went in, after the read.
        Assert.Equal(101, app.StoredTotals(Key).TotalTry);
    }

    [Fact]
    public async Task Totals_are_not_written_under_another_account_than_they_were_counted_for()
    {
        await app.SignUp("sum.user@example.com");
        app.Open();
        app.Tries(Success);
        // The account changes while the page is still shown, so the tries counted so far belong to
        // a user who is no longer signed in.
        PlatformServices.Auth.SignOut();
        await app.SignUp("other@example.com", "別人");
        app.Leave();
        // The try is written to neither account: the first keeps its zero record, and the second
        // has no node until its own visit.
        Assert.Equal(0, app.StoredTotals(Key).TotalTry);
        Assert.Null(app.Node("User/other@example_com"));

        // The other account's own visit starts from its own record.
        app.Open();
        Assert.Equal("累積強化次數: 0", Page.TotalTryText.Value);
        app.Leave();
        Assert.Equal(0, app.StoredTotals("other@example_com").TotalTry);
    }

    [Fact]
    public async Task A_phone_accounts_totals_move_once_to_its_email_when_one_is_linked()
    {
        // A phone account has no email, so its totals are kept under a key made from the uid.
        var user = await app.SignInByPhone("+886912000111");
        var uidKey = "uid-" + user.UserId;
        app.Open();
        app.Tries(Success, Success, Destruction);
        app.Leave();
        Assert.Equal(Stored(3, 27, 1, 2, 0, 0, "手機玩家"), app.Node("User/" + uidKey));

        await PlatformServices.Auth.LinkWithCredentialAsync(EmailAuthProvider.GetCredential("linked.phone@example.com", "linked-password"));
        // Opening performs the move: the record appears under the email key and the uid node is
        // removed.
        app.Open();
        Assert.Null(app.Node("User/" + uidKey));
        Assert.Equal(Stored(3, 27, 1, 2, 0, 0, "手機玩家"), app.Node("User/linked_phone@example_com"));
        Assert.Equal("累積強化次數: 3", Page.TotalTryText.Value);
        app.Tries(Failure);
        app.Leave();

        // Another visit with no tries shows that the move is not repeated; the total stays at 3 +
        // 1.
        app.Open();
        app.Leave();
        Assert.Equal(4, app.StoredTotals("linked_phone@example_com").TotalTry);
        Assert.Null(app.Node("User/" + uidKey));
    }

    [Fact]
    public async Task A_carry_over_whose_removal_failed_is_not_counted_twice()
    {
        var user = await app.SignInByPhone("+886912000222");
        var uidKey = "uid-" + user.UserId;
        app.SetNode("User/" + uidKey, Stored(7, 63, 0, 4, 0, 0));
        await PlatformServices.Auth.LinkWithCredentialAsync(EmailAuthProvider.GetCredential("twice@example.com", "linked-password"));
        var removals = 0;
        // The counter rises only for writes to the uid node, because the path test comes first.
        // Its first removal fails and later ones pass.
        app.Gate.BeforeWrite = path => path == "User/" + uidKey && removals++ == 0 ? GatedTree.Unavailable() : Task.CompletedTask;
        app.Open();
        Assert.Equal(7, app.StoredTotals("twice@example_com").TotalTry);
        Assert.NotNull(app.Node("User/" + uidKey));
        app.Leave();

        // The second open meets both nodes. It must finish the removal without adding the 7 again,
        // which would give 14.
        app.Open();
        app.Leave();
        Assert.Equal(7, app.StoredTotals("twice@example_com").TotalTry);
        Assert.Null(app.Node("User/" + uidKey));
    }

    [Fact]
    public async Task Two_writers_of_one_account_lose_no_try()
    {
        await app.SignUp("sum.user@example.com");
        var second = app.AddPage(new ScriptedDraw());
        app.Open();
        app.Open(second);
        // The pages reach 31 and 20 tries, both short of 50, so neither writes before the leave.
        app.Failures(30);
        app.Failures(20, second);
        app.Tries(Success);

        // Both writes are held at the store and let go together.
        var writes = new TaskCompletionSource();
        app.Gate.BeforeWrite = _ => writes.Task;
        app.Leave(settle: false);
        app.Leave(second, settle: false);
        // Runs a frame with both leave writes outstanding, so that they compete once released.
        app.Loop.Tick();
        writes.SetResult();
        app.Settle();
        // 30 + 20 + 1 tries at 9 points are 459. Had each page written its own displayed total,
        // the later write would have erased the other's tries.
        Assert.Equal(Stored(51, 459, 0, 1, 0, 0), app.Node("User/" + Key));
    }

    [Fact]
    public async Task The_50_try_write_and_the_leave_write_both_count()
    {
        await app.SignUp("sum.user@example.com");
        app.Open();
        var writes = new TaskCompletionSource();
        app.Gate.BeforeWrite = path => path.StartsWith("User/", StringComparison.Ordinal) ? writes.Task : Task.CompletedTask;
        // The 50th try starts a write that the gate holds; three more tries and the leave then
        // happen while it is unfinished.
        app.Failures(50);
        app.Failures(3);
        app.Leave(settle: false);
        writes.SetResult();
        app.Settle();
        // The leave write must add only the 3 tries that the pending write does not carry:
        // counting the 50 again would give 103.
        Assert.Equal(53, app.StoredTotals(Key).TotalTry);
    }

    [Fact]
    public async Task Quitting_while_the_page_is_shown_writes_the_totals_first()
    {
        await app.SignUp("sum.user@example.com");
        app.Open();
        app.Tries(Success, Failure, Success);
        var quit = QuitHooks.RunAsync(TimeSpan.FromSeconds(10));
        // Frames are driven here until the quit completes, and only then is its result awaited;
        // true means the hooks finished within the limit.
        Assert.True(app.Loop.RunUntil(() => quit.IsCompleted));
        Assert.True(await quit);
        Assert.Equal(Stored(3, 27, 0, 2, 0, 0), app.Node("User/" + Key));
        // Quitting writes but does not leave the page, so it is still showing afterwards.
        Assert.True(Page.Page.ActiveSelf);

        // A quit that cannot finish in time does not hold the program.
        var never = new TaskCompletionSource();
        app.Gate.BeforeWrite = _ => never.Task;
        var stuck = QuitHooks.RunAsync(TimeSpan.FromMilliseconds(200));
        Assert.True(app.Loop.RunUntil(() => stuck.IsCompleted));
        Assert.False(await stuck);
        // Releases the held write so that nothing is left pending when the fixture is disposed.
        never.SetResult();
        app.Settle();
    }
}
