using Engine;
using Game.App;
using Game.Catalogue;

namespace Game.Tests.Catalogue;

internal static class FreshCatalogue
{
    /// <summary>Builds the catalogue into a new table, as the one build of a run does, in a world of no scenes made
    /// current as a host makes its own: the catalogue's queries and their random draws reach it there.</summary>
    public static VehicleTable Build(int seed = 1)
    {
        new World([], 1, 1, seed: seed).MakeCurrent();
        DataFeed.DataGen();
        return DataFeed.data_table;
    }

    public static VehicleRow Row(string name) => DataFeed.data_table.AllRows.Single(row => row.Name == name);
}
