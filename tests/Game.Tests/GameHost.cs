using Game.Scenes;
using Engine;
using Game.App;
using Game.Ads;
using PlayKit;

namespace Game.Tests;

/// <summary>The whole game on the headless host, with the repository's assets and the run-wide state of a fresh start.</summary>
internal static class GameHost
{
    public static string RepositoryRoot => PlayKit.RepositoryRoot.Folder;

    public static string AssetRoot => Path.Combine(RepositoryRoot, "assets");

    /// <summary>The games, each the scene its menu button opens.</summary>
    public static IEnumerable<string> Games => GameScenes.All.Where(s => s.Button is not null).Select(s => s.Name);

    public static TheoryData<string> GameCases() => [.. Games];

    public static HeadlessHost Create(int width = 1280, int height = 720, int seed = 1, IPlatformServices? platform = null, string? assetRoot = null,
        GameSettings? settings = null, Func<AdNetworkPair?>? adNetworks = null)
    {
        return FreshGame.Host(settings ?? new GameSettings { AdsEnabled = false }, width, height, seed, platform, adNetworks, assetRoot);
    }

    /// <summary>The settings with both store pages configured, as a packager with a store listing sets them; a page
    /// the test sets itself is kept.</summary>
    public static GameSettings WithStorePages(GameSettings settings) => settings with
    {
        DeveloperStorePage = settings.DeveloperStorePage is { Length: > 0 } developer ? developer : "https://store.test/developer",
        AppStorePage = settings.AppStorePage is { Length: > 0 } app ? app : "https://store.test/app",
    };

    /// <summary>Boots and runs until the named scene is loaded, start-up included.</summary>
    public static HeadlessHost StartIn(string scene, int width = 1280, int height = 720, int seed = 1, GameSettings? settings = null,
        Func<AdNetworkPair?>? adNetworks = null, string? assetRoot = null)
    {
        var host = Create(width, height, seed, assetRoot: assetRoot, settings: settings, adNetworks: adNetworks);
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f), "start-up did not reach the menu");
        if (scene != MenuScene.Name)
        {
            SceneLoader.Load(scene);
            host.Frame();
        }
        return host;
    }
}
