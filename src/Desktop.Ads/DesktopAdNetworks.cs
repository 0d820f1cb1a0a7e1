using Engine;
using Game.Ads;
using Game.App;

namespace Desktop.Ads;

/// <summary>The ad networks of the desktop: house ads served after the settings' latency and fill rate.</summary>
public static class DesktopAdNetworks
{
    /// <summary>The desktop networks of the current world; none when ads are switched off.</summary>
    public static AdNetworkPair? Create(GameSettings settings)
    {
        if (!settings.AdsEnabled) return null;
        var clock = new NetworkClock();
        World.Current.Overlays.Add(clock);
        return new AdNetworkPair(
            new DesktopDisplayNetwork(DesktopAdServer.FromSettings(settings, clock)),
            new DesktopVideoNetwork(DesktopAdServer.FromSettings(settings, clock)));
    }
}
