using Game.App;

namespace Game.Ads;

/// <summary>Where the ad controller gets its networks; the host plugs in its own, and none means no ads.</summary>
public static class AdNetworks
{
    public static Func<AdNetworkPair?> Factory { get => RunState.Current.AdNetworks; set => RunState.Current.AdNetworks = value; }
}
