/*
 * Joins a banner view to the strip that draws it and the server that answers its loads. The
 * constructor puts the strip on the current world's overlay list; Load then asks the server, whose
 * later answer either gives the strip an ad or raises FailedToLoad.
 */
using Engine;
using Game.Ads;

namespace Desktop.Ads;

/// <summary>A desktop banner view: its strip is on the overlay list from creation and shows once a load fills.</summary>
public sealed class DesktopBanner : IBannerView
{
    private readonly string adUnitId;
    private readonly DesktopDisplayNetwork network;
    private readonly DesktopAdServer server;
    private int loadNumber;
    private bool destroyed;

    public DesktopBanner(string adUnitId, AdSize size, DesktopDisplayNetwork network, DesktopAdServer server)
    {
        this.adUnitId = adUnitId;
        this.network = network;
        this.server = server;
        Strip = new BannerStrip(size);
        World.Current.Overlays.Add(Strip);
    }

    public event EventHandler<AdFailedEventArgs>? FailedToLoad;

    public BannerStrip Strip { get; }

    public void Load(AdRequest request)
    {
        if (destroyed) return;
        network.Received(adUnitId, request);
        // Each callback keeps the number of its own load. If a second Load raises the count from 1
        // to 2 first, the answer to load 1 no longer matches and is dropped.
        var load = ++loadNumber;
        server.Answer(
            () =>
            {
                if (load != loadNumber) return;
                Strip.ShowAd(server.PickHouseAd());
                AdTrace.First("banner loaded");
            },
            message =>
            {
                if (load != loadNumber) return;
                AdTrace.First("banner failed", message);
                FailedToLoad?.Invoke(this, new AdFailedEventArgs(message));
            });
    }

    public void Hide() => Strip.Hidden = true;

    public void Show() => Strip.Hidden = false;

    public void Destroy()
    {
        destroyed = true;
        // Makes an answer still on its way stale, so it raises no event after the banner is gone.
        loadNumber++;
        Strip.Remove();
    }
}
