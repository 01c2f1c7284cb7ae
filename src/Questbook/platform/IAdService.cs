namespace Questbook.Platform;

/// <summary>Mobile advertising: start-up, banners and interstitials. Ad unit identifiers come from the settings.</summary>
public interface IAdService
{
    string BannerAdUnitId { get; }

    string InterstitialAdUnitId { get; }

    /// <summary>Starts the service; <paramref name="onComplete"/> is called once, possibly on a worker thread.</summary>
    void Initialize(Action<AdInitStatus> onComplete);

    /// <summary>Runs <paramref name="action"/> on the frame loop's thread during a following frame.</summary>
    void RunOnMainThread(Action action);

    /// <summary>The anchored adaptive banner size for the current orientation at this width (<see cref="AdSize.FullWidth"/> for the screen's).</summary>
    AdSize GetAnchoredAdaptiveBannerSize(int widthDp);

    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);
}
