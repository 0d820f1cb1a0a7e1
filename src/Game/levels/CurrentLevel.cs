using Game.App;
using Game.Scenes;

namespace Game.Levels;

/// <summary>The level each game plays at now: the parent's choice, or where the game has grown to. Games in which
/// nothing goes to a place cannot tell how the child plays, so when levels grow they follow the shadow puzzle.</summary>
public static class CurrentLevel
{
    /// <summary>The games whose levels are solved piece by piece, each of which grows on its own.</summary>
    public static readonly string[] Measured = [PuzzleScene.Name, MapShadowsScene.Name, SortingScene.Name];

    public static GrowingLevels Growing => RunState.Current.Growing;

    public static Level Of(string game)
    {
        var choice = GameSettings.Current.Level;
        if (choice != LevelChoice.Grows) return (Level)choice;
        return Growing.Of(Measured.Contains(game) ? game : PuzzleScene.Name).Level;
    }

    /// <summary>A level of <paramref name="game"/> begins; it counts the wrong drops and idle hints from here.</summary>
    public static void Begin(string game) => Growing.Begin(game);

    /// <summary>A level of a measured game is solved; when levels grow, its tally moves the game's standing.</summary>
    public static void Finished(string game)
    {
        if (GameSettings.Current.Level == LevelChoice.Grows) Growing.Finished(game);
    }
}
