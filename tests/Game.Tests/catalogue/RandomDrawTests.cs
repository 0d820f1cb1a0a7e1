/*
 * Checks the random draws of DAL on the nine water vehicles: getFixedRandomRows for a number of
 * distinct rows and getSingleDataRow for one. The constructor rebuilds the catalogue with a fixed
 * seed, so a run draws the same rows every time.
 */
using Game.Catalogue;

namespace Game.Tests.Catalogue;

public sealed class RandomDrawTests
{
    private const string Water = "VEHICLE_TYPE='WATER'";

    /// <summary>
    /// The order matters where a whole selection is drawn; the other tests sort both sides.
    /// </summary>
    private static readonly string[] WaterInTableOrder =
        ["BOAT", "SAILBOAT", "STEAMBOAT", "YACHT", "BOAT2", "SAILBOAT2", "SHIP", "YACHT2", "YACHT3"];

    public RandomDrawTests()
    {
        FreshCatalogue.Build(seed: 7);
    }

    [Fact]
    public void Draws_distinct_rows_of_the_selection_and_reaches_every_one_of_them()
    {
        var seen = new HashSet<string>();
        // With equal chances, a draw of 4 from 9 misses a given row 5 times in 9, so 200 draws in
        // a row practically never do.
        for (var draw = 0; draw < 200; draw++)
        {
            var rows = DAL.getFixedRandomRows(Water, 4);

            Assert.NotNull(rows);
            Assert.Equal(4, rows.Select(row => row.Name).Distinct().Count());
            Assert.All(rows, row => Assert.Equal("WATER", row.VehicleType));
            seen.UnionWith(rows.Select(row => row.Name));
        }
        Assert.Equal(WaterInTableOrder.Order(), seen.Order());
    }

    [Fact]
    public void Asking_for_the_whole_selection_returns_it_in_table_order()
    {
        var rows = DAL.getFixedRandomRows(Water, 9);

        Assert.Equal(WaterInTableOrder, rows!.Select(row => row.Name));
    }

    /// <summary>
    /// Null means the count cannot be met, as with 10 of 9 rows, while a count of zero gives an
    /// empty array.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    public void Too_many_or_a_negative_count_gives_none(int count)
    {
        Assert.Null(DAL.getFixedRandomRows(Water, count));
    }

    [Fact]
    public void Asking_for_none_gives_an_empty_draw()
    {
        var rows = DAL.getFixedRandomRows(Water, 0);

        Assert.NotNull(rows);
        Assert.Empty(rows);
    }

    [Fact]
    public void Drawing_leaves_the_catalogue_unmarked()
    {
        DAL.getFixedRandomRows(Water, 4);
        DAL.getSingleDataRow(Water);

        Assert.DoesNotContain(DataFeed.data_table.AllRows, row => row.Mark);
    }

    [Fact]
    public void A_single_row_is_any_one_of_the_selection()
    {
        var seen = new HashSet<string>();
        // One row at a time misses a given one with chance 8/9, still below one in a billion after
        // 200 draws.
        for (var draw = 0; draw < 200; draw++)
        {
            seen.Add(DAL.getSingleDataRow(Water)!.Name);
        }

        Assert.Equal(WaterInTableOrder.Order(), seen.Order());
    }

    [Fact]
    public void A_single_row_from_an_empty_selection_is_none()
    {
        Assert.Null(DAL.getSingleDataRow("NAME='SUBMARINE'"));
    }
}
