using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The bottom banner: starts the advertising service, requests one banner when it is ready and
/// publishes its height, by which every page lifts its bottom edge.
/// </summary>
public sealed class AdManage : Behaviour
{
    /// <summary>The banner's height in pixels: -1 before it answered, 0 when it failed.</summary>
    public static volatile float AdHeight = -1f;

    public IBannerAd? bannerView;

    public AdManage()
    {
        Layer = new Canvas("BannerCanvas");
        Banner = Layer.Add(new Panel("BannerPanel"));
        var caption = Banner.Add(new Text("BannerText", "Questbook・玩家的計算小幫手", 28) { Color = UiColor.White, Align = TextAlign.Center });
        _ = new HouseBanner(Banner, caption);
        Banner.SetActive(false);
        Layer.AddBehaviour(new CanvasScaler());
        Layer.AddBehaviour(this);
    }

    /// <summary>The layer the house banner is drawn on, across the bottom of the screen.</summary>
    public Canvas Layer { get; }

    public Panel Banner { get; }

    protected override void Start()
    {
        AdHeight = -1f;
        PlatformServices.Ads.Initialize(HandleInitCompleteAction);
    }

    public void HandleInitCompleteAction(AdInitStatus initstatus) =>
        PlatformServices.Ads.RunOnMainThread(RequestBanner);

    public void RequestBanner()
    {
        bannerView?.Destroy();
        var ads = PlatformServices.Ads;
        var size = ads.GetAnchoredAdaptiveBannerSize(AdSize.FullWidth);
        bannerView = ads.CreateBanner(ads.BannerAdUnitId, size, AdPosition.Bottom);
        bannerView.Loaded += HandleOnAdLoaded;
        bannerView.FailedToLoad += HandleOnAdFailedToLoad;
        bannerView.Opening += HandleOnAdOpened;
        bannerView.Closed += HandleOnAdClosed;
        bannerView.LoadAd(AdRequest.Default);
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) => AdHeight = bannerView?.GetHeightInPixels() ?? 0f;

    public void HandleOnAdFailedToLoad(object? sender, AdFailedEventArgs args) => AdHeight = 0f;

    public void HandleOnAdOpened(object? sender, EventArgs args)
    {
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
    }

    // Shows the house banner as a strip of its pixel height at the bottom of the screen.
    protected override void Update()
    {
        var height = AdHeight;
        Banner.SetActive(height > 0);
        if (height > 0 && Screen.Height > 0)
        {
            Banner.AnchorMin = UiVector.Zero;
            Banner.AnchorMax = new UiVector(1f, Math.Min(1f, height / Screen.Height));
        }
    }
}
