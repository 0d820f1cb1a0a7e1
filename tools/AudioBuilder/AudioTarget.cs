namespace AudioBuilder;

/// <summary>One sound file the game loads, relative to assets/, and the length it must have.</summary>
public sealed record AudioTarget(string RelativePath, double MinSeconds, double MaxSeconds);
