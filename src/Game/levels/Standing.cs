namespace Game.Levels;

/// <summary>Where a game that grows by itself stands for one child: its level and how many clean levels in a row
/// lead up to it.</summary>
public readonly record struct Standing(Level Level, int CleanInARow)
{
    public static readonly Standing AsMade = new(Level.Made, 0);

    public const int CleanToClimb = 3;
    public const int WrongDropsToFall = 3;
    public const int HintsToFall = 2;

    /// <summary>The standing after a finished level with this many wrong drops and idle hints: three clean levels in
    /// a row climb one level, a level with three wrong drops or two hints falls one.</summary>
    public Standing After(int wrongDrops, int hints)
    {
        if (wrongDrops >= WrongDropsToFall || hints >= HintsToFall) return new(Level == Level.Little ? Level : Level - 1, 0);
        if (wrongDrops > 0 || hints > 0) return this with { CleanInARow = 0 };
        if (CleanInARow + 1 < CleanToClimb) return this with { CleanInARow = CleanInARow + 1 };
        return new(Level == Level.Bigger ? Level : Level + 1, 0);
    }
}
