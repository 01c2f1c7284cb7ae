/*
 * Plays single tries on an opened page with the outcome scripted, and checks the star, the hint,
 * the price, the counters, the picture and the best run that result. The constructor signs up and
 * opens, so a test starts in mode 0 at star 0; At then jumps to any star, mode and protection
 * without playing there. Tries feeds outcomes to the draw, and the draw records its calls, so
 * tests can also tell when no draw was made. The run's counters restart with a mode, while the
 * account's totals and the consecutive drops carry on.
 */
using Questbook.Calculators;
using static Questbook.Calculators.StarForceOutcome;

namespace Questbook.Tests.StarForce;

/// <summary>One try of the simulator page with a scripted draw: moves, hints, prices, counters and pictures.</summary>
[Collection(StaticState.Name)]
public sealed class StarForceTryTests : IDisposable
{
    private readonly StarForceFixture app = new();

    public StarForceTryTests()
    {
        app.SignUp("tries@example.com").GetAwaiter().GetResult();
        app.Open();
    }

    public void Dispose() => app.Dispose();

    private CalEquipStarManage Page => app.Page;

    /// <summary>
    /// The order matters: a mode start sets its own star, so the wanted star is assigned after it,
    /// and SetStatus comes last to rebuild the text and the price from the final star and
    /// protection.
    /// </summary>
    private void At(int star, int mode = 0, bool protect = false)
    {
        app.Frame(() =>
        {
            if (mode == 17) Page.SetSeventeen();
            else if (mode == 20) Page.SetTwenty();
            else Page.SetZero();
            // ClickProtect is a toggle, so it is called only when the current state differs from
            // the wanted one.
            if (Page.isProtect != protect) Page.ClickProtect();
            Page.CurrentStar = star;
            Page.SetStatus();
        });
    }

    /// <summary>
    /// The starting stars are chosen so that two failures in a row both drop: 12 to 11 to 10, 17 to
    /// 16 to 15, and 22 to 21 to 20.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(17, 17)]
    [InlineData(22, 20)]
    public void Two_drops_in_a_row_bring_chance_time_and_the_next_try_succeeds_without_a_draw(int star, int mode)
    {
        At(star, mode);
        app.Tries(Failure);
        Assert.Equal((star - 1, 1, $"失敗! 目前{star - 1}星"), (Page.CurrentStar, Page.ContinueDrop, Page.MidHintText.Value));
        app.Tries(Failure);
        Assert.Equal((star - 2, 2, "<color=#d9af05> CHANCE TIME!! </color>"), (Page.CurrentStar, Page.ContinueDrop, Page.MidHintText.Value));

        var draws = app.Draw.Calls.Count;
        // A bare click supplies no outcome. The unchanged call count shows that the success came
        // from chance time and not from the draw.
        app.Click(Page.ClickStarBtn);
        Assert.Equal(draws, app.Draw.Calls.Count);
        // Starting at 12, the item fell to 10 and is now at 11. The drop count is back to 0, and
        // the guaranteed try still counts as the third.
        Assert.Equal((star - 1, 0, $"成功囉! 目前{star - 1}星"), (Page.CurrentStar, Page.ContinueDrop, Page.MidHintText.Value));
        Assert.Equal(3, Page.CurrentTry);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(5)]
    public void A_failure_at_a_keeping_star_keeps_it_and_resets_the_drops(int star)
    {
        At(star);
        // Preset to 1 so that the reset is visible; from 0 the check would pass even if nothing
        // were reset.
        Page.ContinueDrop = 1;
        app.Tries(Failure);
        Assert.Equal((star, 0, $"失敗! 目前{star}星"), (Page.CurrentStar, Page.ContinueDrop, Page.MidHintText.Value));
    }

    [Fact]
    public void With_protection_the_price_is_that_of_the_star_reached()
    {
        At(11, protect: true);
        Assert.Equal("9", Page.CostText.Value);
        app.Tries(Success);
        // The price is updated after the move and then charged, so the try from 11 to 12 costs 50,
        // not the 9 shown before it.
        Assert.Equal((12, 50, "50"), (Page.CurrentStar, Page.CurrentCost, Page.CostText.Value));
        app.Tries(Failure);
        // The failure lands on 11, where the price is 9 again, which makes 50 + 9 = 59.
        Assert.Equal((11, 59, "9"), (Page.CurrentStar, Page.CurrentCost, Page.CostText.Value));
        // The draw is told of the protection at every star, below 12 too.
        Assert.Equal(new[] { (11, true), (12, true) }, app.Draw.Calls);
        Assert.Equal(59, Page.CurrentUser.TotalCost);
    }

    [Fact]
    public void A_destruction_resets_the_item_and_keeps_the_hint_and_the_price()
    {
        At(14);
        app.Tries(Success);
        var hint = Page.MidHintText.Value;
        Assert.Equal("成功囉! 目前15星", hint);
        var best = Page.LocalBestZero;
        // A pending drop is planted so that the destruction can be seen to clear it.
        Page.ContinueDrop = 1;

        app.Tries(Destruction);
        // The hint still announces the earlier success; the destruction is reported in the status
        // text alone.
        Assert.Equal((0, 0, hint, "失敗! 裝備被破壞了QQ", "9"),
            (Page.CurrentStar, Page.ContinueDrop, Page.MidHintText.Value, Page.StatusText.Value, Page.CostText.Value));
        Assert.True(Page.EquipImage_0.ActiveSelf);
        Assert.False(Page.EquipImage_15.ActiveSelf);
        // The best of 15 survives, because a destruction resets the item and not the records.
        Assert.Equal((1, 15), (Page.CurrentUser.TotalDestroy, Page.CurrentUser.ZeroHighestStar));
        Assert.Same(best, Page.LocalBestZero);
        Assert.Equal("累積破壞裝備: 1", Page.TotalDestroyText.Value);
        Assert.Equal((2, 18), (Page.CurrentTry, Page.CurrentCost));
    }

    [Fact]
    public void The_price_of_a_protected_try_stays_after_a_destruction_until_the_status_is_set_again()
    {
        // A protected item is never destroyed by the game's draw; a scripted one shows what the
        // price rule does if it were.
        At(16, protect: true);
        app.Tries(Destruction);
        Assert.Equal((0, "50", 50), (Page.CurrentStar, Page.CostText.Value, Page.CurrentCost));
        // Switching protection off goes through the status update, which recomputes the price for
        // star 0.
        app.Frame(Page.ClickProtect);
        Assert.Equal("9", Page.CostText.Value);
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 50)]
    public void A_try_at_25_stars_changes_nothing_but_is_charged(bool protect, int price)
    {
        At(25, 20, protect);
        // A marker text, so that an untouched hint can be told from one rewritten with the same
        // words.
        app.Frame(() => Page.MidHintText.Value = "before");
        app.Click(Page.ClickStarBtn);
        Assert.Empty(app.Draw.Calls);
        Assert.Equal((25, "before", "恭喜!你就是楓之谷的神話!", price), (Page.CurrentStar, Page.MidHintText.Value, Page.StatusText.Value, Page.CurrentCost));
        // The try counts and is paid for, and the star held is recorded as the best although it
        // was not won by a draw.
        Assert.Equal((1, price, 25), (Page.CurrentUser.TotalTry, Page.CurrentUser.TotalCost, Page.CurrentUser.TwentyHighestStar));
        Assert.True(Page.EquipImage_20.ActiveSelf);
        Assert.Equal(25, Page.LocalBestTwenty.HighestStar);
    }

    [Theory]
    [InlineData(9, "EquipImage_0")]
    [InlineData(10, "EquipImage_10")]
    [InlineData(14, "EquipImage_10")]
    [InlineData(15, "EquipImage_15")]
    [InlineData(19, "EquipImage_15")]
    [InlineData(20, "EquipImage_20")]
    [InlineData(24, "EquipImage_20")]
    public void The_picture_follows_the_star_band(int reached, string picture)
    {
        // Starts one star below so that a success crosses into the band under test, for example 9
        // to 10.
        At(reached - 1);
        app.Tries(Success);
        var shown = new[] { Page.EquipImage_0, Page.EquipImage_10, Page.EquipImage_15, Page.EquipImage_20 }.Where(p => p.ActiveSelf);
        // Single also fails when two pictures are active, so the previous one must have been
        // hidden.
        Assert.Equal(picture, Assert.Single(shown).Name);
    }

    [Fact]
    public void The_counters_show_the_run_and_the_account()
    {
        // The star goes 1, 2, 2, 3, and four tries at 9 points make 36.
        app.Tries(Success, Success, Failure, Success);
        Assert.Equal(new[]
        {
            "當前強化次數: 4", "當前消耗楓點: 36", "累積強化次數: 4", "累積消耗楓點: 36", "累積破壞裝備: 0", "最高星數: 3/0/0",
        }, app.Counters());
        app.Frame(Page.SetSeventeen);
        // A mode start keeps the counter texts until the next try.
        Assert.Equal("當前強化次數: 4", Page.CurrentTryText.Value);
        // The run counts restart at 1 try and 9 points while the account goes on to 5 and 45; the
        // success from 17 sets that mode's best to 18.
        app.Tries(Success);
        Assert.Equal(new[]
        {
            "當前強化次數: 1", "當前消耗楓點: 9", "累積強化次數: 5", "累積消耗楓點: 45", "累積破壞裝備: 0", "最高星數: 3/18/0",
        }, app.Counters());
    }

    [Fact]
    public void The_best_of_a_mode_is_replaced_only_by_more_stars_or_the_same_for_less()
    {
        GameDataManager().UserName = "名字";
        app.Tries(Failure, Success);
        var first = Page.LocalBestZero;
        Assert.Equal(("名字", "2026-12-26 15:04", 18, 2, 1), (first.Name, first.Time, first.TotalCost, first.TotalTry, first.HighestStar));

        // Starting the mode again zeroes the run's cost and tries, so each attempt at the record
        // is priced from nothing.
        app.Frame(Page.SetZero);
        app.Tries(Failure, Success);
        // One star for 18 points again is a tie, and a tie keeps the existing object.
        Assert.Same(first, Page.LocalBestZero);

        app.Frame(Page.SetZero);
        app.Tries(Success);
        var cheaper = Page.LocalBestZero;
        Assert.Equal((9, 1, 1), (cheaper.TotalCost, cheaper.TotalTry, cheaper.HighestStar));

        app.Frame(Page.SetZero);
        app.Tries(Success);
        Assert.Same(cheaper, Page.LocalBestZero);
        // The same run goes on to 2 stars for 18 points: more stars win although the cost is
        // higher than the record's 9.
        app.Tries(Success);
        Assert.Equal((2, 18), (Page.LocalBestZero.HighestStar, Page.LocalBestZero.TotalCost));
        // The other modes' bests stay blank.
        Assert.Equal((0, null), (Page.LocalBestSeventeen.HighestStar, Page.LocalBestSeventeen.Time));
    }

    [Fact]
    public void A_mode_start_sets_the_star_the_status_the_hint_and_the_picture_and_keeps_the_drops()
    {
        // Twelve successes reach star 12, and the failure then drops to 11, leaving one drop
        // pending before the mode changes.
        app.Tries(Success, Success, Success, Success, Success, Success, Success, Success, Success, Success, Success, Success);
        app.Tries(Failure);
        Assert.Equal((11, 1), (Page.CurrentStar, Page.ContinueDrop));
        app.Frame(Page.SetTwenty);
        Assert.Equal((20, 20, 0, 0, 1), (Page.CurrentStar, Page.CurrentMode, Page.CurrentTry, Page.CurrentCost, Page.ContinueDrop));
        Assert.Equal("使用 <color=#d9af05>楓點</color>來強化裝備.", Page.MidHintText.Value);
        Assert.True(Page.EquipImage_20.ActiveSelf);
        Assert.StartsWith("20星 > 21星\n", Page.StatusText.Value);
        app.Frame(Page.SetSeventeen);
        Assert.True(Page.EquipImage_15.ActiveSelf);
        // The drop before the mode starts still counts toward chance time.
        app.Tries(Failure);
        // 17 falls to 16. Together with the drop from mode 0 that makes two in a row, so chance
        // time is announced.
        Assert.Equal((16, 2, StarForceTexts.ChanceTime), (Page.CurrentStar, Page.ContinueDrop, Page.MidHintText.Value));
    }

    /// <summary>
    /// Shares its name with the type it reads, so the body spells out the full namespace; the plain
    /// name inside this class means the method.
    /// </summary>
    private static Questbook.Account.UserTemplate GameDataManager() => Questbook.Frame.GameDataManager.CurrentUserData;
}
