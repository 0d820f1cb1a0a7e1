namespace AudioBuilder.Checks;

/// <summary>A measured figure to print, and a problem line for every item that misses its mark.</summary>
public sealed record CheckResult(string Figure, IReadOnlyList<string> Problems);
