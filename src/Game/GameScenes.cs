using Game.Scenes;

namespace Game;

/// <summary>The game's scene list, in build order: two start-up scenes, then the menu and the games, whose buttons
/// the menu lays out in this order.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDescriptor> All { get; } =
    [
        new(BootScene.Name, BootScene.Build) { Openable = false },
        new(StartUpScene.Name, StartUpScene.Build) { Openable = false },
        new(MenuScene.Name, MenuScene.Build),
        PuzzleGame.Descriptor,
        SortingGame.Descriptor,
        LearnGame.Descriptor,
        MapShadowsGame.Descriptor,
        PopGame.Descriptor,
        WordsGame.Descriptor,
    ];

    /// <summary>The scenes a run may start in.</summary>
    public static IReadOnlyList<string> Openable { get; } = [.. All.Where(s => s.Openable).Select(s => s.Name)];
}
