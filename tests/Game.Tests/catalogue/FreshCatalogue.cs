using Game.Catalogue;

namespace Game.Tests.Catalogue;

internal static class FreshCatalogue
{
    /// <summary>Builds the catalogue into a new table, as the one build of a run does.</summary>
    public static VehicleTable Build()
    {
        DataFeed.data_table = new VehicleTable();
        DataFeed.DataGen();
        return DataFeed.data_table;
    }

    public static VehicleRow Row(string name) => DataFeed.data_table.AllRows.Single(row => row.Name == name);
}
