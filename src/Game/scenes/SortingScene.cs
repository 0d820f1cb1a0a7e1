using Engine;

namespace Game.Scenes;

public static class SortingScene
{
    public const string Name = "Sorting";

    public static void Build() => SceneKit.Camera();
}
