namespace Game.Tests.Reliability;

/// <summary>Tests that swap the process's standard error to read the game's warnings; the swap is global, so they run
/// alone, after the parallel tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCapture
{
    public const string Name = "Console capture";
}
