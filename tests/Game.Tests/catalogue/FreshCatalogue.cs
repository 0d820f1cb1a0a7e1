using Game.App;
using Game.Catalogue;

namespace Game.Tests.Catalogue;

internal static class FreshCatalogue
{
    /// <summary>Builds the catalogue into a new table, as the one build of a run does.</summary>
    public static VehicleTable Build()
    {
        RunState.Reset(new GameSettings { AdsEnabled = false });
        DataFeed.DataGen();
        return DataFeed.data_table;
    }

    public static VehicleRow Row(string name) => DataFeed.data_table.AllRows.Single(row => row.Name == name);
}
