using Engine;
using Game;
using Game.Ads;
using Game.App;

namespace PlayKit;

/// <summary>The whole game from a fresh start, as the tests, the monkey and the bench begin it: the scene list, the
/// repository's assets unless others are named, and run-wide state of its own with these settings.</summary>
public static class FreshGame
{
    /// <summary>On the headless host, which steps it at fixed steps and records its sounds and log.</summary>
    public static HeadlessHost Host(GameSettings settings, int width = 1280, int height = 720, int seed = 1, IPlatformServices? platform = null,
        Func<AdNetworkPair?>? adNetworks = null, string? assetRoot = null)
    {
        var host = new HeadlessHost(GameScenes.All, width, height, assetRoot ?? RepositoryRoot.Assets, platform, seed);
        new RunState(settings, adNetworks).For(host.World);
        return host;
    }

    /// <summary>In a bare world with no sound, for a caller that steps it itself.</summary>
    public static World World(GameSettings settings, int width, int height, IGraphicsBackend graphics, IPlatformServices platform, int seed)
    {
        var world = new World(GameScenes.All, width, height, graphics, new SilentAudio(), platform, seed) { AssetStore = new AssetStore(RepositoryRoot.Assets) };
        new RunState(settings).For(world);
        return world;
    }
}
