using Engine;

namespace Game.Scenes;

public static class BootScene
{
    public const string Name = "Boot";

    public static void Build() => SceneKit.Camera();
}
