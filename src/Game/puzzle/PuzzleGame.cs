namespace Game.Scenes;

/// <summary>The shadow puzzle, as the menu and the tools know it.</summary>
public static class PuzzleGame
{
    public static SceneDescriptor Descriptor { get; } = new(PuzzleScene.Name, PuzzleScene.Build)
    {
        Button = new("PuzzleButton", "btn_puzzle", MenuRow.Main),
    };
}
