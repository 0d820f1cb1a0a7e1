/*
 * Names the scene for loading and gives it a camera.
 */
using Engine;

namespace Game.Scenes;

public static class LearnScene
{
    public const string Name = "Learn";

    public static void Build() => SceneKit.Camera();
}
