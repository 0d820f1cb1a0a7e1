/*
 * Checks the query text that the catalogue's SelectRows accepts: how many rows a clause picks, and
 * that one it cannot read throws FormatException. Each case runs on a table newly built by the
 * constructor, so no row is marked. The last test covers the type check on writing a cell.
 */
using Game.Catalogue;

namespace Game.Tests.Catalogue;

public sealed class QueryTextTests
{
    public QueryTextTests() => FreshCatalogue.Build();

    /// <summary>
    /// Of the 9 WATER rows the third case leaves out SHIP and BOAT and keeps 7. A doubled quote is
    /// valid text, so O''BRIEN matches no name but does not throw.
    /// </summary>
    [Theory]
    [InlineData("name='ship'", 1)]
    [InlineData("NAME='SHIP' OR NAME='TRAM'", 2)]
    [InlineData("VEHICLE_TYPE='WATER' AND NOT (NAME='SHIP' OR NAME='BOAT')", 7)]
    [InlineData("NAME='O''BRIEN'", 0)]
    [InlineData("MARK=True", 0)]
    public void Case_alternatives_negation_and_quoted_quotes_select_exactly(string whereClause, int expected)
    {
        Assert.Equal(expected, DataFeed.data_table.SelectRows(whereClause).Length);
    }

    [Theory]
    [InlineData("SPEED='FAST'")]
    [InlineData("NAME='SHIP")]
    [InlineData("NAME LIKE 'S%'")]
    [InlineData("MARK='False'")]
    [InlineData("NAME=SHIP")]
    [InlineData("(NAME='SHIP'")]
    [InlineData("NAME='SHIP' AND")]
    [InlineData("NAME='SHIP' NAME='TRAM'")]
    public void A_query_the_catalogue_cannot_read_exactly_is_refused(string whereClause)
    {
        Assert.Throws<FormatException>(() => DataFeed.data_table.SelectRows(whereClause));
    }

    [Fact]
    public void A_cell_refuses_a_value_of_another_type_than_its_column()
    {
        Assert.Throws<ArgumentException>(() => DataFeed.data_table.RowAt(0)[VehicleRow.MarkColumn] = "yes");
    }
}
