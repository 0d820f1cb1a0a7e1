/*
 * Checks the filter expressions that VehicleTable.SelectRows understands, by the number of rows
 * they select from a fresh catalogue, and what the DAL queries built on them return. The counts
 * belong to the catalogue's present content, so adding or removing a vehicle changes them.
 */
using Game.Catalogue;

namespace Game.Tests.Catalogue;

public sealed class SelectionTests
{
    public SelectionTests()
    {
        FreshCatalogue.Build();
    }

    /// <summary>
    /// The operator is written both with and without spaces around it, and both forms must parse.
    /// </summary>
    [Theory]
    [InlineData("VEHICLE_TYPE='AIR'", 22)]
    [InlineData("VEHICLE_TYPE='WATER'", 9)]
    [InlineData("VEHICLE_TYPE='ROAD' AND VEHICLE_CATEGORY='CONSTRUCTION' AND NAME<>'TRAIN' AND NAME<>'TRAM'", 19)]
    [InlineData("VEHICLE_TYPE='ROAD' AND VEHICLE_CATEGORY='TRANSPORT' AND NAME<>'TRAIN' AND NAME<>'TRAM'", 13)]
    [InlineData("VEHICLE_TYPE='ROAD' AND VEHICLE_CATEGORY='OTHERS' AND NAME<>'TRAIN' AND NAME<>'TRAM'", 16)]
    [InlineData("VEHICLE_CATEGORY='CONSTRUCTION' AND MARK=False", 19)]
    [InlineData("VEHICLE_CATEGORY='TRANSPORT' AND MARK=False", 42)]
    [InlineData("VEHICLE_CATEGORY='OTHERS' AND MARK=False AND NAME <> 'SHIP'", 20)]
    [InlineData("NAME='HOTAIRBALLOON2'", 1)]
    public void Each_expression_the_games_build_selects_its_rows(string whereClause, int expected)
    {
        Assert.Equal(expected, DataFeed.data_table.SelectRows(whereClause).Length);
    }

    [Fact]
    public void Road_selections_leave_out_the_train_and_the_tram()
    {
        var names = DataFeed.data_table
            .SelectRows("VEHICLE_TYPE='ROAD' AND NAME<>'TRAIN' AND NAME<>'TRAM'")
            .Select(row => row.Name)
            .ToArray();

        // The three road counts above, 19, 13 and 16, add up to these 48.
        Assert.Equal(48, names.Length);
        Assert.DoesNotContain("TRAIN", names);
        Assert.DoesNotContain("TRAM", names);
    }

    [Fact]
    public void Names_come_sorted_by_name()
    {
        // Sorting puts BOAT2 right after BOAT, whereas the table has other boats between them.
        Assert.Equal(
            (string[])["BOAT", "BOAT2", "SAILBOAT", "SAILBOAT2", "SHIP", "STEAMBOAT", "YACHT", "YACHT2", "YACHT3"],
            DAL.getData_ssr("VEHICLE_TYPE='WATER'"));
    }

    [Fact]
    public void Queries_hand_out_the_catalogues_own_rows()
    {
        var row = DAL.getSingleDataRow("NAME='SHIP'");

        // It must be the same object, not an equal copy, or a mark set on a drawn row would not
        // reach later queries.
        Assert.Same(DataFeed.data_table.RowAt(78), row);
    }
}
