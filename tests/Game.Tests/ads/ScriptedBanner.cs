/*
 * Acts as a banner without any ad network behind it. Load, Hide, Show and Destroy only record what
 * was asked, while RaiseFailed lets a test play the network's failure. The two throw switches are
 * fixed when the banner is created.
 */
using Engine;
using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>A banner that records what the controller did to it and fails when the test says so.</summary>
internal sealed class ScriptedBanner(string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    /// <summary>
    /// Held in a field behind the event's own accessors so that the handlers can be counted and
    /// called here.
    /// </summary>
    private EventHandler<AdFailedEventArgs>? failedToLoad;

    public string AdUnitId { get; } = adUnitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public List<(float Time, AdRequest Request)> Loads { get; } = [];
    public bool Destroyed { get; private set; }
    public bool Hidden { get; private set; }
    public bool ThrowOnLoad { get; init; }
    public bool ThrowOnHide { get; init; }

    public event EventHandler<AdFailedEventArgs>? FailedToLoad
    {
        add => failedToLoad += value;
        remove => failedToLoad -= value;
    }

    /// <summary>
    /// A delegate without handlers is null, which counts as 0.
    /// </summary>
    public int FailedHandlers => failedToLoad?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Handlers run before this returns, so a test can check their direct effects on its next line.
    /// </summary>
    public void RaiseFailed(string message) => failedToLoad?.Invoke(this, new AdFailedEventArgs(message));

    public void Load(AdRequest request)
    {
        // Throws before recording, so a broken load leaves no entry in Loads.
        if (ThrowOnLoad) throw new InvalidOperationException("banner load broke");
        Loads.Add((Time.Now, request));
    }

    public void Hide()
    {
        if (ThrowOnHide) throw new InvalidOperationException("banner hide broke");
        Hidden = true;
    }

    public void Show() => Hidden = false;

    public void Destroy() => Destroyed = true;
}
