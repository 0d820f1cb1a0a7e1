using Engine;

namespace Game;

/// <summary>A game's rules as a program that plays it needs them: which objects are its pieces and when one is
/// placed, when a level is over and how soon the next one comes, the counters that must stay in their range, and,
/// for a game of taps, what answers a tap.</summary>
public sealed record PlayRules
{
    public Func<SceneObject, bool> IsPiece { get; init; } = _ => false;

    /// <summary>A placed piece may leave the view (it drives off or sits on a shelf).</summary>
    public Func<SceneObject, bool> IsPlaced { get; init; } = _ => false;

    public Func<World, bool> LevelComplete { get; init; } = _ => false;

    /// <summary>Game seconds from the end of a level to the load of the next one, with room to spare; none when
    /// the next level waits for the player.</summary>
    public float? NewLevelWithin { get; init; }

    /// <summary>Describes each counter that is out of its range.</summary>
    public Func<World, IEnumerable<string>> CounterFaults { get; init; } = _ => [];

    public TapPlay? Taps { get; init; }

    /// <summary>The pieces the level in play deals, which the level decides.</summary>
    public Func<World, int> PiecesPerLevel { get; init; } = _ => 0;

    /// <summary>The pieces in play now.</summary>
    public List<SceneObject> Pieces(World world) => [.. world.AllObjects().Where(o => o.ActiveInHierarchy && IsPiece(o))];

    /// <summary>A game of vehicles, each with a <typeparamref name="TPiece"/>, dragged onto their shadows: a piece is
    /// placed once its collider is off, and the level is over when all of them are.</summary>
    /// <param name="piecesLeft">The game's count of pieces still to place, named <paramref name="counter"/> in a fault.</param>
    /// <param name="piecesPerLevel">The pieces the level in play deals.</param>
    public static PlayRules OntoShadows<TPiece>(Func<int> piecesPerLevel, Func<int> piecesLeft, string counter) where TPiece : Component
    {
        static bool Placed(SceneObject piece) => piece.GetComponent<CircleCollider>() is { Enabled: false };
        var rules = new PlayRules
        {
            IsPiece = o => o.GetComponent<TPiece>() is not null,
            IsPlaced = Placed,
            PiecesPerLevel = _ => piecesPerLevel(),
            CounterFaults = _ => piecesLeft() is var left && (left < 0 || left > piecesPerLevel()) ? [$"{counter} is {left}"] : [],
        };
        return rules with { LevelComplete = world => rules.Pieces(world) is var pieces && pieces.Count == piecesPerLevel() && pieces.All(Placed) };
    }
}

/// <summary>A game played by taps: what answers one, and how many taps make a fair visit.</summary>
public sealed record TapPlay(Func<SceneObject, bool> Answers, int TapsPerVisit);
