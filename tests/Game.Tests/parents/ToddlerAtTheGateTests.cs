/*
 * Lets seeded toddler input loose on the game for 3600 seconds and checks that no page opens and
 * that a locked game never quits.
 */
using Game.App;
using Game.Parents;
using Game.Scenes;
using Game.Tests.Reliability;

namespace Game.Tests.Parents;

/// <summary>Long seeded runs of a toddler let loose on the whole game, store buttons and "yes" included.</summary>
public sealed class ToddlerAtTheGateTests
{
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    public void A_toddler_never_passes_the_gate_nor_quits_a_locked_game(bool locked, int seed)
    {
        var device = new RecordingDevice();
        var host = GameHost.Create(platform: device, seed: seed, settings: GameHost.WithStorePages(new GameSettings { AdsEnabled = false, LockMode = locked }));
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f));
        var gatesOpened = 0;
        // Counts starts of the gate's chime as a measure of how often the gate came up.
        host.World.SoundStarted += (_, clip, _) => gatesOpened += clip.Name == "gate" ? 1 : 0;

        Toddler.Play(host, 3600f, seed, leftAlone: []);

        Assert.Empty(device.Opened);
        if (locked) Assert.Equal(0, device.Quits);
        // Without enough meetings with the gate, the checks above would pass without testing it.
        Assert.True(gatesOpened > 30, $"the toddler met the gate only {gatesOpened} times");
    }
}
