namespace Game.Levels;

/// <summary>Each game's standing for the child playing, read from the store on first use and kept there after every
/// level that moves it; and the tally of the level now being played.</summary>
public sealed class GrowingLevels(ILevelStore? store)
{
    private Dictionary<string, Standing>? standings;
    private string? playing;
    private int wrongDrops;
    private int hints;

    private Dictionary<string, Standing> Standings => standings ??= new(store?.Read() ?? new Dictionary<string, Standing>());

    public Standing Of(string game) => Standings.GetValueOrDefault(game, Standing.AsMade);

    /// <summary>A level of <paramref name="game"/> begins: its tally starts from nothing.</summary>
    public void Begin(string game) => (playing, wrongDrops, hints) = (game, 0, 0);

    public void WrongDrop() => wrongDrops++;

    public void Hint() => hints++;

    /// <summary>The level of <paramref name="game"/> begun last is solved: its tally moves the game's standing.</summary>
    public void Finished(string game)
    {
        if (playing != game) return;
        playing = null;
        var before = Of(game);
        var after = before.After(wrongDrops, hints);
        if (after == before) return;
        Standings[game] = after;
        store?.Save(Standings);
    }
}
