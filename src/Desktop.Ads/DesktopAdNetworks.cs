using Engine;
using Game.Ads;
using Game.App;

namespace Desktop.Ads;

/// <summary>The ad networks of the desktop: house ads served after the settings' latency and fill rate.</summary>
public static class DesktopAdNetworks
{
    /// <summary>The desktop networks, answering after the settings' latency as waited by <paramref name="delay"/>;
    /// none when ads are switched off.</summary>
    public static AdNetworkPair? Create(GameSettings settings, Func<TimeSpan, Task> delay)
    {
        if (!settings.AdsEnabled) return null;
        var pump = new MainThreadPump();
        World.Current.Overlays.Add(pump);
        return new AdNetworkPair(
            new DesktopDisplayNetwork(DesktopAdServer.FromSettings(settings, pump, delay)),
            new DesktopVideoNetwork(DesktopAdServer.FromSettings(settings, pump, delay)));
    }
}
