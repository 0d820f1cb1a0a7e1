/*
 * Checks the tapping minigame, in which a level spawns balloons, rockets or falling fruits. The
 * seed decides the kind, so OpenLevelOf tries seeds until the first spawned object is the wanted
 * one. Tests find the spawned objects as children of the game's own object, ask the physics which
 * of them lies on top at a point, tap there, and measure the effects against the host's clock.
 */
using Engine;
using Game.Minigames;
using Game.Scenes;
using PopGame = Game.Minigames.Random;

namespace Game.Tests.Minigames;

public sealed class PopTests
{
    private static HeadlessHost Open(int seed)
    {
        var host = GameHost.StartIn(PopScene.Name, seed: seed);
        // After this frame the first object exists, and OpenLevelOf and several tests read it
        // straight away.
        host.Frame();
        return host;
    }

    private static HeadlessHost OpenLevelOf(string kind)
    {
        // Seeds are tried in a fixed order, so a test gets the same level on each run as long as
        // the spawning logic stays the same.
        for (var seed = 1; seed < 200; seed++)
        {
            var host = Open(seed);
            if (Spawned(host).Any(o => o.Name == kind + "(Clone)")) return host;
        }
        throw new InvalidOperationException("no seed gives a level of " + kind);
    }

    /// <summary>
    /// PopGame is an alias for the game's component called Random, which keeps it apart from
    /// System.Random.
    /// </summary>
    private static SceneObject Game(HeadlessHost host) => host.World.AllObjects().Single(o => o.GetComponent<PopGame>() is not null);

    /// <summary>
    /// Returns a new list in child order. Callers take index 0 for the first spawned object and
    /// later entries for newer ones.
    /// </summary>
    private static List<SceneObject> Spawned(HeadlessHost host) => [.. Game(host).Transform.Children.Select(t => t.Object)];

    /// <summary>Taps the spawned object only where nothing lies in front of it.</summary>
    private static void TapUncovered(HeadlessHost host, SceneObject target)
    {
        var point = target.Transform.Position;
        // Checking the top collider first makes a covered target fail here instead of letting the
        // tap hit whatever lies in front.
        Assert.Same(target, Physics.ColliderAt(new Vector2(point.X, point.Y))?.Object);
        host.Tap(point);
    }

    /// <summary>
    /// Besides being on top at its own centre, the object must lie within 4 units of the middle
    /// vertically and 7 horizontally. First throws if none fits, so callers let enough objects
    /// spawn beforehand.
    /// </summary>
    private static SceneObject FirstUncovered(HeadlessHost host, Func<SceneObject, bool> fits) =>
        Spawned(host).First(o =>
        {
            var p = o.Transform.Position;
            return fits(o) && Physics.ColliderAt(new Vector2(p.X, p.Y))?.Object == o && MathF.Abs(p.Y) < 4 && MathF.Abs(p.X) < 7;
        });

    [Fact]
    public void Every_level_is_one_of_the_seven_variants_with_balloons_rockets_and_fruits_as_two_two_and_three_of_seven()
    {
        var kinds = new Dictionary<string, int>();
        for (var seed = 1; seed <= 140; seed++)
        {
            var spawned = Spawned(Open(seed));
            var kind = Assert.Single(spawned).Name;
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
        }
        Assert.Equal(140, kinds.Values.Sum());
        // Of 140 levels, two sevenths are 40 and three sevenths are 60; the ranges leave 15 and 18
        // either way for chance.
        Assert.InRange(kinds.GetValueOrDefault("Balloon(Clone)"), 25, 55);
        Assert.InRange(kinds.GetValueOrDefault("Rocket(Clone)"), 25, 55);
        Assert.InRange(kinds.GetValueOrDefault("Fall(Clone)"), 42, 78);
    }

    [Fact]
    public void The_first_twenty_balloons_sit_on_the_whole_number_grid_and_the_wait_after_the_twentieth_is_already_short()
    {
        var host = OpenLevelOf("Balloon");
        var times = new List<float> { host.Now };
        // Positions are read a frame after each spawn, when the balloon has drifted up a little.
        var positions = new List<Vector3> { Spawned(host)[0].Transform.Position };
        host.RunUntil(() =>
        {
            var spawned = Spawned(host);
            // Starting at times.Count handles just the balloons added since the last check, and
            // gives each its own entry even if two appear in one frame.
            for (var i = times.Count; i < spawned.Count; i++)
            {
                times.Add(host.Now);
                positions.Add(spawned[i].Transform.Position);
            }
            return spawned.Count == 80;
        }, 10f);

        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        // Eighty balloons give 79 gaps. The first 19 lie between the first twenty balloons, so
        // index 19 is the wait after the twentieth. The total is 19 × 0.15 + 60 × 0.1 = 8.85 s,
        // inside the 10 s limit.
        Assert.All(gaps.Take(19), g => Assert.Equal(0.15f, g, 0.02f));
        Assert.All(gaps.Skip(19), g => Assert.Equal(0.1f, g, 0.02f));
        Assert.Equal(19 * 0.15f + 60 * 0.1f, times[^1] - times[0], 0.05f);
        foreach (var p in positions.Take(20))
        {
            // X must be whole exactly because balloons drift only upwards; Y gets a small
            // tolerance for that drift.
            Assert.Equal(MathF.Round(p.X), p.X);
            var row = MathF.Round(p.Y);
            Assert.Equal(row, p.Y, 0.02f);
            Assert.InRange(p.X, -7, 7);
            Assert.InRange(row, -5, 5);
        }
        // One balloon off the grid is enough, since a free position may happen to be whole.
        Assert.Contains(positions.Skip(20), p => MathF.Round(p.X) != p.X);
        Assert.All(positions, p => Assert.InRange(p.Z, -9.5f, -0.5f));
    }

    [Fact]
    public void A_tapped_balloon_pops_with_a_pop_sound_and_is_gone_a_tenth_of_a_second_later()
    {
        var host = OpenLevelOf("Balloon");
        var balloon = Spawned(host)[0];
        TapUncovered(host, balloon);
        var tappedAt = host.Now;
        var sound = Assert.Single(host.Sounds);
        Assert.Equal(("PopGame", true), (sound.Object, sound.Clip.StartsWith("pop_", StringComparison.Ordinal)));
        host.RunUntil(() => balloon.IsDestroyed, 1f);
        Assert.InRange(host.Now - tappedAt, 0.05f, 0.12f);
    }

    [Fact]
    public void A_finger_held_down_pops_only_on_the_frame_it_went_down()
    {
        var host = OpenLevelOf("Balloon");
        var balloon = Spawned(host)[0];
        var point = balloon.Transform.Position;
        Assert.Same(balloon, Physics.ColliderAt(new Vector2(point.X, point.Y))?.Object);

        host.Press(point);
        // The finger stays down well past the balloon's end, so a game that popped on every held
        // frame could play more than one sound.
        host.Frames(60);

        Assert.True(balloon.IsDestroyed);
        Assert.Single(host.Sounds, s => s.Clip.StartsWith("pop_", StringComparison.Ordinal));
        host.Release();
    }

    [Fact]
    public void A_tap_on_the_home_button_pops_nothing_beneath_it()
    {
        var host = OpenLevelOf("Balloon");
        var home = host.World.AllObjects().Single(o => o.Name == "HomeButton").GetComponent<Image>()!;
        var balloon = Spawned(host)[0];
        // The balloon is moved under the button, as otherwise there would be nothing to pop by
        // mistake. ScreenToWorldPoint takes its depth from the camera, hence the subtraction,
        // which keeps the balloon's own Z.
        balloon.Transform.Position = Camera.Main!.ScreenToWorldPoint(new Vector3(home.ScreenCentre, balloon.Transform.Position.Z - Camera.Main.Transform.Position.Z));
        host.Tap(home);
        host.Run(0.3f);

        Assert.DoesNotContain(host.Sounds, s => s.Clip.StartsWith("pop_", StringComparison.Ordinal));
        Assert.Equal(MenuScene.Name, host.World.ActiveSceneName);
    }

    [Fact]
    public void A_tap_on_nothing_plays_nothing_and_destroys_nothing()
    {
        var host = OpenLevelOf("Balloon");
        var first = Spawned(host)[0].Transform.Position;
        // Steps from the balloon towards and past the centre lines: from (5, -2) to (1, 1). The
        // next check makes sure that no collider is there.
        var empty = new Vector3(first.X > 0 ? first.X - 4 : first.X + 4, first.Y > 0 ? first.Y - 3 : first.Y + 3, 0);
        Assert.Null(Physics.ColliderAt(new Vector2(empty.X, empty.Y)));
        host.Tap(empty);
        host.Run(0.5f);
        Assert.Empty(host.Sounds);
        Assert.DoesNotContain(Spawned(host), o => o.IsDestroyed);
    }

    [Fact]
    public void A_launched_rocket_blasts_off_flame_on_and_cannot_be_hit_again()
    {
        var host = OpenLevelOf("Rocket");
        // Rockets rise about 3 units a second, so this wait brings some within the bounds of
        // FirstUncovered.
        host.Run(3f);
        var rocket = FirstUncovered(host, _ => true);
        TapUncovered(host, rocket);
        var tappedAt = host.Now;
        Assert.Equal("rocket_blast", Assert.Single(host.Sounds).Clip);
        Assert.False(rocket.GetComponent<PolygonCollider>()!.Enabled);
        // A negative gravity scale makes the body fall upwards. With gravity at 9.81, a scale of
        // -4 adds about 19.6 to the speed in half a second, which leaves room above the 15 asked
        // for below.
        Assert.Equal(-4, rocket.GetComponent<Rigidbody>()!.GravityScale);
        Assert.True(rocket.GetComponent<Animator>()!.Enabled);
        var flame = rocket.Transform.GetChild(0).Object.GetComponent<SpriteRenderer>()!;
        Assert.True(flame.Enabled);

        var speed = rocket.GetComponent<Rigidbody>()!.Velocity.Y;
        host.Run(0.5f);
        Assert.True(rocket.GetComponent<Rigidbody>()!.Velocity.Y > speed + 15);
        var p = rocket.Transform.Position;
        Assert.NotSame(rocket, Physics.ColliderAt(new Vector2(p.X, p.Y))?.Object);

        host.RunUntil(() => rocket.IsDestroyed, 7f);
        // The 6 s count from the tap, so they include the half second already run.
        Assert.Equal(6f, host.Now - tappedAt, 0.05f);
    }

    [Fact]
    public void An_untapped_rocket_rises_with_its_flame_off()
    {
        var host = OpenLevelOf("Rocket");
        var rocket = Spawned(host)[0];
        var y = rocket.Transform.Position.Y;
        host.Run(1f);
        Assert.Equal(y + 3, rocket.Transform.Position.Y, 0.1f);
        Assert.False(rocket.GetComponent<Animator>()!.Enabled);
        Assert.False(rocket.Transform.GetChild(0).Object.GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void A_fruit_named_3_splashes_with_the_third_splash_fades_in_twenty_steps_and_cannot_be_hit_again()
    {
        var host = OpenLevelOf("Fall");
        SceneObject? fruit = null;
        // The lambda assigns fruit on each check and leaves it null until a fruit with sprite "3"
        // is near the middle and uncovered.
        host.RunUntil(() => (fruit = Spawned(host).FirstOrDefault(o =>
            o.GetComponent<SpriteRenderer>()!.Sprite!.Name == "3" && MathF.Abs(o.Transform.Position.Y) < 3
            && Physics.ColliderAt(new Vector2(o.Transform.Position.X, o.Transform.Position.Y))?.Object == o)) is not null, 20f);
        var fall = fruit!.GetComponent<Fall>()!;
        TapUncovered(host, fruit);
        var tappedAt = host.Now;
        Assert.StartsWith("splat_", Assert.Single(host.Sounds).Clip);

        var renderer = fruit.GetComponent<SpriteRenderer>()!;
        // Sprite names count from 1 and the array from 0, so "3" goes with index 2.
        Assert.Same(fall.splashSprites![2], renderer.Sprite);
        Assert.Equal(3, renderer.SortingOrder);
        Assert.Equal(Vector2.Zero, fruit.GetComponent<Rigidbody>()!.Velocity);
        Assert.False(fruit.GetComponent<PolygonCollider>()!.Enabled);

        var spot = new Vector2(fruit.Transform.Position.X, fruit.Transform.Position.Y);
        Assert.NotSame(fruit, Physics.ColliderAt(spot)?.Object);

        host.Run(0.9f);
        // The splash stays opaque for about a second before the fade begins.
        Assert.Equal(1f, renderer.Color.A);
        var alphas = new List<float>();
        host.RunUntil(() =>
        {
            if (alphas.Count == 0 || alphas[^1] != renderer.Color.A) alphas.Add(renderer.Color.A);
            return renderer.Color.A <= 0.001f;
        }, 5f);
        // Only changes of alpha are recorded and the first entry is the starting value, so Count -
        // 1 is the number of steps. Rounding can leave a sliver above 0.001 that takes a
        // twenty-first.
        Assert.InRange(alphas.Count - 1, 20, 21);
        Assert.InRange(host.Now - tappedAt, 3.8f, 4.2f);
        host.RunUntil(() => fruit.IsDestroyed, 3f);
        Assert.Equal(6f, host.Now - tappedAt, 0.05f);
    }

    [Fact]
    public void A_splash_that_starts_fully_clear_waits_and_leaves_its_colour_alone()
    {
        var host = OpenLevelOf("Fall");
        host.Run(2.5f);
        var fruit = FirstUncovered(host, _ => true);
        var renderer = fruit.GetComponent<SpriteRenderer>()!;
        var clear = new Color(0.2f, 0.4f, 0.6f, 0);
        renderer.Color = clear;
        TapUncovered(host, fruit);
        // Two seconds reach past the moment when an opaque splash would have begun to fade.
        host.Run(2f);
        Assert.Equal(clear, renderer.Color);
    }
}
