/*
 * Follows a single piece through its life: it flies in, is pressed and dragged, snaps or springs
 * back, and finally drives off. Input goes through the host as presses, moves and drags, and the
 * results are read from the piece, its shadow, the played sounds and PuzzleController's counter. A
 * snapped piece starts to drive about one second after the drop, so checks of its resting state
 * must finish before that.
 */
using Engine;
using Game.App;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public sealed class PuzzlePieceTests
{
    /// <summary>
    /// Vehicles stand at z -0.5 and shadows at 0, and that depth counts: 0.8 sideways makes a
    /// distance of about 0.94 and snaps, while 0.9 makes about 1.03 and misses.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.9f, false)]
    public void A_drop_snaps_within_1_unit_in_three_dimensions_and_springs_back_beyond(float offset, bool snaps)
    {
        var level = PuzzleLevel.OpenSettled();
        var vehicle = level.Vehicles[1];
        var start = vehicle.Transform.Position;
        var shadow = level.ShadowOf(vehicle);
        var shadowAt = shadow.Transform.Position;
        var engineSound = shadow.GetComponent<AudioSource>()!.Clip;

        level.DragTo(vehicle, shadowAt.X + offset, shadowAt.Y);
        level.Host.Run(0.6f);

        // The counter starts at 3 and drops by one for a snap; a miss leaves it alone.
        Assert.Equal(snaps ? 2 : 3, PuzzleController.objCount);
        Assert.Equal(!snaps, shadow.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(!snaps, vehicle.GetComponent<CircleCollider>()!.Enabled);
        Assert.Equal(snaps ? 1 : 0, level.PlayedCount(engineSound));
        Assert.Equal(snaps ? 1 : 0, level.Host.World.AllObjects().Count(o => o.Name == "sparkles(Clone)"));
        var renderer = vehicle.GetComponent<SpriteRenderer>()!;
        if (snaps)
        {
            // A snapped piece is drawn at order -1, above the waiting pieces at -2 and below a
            // lifted one at 0.
            Assert.Equal(-1, renderer.SortingOrder);
            Assert.Equal(shadowAt.X, vehicle.Transform.Position.X, 3);
            Assert.Equal(0f, vehicle.Transform.Position.Z);
        }
        else
        {
            Assert.Equal(-2, renderer.SortingOrder);
            Assert.Equal(new Vector3(0.6f), vehicle.Transform.LocalScale);
            Assert.Equal(start, vehicle.Transform.Position);
        }
    }

    [Fact]
    public void A_drop_on_another_vehicles_shadow_misses()
    {
        var level = PuzzleLevel.OpenSettled();
        var vehicles = level.Vehicles;
        var otherShadow = level.ShadowOf(vehicles[2]);
        var at = otherShadow.Transform.Position;
        var start = vehicles[0].Transform.Position;

        // The drop is exactly on a shadow, so distance cannot be the reason for the miss; a piece
        // answers to its own shadow alone.
        level.DragTo(vehicles[0], at.X, at.Y);
        level.Host.Run(0.6f);

        Assert.Equal(3, PuzzleController.objCount);
        Assert.True(otherShadow.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(level.ShadowOf(vehicles[0]).GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(start, vehicles[0].Transform.Position);
    }

    [Fact]
    public void A_press_speaks_the_name_and_lifts_the_piece_but_a_snapped_piece_ignores_presses()
    {
        var level = PuzzleLevel.OpenSettled();
        var host = level.Host;
        var vehicle = level.Vehicles[0];
        var name = vehicle.GetComponent<AudioSource>()!.Clip;
        var renderer = vehicle.GetComponent<SpriteRenderer>()!;

        host.Press(vehicle.Transform.Position);
        Assert.Equal(1, level.PlayedCount(name));
        Assert.Equal(0, renderer.SortingOrder);
        host.Run(0.6f);
        Assert.Equal(0.8f, vehicle.Transform.LocalScale.X, 3);
        host.Release();

        level.Host.Run(0.6f);
        var shadow = level.ShadowOf(vehicle).Transform.Position;
        host.Press(vehicle.Transform.Position);
        host.MoveTo(new Vector3(shadow.X, shadow.Y, vehicle.Transform.Position.Z));
        // The press may still be enlarging the piece, so the snap's growth of 1.4 is measured from
        // its size at the moment of release.
        var dropped = vehicle.Transform.LocalScale;
        host.Release();
        host.Run(0.95f);
        var grown = vehicle.Transform.LocalScale;
        Assert.Equal(dropped.X * 1.4f, grown.X, 3);

        host.Press(vehicle.Transform.Position);
        host.Release();
        host.Run(0.6f);
        // The two earlier presses each spoke the name, so a count of 2 shows that the press on the
        // snapped piece was silent.
        Assert.Equal(2, level.PlayedCount(name));
        Assert.Equal(-1, renderer.SortingOrder);
        Assert.Equal(grown, vehicle.Transform.LocalScale);
        Assert.Equal(2, PuzzleController.objCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Entrance_animations_tween_in_except_for_types_7_and_8_and_every_piece_plays_its_arrival(int type)
    {
        var level = PuzzleLevel.Open();
        var host = level.Host;
        // Has to be set before the first vehicle appears at 0.6 seconds; the level has only just
        // opened, so there is time.
        PuzzleController.tweenType = type;
        var whoosh = Assets.Clip("sfx/whoosh");
        Assert.True(host.RunUntil(() => level.Vehicles.Count == 1, 1f));
        var vehicle = level.Vehicles[0];
        // Read in the step that creates the vehicle, before its entrance moves it. One frame later
        // types 1 to 6 have shifted or turned it, and once settled it must be back exactly here.
        var clonedAt = vehicle.Transform.Position;
        host.Frame();

        var displaced = vehicle.Transform.Position != clonedAt || vehicle.Transform.LocalEulerAngles.Z != 0;
        Assert.Equal(type <= 6, Tween.IsRunning(vehicle));
        Assert.Equal(type <= 6, displaced);
        host.Run(PuzzleLevel.SettleTime);
        Assert.Equal(3, level.PlayedCount(whoosh));
        Assert.All(level.Vehicles, v => Assert.Equal(0f, v.Transform.LocalEulerAngles.Z, 2));
        Assert.Equal(clonedAt, vehicle.Transform.Position);
    }

    /// <summary>
    /// The nudge is 0.7 units: -2.25 rises to -1.55, 4 sinks to 3.3 and 2.5 to 1.8, while a piece
    /// at 0.9 stays where it is.
    /// </summary>
    [Theory]
    [InlineData(-2.25f, -1.55f)]
    [InlineData(4f, 3.3f)]
    [InlineData(2.5f, 1.8f)]
    [InlineData(0.9f, 0.9f)]
    public void A_snapped_piece_is_nudged_towards_the_middle(float shadowY, float settledY)
    {
        var level = PuzzleLevel.OpenSettled();
        var vehicle = level.Vehicles[1];
        level.ShadowOf(vehicle).Transform.Position = new Vector3(1.5f, shadowY, 0);

        level.DropOnOwnShadow(vehicle);
        level.Host.Run(0.95f);

        Assert.Equal(settledY, vehicle.Transform.Position.Y, 3);
        Assert.Equal(1.5f, vehicle.Transform.Position.X, 3);
    }

    /// <summary>
    /// A direction that is none of the four leaves the piece parked, which the row with zero
    /// seconds stands for.
    /// </summary>
    [Theory]
    [InlineData("LEFT", -30f, 0f, 20f)]
    [InlineData("RIGHT", 20f, 0f, 20f)]
    [InlineData("UP", 0f, 20f, 30f)]
    [InlineData("DOWN", 0f, -20f, 20f)]
    [InlineData("SIDEWAYS", 0f, 0f, 0f)]
    public void A_snapped_piece_waits_a_second_then_drives_off_its_way(string direction, float dx, float dy, float seconds)
    {
        var level = PuzzleLevel.OpenSettled();
        var vehicle = level.Vehicles[1];
        vehicle.GetComponent<Draggable>()!.goDirection = direction;
        // At height 0.9 the snap adds no nudge, so the later movement comes from the drive alone.
        level.ShadowOf(vehicle).Transform.Position = new Vector3(1.5f, 0.9f, 0);

        level.DropOnOwnShadow(vehicle);
        level.Host.Run(0.98f);
        var parked = vehicle.Transform.Position;
        Assert.Equal(new Vector3(1.5f, 0.9f, 0), parked);
        level.Host.Run(0.1f);
        Assert.Equal(seconds > 0, Tween.IsRunning(vehicle));
        if (seconds == 0) return;

        // The drive starts about 1 second after the drop. For LEFT these runs reach 20.88 and then
        // 21.08 seconds, on both sides of its end at 21.
        level.Host.Run(seconds - 0.2f);
        Assert.True(Tween.IsRunning(vehicle));
        level.Host.Run(0.2f);
        Assert.False(Tween.IsRunning(vehicle));
        var end = vehicle.Transform.Position;
        Assert.Equal(parked.X + dx, end.X, 3);
        Assert.Equal(parked.Y + dy, end.Y, 3);
    }
}
