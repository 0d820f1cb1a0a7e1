namespace Game.Ads;

/// <summary>The network that supplies the banner and the interstitials. Initialised once, before any other call.</summary>
public interface IDisplayAdNetwork
{
    void Initialize(string appId);
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string adUnitId);
}
