namespace Game.Ads;

/// <summary>A full-screen ad of the display network. It reports loaded only between a completed load and a show or
/// destroy, and a destroyed one accepts a new load.</summary>
public interface IInterstitialAd
{
    /// <summary>Raised after a shown ad has been dismissed.</summary>
    event EventHandler? Closed;

    event EventHandler? Opening;
    event EventHandler<AdFailedEventArgs>? FailedToLoad;

    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}
