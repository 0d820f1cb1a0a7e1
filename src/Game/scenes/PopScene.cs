/*
 * Holds the name the menu loads and builds a camera.
 */
using Engine;

namespace Game.Scenes;

public static class PopScene
{
    public const string Name = "Pop";

    public static void Build() => SceneKit.Camera();
}
