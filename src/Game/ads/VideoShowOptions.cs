namespace Game.Ads;

/// <summary>What the video network is told when a placement is shown.</summary>
public sealed class VideoShowOptions
{
    public Action<VideoResult>? ResultCallback { get; init; }
}
