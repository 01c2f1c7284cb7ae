/*
 * Drives the star force page through a fixture that owns the frame loop, the scripted draw, the
 * gated store and the services. The constructor signs an account up, a test opens the page, clicks
 * its buttons or feeds it outcomes, then reads the page's public state, its texts or the stored
 * nodes. Store work finishes only when the fixture settles, so stored values are read after a
 * settle or a default leave. Some tests set static state such as the platform and the font factor,
 * which is why the class sits in a shared xUnit collection, whose tests do not run in parallel.
 */
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;
using static Questbook.Calculators.StarForceOutcome;

namespace Questbook.Tests.StarForce;

/// <summary>The simulator page around the engine: showing, modes, protection, leaving, the back key, ads and the odds link.</summary>
[Collection(StaticState.Name)]
public sealed class StarForcePageTests : IDisposable
{
    /// <summary>
    /// Node name under User/ for the address signed up in the constructor, with its dots turned
    /// into underscores; change both together or the stored totals are looked up under the wrong
    /// node.
    /// </summary>
    private const string Key = "page_user@example_com";
    private readonly StarForceFixture app = new();

    /// <summary>
    /// A constructor cannot await, so it blocks until the sign-up is done; the tests then begin
    /// signed in but with the page not yet opened.
    /// </summary>
    public StarForcePageTests() => app.SignUp("page.user@example.com").GetAwaiter().GetResult();

    public void Dispose() => app.Dispose();

    private CalEquipStarManage Page => app.Page;

    [Fact]
    public void Showing_again_after_a_protected_run_in_mode_20_starts_plain_at_zero()
    {
        app.Open();
        app.Click(Page.TwentyStarBtn);
        app.Click(Page.ProtectBtn);
        app.Tries(Success, Success, Success);
        // Mode 20 starts at star 20, so three successes reach 23, where protection raises the
        // price from 9 to 50.
        Assert.Equal((23, true, "50"), (Page.CurrentStar, Page.isProtect, Page.CostText.Value));
        app.Leave();
        Assert.True(app.Hub.ActiveSelf);
        Assert.False(Page.Page.ActiveSelf);

        app.Open();
        Assert.Equal((0, 0, false, "已關閉", "9", 9), (Page.CurrentMode, Page.CurrentStar, Page.isProtect, Page.ProtectText.Value, Page.CostText.Value, Page.Cost));
        Assert.Equal("0星 > 1星\n成功機率: 95.0%\n失敗(維持)機率: 5.0%", Page.StatusText.Value);
        Assert.Equal((0, 0, 0), (Page.ContinueDrop, Page.CurrentTry, Page.LocalBestTwenty.HighestStar));
        Assert.Empty(Page.RankTwenty.list!);
    }

    [Fact]
    public void A_mode_switch_keeps_the_protection_and_the_counters()
    {
        app.Open();
        app.Tries(Success, Success);
        app.Click(Page.ProtectBtn);
        // Taken after two tries and before the switches; the equality further down shows that a
        // mode start leaves the counter texts as they were.
        var counters = app.Counters();
        app.Click(Page.SeventeenStarBtn);
        Assert.Equal((17, "50", true), (Page.CurrentStar, Page.CostText.Value, Page.isProtect));
        Assert.Equal("17星 > 18星\n成功機率: 30.0%\n失敗(下滑)機率: 70.0%", Page.StatusText.Value);
        app.Click(Page.TwentyStarBtn);
        Assert.Equal((20, "50"), (Page.CurrentStar, Page.CostText.Value));
        Assert.Equal(counters, app.Counters());
        // Back at star 0 the price falls to 9 although protection is still on, because protection
        // costs extra only from star 12 up.
        app.Click(Page.ZeroStarBtn);
        Assert.Equal(("9", "已開啟"), (Page.CostText.Value, Page.ProtectText.Value));
    }

    [Fact]
    public void Protection_twice_gives_the_same_price_and_status()
    {
        app.Open();
        // Assigning the star alone refreshes nothing, so SetStatus follows to rebuild the text and
        // the price for star 18 without playing up to it.
        app.Frame(() => { Page.CurrentStar = 18; Page.SetStatus(); });
        var before = (Page.StatusText.Value, Page.CostText.Value, Page.ProtectText.Value);
        app.Click(Page.ProtectBtn);
        Assert.Equal(("18星 > 19星\n成功機率: 30.0%\n失敗(下滑)機率: 70.0%", "50", "已開啟"), (Page.StatusText.Value, Page.CostText.Value, Page.ProtectText.Value));
        app.Click(Page.ProtectBtn);
        Assert.Equal(before, (Page.StatusText.Value, Page.CostText.Value, Page.ProtectText.Value));
    }

    [Fact]
    public void The_200th_try_of_the_account_loads_an_interstitial_that_is_never_shown()
    {
        app.Open();
        // A failure at star 0 keeps the star, so the account total can be run up to 199 with no
        // other effect on the item.
        app.Failures(199);
        Assert.Null(Page.interstitial);
        app.Failures(1);
        var ad = Page.interstitial;
        Assert.NotNull(ad);
        Assert.Equal(PlatformSettings.DefaultInterstitialAdUnitId, ad.AdUnitId);
        // Loading completes some time after the ad object appears, so the test polls for up to
        // five seconds instead of asserting at once.
        Assert.True(SpinWait.SpinUntil(() => ad.IsLoaded, TimeSpan.FromSeconds(5)));
        // Totals 201 to 399 must keep the same ad object; try 400, the next multiple of 200,
        // replaces it.
        app.Failures(199);
        Assert.Same(ad, Page.interstitial);
        app.Failures(1);
        Assert.NotSame(ad, Page.interstitial);
        app.Settle();
    }

    [Theory]
    [InlineData(48, false, false)]
    [InlineData(49, false, true)]
    [InlineData(99, false, true)]
    [InlineData(149, false, true)]
    [InlineData(199, true, true)]
    [InlineData(399, true, true)]
    public void The_cadences_count_on_the_account_total(int storedTries, bool ad, bool check)
    {
        // The arguments are name, cost, tries, destroyed and the bests of modes 0, 17 and 20. With
        // 49 stored, one try makes 50 and triggers the check; with 199 it makes 200 and triggers
        // both the check and the ad.
        app.SetNode("User/" + Key, StarForceJson.Write(new UserData("小楓", storedTries * 9, storedTries, 0, 3, 0, 0)));
        app.Open();
        // The run's own count is 0: the cadence is the account's.
        app.Tries(Success);
        app.Settle();
        Assert.Equal(ad, Page.interstitial is not null);
        Assert.Equal(check ? storedTries + 1 : storedTries, app.StoredTotals(Key).TotalTry);
        // The board receives the run's best of 1 star, not the account's stored best of 3.
        var board = app.Node("RankZero");
        Assert.Equal(check, board!.Contains("\"HighestStar\":1", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_writes_the_totals_and_the_back_key_leaves_only_on_android()
    {
        app.Open();
        app.Tries(Success, Destruction);
        app.Loop.Tick(new FrameInput { BackReleased = true });
        app.Settle();
        Assert.False(Page.Page.ActiveSelf);
        Assert.True(app.Hub.ActiveSelf);
        var stored = app.StoredTotals(Key);
        Assert.Equal(("小楓", 2, 18, 1, 1), (stored.Name, stored.TotalTry, stored.TotalCost, stored.TotalDestroy, stored.ZeroHighestStar));

        foreach (var platform in new[] { RuntimePlatform.IPhonePlayer, RuntimePlatform.WindowsPlayer, RuntimePlatform.WindowsEditor })
        {
            // With the platform changed, the back key must do nothing, so the page's own leave is
            // needed to close it before the next round.
            Application.Platform = platform;
            app.Open();
            app.Loop.Tick(new FrameInput { BackReleased = true });
            Assert.True(Page.Page.ActiveSelf, platform + " left by the back key");
            app.Leave();
            Assert.False(Page.Page.ActiveSelf);
        }
        // The page's base returns are not used: only the page's own return leaves, and it always writes.
        Assert.Equal(2, app.StoredTotals(Key).TotalTry);
    }

    [Fact]
    public void Other_screen_codes_do_nothing()
    {
        app.Open();
        app.Frame(() => Page.SwitchScreen(2));
        Assert.True(Page.Page.ActiveSelf);
        app.Settle();
    }

    [Fact]
    public void The_rank_panel_opens_and_closes_without_loading()
    {
        app.Open();
        var calls = app.Gate.Calls;
        app.Click(Page.RankBtn);
        Assert.True(Page.RankPanel.ActiveInHierarchy);
        app.Click(Page.RankReturnBtn);
        Assert.False(Page.RankPanel.ActiveSelf);
        Assert.Equal(calls, app.Gate.Calls);
    }

    [Fact]
    public void The_odds_link_opens_its_default_or_the_configured_target()
    {
        var opened = new List<string>();
        // The launcher records the address and reports success, so no browser opens. Swapping the
        // runtime between the clicks works because the target is looked up at click time.
        app.Services.Runtime = new EmbeddedAppRuntime(app.Services.Settings) { BrowserLauncher = uri => { opened.Add(uri.ToString()); return true; } };
        app.Open();
        app.Click(Page.ProbabilityBtn);
        app.Services.Runtime = new EmbeddedAppRuntime(app.Services.Settings with
        {
            Links = new Dictionary<string, string> { ["StarForceOdds"] = "https://odds.example.org/table" },
        })
        { BrowserLauncher = uri => { opened.Add(uri.ToString()); return true; } };
        app.Click(Page.ProbabilityBtn);
        Assert.Equal(new[] { "https://example.com/star-force-odds", "https://odds.example.org/table" }, opened);
    }

    [Fact]
    public void Text_sizing_of_the_page_leaves_font28_alone()
    {
        GameDataManager.FontFactor = 5;
        var target = new Node("T");
        var small = target.Add(new Text("a", "", 11, "Font28"));
        var large = target.Add(new Text("b", "", 11, "Font44"));
        var hidden = target.Add(new Node("h"));
        var inner = hidden.Add(new Text("c", "", 11, "Font32"));
        // Hidden after its child was added: sizing has to walk inactive nodes too, or the inner
        // text would stay at 11.
        hidden.SetActive(false);
        var plain = target.Add(new Text("d", "", 11, "Other"));
        Page.CheckFontSize(target);
        // At factor 5, Font44 becomes 52 and Font32 becomes 40, each 8 above the number in its
        // name; Font28 and an unknown name keep their 11.
        Assert.Equal((11, 52, 40, 11), (small.FontSize, large.FontSize, inner.FontSize, plain.FontSize));
    }
}
