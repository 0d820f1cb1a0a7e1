namespace Game.Scenes;

/// <summary>The shadow-map game, as the menu and the tools know it.</summary>
public static class MapShadowsGame
{
    public static SceneDescriptor Descriptor { get; } = new(MapShadowsScene.Name, MapShadowsScene.Build)
    {
        Button = new("MapShadowsButton", "btn_mapshadows", MenuRow.Older),
    };
}
