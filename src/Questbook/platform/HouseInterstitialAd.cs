namespace Questbook.Platform;

/// <summary>A house interstitial: it loads at once (on a worker thread) and is never shown.</summary>
public sealed class HouseInterstitialAd(string adUnitId) : IInterstitialAd
{
    private volatile bool loaded;
    private volatile bool destroyed;

    public event EventHandler? Loaded;

    // A house interstitial never fails, and is never shown, so these never happen.
    public event EventHandler<AdFailedEventArgs>? FailedToLoad { add { } remove { } }

    public event EventHandler? Opening { add { } remove { } }

    public event EventHandler? Closed { add { } remove { } }

    public string AdUnitId { get; } = adUnitId;

    public bool IsLoaded => loaded && !destroyed;

    public void LoadAd(AdRequest request)
    {
        _ = Task.Run(() =>
        {
            if (destroyed) return;
            loaded = true;
            AdCallbacks.Invoke(() => Loaded?.Invoke(this, EventArgs.Empty), "interstitial loaded");
        });
    }

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }
}
