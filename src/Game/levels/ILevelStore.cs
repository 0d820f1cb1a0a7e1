namespace Game.Levels;

/// <summary>Where each game's standing is kept between runs, per user, beside the parent settings; the platform decides.</summary>
public interface ILevelStore
{
    /// <summary>The standings kept, by game; none for a game never played growing, or when nothing could be read.</summary>
    IReadOnlyDictionary<string, Standing> Read();

    /// <summary>Keeps every game's standing; a failure is reported, never thrown.</summary>
    void Save(IReadOnlyDictionary<string, Standing> standings);
}
