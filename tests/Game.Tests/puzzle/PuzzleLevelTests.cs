/*
 * Checks how a puzzle level is laid out and which catalogue rows it takes. Tests open a level
 * through PuzzleLevel, sometimes changing static state in beforeLoad, which runs after the menu
 * has started and before the puzzle loads. They then compare the objects in the world with the
 * catalogue and with positions worked out here. The marks on the catalogue rows are shared state
 * that outlives a scene load, and the last two tests depend on that.
 */
using Engine;
using Game.App;
using Game.Catalogue;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public sealed class PuzzleLevelTests
{
    /// <summary>
    /// Heights of the vehicle column from top to bottom, in the order in which the vehicles are
    /// listed.
    /// </summary>
    private static readonly float[] ColumnRows = [4f, 1f, -2f];

    [Fact]
    public void A_level_brings_three_shadows_then_three_vehicles_of_one_category_0_2_seconds_apart()
    {
        var level = PuzzleLevel.Open();
        var host = level.Host;
        var start = host.Now;
        var shadowTimes = new List<float>();
        var vehicleTimes = new List<float>();
        // The condition doubles as a sampler: it notes the time whenever a count has grown. The
        // clock starts after the level's first frame, when the first shadow already stands, so the
        // first entry is 0.
        host.RunUntil(() =>
        {
            if (level.Shadows.Count > shadowTimes.Count) shadowTimes.Add(host.Now - start);
            if (level.Vehicles.Count > vehicleTimes.Count) vehicleTimes.Add(host.Now - start);
            return vehicleTimes.Count == 3;
        }, 2f);
        // The third vehicle appears at 1 second, so this brings the total to the 2.5 seconds of
        // SettleTime and the entrance tweens are over.
        host.Run(1.5f);

        Assert.Equal([0f, 0.2f, 0.4f], shadowTimes.Select(t => MathF.Round(t, 2)));
        Assert.Equal([0.6f, 0.8f, 1f], vehicleTimes.Select(t => MathF.Round(t, 2)));

        var vehicles = level.Vehicles;
        var rows = vehicles.Select(v => PuzzleLevel.Row(v.Name)).ToList();
        Assert.Single(rows.Select(r => r.VehicleCategory).Distinct());
        Assert.Equal(3, level.Shadows.Count);
        for (var i = 0; i < 3; i++)
        {
            var vehicle = vehicles[i];
            var row = rows[i];
            var slot = new Vector3(StaticArrays.leftX, ColumnRows[i], -0.5f);
            // The slot is passed through KeepInside with the vehicle's own picture size, because
            // the final place depends on that size as well as on the column.
            Assert.Equal(ViewBounds.KeepInside(slot, vehicle.GetComponent<SpriteRenderer>()!.WorldSize, Camera.Main!), vehicle.Transform.Position);
            Assert.Same(row.VehicleSprite, vehicle.GetComponent<SpriteRenderer>()!.Sprite);
            // The vehicle carries its spoken name, while the sound of the vehicle itself sits on
            // the shadow and is checked below.
            Assert.Same(row.VehicleName, vehicle.GetComponent<AudioSource>()!.Clip);
            Assert.Equal(row.Direction, vehicle.GetComponent<Draggable>()!.goDirection);
            Assert.True(row.Mark);

            var shadow = level.ShadowOf(vehicle);
            Assert.Equal(0f, shadow.Transform.Position.Z);
            Assert.Same(row.VehicleShadowSprite, shadow.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Same(row.VehicleSound, shadow.GetComponent<AudioSource>()!.Clip);
        }
    }

    [Fact]
    public void The_vehicle_collider_covers_the_whole_picture_with_room_for_a_finger()
    {
        var level = PuzzleLevel.OpenSettled();
        foreach (var vehicle in level.Vehicles)
        {
            var half = vehicle.GetComponent<SpriteRenderer>()!.WorldSize / 2;
            var centre = new Vector2(vehicle.Transform.Position.X, vehicle.Transform.Position.Y);
            var collider = vehicle.GetComponent<CircleCollider>()!;
            // Half the size times a corner sign gives the four picture corners, the points of the
            // picture farthest from the centre and so the hardest for a circle to cover.
            foreach (var corner in new Vector2[] { new(-1, -1), new(1, -1), new(-1, 1), new(1, 1) })
                Assert.True(collider.ContainsPoint(centre + half * corner), $"{vehicle.Name} misses a corner");
            const float finger = 0.3f;
            Assert.True(collider.ContainsPoint(centre + new Vector2(half.X + finger, 0)));
            Assert.True(collider.ContainsPoint(centre - new Vector2(half.X + finger, 0)));
        }
    }

    // The rule's rows: above 1.65 (compared in double precision), above 1.5 up to 1.65, and 1.5 or less.
    [Theory]
    [InlineData(16f / 9f, 0.65f, -0.75f)]
    [InlineData(1.66f, 0.65f, -0.75f)]
    [InlineData(1.65f, 0.25f, -0.65f)]
    [InlineData(1.6f, 0.25f, -0.65f)]
    [InlineData(1.5f, 0f, 0f)]
    [InlineData(4f / 3f, 0f, 0f)]
    public void Shadows_near_the_top_and_bottom_are_pulled_in_by_the_screen_aspect(float aspect, float belowZero, float aboveThree)
    {
        // One line is one layout, written as three x and y pairs: the first puts shadows at
        // (-3.18, 4), (2, 0.9) and (7, -2.25).
        float[][] sets =
        [
            [-3.18f, 4f, 2f, 0.9f, 7f, -2.25f],
            [-2f, 4f, -1.75f, -2.25f, 5.5f, 0.5f],
            [-2.81f, -2.25f, 2f, 0f, 6.5f, 2.5f],
            [-2f, 0.9f, 4.5f, -2.25f, 4.5f, 4f],
            [-1.75f, 4f, 2.25f, -2.25f, 4f, 4f],
            [-1.5f, -2.25f, 1.75f, 4f, 5.5f, -2.25f],
        ];
        // At 16:9 a shadow at -2.25 rises to -1.6 and one at 4 sinks to 3.25, while 0.9 stays. The
        // 1.65f row gets the middle values because that float, widened to double, is slightly
        // below 1.65.
        float Nudge(float y) => y < 0 ? y + belowZero : y > 3 ? y + aboveThree : y;
        // Sorting makes the key independent of the order in which shadows appear, and two decimals
        // hide rounding differences.
        static string Key(IEnumerable<Vector3> points) =>
            string.Join(" ", points.Select(p => $"{p.X:F2},{p.Y:F2}").Order());

        // The layout is picked by the level, so a run passes when its shadows match any one of the
        // six.
        for (var seed = 1; seed <= 4; seed++)
        {
            var level = PuzzleLevel.Open(seed: seed, beforeLoad: () => StaticArrays.aspect = aspect);
            // The third shadow appears at 0.4 seconds, so all three are out by now.
            level.Host.Run(0.5f);
            var placed = Key(level.Shadows.Select(s => s.Transform.Position));
            var size = level.Shadows[0].GetComponent<SpriteRenderer>()!.WorldSize;
            var expected = sets.Select(set => Key(Enumerable.Range(0, 3)
                .Select(i => ViewBounds.KeepInside(new Vector3(set[2 * i], Nudge(set[2 * i + 1]), 0), size, Camera.Main!))));
            Assert.Contains(placed, expected);
        }
    }

    [Fact]
    public void The_column_stands_where_screen_fitting_put_it_not_at_the_fallback()
    {
        var fitted = PuzzleLevel.OpenSettled();
        var camera = Camera.Main!;
        // Half the view's width is its orthographic size times its aspect, which puts the column 2
        // units inside the left edge of a view centred on zero.
        var fromScreenFitting = 2.0f - camera.OrthographicSize * camera.Aspect;
        Assert.Equal(fromScreenFitting, StaticArrays.leftX, 4);
        Assert.All(fitted.Vehicles, v => Assert.Equal(fromScreenFitting, v.Transform.Position.X, 4));

        // The value is replaced after screen fitting has run, so vehicles at -5.5 prove that the
        // level reads the shared field and does not work out a column of its own.
        var preset = PuzzleLevel.Open(beforeLoad: () => StaticArrays.leftX = -5.5f);
        preset.Host.Run(PuzzleLevel.SettleTime);
        Assert.All(preset.Vehicles, v => Assert.Equal(-5.5f, v.Transform.Position.X, 4));
    }

    [Fact]
    public void A_used_up_category_is_cleared_alone_and_still_gives_three_rows()
    {
        string[] categories = DataFeed.VehicleCatgories;
        var level = PuzzleLevel.Open(beforeLoad: () =>
        {
            foreach (var category in categories)
            {
                var rows = DataFeed.data_table.SelectRows($"VEHICLE_CATEGORY='{category}'");
                // Leaves two rows unmarked in each category, one too few for a level, so whichever
                // category is chosen must be cleared first.
                for (var i = 2; i < rows.Length; i++) rows[i].Mark = true;
            }
        });
        level.Host.Run(PuzzleLevel.SettleTime);

        var chosen = PuzzleLevel.Row(level.Vehicles[0].Name).VehicleCategory;
        Assert.Equal(3, level.Vehicles.Count);
        foreach (var category in categories)
        {
            var rows = DataFeed.data_table.SelectRows($"VEHICLE_CATEGORY='{category}'");
            var marked = rows.Count(r => r.Mark);
            // The chosen category lost its old marks and gained three for the new vehicles; the
            // others keep the marks set above.
            Assert.Equal(category == chosen ? 3 : rows.Length - 2, marked);
        }
    }

    [Fact]
    public void Vehicles_are_not_repeated_within_a_category_until_it_is_used_up()
    {
        var level = PuzzleLevel.OpenSettled();
        var host = level.Host;
        var seen = new Dictionary<string, List<string>>();
        for (var round = 0; round < 6; round++)
        {
            var names = level.Vehicles.Select(v => v.Name).ToList();
            var category = PuzzleLevel.Row(names[0]).VehicleCategory;
            if (!seen.TryGetValue(category, out var list)) seen[category] = list = [];
            // This level's three rows are already marked here, so the count is what remains after
            // the choice. Names are compared with earlier rounds if the category has come up
            // before and at least three rows remain.
            var unmarkedBefore = DataFeed.data_table.SelectRows($"VEHICLE_CATEGORY='{category}' AND MARK=False").Length;
            if (list.Count > 0 && unmarkedBefore >= 3) Assert.Empty(names.Intersect(list));
            list.AddRange(names);
            // Reloading keeps the catalogue marks, and since the level looks its vehicles up in
            // the world on each call, the same object serves the next round.
            SceneLoader.Load(SceneLoader.ActiveIndex);
            host.Frame();
            host.Run(PuzzleLevel.SettleTime);
        }
    }
}
