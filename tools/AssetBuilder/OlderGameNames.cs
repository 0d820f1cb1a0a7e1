using Game.Catalogue;

namespace AssetBuilder;

/// <summary>The older shadow game's vehicle names: lower-case base name plus the facing letter.</summary>
public static class OlderGameNames
{
    public static readonly string[] Names = [.. VehicleList.Game.ShadowMap];

    /// <summary>Names drawn only for the older game, kept apart from the catalogue's bank.</summary>
    public static readonly string[] Extras = [.. VehicleList.Game.ShadowMapOnly];
}
