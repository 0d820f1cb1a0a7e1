/*
 * Checks the overlay that answers keyboard presses with a vehicle or a letter over whatever scene
 * is running. PressKeys sends the keys, Keys fetches the overlay, and its ShownLetter and
 * ShownVehicle tell what is up. A pop-up blocks new keys for KeyPlay.Gap and vanishes after
 * KeyPlay.Shown, so tests run game time between presses.
 */
using Engine;
using Game.Parents;
using Game.Scenes;

namespace Game.Tests.Parents;

public sealed class KeyPlayTests
{
    private static KeyPlay Keys(HeadlessHost host) => host.World.Overlays.OfType<KeyPlay>().Single();

    /// <summary>
    /// Records name, active state, position and scale in the world's own order. Objects added,
    /// removed or moved change the text, but a change of sprite or colour does not.
    /// </summary>
    private static string Snapshot(HeadlessHost host) => string.Join("\n", host.World.AllObjects()
        .Select(o => $"{o.Name} {o.ActiveInHierarchy} {o.Transform.Position} {o.Transform.LocalScale}"));

    [Theory]
    [InlineData(MenuScene.Name)]
    [InlineData(PuzzleScene.Name)]
    [InlineData(SortingScene.Name)]
    [InlineData(LearnScene.Name)]
    [InlineData(MapShadowsScene.Name)]
    [InlineData(WordsScene.Name)]
    public void Mashed_keys_pop_up_vehicles_without_changing_the_game_beneath(string scene)
    {
        // Both runs use the same seed and length, so any difference in the snapshots comes from
        // the keys.
        var quiet = GameHost.StartIn(scene, seed: 5);
        quiet.Run(3f);
        var expected = Snapshot(quiet);

        var mashed = GameHost.StartIn(scene, seed: 5);
        // No letter here is one of the word game's tiles, which are its own to play.
        var keys = new[] { Key.C, Key.G, Key.Digit7, Key.Space, Key.F11, Key.Enter, Key.Tab, Key.Z, Key.Other, Key.Left };
        var frames = (int)(3f / HeadlessHost.Step);
        // Sends two keys at a time, the second picked by a stride of 7: for i = 1 they are G and
        // Z. The pairs repeat after ten rounds.
        for (var i = 0; i < frames; i++) mashed.PressKeys(keys[i % keys.Length], keys[(i * 7) % keys.Length]);

        Assert.Equal(expected, Snapshot(mashed));
        // Without this the comparison would also pass if the keys had been ignored altogether.
        Assert.Contains(mashed.Sounds, s => s.Object == "KeyPlay");
    }

    [Fact]
    public void Each_press_of_a_letter_brings_its_next_vehicle_which_says_its_name_and_no_name_twice_before_the_others()
    {
        var host = GameHost.StartIn(MenuScene.Name);
        var said = new List<string>();
        // A has three names; the airplane's is shared by all its pictures.
        for (var i = 0; i < 6; i++)
        {
            host.PressKeys(Key.A);
            var vehicle = Keys(host).ShownVehicle!;
            Assert.StartsWith("A", vehicle.Name, StringComparison.Ordinal);
            Assert.Equal(vehicle.VehicleName!.Name, host.Sounds[^1].Clip);
            said.Add(vehicle.VehicleName.Name);
            // One step longer than a pop-up lasts, so it is gone before the next press.
            host.Run(KeyPlay.Shown + HeadlessHost.Step);
            Assert.Null(Keys(host).ShownLetter);
        }
        Assert.Equal(3, said.Take(3).Distinct().Count());
        // The second round repeats the order of the first, so the names go round in a fixed cycle
        // rather than being drawn afresh.
        Assert.Equal(said.Take(3), said.Skip(3));
    }

    [Fact]
    public void A_letter_no_vehicle_starts_with_pops_up_itself_and_keys_wait_while_a_pop_up_is_fresh_or_the_gate_is_up()
    {
        var host = GameHost.StartIn(MenuScene.Name);
        host.PressKeys(Key.Q);
        Assert.Equal('Q', Keys(host).ShownLetter);
        Assert.Null(Keys(host).ShownVehicle);

        // T comes straight after Q and is dropped, not queued; once Gap has passed it has to be
        // pressed again to replace Q.
        host.PressKeys(Key.T);
        Assert.Equal('Q', Keys(host).ShownLetter);
        host.Run(KeyPlay.Gap);
        host.PressKeys(Key.T);
        Assert.Equal('T', Keys(host).ShownLetter);

        host.Run(KeyPlay.Shown);
        ParentGate.Ask(() => { });
        host.Frame();
        host.PressKeys(Key.A);
        Assert.Null(Keys(host).ShownLetter);
    }
}
