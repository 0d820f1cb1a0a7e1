using Game.Ads;

namespace Desktop.Ads;

/// <summary>The display network on the desktop: banners and interstitials filled with the house ads.</summary>
public sealed class DesktopDisplayNetwork(DesktopAdServer server) : IDisplayAdNetwork
{
    private readonly List<ReceivedAdRequest> requests = [];

    public string? AppId { get; private set; }

    /// <summary>Every load asked for, in order.</summary>
    public IReadOnlyList<ReceivedAdRequest> Requests => requests;

    public void Initialize(string appId)
    {
        AppId = appId;
        AdTrace.First("initialised");
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new DesktopBanner(adUnitId, size, this, server);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new DesktopInterstitial(adUnitId, this, server);

    internal void Received(string adUnitId, AdRequest request) => requests.Add(new ReceivedAdRequest(adUnitId, request));
}
