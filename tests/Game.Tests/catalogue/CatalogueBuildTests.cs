/*
 * Checks the catalogue table that DataFeed builds from the vehicle list, before pictures and
 * sounds are put into it. The constructor builds a new table for each test, and the tests read it
 * through the static DataFeed.data_table. Expected names and letters come from vehicles.json, read
 * once for the class, while the totals are written out as numbers, so a change to the list must be
 * matched here.
 */
using Engine;
using Game.Catalogue;

namespace Game.Tests.Catalogue;

public sealed class CatalogueBuildTests
{
    // The file in the checkout, not the copy built into the game: the two must agree.
    private static readonly VehicleList ShippedList = ReadShippedList();

    /// <summary>
    /// xUnit makes a new instance for each test case, so marks or assets set by an earlier test do
    /// not carry over.
    /// </summary>
    public CatalogueBuildTests() => FreshCatalogue.Build();

    [Fact]
    public void Columns_follow_the_attribute_list_with_their_value_types()
    {
        var columns = DataFeed.data_table.Columns;

        Assert.Equal(DataFeed.Attributes, columns.Select(column => column.ColumnName));
        Assert.Equal(
            new[]
            {
                typeof(string), typeof(string), typeof(string), typeof(string),
                typeof(Sprite), typeof(Sprite), typeof(AudioClip), typeof(AudioClip), typeof(bool),
            },
            columns.Select(column => column.DataType));
    }

    [Fact]
    public void Rows_come_in_code_order_unmarked_and_without_assets()
    {
        var rows = DataFeed.data_table.AllRows.ToArray();

        Assert.Equal(81, rows.Length);
        Assert.Equal(ShippedList.Names, rows.Select(row => row.Name));
        Assert.All(rows, row =>
        {
            // Cell 8 is the mark, and cells 4 to 7 are the pictures and sounds. An unfilled cell
            // holds DBNull when read by index, yet the typed properties give null for it.
            Assert.False(Assert.IsType<bool>(row[8]));
            for (var column = 4; column <= 7; column++) Assert.Equal(DBNull.Value, row[column]);
            Assert.Null(row.VehicleSprite);
            Assert.Null(row.VehicleShadowSprite);
            Assert.Null(row.VehicleName);
            Assert.Null(row.VehicleSound);
        });
    }

    /// <summary>
    /// The counts of each column add up to the 81 rows: 19 + 42 + 20, then 50 + 22 + 9, then 50 +
    /// 28 + 2 + 1.
    /// </summary>
    [Theory]
    [InlineData(1, "CONSTRUCTION", 19)]
    [InlineData(1, "TRANSPORT", 42)]
    [InlineData(1, "OTHERS", 20)]
    [InlineData(2, "ROAD", 50)]
    [InlineData(2, "AIR", 22)]
    [InlineData(2, "WATER", 9)]
    [InlineData(3, "LEFT", 50)]
    [InlineData(3, "RIGHT", 28)]
    [InlineData(3, "UP", 2)]
    [InlineData(3, "DOWN", 1)]
    public void Each_value_occurs_as_often_as_the_codes_say(int column, string value, int expected)
    {
        Assert.Equal(expected, DataFeed.data_table.AllRows.Count(row => (string)row[column] == value));
    }

    [Theory]
    [InlineData(1, "CONSTRUCTION", "C")]
    [InlineData(1, "TRANSPORT", "T")]
    [InlineData(1, "OTHERS", "O")]
    [InlineData(2, "ROAD", "R")]
    [InlineData(2, "AIR", "A")]
    [InlineData(2, "WATER", "W")]
    [InlineData(3, "LEFT", "L")]
    [InlineData(3, "RIGHT", "R")]
    [InlineData(3, "UP", "U")]
    [InlineData(3, "DOWN", "D")]
    public void Each_value_occurs_as_often_as_the_vehicle_list_has_its_letter(int column, string value, string letter)
    {
        // The position within the code decides what a letter means: R is ROAD in part 2 but RIGHT
        // in part 3.
        var inList = ShippedList.Codes.Count(code => code.Split('_')[column] == letter);

        Assert.Equal(inList, DataFeed.data_table.AllRows.Count(row => (string)row[column] == value));
    }

    [Theory]
    [InlineData("JETFIGHTER", "OTHERS", "AIR", "DOWN")]
    [InlineData("HOTAIRBALLOON2", "OTHERS", "AIR", "UP")]
    [InlineData("HOTAIRBALLOON", "TRANSPORT", "AIR", "UP")]
    [InlineData("BULLDOZER", "CONSTRUCTION", "ROAD", "LEFT")]
    [InlineData("YACHT3", "TRANSPORT", "WATER", "RIGHT")]
    public void A_row_takes_its_values_from_the_letters_of_its_code(string name, string category, string type, string direction)
    {
        var row = FreshCatalogue.Row(name);

        Assert.Equal((category, type, direction), (row.VehicleCategory, row.VehicleType, row.Direction));
    }

    [Fact]
    public void Names_are_unique_and_share_62_stems_once_digits_are_dropped()
    {
        var names = DataFeed.data_table.AllRows.Select(row => row.Name).ToArray();

        Assert.Equal(81, names.Distinct().Count());
        // Only digits at the end are dropped, so AIRPLANE, AIRPLANE2 and AIRPLANE8 count as one
        // stem.
        Assert.Equal(62, names.Select(name => name.TrimEnd("0123456789".ToCharArray())).Distinct().Count());
    }

    private static VehicleList ReadShippedList()
    {
        using var file = File.OpenRead(Path.Combine(GameHost.AssetRoot, "vehicles.json"));
        return VehicleList.Read(file);
    }
}
