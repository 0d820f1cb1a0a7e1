namespace Game.Ads;

/// <summary>How a shown video placement ended.</summary>
public enum VideoResult { Failed, Skipped, Finished }
