/*
 * Names the start-up scene and builds a camera for it.
 */
using Engine;

namespace Game.Scenes;

public static class StartUpScene
{
    public const string Name = "StartUp";

    public static void Build() => SceneKit.Camera();
}
