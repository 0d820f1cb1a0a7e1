using Game.Languages;

namespace Game.Levels;

/// <summary>What a level means in numbers and words.</summary>
public static class LevelWords
{
    /// <summary>Pieces of a shadow game's level: two for Little, three as made, four and five for Big and Bigger.</summary>
    public static int ShadowPieces(this Level level) => 2 + (int)level;

    /// <summary>The shown word of a choice, in the current language.</summary>
    public static string Word(this LevelChoice choice) => Texts.Show("level." + choice.ToString().ToLowerInvariant());

    public static string Word(this Level level) => ((LevelChoice)level).Word();
}
