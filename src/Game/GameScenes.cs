using Engine;
using Game.Scenes;

namespace Game;

/// <summary>The game's scene list, in build order: two start-up scenes, then the menu and the games.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new(BootScene.Name, BootScene.Build),
        new(StartUpScene.Name, StartUpScene.Build),
        new(MenuScene.Name, MenuScene.Build),
        new(PuzzleScene.Name, PuzzleScene.Build),
        new(SortingScene.Name, SortingScene.Build),
        new(LearnScene.Name, LearnScene.Build),
        new(MapShadowsScene.Name, MapShadowsScene.Build),
        new(PopScene.Name, PopScene.Build),
        new(WordsScene.Name, WordsScene.Build),
    ];

    /// <summary>The scenes a run may start in: the start-up scenes load the game's data once, before any of these.</summary>
    public static IReadOnlyList<string> Openable { get; } =
        [.. All.Select(s => s.Name).Where(name => name is not (BootScene.Name or StartUpScene.Name))];
}
