using Engine;
using Game.App;
using Game.Catalogue;

namespace Game.Minigames;

/// <summary>Where the older games' vehicle pictures and sounds come from, by resource name (a vehicle and the way it
/// faces, as "bulldozerl"): the resource folder through its map, or, when the map is missing or broken, the
/// catalogue's own vehicles, so the games still have pictures to play with.</summary>
internal static class TransportLooks
{
    public static bool FromCatalogue => !Assets.Store.HasResourceMap;

    /// <summary>The names the game draws from: its own list, or the catalogue's vehicles that have both pictures.</summary>
    public static IEnumerable<string> Names(IEnumerable<string> resourceNames) =>
        FromCatalogue
            ? DataFeed.data_table.AllRows.Where(r => r.VehicleSprite is not null && r.VehicleShadowSprite is not null).Select(r => r.Name.ToLowerInvariant())
            : resourceNames;

    /// <summary>The vehicle a drawn name shows, by catalogue name: a resource name less its facing letter.</summary>
    public static string VehicleName(string name) => FromCatalogue ? name : name[..^1];

    public static Sprite? Picture(string name, bool shadow) =>
        FromCatalogue
            ? Row(name) is { } row ? shadow ? row.VehicleShadowSprite : row.VehicleSprite : null
            : Resources.Load<Sprite>("transport/" + name + (shadow ? "s" : ""));

    /// <summary>A shadow says the vehicle's sound when it is filled, the vehicle its name when picked up.</summary>
    public static AudioClip? Clip(string name, bool shadow) =>
        FromCatalogue
            ? Row(name) is { } row ? shadow ? row.VehicleSound : row.VehicleName : null
            : Resources.Load<AudioClip>(shadow ? "sounds/" + name : SpokenLanguage.Resource("words/" + name));

    /// <summary>The catalogue's vehicle of a name drawn from it, or of a resource name less its facing letter.</summary>
    private static VehicleRow? Row(string name) =>
        DataFeed.data_table.AllRows.FirstOrDefault(r => r.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? DataFeed.data_table.AllRows.FirstOrDefault(r => r.Name.Equals(name[..^1], StringComparison.OrdinalIgnoreCase));
}
