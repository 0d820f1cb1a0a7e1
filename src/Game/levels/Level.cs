namespace Game.Levels;

/// <summary>How much a level asks of the child: Little for a two-year-old, As made as the games were first built,
/// Big and Bigger for four- and five-year-olds.</summary>
public enum Level
{
    Little,
    Made,
    Big,
    Bigger,
}

/// <summary>A parent's choice of level for every game at once: one of the levels, or a level each game finds by
/// itself from how the child plays it.</summary>
public enum LevelChoice
{
    Little,
    Made,
    Big,
    Bigger,
    Grows,
}
