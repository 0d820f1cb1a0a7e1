namespace AudioBuilder;

/// <summary>One sound file the game loads, relative to assets/, the length it must have and the rate it is stored at.</summary>
public sealed record AudioTarget(string RelativePath, double MinSeconds, double MaxSeconds, int SampleRate);
