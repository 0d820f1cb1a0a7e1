/*
 * Holds the name the menu loads and builds a camera.
 */
using Engine;

namespace Game.Scenes;

public static class MapShadowsScene
{
    public const string Name = "MapShadows";

    public static void Build() => SceneKit.Camera();
}
