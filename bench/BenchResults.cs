namespace Bench;

/// <summary>Every figure of one benchmark run, and how busy the machine was around it.</summary>
internal sealed record BenchResults(
    bool Quick,
    DateTime Started,
    int Cores,
    MachineLoad LoadBefore,
    MachineLoad LoadAfter,
    StartupBenchmark.Startup Startup,
    IdleBenchmark.Idle Idle,
    PlayMemory Play,
    IReadOnlyList<Downloads.Download> Downloads,
    IReadOnlyList<FrameCost> Frames,
    IReadOnlyDictionary<string, DrawBenchmark.SceneDraw> Draw,
    IReadOnlyList<(int Objects, double MeanMs)> Scale);

/// <summary>The shipped program's peak over a play-through, against the most the bare program holds drawing any one
/// scene's recorded frame (that scene named).</summary>
internal sealed record PlayMemory(double PeakMiB, double BarePeakMiB, string BareScene)
{
    public double Ratio => PeakMiB / BarePeakMiB;
}
