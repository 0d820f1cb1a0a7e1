namespace Game.Ads;

/// <summary>The network that supplies video interstitials, used when the display network has none ready.</summary>
public interface IVideoAdNetwork
{
    void Initialize(string gameId);

    /// <summary>Whether the default placement has a video ready.</summary>
    bool IsReady();

    void Show(string placement, VideoShowOptions options);
}
