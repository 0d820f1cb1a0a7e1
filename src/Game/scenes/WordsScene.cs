using Engine;

namespace Game.Scenes;

public static class WordsScene
{
    public const string Name = "Words";

    public static void Build() => SceneKit.Camera();
}
