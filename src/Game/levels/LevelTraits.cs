using Game.Catalogue;
using Game.Languages;

namespace Game.Levels;

/// <summary>What a level means in numbers, rules and words.</summary>
public static class LevelTraits
{
    private static readonly IReadOnlyList<KeepApart> OneNameOnly = [Catalogue.DealRules.OneNamePerPiece];

    /// <summary>Pieces of a shadow game's level: two for Little, three as made, four and five for Big and Bigger.</summary>
    public static int ShadowPieces(this Level level) => 2 + (int)level;

    /// <summary>What a shadow game's deal keeps apart: at Bigger, shadows that look alike may meet, as telling them
    /// apart is the game for the oldest children; every piece still says a name of its own.</summary>
    public static IReadOnlyList<KeepApart> DealRules(this Level level) => level == Level.Bigger ? OneNameOnly : Catalogue.DealRules.Every;

    /// <summary>The shown word of a choice, in the current language.</summary>
    public static string Word(this LevelChoice choice) => Texts.Show("level." + choice.ToString().ToLowerInvariant());

    public static string Word(this Level level) => ((LevelChoice)level).Word();
}
