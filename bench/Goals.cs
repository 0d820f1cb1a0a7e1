namespace Bench;

/// <summary>The figures the game has to reach on this machine.</summary>
internal static class Goals
{
    /// <summary>First menu frame against the bare program's first frame.</summary>
    public const double StartupRatio = 1.3;

    /// <summary>Peak memory on the menu against the bare program drawing the menu's pictures.</summary>
    public const double MenuMemoryRatio = 1.05;

    /// <summary>Peak memory over a play-through against the bare program drawing the pictures of the heaviest scene.</summary>
    public const double PlayMemoryRatio = 1.15;

    /// <summary>Processor time on a menu where nothing moves against the bare loop at 60 frames a second.</summary>
    public const double StillIdleRatio = 0.5;

    /// <summary>Processor time on a screen that is always moving against the bare loop at 60 frames a second.</summary>
    public const double AnimatedIdleRatio = 1.1;

    public const double MinimisedCpuSeconds = 0.5;
    public const double FrameMeanMs = 0.5;
    public const double DrawRatio = 0.9;

    /// <summary>Linear growth: the cost per object at the largest count stays within this factor of the middle count's.</summary>
    public const double ScaleSpread = 1.1;

    /// <summary>The share of steady frames that may allocate at all: those where a tap, a spawn or a new level creates something.</summary>
    public const double AllocatingShare = 0.05;

    public static bool Startup(StartupBenchmark.Startup s) => s.Ratio <= StartupRatio;

    public static bool MenuMemory(IdleBenchmark.Idle i) => i.MemoryRatio <= MenuMemoryRatio;

    public static bool PlayMemory(PlayMemory p) => p.Ratio <= PlayMemoryRatio;

    public static bool StillIdle(IdleBenchmark.Screen s) => s.Ratio <= StillIdleRatio;

    /// <summary>Per frame shown as well: a game that cannot keep the bare program's frame rate would otherwise pass by showing fewer.</summary>
    public static bool AnimatedIdle(IdleBenchmark.Screen s) => s.Ratio <= AnimatedIdleRatio && s.PerFrameRatio <= AnimatedIdleRatio;

    public static bool Minimised(IdleBenchmark.Idle i) => i.MinimisedCpuSeconds <= MinimisedCpuSeconds;

    public static bool Download(Downloads.Download d) => d.Megabytes <= d.CapMegabytes;

    public static bool FrameTime(FrameCost f) => f.MeanMs < FrameMeanMs;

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
}
