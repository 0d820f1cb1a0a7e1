using Game.Minigames;

namespace Game.Scenes;

/// <summary>The shadow-map game, as the menu and the tools know it: vehicles with a <see cref="ShadowMatchPiece"/>,
/// placed once their collider is off; a finished level waits for its next button.</summary>
public static class MapShadowsGame
{
    public static SceneDescriptor Descriptor { get; } = new(MapShadowsScene.Name, MapShadowsScene.Build)
    {
        Button = new("MapShadowsButton", "btn_mapshadows", MenuRow.Older),
        Play = PlayRules.OntoShadows<ShadowMatchPiece>(() => Controller.InPlay?.Pieces ?? 0, () => Controller.objCount, "Controller.objCount of the shadow-map game"),
    };
}
