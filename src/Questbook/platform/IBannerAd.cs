namespace Questbook.Platform;

/// <summary>A banner ad. Its notifications may come from worker threads.</summary>
public interface IBannerAd
{
    event EventHandler? Loaded;

    event EventHandler<AdFailedEventArgs>? FailedToLoad;

    event EventHandler? Opening;

    event EventHandler? Closed;

    string AdUnitId { get; }

    AdSize Size { get; }

    AdPosition Position { get; }

    /// <summary>Whether an ad has loaded and the banner is not destroyed.</summary>
    bool IsLoaded { get; }

    float GetHeightInPixels();

    float GetWidthInPixels();

    void LoadAd(AdRequest request);

    void Destroy();
}
