/*
 * Runs the shadow-matching level on a headless host and checks its layout, the draw of names, the
 * snapping of pieces and the end of a level. Tests that need a finished layout call OpenLevel,
 * take pieces from Vehicles, pair them by name through ShadowOf and drag them with the host. Level
 * state sits in statics: Controller.objCount goes down as pieces are placed, and
 * StaticArrays.transportList holds the names left to draw, so the assertions read those.
 */
using Engine;
using Game.App;
using Game.Minigames;
using Game.Scenes;

namespace Game.Tests.Minigames;

public sealed class ShadowMapTests
{
    /// <summary>
    /// The last object appears 1.0 s into the level, so 1.1 s leaves all six in place before a test
    /// touches them.
    /// </summary>
    private static HeadlessHost OpenLevel()
    {
        var host = GameHost.StartIn(MapShadowsScene.Name);
        host.Run(1.1f);
        return host;
    }

    private static List<SceneObject> Vehicles(HeadlessHost host) =>
        [.. host.World.AllObjects().Where(o => o.GetComponent<ShadowMatchPiece>() is not null)];

    /// <summary>
    /// Strips the clone suffix before adding the shadow's own, so "X(Clone)" finds
    /// "X_shadow(Clone)". Single throws if a name is missing or shown twice.
    /// </summary>
    private static SceneObject ShadowOf(HeadlessHost host, SceneObject vehicle) =>
        host.World.AllObjects().Single(o => o.Name == vehicle.Name.Replace("(Clone)", "") + "_shadow(Clone)");

    [Fact]
    public void A_level_lays_out_three_shadows_then_three_vehicles_in_the_left_column()
    {
        var host = GameHost.StartIn(MapShadowsScene.Name);
        var start = host.Now;
        var appeared = new List<float>();
        var seen = 0;
        host.RunUntil(() =>
        {
            var count = host.World.AllObjects().Count(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal));
            // Records one time per new object, even if several appear in the same frame, so the
            // list ends with six entries.
            for (; seen < count; seen++) appeared.Add(host.Now - start);
            return count == 6;
        }, 2f);

        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f, 1.0f], appeared, (a, b) => MathF.Abs(a - b) < 0.03f);
        var vehicles = Vehicles(host);
        float[] rows = [4f, 1f, -2f];
        for (var i = 0; i < 3; i++)
            Assert.Equal(ViewBounds.KeepInside(new Vector3(StaticArrays.leftX, rows[i], -0.5f), vehicles[i].GetComponent<SpriteRenderer>()!.WorldSize, Camera.Main!),
                vehicles[i].Transform.Position);
        foreach (var vehicle in vehicles)
        {
            var name = vehicle.Name.Replace("(Clone)", "");
            Assert.Equal(name, vehicle.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.Equal(name, vehicle.GetComponent<AudioSource>()!.Clip!.Name);
            var shadow = ShadowOf(host, vehicle);
            // The shadow's sprite carries the vehicle's name with an "s" added, while both objects
            // share the same sound clip.
            Assert.Equal(name + "s", shadow.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.Equal(name, shadow.GetComponent<AudioSource>()!.Clip!.Name);
        }
    }

    [Fact]
    public void Twenty_levels_show_sixty_different_names_and_the_twenty_first_refills_the_pool()
    {
        var host = OpenLevel();
        var names = new List<string>();
        for (var level = 1; level <= 21; level++)
        {
            if (level > 1)
            {
                host.World.AllObjects().Select(o => o.GetComponent<Controller>()).OfType<Controller>().Single().LoadNextScene();
                // The requested load needs a frame to happen; the run after it waits out the new
                // level's layout.
                host.Frame();
                host.Run(1.1f);
            }
            var shown = Vehicles(host).Select(v => v.Name.Replace("(Clone)", "")).ToList();
            Assert.Equal(3, shown.Count);
            if (level <= 20) names.AddRange(shown);
            // Twenty levels of three take 60 names and leave 2, too few for another level. After
            // level 21 the pool holds 59, which is a full 62 less the three just drawn.
            if (level == 20) Assert.Equal(2, StaticArrays.transportList!.Count);
        }
        Assert.Equal(60, names.Distinct().Count());
        Assert.Equal(59, StaticArrays.transportList!.Count);
    }

    [Fact]
    public void Praise_numbers_run_from_1_to_22()
    {
        StaticArrays.random = new System.Random(5);
        var controller = new Controller();
        // With 5000 draws over 22 numbers, a number in range is practically certain to turn up, so
        // the set comparison catches a missing end as well as a number outside.
        var drawn = Enumerable.Range(0, 5000).Select(_ => controller.GenerateRand()).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 22).ToHashSet(), drawn);
    }

    [Fact]
    public void A_vehicle_let_go_away_from_its_shadow_springs_back_and_counts_nothing()
    {
        var host = OpenLevel();
        var vehicle = Vehicles(host)[0];
        var home = vehicle.Transform.Position;
        host.Drag(home, new Vector3(0, -4, home.Z));
        host.Run(1f);
        // The count starts at 3 and drops by one for each piece placed, so 3 here means the drop
        // was not counted.
        Assert.Equal(3, Controller.objCount);
        Assert.True(Vector3.Distance(home, vehicle.Transform.Position) < 0.01f);
        Assert.Contains(host.Sounds, s => s.Clip == vehicle.Name.Replace("(Clone)", ""));
    }

    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(1.05f, false)]
    [InlineData(1.4f, false)]
    public void A_vehicle_snaps_onto_its_shadow_only_when_let_go_within_one_unit_of_it(float distance, bool snaps)
    {
        var host = OpenLevel();
        var vehicle = Vehicles(host)[0];
        var shadow = ShadowOf(host, vehicle);
        var home = vehicle.Transform.Position;
        // Unit vector in the screen plane from the shadow towards the vehicle's home. Depth is
        // left out so that the distance used for the drop is the flat one.
        var away = Vector3.Normalize(new Vector3(home.X - shadow.Transform.Position.X, home.Y - shadow.Transform.Position.Y, 0));

        host.Drag(home, shadow.Transform.Position + away * distance);
        host.Run(1f);

        Assert.Equal(snaps ? 2 : 3, Controller.objCount);
        var expected = snaps ? shadow.Transform.Position : home;
        // Compares X and Y only, because the vehicle and its shadow may lie at different depths.
        Assert.True(Vector2.Distance(new(expected.X, expected.Y), new(vehicle.Transform.Position.X, vehicle.Transform.Position.Y)) < 0.01f);
    }

    [Fact]
    public void Placing_all_three_ends_the_level_once_with_praise_and_the_celebration_whose_button_starts_a_new_level()
    {
        var host = OpenLevel();
        var celebration = host.World.AllObjects().Single(o => o.Name == "Celebration");
        float placedAt = 0;
        foreach (var vehicle in Vehicles(host))
        {
            var shadow = ShadowOf(host, vehicle);
            // The offset is about 0.64 units long (0.5 and 0.4 at right angles), inside the
            // one-unit limit, so each piece snaps without an exact drop.
            host.Drag(vehicle.Transform.Position, shadow.Transform.Position + new Vector3(0.5f, 0.4f, 0));
            placedAt = host.Now;
            Assert.False(shadow.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.Equal(shadow.Transform.Position.X, vehicle.Transform.Position.X, 0.001f);
        }
        host.Frame();
        // The count has gone down with the three placings and reads 3 again one frame after the
        // last.
        Assert.Equal(3, Controller.objCount);

        host.RunUntil(() => celebration.ActiveSelf, 1f);
        Assert.InRange(host.Now - placedAt, 0.45f, 0.56f);
        // Runs well past the praise, so a second one would be recorded too and make Single fail.
        host.Run(3f);
        var praise = Assert.Single(host.Sounds, s => s.Clip.StartsWith("appreciate_", StringComparison.Ordinal));
        Assert.InRange(praise.Time - placedAt, 0.95f, 1.06f);

        var loads = host.World.SceneLoads;
        host.Tap(host.World.AllObjects().Single(o => o.Name == "NextButton").GetComponent<Image>()!);
        Assert.Equal(loads + 1, host.World.SceneLoads);
        Assert.Equal(MapShadowsScene.Name, host.World.ActiveSceneName);
    }
}
