namespace Bench;

/// <summary>Every figure of one benchmark run.</summary>
internal sealed record BenchResults(
    bool Quick,
    StartupBenchmark.Startup Startup,
    IReadOnlyList<FrameCost> Frames,
    IReadOnlyDictionary<string, DrawBenchmark.SceneDraw> Draw,
    IReadOnlyList<(int Objects, double MeanMs)> Scale,
    double PeakMb,
    double BarePeakMb,
    PacingBenchmark.Pacing Pacing);
