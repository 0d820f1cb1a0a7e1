using Engine;

namespace Game.Scenes;

public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build() => SceneKit.Camera();
}
