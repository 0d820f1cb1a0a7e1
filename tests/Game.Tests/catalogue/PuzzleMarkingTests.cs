/*
 * Checks how marks steer the puzzle's draws: DAL.MakTheRow takes a row out of the unmarked query,
 * and DAL.ResetMarkedRows brings back the rows its filter selects. The constructor rebuilds the
 * static catalogue before every test, because marks stay on the shared rows.
 */
using Game.Catalogue;

namespace Game.Tests.Catalogue;

public sealed class PuzzleMarkingTests
{
    private const string UnmarkedConstruction = "VEHICLE_CATEGORY='CONSTRUCTION' AND MARK=False";

    public PuzzleMarkingTests()
    {
        FreshCatalogue.Build(seed: 11);
    }

    [Fact]
    public void A_marked_row_fails_every_later_unmarked_query()
    {
        var drawn = DAL.getFixedRandomRows(UnmarkedConstruction, 3)!;
        foreach (var row in drawn) DAL.MakTheRow(row);

        // Of the 19 construction rows 3 are marked, so 16 can still be drawn and asking for 17
        // gives null.
        var remaining = DAL.getFixedRandomRows(UnmarkedConstruction, 16)!;

        Assert.All(drawn, row => Assert.True(row.Mark));
        Assert.Empty(remaining.Intersect(drawn));
        Assert.Null(DAL.getFixedRandomRows(UnmarkedConstruction, 17));
    }

    [Fact]
    public void When_three_are_left_they_come_in_table_order()
    {
        // Listed in table order, since the draw is compared element by element.
        var keep = new[] { "BACKHOE", "FORKLIFT", "WHEELLOADER" };
        foreach (var row in DataFeed.data_table.SelectRows("VEHICLE_CATEGORY='CONSTRUCTION'"))
        {
            if (!keep.Contains(row.Name)) DAL.MakTheRow(row);
        }

        Assert.Equal(keep, DAL.getFixedRandomRows(UnmarkedConstruction, 3)!.Select(row => row.Name));
    }

    [Fact]
    public void An_exhausted_category_is_reset_alone_and_then_draws_again()
    {
        foreach (var row in DataFeed.data_table.SelectRows("VEHICLE_CATEGORY='CONSTRUCTION'")) DAL.MakTheRow(row);
        var ship = FreshCatalogue.Row("SHIP");
        var train = FreshCatalogue.Row("TRAIN");
        // Marks outside the category show whether the reset keeps to its filter.
        DAL.MakTheRow(ship);
        DAL.MakTheRow(train);

        Assert.Null(DAL.getFixedRandomRows(UnmarkedConstruction, 3));

        DAL.ResetMarkedRows("VEHICLE_CATEGORY='CONSTRUCTION'");

        Assert.Equal(3, DAL.getFixedRandomRows(UnmarkedConstruction, 3)!.Length);
        Assert.All(DataFeed.data_table.SelectRows("VEHICLE_CATEGORY='CONSTRUCTION'"), row => Assert.False(row.Mark));
        Assert.True(ship.Mark);
        Assert.True(train.Mark);
        // A count of two proves that no mark but those of the ship and the train is left.
        Assert.Equal(2, DataFeed.data_table.AllRows.Count(row => row.Mark));
    }
}
