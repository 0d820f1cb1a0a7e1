namespace Game.Ads;

/// <summary>What accompanies every banner and interstitial load: the audience extras and the child-directed tag.</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras, bool ChildDirected);
