namespace Questbook.Platform;

/// <summary>A full-screen ad. Its notifications may come from worker threads.</summary>
public interface IInterstitialAd
{
    event EventHandler? Loaded;

    event EventHandler<AdFailedEventArgs>? FailedToLoad;

    event EventHandler? Opening;

    event EventHandler? Closed;

    string AdUnitId { get; }

    bool IsLoaded { get; }

    void LoadAd(AdRequest request);

    void Destroy();
}
