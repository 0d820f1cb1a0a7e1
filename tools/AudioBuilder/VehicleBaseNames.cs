using Game.Catalogue;

namespace AudioBuilder;

public static class VehicleBaseNames
{
    /// <summary>The catalogue's vehicle names without trailing digits, lower case: one name and one sound recording each.</summary>
    public static readonly IReadOnlyList<string> Catalogue = [.. VehicleList.Game.BaseNames];

    /// <summary>The older shadow game's vehicles that the catalogue lacks; their files live in resources/extra.</summary>
    public static readonly IReadOnlyList<string> Extras = [.. VehicleList.Game.ShadowMapOnly];

    public static IEnumerable<string> All => Catalogue.Concat(Extras);

    public static string Folder(string baseName) => Extras.Contains(baseName) ? "resources/extra" : "bank/vehicles";
}
