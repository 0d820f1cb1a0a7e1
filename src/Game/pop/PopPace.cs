using Game.Levels;
using Game.Scenes;

namespace Game.Minigames;

/// <summary>How fast the pop game goes at a level: what it spawns comes this many times as often and moves this many
/// times as fast as made. A two-year-old's tap lands late on a moving target; a five-year-old wants a chase.</summary>
public static class PopPace
{
    public static float Of(Level level) => level switch
    {
        Level.Little => 0.6f,
        Level.Big => 1.3f,
        Level.Bigger => 1.6f,
        _ => 1f,
    };

    public static float Now => Of(CurrentLevel.Of(PopScene.Name));
}
