/*
 * Names the puzzle scene and builds a camera for it.
 */
using Engine;

namespace Game.Scenes;

public static class PuzzleScene
{
    public const string Name = "Puzzle";

    public static void Build() => SceneKit.Camera();
}
