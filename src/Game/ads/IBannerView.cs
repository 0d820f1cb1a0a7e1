namespace Game.Ads;

/// <summary>A banner of the display network; a loaded banner shows itself until hidden or destroyed.</summary>
public interface IBannerView
{
    event EventHandler<AdFailedEventArgs>? FailedToLoad;

    void Load(AdRequest request);
    void Hide();
    void Show();
    void Destroy();
}
