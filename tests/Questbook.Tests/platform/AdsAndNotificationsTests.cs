/*
 * Checks banner sizes and loading, the push token and the analytics log against the embedded
 * platform services. Services that answer through callbacks or events are awaited through a
 * TaskCompletionSource with a ten-second limit. The push token and the log live in a temporary
 * folder, so a second instance over the same file acts as a later start.
 */
using Questbook.Platform;

namespace Questbook.Tests.Platform;

public sealed class AdsAndNotificationsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Width in dp is pixels divided by density: 1080 / 2.625 gives 411. Height follows 320 to 50,
    /// so 411 gives 64, and 800 would give 125 but is held at 90. The low 300 px screen gets the
    /// minimum of 50 despite its width. Back in pixels, 50 × 2.25 = 112.5 becomes 113.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 2.625f, 411, 64, 168)]
    [InlineData(720, 1280, 2.25f, 320, 50, 113)]
    [InlineData(1600, 2560, 2f, 800, 90, 180)]
    [InlineData(900, 300, 1f, 900, 50, 50)]
    public void Adaptive_banner_keeps_the_phone_proportion_within_50_to_90_dp(
        int widthPx, int heightPx, float density, int widthDp, int heightDp, int heightPixels)
    {
        var screen = new ScreenMetrics(widthPx, heightPx, density);
        var size = AdSize.AnchoredAdaptive(AdSize.FullWidth, screen);
        Assert.Equal((widthDp, heightDp, heightPixels), (size.WidthDp, size.HeightDp, size.HeightInPixels(screen)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task The_banner_loads_unless_turned_off(bool bannerOff, bool loads)
    {
        var settings = PlatformSettings.ForFolder(folder.Path) with { BannerOff = bannerOff };
        var ads = new HouseAdService(settings, new EmbeddedAppRuntime(settings));
        var ready = new TaskCompletionSource<AdInitStatus>();
        ads.Initialize(ready.SetResult);
        await ready.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        var banner = ads.CreateBanner(ads.BannerAdUnitId, ads.GetAnchoredAdaptiveBannerSize(AdSize.FullWidth), AdPosition.Bottom);
        var answer = new TaskCompletionSource<bool>();
        // Both handlers are attached before LoadAd, so an early answer is not missed.
        banner.Loaded += (_, _) => answer.TrySetResult(true);
        banner.FailedToLoad += (_, _) => answer.TrySetResult(false);
        banner.LoadAd(AdRequest.Default);
        Assert.Equal(loads, await answer.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        // The height is the same whether the ad loaded or failed, so a layout can rely on it in
        // both cases.
        Assert.Equal(168f, banner.GetHeightInPixels());
    }

    [Fact]
    public async Task The_push_token_comes_once_per_listener_and_stays_the_same_across_starts()
    {
        var first = new TaskCompletionSource<string>();
        // SetResult throws when called twice, unlike TrySetResult, so a repeated event is not
        // silently accepted.
        new EmbeddedPushMessaging(folder["push-token.txt"]).TokenReceived += (_, e) => first.SetResult(e.Token);
        var token = await first.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        var second = new TaskCompletionSource<string>();
        new EmbeddedPushMessaging(folder["push-token.txt"]).TokenReceived += (_, e) => second.SetResult(e.Token);
        Assert.Equal(token, await second.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Assert.NotEmpty(token);
    }

    [Fact]
    public void Analytics_writes_one_line_per_event_while_collection_is_on()
    {
        var analytics = new FileAnalytics(folder["analytics.log"]);
        analytics.LogAppOpen();
        analytics.LogEvent("v0.8.0_ToQA");
        analytics.SetAnalyticsCollectionEnabled(false);
        analytics.LogLogin();
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("bad\nname");
        // The event name is the second field of a line. The login is missing because collection
        // was off, and the name with a line break is dropped even though collection was on again.
        Assert.Equal(["app_open", "v0.8.0_ToQA"], File.ReadAllLines(analytics.FilePath).Select(l => l.Split(' ')[1]));
    }
}
