namespace Monkey;

/// <summary>Plays one scene properly, one move per event.</summary>
internal abstract class SceneBot
{
    public abstract string Scene { get; }

    /// <summary>Levels to finish in one visit; scenes without levels count moves instead.</summary>
    public virtual int LevelsPerVisit => 0;

    public virtual int MovesPerVisit => 20;

    public abstract void Move(MonkeyRun run);
}
