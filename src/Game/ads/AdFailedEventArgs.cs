namespace Game.Ads;

/// <summary>Why an ad failed to load, in the network's own words.</summary>
public sealed class AdFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
