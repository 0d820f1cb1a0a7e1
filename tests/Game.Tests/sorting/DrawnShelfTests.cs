/*
 * Compares the shelf pictures with the places where drops are accepted and where shelved vehicles
 * rest. Band measures the drawn picture, OnBand turns fractions of it into a world point, and the
 * drop tests let go of a piece there and ask the level whether it was shelved. The last test needs
 * no drops: it checks the three bands against the controller's slot positions.
 */
using Engine;

namespace Game.Tests.Sorting;

/// <summary>What the child sees of the shelves and what the game judges a drop by are the same.</summary>
public sealed class DrawnShelfTests
{
    private static readonly string[] ShelfNames = ["top", "middle", "bottom"];

    /// <summary>The drawn band of a shelf in world units: centre and size of its picture.</summary>
    private static (Vector2 Centre, Vector2 Size) Band(SceneObject shelf)
    {
        // A shelf's picture sits on a child object. OfType drops children without a renderer, and
        // Single insists on exactly one picture.
        var renderer = shelf.Transform.Children.Select(c => c.Object.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().Single();
        var p = renderer.Transform.Position;
        return (new Vector2(p.X, p.Y), renderer.WorldSize);
    }

    /// <summary>
    /// The fractions are of the full size, measured from the centre, so 0.5 is the edge: -0.48 on a
    /// band 10 units wide lies 4.8 left of centre, 0.2 inside the end.
    /// </summary>
    private static Vector3 OnBand(SceneObject shelf, float alongX, float alongY)
    {
        var (centre, size) = Band(shelf);
        return new Vector3(centre.X + alongX * size.X, centre.Y + alongY * size.Y, 0);
    }

    private static SceneObject PieceFor(SortingLevel level, SceneObject shelf)
    {
        var piece = level.NextInView();
        // Retags the piece with the part of the shelf's tag before the first underscore, so it
        // belongs on this shelf whatever the deal gave it. A refusal can then only come from where
        // it was dropped.
        piece.Tag = shelf.Tag.Split('_')[0];
        return piece;
    }

    public static TheoryData<string, float, float> PointsOnEveryShelf()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var shelf in ShelfNames)
        {
            data.Add(shelf, 0f, 0f);
            data.Add(shelf, -0.48f, 0f);
            data.Add(shelf, 0.48f, 0f);
            data.Add(shelf, -0.48f, 0.45f);
            data.Add(shelf, 0.48f, -0.45f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PointsOnEveryShelf))]
    public void A_drop_on_the_middle_ends_or_corners_of_a_drawn_shelf_is_taken_by_that_shelf(string name, float alongX, float alongY)
    {
        var level = SortingLevel.Start().Dealt();
        var shelf = SortingLevel.Shelf(name);
        var piece = PieceFor(level, shelf);

        level.DropAt(piece, OnBand(shelf, alongX, alongY));

        Assert.True(SortingLevel.Shelved(piece), "the drop was refused");
        Assert.Equal(name, level.Controller.currentShelf);
    }

    [Theory]
    [InlineData(-0.48f)]
    [InlineData(0f)]
    [InlineData(0.48f)]
    public void A_drop_two_and_a_half_units_below_the_lowest_row_is_out_of_every_shelfs_reach(float alongX)
    {
        var level = SortingLevel.Start().Dealt();
        var bottom = SortingLevel.Shelf("bottom");
        var piece = PieceFor(level, bottom);
        // The height is taken from the shelf object itself rather than its picture, so the
        // distance does not depend on how tall the band is drawn.
        var drop = OnBand(bottom, alongX, 0) with { Y = bottom.Transform.Position.Y - 2.5f };

        level.DropAt(piece, drop);

        Assert.False(SortingLevel.Shelved(piece));
        Assert.Equal(12, level.Controller.targetCount);
    }

    /// <summary>Half the width of a shelved vehicle's picture.</summary>
    private const float ShelvedHalfWidth = 1.28f;

    [Fact]
    public void Each_band_is_centred_on_its_row_apart_from_the_others_and_holds_its_own_shelved_vehicles_only()
    {
        var level = SortingLevel.Start();
        // Must keep the order of ShelfNames, because row i is compared with band i.
        var rows = new[] { level.Controller.topPositions, level.Controller.middlePositions, level.Controller.bottomPositions };
        var bands = ShelfNames.Select(n => Band(SortingLevel.Shelf(n))).ToArray();

        for (var i = 0; i < bands.Length; i++)
        {
            Assert.Equal(rows[i][0].Y, bands[i].Centre.Y, 0.001f);
            // Y grows upwards, so the lower edge of one band has to stay above the upper edge of
            // the next.
            if (i > 0) Assert.True(bands[i - 1].Centre.Y - bands[i - 1].Size.Y / 2 > bands[i].Centre.Y + bands[i].Size.Y / 2, $"bands {i - 1} and {i} touch");
            for (var j = 0; j < bands.Length; j++)
                foreach (var slot in rows[j])
                {
                    var (centre, size) = bands[i];
                    // The whole width of the vehicle must fit: a slot 3 units from the centre
                    // reaches 4.28, so the band has to be wider than 8.56. In height only the
                    // slot's centre has to lie inside.
                    var along = MathF.Abs(slot.X - centre.X) + ShelvedHalfWidth < size.X / 2;
                    var inside = along && MathF.Abs(slot.Y - centre.Y) < size.Y / 2;
                    // Works both ways: a row's own band must hold its slots, and the other two
                    // bands must not.
                    Assert.True(inside == (i == j), $"slot {slot} of row {j} against band {i}");
                }
        }
    }
}
