namespace Questbook.Platform;

/// <summary>
/// Advertising on one machine: the program's own house banner, which loads at once unless
/// the settings turn it off, and interstitials that load and are never shown.
/// </summary>
public sealed class HouseAdService(PlatformSettings settings, IAppRuntime runtime) : IAdService
{
    public string BannerAdUnitId => settings.BannerAdUnitId;

    public string InterstitialAdUnitId => settings.InterstitialAdUnitId;

    public void Initialize(Action<AdInitStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _ = Task.Run(() => AdCallbacks.Invoke(() => onComplete(new AdInitStatus(true, "House ads ready")), "initialisation"));
    }

    public void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (runtime.MainThread is { } context) context.Post(_ => action(), null);
        else action();
    }

    public AdSize GetAnchoredAdaptiveBannerSize(int widthDp) => AdSize.AnchoredAdaptive(widthDp, runtime.Screen);

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new HouseBannerAd(adUnitId, size, position, settings.BannerOff, runtime);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitialAd(adUnitId);
}
