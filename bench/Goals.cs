namespace Bench;

/// <summary>The figures the game has to reach on this machine.</summary>
internal static class Goals
{
    public const double StartupRatio = 2.0;
    public const double StartupSeconds = 1.0;
    public const double FrameMeanMs = 0.5;
    public const double DrawRatio = 0.9;
    public const double PeakMb = 200;

    /// <summary>Linear growth: the cost per object at the largest count stays within this factor of the middle count's.</summary>
    public const double ScaleSpread = 1.1;

    public const double PacingRatio = 1.2;
    public const double MinimisedCpuSeconds = 0.5;

    public static bool Startup(StartupBenchmark.Startup s) => s.Ratio <= StartupRatio && s.GameSeconds < StartupSeconds;

    public static bool FrameTime(FrameCost f) => f.MeanMs < FrameMeanMs;

    /// <summary>The share of steady frames that may allocate at all: those where a tap, a spawn or a new level creates something.</summary>
    public const double AllocatingShare = 0.05;

    /// <summary>No garbage in steady play: the engine's frame allocates nothing, so only the rare frames that create something do.</summary>
    public static bool NoSteadyAllocation(FrameCost f) => f.AllocatingFrames <= AllocatingShare * f.Frames;

    public static bool NoGen2(FrameCost f) => f.Gen2 == 0;

    public static bool Draw(DrawBenchmark.SceneDraw d) => d.Ratio >= DrawRatio;

    public static bool Linear(IReadOnlyList<(int Objects, double MeanMs)> scale)
    {
        var (middleCount, middleMs) = scale[^2];
        var (largestCount, largestMs) = scale[^1];
        return largestMs / largestCount <= ScaleSpread * (middleMs / middleCount);
    }

    public static bool Memory(double peakMb) => peakMb < PeakMb;

    public static bool Pacing(PacingBenchmark.Pacing p) => p.Ratio <= PacingRatio;

    public static bool Minimised(PacingBenchmark.Pacing p) => p.MinimisedCpuSeconds <= MinimisedCpuSeconds;
}
