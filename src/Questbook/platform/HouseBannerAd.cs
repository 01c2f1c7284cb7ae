namespace Questbook.Platform;

/// <summary>The house banner. Loading answers on a worker thread: loaded, or failed when banners are off.</summary>
public sealed class HouseBannerAd(string adUnitId, AdSize size, AdPosition position, bool bannerOff, IAppRuntime runtime) : IBannerAd
{
    private volatile bool loaded;
    private volatile bool destroyed;

    public event EventHandler? Loaded;

    public event EventHandler<AdFailedEventArgs>? FailedToLoad;

    public event EventHandler? Opening;

    public event EventHandler? Closed;

    public string AdUnitId { get; } = adUnitId;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    public bool IsLoaded => loaded && !destroyed;

    public bool IsDestroyed => destroyed;

    public float GetHeightInPixels() => Size.HeightInPixels(runtime.Screen);

    public float GetWidthInPixels() => Size.WidthInPixels(runtime.Screen);

    public void LoadAd(AdRequest request)
    {
        _ = Task.Run(() =>
        {
            if (destroyed) return;
            if (bannerOff)
            {
                var error = new AdError(AdError.NoFill, "No ad to show: the house banner is turned off", $"adUnit={AdUnitId}");
                AdCallbacks.Invoke(() => FailedToLoad?.Invoke(this, new AdFailedEventArgs(error)), "banner failed");
                return;
            }
            loaded = true;
            AdCallbacks.Invoke(() => Loaded?.Invoke(this, EventArgs.Empty), "banner loaded");
        });
    }

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }

    /// <summary>The user opened the banner (the desktop program calls this on a click).</summary>
    public void Open()
    {
        if (IsLoaded) AdCallbacks.Invoke(() => Opening?.Invoke(this, EventArgs.Empty), "banner opening");
    }

    /// <summary>The user came back from what the banner opened.</summary>
    public void Close()
    {
        if (IsLoaded) AdCallbacks.Invoke(() => Closed?.Invoke(this, EventArgs.Empty), "banner closed");
    }
}
