/*
 * Drives the puzzle scene with numbered touches and checks that the vehicle under touch 1 follows
 * that touch alone. Each test boots a host on a fake touch platform, loads the puzzle and lets the
 * vehicles settle, then passes the complete set of fingers that are down to SetTouches step by
 * step. A finger left out of the next call counts as lifted, and an empty call lifts them all.
 */
using Engine;
using Game.Puzzle;
using Game.Scenes;

namespace Game.Tests.Reliability;

/// <summary>On a touch device only the first finger drives a puzzle vehicle: a second finger neither takes it over
/// nor makes it let go.</summary>
public sealed class PuzzleFingerTests
{
    private sealed class TouchPlatform : IPlatformServices
    {
        public PlatformKind Kind => PlatformKind.Android;
        public bool IsTouchDevice => true;
        public IAndroidBridge? Android => null;
        public void OpenWebAddress(Uri address) { }
        public void Quit() { }
    }

    /// <summary>
    /// The menu has to be up before the puzzle is loaded, and the settling time has to pass before
    /// positions are read, or the tests would record places the vehicles are still leaving.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Held, SceneObject Other) OpenSettledPuzzle()
    {
        var host = GameHost.Create(platform: new TouchPlatform());
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f));
        SceneLoader.Load(PuzzleScene.Name);
        host.Frame();
        host.Run(PuzzlePlay.SettleTime);
        var vehicles = PuzzlePlay.Vehicles(host);
        return (host, vehicles[0], vehicles[1]);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// Depth is ignored: only x and y must agree, to within 0.02 units.
    /// </summary>
    private static void AssertAt(Vector3 expected, SceneObject vehicle) =>
        Assert.True(Vector2.Distance(Flat(expected), Flat(vehicle.Transform.Position)) < 0.02f, $"{vehicle.Name} at {vehicle.Transform.Position}, expected {expected}");

    [Fact]
    public void A_second_finger_down_moving_and_lifted_leaves_the_held_vehicle_with_the_first()
    {
        var (host, held, other) = OpenSettledPuzzle();
        var otherPlace = other.Transform.Position;
        var start = held.Transform.Position;
        var first = new[] { start + new Vector3(1.5f, 0.5f, 0), start + new Vector3(3f, -1f, 0), start + new Vector3(4f, 0, 0) };

        host.SetTouches(new Touch(1, host.ToScreen(start)));
        // Finger 2 lands right on another vehicle, the spot where it could most easily take over
        // the drag.
        host.SetTouches(new Touch(1, host.ToScreen(first[0])), new Touch(2, host.ToScreen(otherPlace)));
        AssertAt(first[0], held);
        host.SetTouches(new Touch(1, host.ToScreen(first[1])), new Touch(2, host.ToScreen(Vector3.Zero)));
        AssertAt(first[1], held);
        host.SetTouches(new Touch(1, host.ToScreen(first[2])));
        AssertAt(first[2], held);
        AssertAt(otherPlace, other);

        var shadow = PuzzlePlay.ShadowOf(held);
        // The first finger carries the vehicle to its shadow and lifts there. A disabled collider
        // marks a placed vehicle, and the count of three drops to two.
        host.SetTouches(new Touch(1, host.ToScreen(shadow)));
        host.SetTouches();
        Assert.False(held.GetComponent<CircleCollider>()!.Enabled);
        Assert.True(other.GetComponent<CircleCollider>()!.Enabled);
        Assert.Equal(2, PuzzleController.objCount);
        // Leaves time for a wrongly started glide of the other vehicle to show before its place is
        // checked again.
        host.Run(0.6f);
        AssertAt(otherPlace, other);
    }

    [Fact]
    public void Lifting_the_first_finger_lets_go_even_while_a_second_stays_down_and_moves()
    {
        var (host, held, _) = OpenSettledPuzzle();
        var home = held.Transform.Position;
        var away = home + new Vector3(3f, 1f, 0);

        host.SetTouches(new Touch(1, host.ToScreen(home)));
        host.SetTouches(new Touch(1, host.ToScreen(away)), new Touch(2, host.ToScreen(Vector3.Zero)));
        // Only touch 2 remains, so the held vehicle must be let go because touch 1 is gone, not
        // because the screen is empty.
        host.SetTouches(new Touch(2, host.ToScreen(Vector3.Zero)));
        host.Run(0.6f);
        AssertAt(home, held);

        // Finger 2 has been down since before the release; moving and lifting it must neither pick
        // the vehicle up nor count a placement, so the count stays at three.
        host.SetTouches(new Touch(2, host.ToScreen(new Vector3(2, 2, 0))));
        host.SetTouches();
        host.Run(0.6f);
        AssertAt(home, held);
        Assert.Equal(3, PuzzleController.objCount);
    }
}
