using Engine;
using Game.Ads;
using Game.App;
using Game.Scenes;

namespace Game.Tests.Ads;

/// <summary>A fresh run on the headless host with the ad controller in the menu, a game scene that counts a play when
/// it starts, and scripted networks unless the test brings its own.</summary>
internal sealed class AdTestRun
{
    public const string Menu = "Menu";
    public const string GameScene = "Game";
    public const string Plain = "Plain";

    /// <summary>A frame length that adds up exactly in binary, for tests at a time boundary.</summary>
    public const float ExactStep = 1f / 16f;

    public AdTestRun(string firstScene = Menu, int width = 1280, int height = 720, IPlatformServices? platform = null,
        GameSettings? settings = null, Func<AdNetworkPair?>? networks = null, int seed = 1)
    {
        SceneDefinition[] scenes =
        [
            new(Menu, () =>
            {
                SceneKit.Camera();
                new SceneObject("Ads").Add<DisplayAds>();
            }),
            new(GameScene, () =>
            {
                SceneKit.Camera();
                new SceneObject("Level").Add<GameSceneStart>();
            }),
            new(Plain, () => SceneKit.Camera()),
        ];
        Host = new HeadlessHost(firstScene == Menu ? scenes : [.. scenes.Reverse()], width, height, GameHost.AssetRoot, platform, seed);
        new RunState(settings ?? new GameSettings(), networks ?? (() => new AdNetworkPair(Display, Video))).For(Host.World);
        Host.Boot();
    }

    public HeadlessHost Host { get; }
    public ScriptedDisplayNetwork Display { get; } = new();
    public ScriptedVideoNetwork Video { get; } = new();

    public void StartGameScene()
    {
        SceneLoader.Load(GameScene);
        Host.Frame();
    }

    /// <summary>Steps frames of <see cref="ExactStep"/> until this much more game time has passed.</summary>
    public void RunExactly(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / ExactStep); i++) Host.Frame(ExactStep);
    }
}
