/*
 * Gives the ad controller scripted ads in place of real ones and keeps them in creation order, so
 * a test can reach them later. Banners take over the throw switches as they are made; a refused
 * interstitial is neither made nor kept.
 */
using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>A display network that hands out scripted banners and interstitials and keeps every one it made.</summary>
internal sealed class ScriptedDisplayNetwork : IDisplayAdNetwork
{
    public List<string> AppIds { get; } = [];
    public List<ScriptedBanner> Banners { get; } = [];
    public List<ScriptedInterstitial> Interstitials { get; } = [];
    public bool BannersThrowOnLoad { get; set; }
    public bool BannersThrowOnHide { get; set; }
    public bool ThrowOnCreateInterstitial { get; set; }

    /// <summary>
    /// Fails the test when none or more than one was created, so each use also checks that the
    /// controller reuses its interstitial.
    /// </summary>
    public ScriptedInterstitial Interstitial => Assert.Single(Interstitials);

    public void Initialize(string appId) => AppIds.Add(appId);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        // The switches are copied here, so changing them later affects only banners created
        // afterwards.
        var banner = new ScriptedBanner(adUnitId, size, position) { ThrowOnLoad = BannersThrowOnLoad, ThrowOnHide = BannersThrowOnHide };
        Banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        if (ThrowOnCreateInterstitial) throw new InvalidOperationException("interstitial creation broke");
        var interstitial = new ScriptedInterstitial(adUnitId);
        Interstitials.Add(interstitial);
        return interstitial;
    }
}
