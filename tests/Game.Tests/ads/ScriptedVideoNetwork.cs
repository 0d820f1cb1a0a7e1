using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>A video network whose readiness the test sets; it keeps the options of every show so the test can answer.</summary>
internal sealed class ScriptedVideoNetwork : IVideoAdNetwork
{
    public List<string> GameIds { get; } = [];
    public List<(string Placement, VideoShowOptions Options)> Shows { get; } = [];
    public bool Ready { get; set; }
    public bool ThrowOnShow { get; set; }

    public void Initialize(string gameId) => GameIds.Add(gameId);

    public bool IsReady() => Ready;

    public void Show(string placement, VideoShowOptions options)
    {
        if (ThrowOnShow) throw new InvalidOperationException("video show broke");
        Shows.Add((placement, options));
    }
}
