using Game;
using System.Globalization;
using Bench;

if (args.Length == 3 && args[0] == DrawWorker.Flag)
    return DrawWorker.Run(args[1], double.Parse(args[2], CultureInfo.InvariantCulture));

if (args.Length == 2 && args[0] == "--allocations")
{
    AllocationTrace.Print(args[1], 600f);
    return 0;
}

var quick = args.Contains("--quick");
var playSeconds = quick ? 30f : 600f;
var scaleSeconds = quick ? 2f : 5f;
var drawSeconds = quick ? 1.0 : 2.0;
var drawRounds = quick ? 2 : 3;
var pacingSeconds = quick ? 5.0 : 10.0;
var startupRuns = quick ? 3 : 7;
int[] scaleCounts = [120, 1_000, 10_000];

Console.Error.WriteLine("frame cost, headless...");
var frames = GameScenes.Openable.Select(scene => FrameBenchmark.Measure(scene, playSeconds, seed: 1)).ToList();
Console.Error.WriteLine("scale...");
var scale = scaleCounts.Select(n => (n, ScaleBenchmark.MeanMs(n, scaleSeconds, seed: 1))).ToList();
Console.Error.WriteLine("drawing and memory, windowed...");
var menuFrame = Path.GetTempFileName();
var (draw, peakMb, barePeakMb) = DrawBenchmark.Measure(drawSeconds, drawRounds, menuFrame);
Console.Error.WriteLine("start-up, windowed...");
var startup = StartupBenchmark.Measure(startupRuns);
Console.Error.WriteLine("pacing, windowed...");
var pacing = PacingBenchmark.Measure(menuFrame, pacingSeconds, drawRounds);
File.Delete(menuFrame);

var results = new BenchResults(quick, startup, frames, draw, scale, peakMb, barePeakMb, pacing);
var table = ResultsTable.Format(results);
Console.WriteLine(table);
Directory.CreateDirectory(RepositoryPaths.Results);
ResultsJson.Write(results, Path.Combine(RepositoryPaths.Results, "latest.json"));
File.WriteAllText(Path.Combine(RepositoryPaths.Results, "latest.md"), table);
return 0;
