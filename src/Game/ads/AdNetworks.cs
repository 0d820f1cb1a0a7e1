using Engine;
using Game.App;

namespace Game.Ads;

/// <summary>Where the ad controller gets its networks; none at all when ads are switched off.</summary>
public static class AdNetworks
{
    public static Func<AdNetworkPair?> Factory { get; set; } = () => Desktop(GameSettings.Current, Task.Delay);

    /// <summary>The desktop networks, answering after the settings' latency as waited by <paramref name="delay"/>.</summary>
    public static AdNetworkPair? Desktop(GameSettings settings, Func<TimeSpan, Task> delay)
    {
        if (!settings.AdsEnabled) return null;
        var pump = new MainThreadPump();
        World.Current.Overlays.Add(pump);
        return new AdNetworkPair(
            new DesktopDisplayNetwork(DesktopAdServer.FromSettings(settings, pump, delay)),
            new DesktopVideoNetwork(DesktopAdServer.FromSettings(settings, pump, delay)));
    }
}
