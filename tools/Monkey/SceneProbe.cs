using Engine;

namespace Monkey;

/// <summary>What the monkey knows of one scene: its draggable pieces, its counters and when a level is over.</summary>
internal abstract class SceneProbe
{
    public abstract string Scene { get; }

    public virtual bool IsPiece(SceneObject o) => false;

    /// <summary>A placed piece may leave the view (it drives off or sits on a shelf).</summary>
    public virtual bool IsPlaced(SceneObject piece) => false;

    public virtual bool LevelComplete(World world) => false;

    /// <summary>Game seconds from the end of a level to the load of the next one, with room to spare; none when
    /// the next level waits for the player.</summary>
    public virtual float? NewLevelWithin => null;

    /// <summary>Reports counters that are out of their range.</summary>
    public virtual IEnumerable<string> CounterFaults(World world) => [];
}
