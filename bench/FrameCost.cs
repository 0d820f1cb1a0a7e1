namespace Bench;

/// <summary>What steady play of one scene cost per frame, headless: frames around a scene load are left out.</summary>
internal sealed record FrameCost(string Scene, int Frames, double MeanMs, double P99Ms, double AllocBytesPerFrame, int AllocatingFrames, int Gen0, int Gen1, int Gen2, int Reloads);
