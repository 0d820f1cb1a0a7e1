/*
 * Follows a puzzle from its last snapped piece to the reload of the scene, and looks at the star
 * and sparkles shown on the way. PuzzleLevel opens a settled level and drops vehicles on their
 * shadows, after which the tests step the host's clock and read objects, sounds and the scene load
 * count. Times are measured from the last drop, so nothing may advance the clock unnoticed between
 * that drop and the reading of its time.
 */
using Engine;
using Game.App;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public sealed class PuzzleEndTests
{
    [Fact]
    public void The_last_snap_shows_the_celebration_then_praise_then_reloads_once_cutting_an_up_drive_off_short()
    {
        var level = PuzzleLevel.OpenSettled();
        var host = level.Host;
        var vehicles = level.Vehicles;
        var last = vehicles[2];
        // An upward drive lasts 30 seconds, far longer than the ending, so the piece is still
        // moving when the scene reloads.
        last.GetComponent<Draggable>()!.goDirection = "UP";
        var praise = TransportResources.Find()!.appreciationsAudio!.Select(c => c.Name).ToHashSet();
        var loadsBefore = host.World.SceneLoads;

        level.DropOnOwnShadow(vehicles[0]);
        level.DropOnOwnShadow(vehicles[1]);
        // The counter falls from 3 to 1 with two snaps, and the third snap leaves it at 3 again
        // instead of 0.
        Assert.Equal(1, PuzzleController.objCount);
        level.DropOnOwnShadow(last);
        var end = host.Now;
        Assert.Equal(3, PuzzleController.objCount);

        var trigger = level.Trigger;
        host.Run(0.45f);
        Assert.False(trigger.ActiveSelf);
        host.Run(0.1f);
        Assert.True(trigger.ActiveSelf);
        Assert.Equal(1, level.PlayedCount(Assets.Clip("sfx/cheer")));
        Assert.DoesNotContain(host.Sounds, s => praise.Contains(s.Clip));
        host.Run(0.5f);
        var praised = host.Sounds.Where(s => praise.Contains(s.Clip)).ToList();
        Assert.Single(praised);
        Assert.InRange(praised[0].Time - end, 0.98f, 1.02f);

        var fade = host.World.AllObjects().Select(o => o.GetComponent<Fading>()).OfType<Fading>().Single();
        // Subtracting the time already spent lands on 8.5 seconds after the last drop: with 1.05
        // gone, 7.45 remain. The next run stops at 9.95 in the same way, just short of the reload
        // at 10.
        host.Run(8.5f - (host.Now - end));
        Assert.Equal(0f, fade.Alpha);
        host.Run(10f - (host.Now - end) - 0.05f);
        Assert.True(fade.Alpha > 0.9f, $"the scene is not covered before the reload (alpha {fade.Alpha})");
        Assert.Equal(loadsBefore, host.World.SceneLoads);
        Assert.True(Tween.IsRunning(last));
        // The upper bound is the full 20 units of an upward drive, which the piece has not
        // finished.
        Assert.InRange(last.Transform.Position.Y, 4f, level.ShadowOf(last).Transform.Position.Y + 20f);
        host.Run(0.1f);
        Assert.Equal(loadsBefore + 1, host.World.SceneLoads);
        Assert.True(last.IsDestroyed);

        // Twelve more seconds outlast a whole ending, so a second reload or second praise would
        // show up here.
        host.Run(12f);
        Assert.Equal(loadsBefore + 1, host.World.SceneLoads);
        Assert.Single(host.Sounds, s => praise.Contains(s.Clip));
        Assert.Equal(3, level.Vehicles.Count);
    }

    [Fact]
    public void The_celebration_star_pulses_and_swings_and_its_sparkles_drift_and_grow()
    {
        var level = PuzzleLevel.OpenSettled();
        var host = level.Host;
        foreach (var vehicle in level.Vehicles) level.DropOnOwnShadow(vehicle);
        host.Run(0.6f);

        var star = level.Trigger.Transform.FindChild("Star")!;
        var sparkles = level.Trigger.Transform.Children.Where(c => c.Object.Name == "DriftingSparkle").ToList();
        // ToList copies the positions now; a lazy query would read them after the sparkles had
        // moved and find no drift.
        var sparkleStart = sparkles.Select(s => s.Position).ToList();
        var scales = new List<float>();
        var angles = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            host.Frame();
            scales.Add(star.LocalScale.X);
            var z = star.LocalEulerAngles.Z;
            angles.Add(z > 180f ? z - 360f : z);
        }

        Assert.True(scales.Max() - scales.Min() > 0.3f);
        Assert.True(angles.Max() > 15f && angles.Min() < -15f);
        Assert.All(sparkles, s => Assert.Equal(1f, s.LocalScale.X, 2));
        Assert.All(sparkles, s => Assert.True(s.Object.GetComponent<PolygonCollider>()!.Enabled));
        Assert.Contains(sparkles.Zip(sparkleStart), p => Vector3.Distance(p.First.Position, p.Second) > 0.5f);
    }

    [Fact]
    public void Sparkles_of_a_snap_go_away_when_their_burst_ends()
    {
        var level = PuzzleLevel.OpenSettled();
        level.DropOnOwnShadow(level.Vehicles[0]);
        // Searches the world anew on each call and throws unless exactly one burst exists, so it
        // also proves the sparkles are still there at 1.1 seconds.
        SceneObject Sparkles() => level.Host.World.AllObjects().Single(o => o.Name == "sparkles(Clone)");
        Assert.Equal(-6f, Sparkles().Transform.Position.Z);
        level.Host.Run(1.1f);
        Assert.NotNull(Sparkles());
        level.Host.Run(0.2f);
        Assert.DoesNotContain(level.Host.World.AllObjects(), o => o.Name == "sparkles(Clone)");
    }
}
