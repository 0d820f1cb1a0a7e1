/*
 * Acts as an interstitial that moves only when the test tells it to. Load records the request but
 * does not make the ad ready: the test sets Loaded, and Show or Destroy clears it. RaiseClosed and
 * RaiseFailed call the subscribed handlers directly, and Handlers counts them to reveal double
 * subscriptions.
 */
using Engine;
using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>An interstitial whose loaded state the test sets and whose events the test raises.</summary>
internal sealed class ScriptedInterstitial(string adUnitId) : IInterstitialAd
{
    private EventHandler? closed;
    private EventHandler? opening;
    private EventHandler<AdFailedEventArgs>? failedToLoad;

    public string AdUnitId { get; } = adUnitId;
    public List<(float Time, AdRequest Request)> Loads { get; } = [];
    public int Shows { get; private set; }
    public int Destroys { get; private set; }
    public bool Loaded { get; set; }
    public bool ThrowOnShow { get; set; }
    public bool ThrowOnDestroy { get; set; }

    public event EventHandler? Closed { add => closed += value; remove => closed -= value; }
    public event EventHandler? Opening { add => opening += value; remove => opening -= value; }
    public event EventHandler<AdFailedEventArgs>? FailedToLoad { add => failedToLoad += value; remove => failedToLoad -= value; }

    /// <summary>
    /// Reads the backing fields, since an event with its own accessors cannot be inspected by name;
    /// no handlers means null and counts as 0.
    /// </summary>
    public (int Closed, int Opening, int FailedToLoad) Handlers =>
        (closed?.GetInvocationList().Length ?? 0, opening?.GetInvocationList().Length ?? 0, failedToLoad?.GetInvocationList().Length ?? 0);

    public void RaiseClosed() => closed?.Invoke(this, EventArgs.Empty);

    public void RaiseFailed(string message) => failedToLoad?.Invoke(this, new AdFailedEventArgs(message));

    public void Load(AdRequest request) => Loads.Add((Time.Now, request));

    public bool IsLoaded() => Loaded;

    public void Show()
    {
        // Throws before any change, so a failed show is not counted and the ad stays loaded.
        if (ThrowOnShow) throw new InvalidOperationException("interstitial show broke");
        Shows++;
        Loaded = false;
    }

    public void Destroy()
    {
        Destroys++;
        Loaded = false;
        // Throws last, unlike Show: the destroy is counted and the ad unloaded even when the
        // caller gets an exception.
        if (ThrowOnDestroy) throw new InvalidOperationException("interstitial destroy broke");
    }
}
