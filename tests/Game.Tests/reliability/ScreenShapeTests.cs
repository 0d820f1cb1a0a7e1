using Desktop.Ads;
using Game.App;
using Game.Scenes;

namespace Game.Tests.Reliability;

/// <summary>A tiny window and extreme shapes: every scene opens, takes a few seconds of random input with the ads
/// on, and keeps running. The ads answer at once, so each case runs the same way every time.</summary>
public sealed class ScreenShapeTests
{
    public static TheoryData<int, int, string> Cases()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (64, 64), (1600, 400), (405, 720) })
            foreach (var scene in new[] { PuzzleScene.Name, SortingScene.Name, LearnScene.Name, MapShadowsScene.Name, PopScene.Name, WordsScene.Name })
                cases.Add(width, height, scene);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_scene_plays_on_a_tiny_or_extreme_screen(int width, int height, string scene)
    {
        var host = GameHost.StartIn(scene, width, height, settings: new GameSettings { AdsEnabled = true, AdLatencySeconds = 0 },
            adNetworks: () => DesktopAdNetworks.Create(GameSettings.Current));
        Assert.Equal(scene, host.World.ActiveSceneName);

        Toddler.Play(host, 4f);
        var frames = host.World.FrameCount;
        host.Frames(30);

        Assert.Equal(frames + 30, host.World.FrameCount);
        Assert.Contains(host.World.ActiveSceneName, new[] { scene, MenuScene.Name });
    }
}
