using Game.Puzzle;

namespace Game.Scenes;

/// <summary>The shadow puzzle, as the menu and the tools know it: vehicles with a <see cref="Draggable"/>, placed
/// once their collider is off; the next level comes by itself.</summary>
public static class PuzzleGame
{
    public static SceneDescriptor Descriptor { get; } = new(PuzzleScene.Name, PuzzleScene.Build)
    {
        Button = new("PuzzleButton", "btn_puzzle", MenuRow.Main),
        Play = PlayRules.OntoShadows<Draggable>(() => PuzzleController.InPlay?.Pieces ?? 0, () => PuzzleController.objCount, "PuzzleController.objCount") with { NewLevelWithin = 10.5f },
    };
}
