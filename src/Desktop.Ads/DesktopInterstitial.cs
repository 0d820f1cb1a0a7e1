/*
 * Holds at most one loaded house ad and puts it on the overlay list when shown. Load asks the
 * server and the answer fills loadedAd; Show uses that ad up and hands the overlay Dismissed,
 * which raises Closed. Each further show therefore needs a new Load.
 */
using Engine;
using Game.Ads;

namespace Desktop.Ads;

/// <summary>A desktop interstitial: loads a house ad and shows it over the whole view until the user closes it.</summary>
public sealed class DesktopInterstitial(string adUnitId, DesktopDisplayNetwork network, DesktopAdServer server) : IInterstitialAd
{
    private int loadNumber;
    private int? loadedAd;

    public event EventHandler? Closed;
    public event EventHandler? Opening;
    public event EventHandler<AdFailedEventArgs>? FailedToLoad;

    public InterstitialOverlay? Showing { get; private set; }

    public void Load(AdRequest request)
    {
        network.Received(adUnitId, request);
        // The previous ad is given up at once, so IsLoaded is false until this load fills, and
        // stays false if it fails.
        loadedAd = null;
        var load = ++loadNumber;
        server.Answer(
            () =>
            {
                if (load != loadNumber) return;
                loadedAd = server.PickHouseAd();
                AdTrace.First("interstitial loaded");
            },
            message =>
            {
                if (load != loadNumber) return;
                AdTrace.First("interstitial failed", message);
                FailedToLoad?.Invoke(this, new AdFailedEventArgs(message));
            });
    }

    public bool IsLoaded() => loadedAd is not null;

    public void Show()
    {
        if (loadedAd is not { } ad || Showing is not null) return;
        loadedAd = null;
        Showing = new InterstitialOverlay(ad, Dismissed);
        World.Current.Overlays.Add(Showing);
        AdTrace.First("interstitial opened");
        Opening?.Invoke(this, EventArgs.Empty);
    }

    public void Destroy()
    {
        // An answer to an earlier load no longer matches and cannot fill loadedAd again.
        loadNumber++;
        loadedAd = null;
        Showing?.Withdraw();
        Showing = null;
    }

    private void Dismissed()
    {
        // Cleared before Closed is raised, so a handler that calls Show is not turned away by the
        // overlay just dismissed.
        Showing = null;
        AdTrace.First("interstitial closed");
        Closed?.Invoke(this, EventArgs.Empty);
    }
}
