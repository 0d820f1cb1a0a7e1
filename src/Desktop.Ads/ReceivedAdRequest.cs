using Game.Ads;

namespace Desktop.Ads;

/// <summary>One load a desktop network was asked for: the ad unit and the request that came with it.</summary>
public sealed record ReceivedAdRequest(string AdUnitId, AdRequest Request);
