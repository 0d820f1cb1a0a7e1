/*
 * Plays whole sorting levels of twelve drops and checks how slots refill, how shelves fill and how
 * a finished level gives way to the next. NextInView picks a piece that can be dragged and
 * DropOnItsShelf places it; the tests then advance the host by set times to look at glides before
 * and after they end. Simulated time matters throughout, so changing a wait moves the moment at
 * which a later check looks.
 */
using Game.App;
using Game.Scenes;

namespace Game.Tests.Sorting;

public sealed class LevelFlowTests
{
    [Fact]
    public void Drops_one_to_seven_bring_pieces_five_to_eleven_into_the_freed_slot_in_half_a_second_and_later_drops_bring_none()
    {
        var level = SortingLevel.Start().Dealt();

        for (var drop = 1; drop <= 12; drop++)
        {
            var piece = level.NextInView();
            var freed = piece.Transform.Position;
            // Records all the other unshelved pieces, including those still waiting out of view,
            // so that any stray movement shows up below.
            var others = level.Pieces.Where(p => p != piece && !SortingLevel.Shelved(p)).ToDictionary(p => p, p => p.Transform.Position);
            level.DropOnItsShelf(piece);
            Assert.True(SortingLevel.Shelved(piece), $"drop {drop} was not accepted");

            level.Host.Run(0.2f);
            if (drop <= 7)
            {
                // Five pieces are in view at first, so drop 1 brings piece 5 and drop 7 brings
                // piece 11; after that none are left to bring.
                var incoming = level.Pieces[drop + 4];
                Assert.True(Vector3.Distance(incoming.Transform.Position, freed) > 0.05f, $"piece {drop + 4} arrived before half a second");
                level.Host.Run(0.3f);
                SortingLevel.AssertNear(freed, incoming.Transform.Position);
                // This piece was meant to move, so it is taken out before the rest are checked for
                // standing still.
                others.Remove(incoming);
            }
            else
            {
                level.Host.Run(0.3f);
            }
            Assert.All(others, o => Assert.Equal(o.Value, o.Key.Transform.Position));
        }
    }

    [Fact]
    public void Each_shelf_fills_its_four_slots_from_left_to_right_with_half_size_pieces_that_cannot_be_picked_up_again()
    {
        var level = SortingLevel.Start(seed: 3).Dealt();
        var arrivals = new Dictionary<string, List<Vector3>> { ["top"] = [], ["middle"] = [], ["bottom"] = [] };

        for (var drop = 1; drop <= 12; drop++)
        {
            var piece = level.NextInView();
            var shelf = SortingLevel.ShelfFor(piece.Tag);
            // Marks where the sound log ends, so that only sounds made by this drop are searched.
            var sounds = level.Host.Sounds.Count;
            level.DropOnItsShelf(piece);
            Assert.Contains(level.Host.Sounds.Skip(sounds), s => s.Clip == SortingLevel.RowOf(piece).VehicleName!.Name && s.Object == "Main Camera");
            level.Host.Run(0.5f);
            // Pieces are added in the order they were dropped, so the index in the list is also
            // the order in which the shelf was filled.
            arrivals[shelf.Name].Add(piece.Transform.Position);
            Assert.Equal(new Vector3(0.5f), piece.Transform.LocalScale);
            Assert.NotEqual(2, SortingLevel.Order(piece));
            level.Host.Run(0.85f);
            // Order 2 is the resting layer: not yet reached 0.5 s after the drop, but in place by
            // 1.35 s.
            Assert.Equal(2, SortingLevel.Order(piece));

            var resting = piece.Transform.Position;
            // Tries to drag the shelved piece away; the exact comparison shows that it did not
            // react.
            level.DropAt(piece, new Vector3(0, -3.3f, 0));
            Assert.Equal(resting, piece.Transform.Position);
        }

        foreach (var (name, slots) in arrivals)
        {
            var y = SortingLevel.Shelf(name).Transform.Position.Y;
            Assert.Equal(4, slots.Count);
            // The first arrival must sit at the first slot position, the second at the next and so
            // on, which proves the left-to-right order.
            for (var i = 0; i < 4; i++) SortingLevel.AssertNear(new Vector3(SortingLevel.SlotXs[i], y, 0), slots[i]);
        }
    }

    [Fact]
    public void After_the_twelfth_drop_a_celebration_shows_through_the_praise_at_one_second_and_the_covered_scene_reloads_at_two_once()
    {
        var level = SortingLevel.Start(seed: 2).Dealt();
        // Eleven drops, each followed by the half second a replacement needs to arrive; the
        // twelfth is made apart because its timing is measured.
        for (var drop = 1; drop < 12; drop++)
        {
            level.DropOnItsShelf(level.NextInView());
            level.Host.Run(0.5f);
        }
        var loads = level.Host.World.SceneLoads;
        level.DropOnItsShelf(level.NextInView());
        var dropped = level.Host.Now;
        // The last drop leaves -1 and not 0, which sets a finished level apart from a plain
        // countdown.
        Assert.Equal(-1, level.Controller.targetCount);
        var fade = level.Host.World.AllObjects().Select(o => o.GetComponent<Fading>()).OfType<Fading>().Single();
        var celebration = level.Controller.celebration!;
        Assert.True(celebration.ActiveInHierarchy, "no celebration at the last drop");
        // At 1.3 s the praise has begun, and the fade must not have started to hide the
        // celebration.
        level.Host.Run(1.3f);
        Assert.Equal(0f, fade.Alpha);
        Assert.True(celebration.ActiveInHierarchy);
        // Now 1.95 s after the drop, just before the reload is due at 2 s.
        level.Host.Run(0.65f);
        Assert.True(fade.Alpha > 0.99f, $"the scene is not covered before the reload (alpha {fade.Alpha})");

        Assert.True(level.Host.RunUntil(() => level.Host.World.SceneLoads > loads, 3f), "the scene did not reload");
        var reloaded = level.Host.Now;
        // Long enough for a second reload or a second praise to happen and be caught by the counts
        // below.
        level.Host.Run(5f);

        var praise = Assert.Single(level.Host.Sounds, s => s.Clip.StartsWith("praise_", StringComparison.Ordinal));
        Assert.Equal("Tranport_resources", praise.Object);
        Assert.Equal(1f, praise.Time - dropped, 0.05f);
        Assert.Equal(2f, reloaded - dropped, 0.05f);
        Assert.Equal(loads + 1, level.Host.World.SceneLoads);
        Assert.Equal(SortingScene.Name, level.Host.World.ActiveSceneName);
        // The old level object still refers to the controller from before the reload, so a new one
        // is built on the same host to see the fresh scene.
        var next = new SortingLevel(level.Host);
        Assert.NotSame(level.Controller, next.Controller);
        Assert.Equal(12, next.Controller.targetCount);
        Assert.All(next.Pieces, p => Assert.False(SortingLevel.Shelved(p)));
    }
}
