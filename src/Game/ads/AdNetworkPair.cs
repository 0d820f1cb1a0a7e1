namespace Game.Ads;

/// <summary>The two ad networks the controller works with.</summary>
public sealed record AdNetworkPair(IDisplayAdNetwork Display, IVideoAdNetwork Video);
