/*
 * Runs the benchmarks one after another and gathers their figures in one BenchResults, which is
 * printed as a table and saved as latest.json and latest.md. Two argument forms do a single job
 * and return before that. The order matters: the drawing benchmark is handed the folder in which
 * the idle and bare-memory runs then look for each scene's recorded frame, so it has to come
 * before them.
 */
using Game;
using Game.Scenes;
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
var packageAgain = !args.Contains("--no-package");
var playSeconds = quick ? 30f : 600f;
// ScaleBenchmark divides this by GameRun.Step to get a number of frames, so it is game time, not
// time on the clock.
var scaleSeconds = quick ? 2f : 5f;
var drawSeconds = quick ? 1.0 : 2.0;
var rounds = quick ? 2 : 3;
var idleSeconds = quick ? 5.0 : 10.0;
var startupPairs = quick ? 5 : 11;
// ResultsTable takes the second last count as its base and names 1,000 and 10,000 in its target,
// so a change here must be matched there.
int[] scaleCounts = [120, 1_000, 10_000];

var started = DateTime.UtcNow;
var loadBefore = MachineLoad.Now();
using var programs = new ShippedPrograms(packageAgain);
using var stamps = new SwapStamps();
Console.Error.WriteLine("start-up, shipped program, windowed...");
var startup = StartupBenchmark.Measure(programs, stamps, startupPairs);
Console.Error.WriteLine("frame cost, headless...");
// ToList measures here and once; a lazy query would run the benchmark again each time the results
// are enumerated.
var frames = GameScenes.Openable.Select(scene => FrameBenchmark.Measure(scene, playSeconds, seed: 1)).ToList();
Console.Error.WriteLine("scale...");
var scale = scaleCounts.Select(n => (n, ScaleBenchmark.MeanMs(n, scaleSeconds, seed: 1))).ToList();
Console.Error.WriteLine("drawing, windowed...");
var recorded = Directory.CreateTempSubdirectory("bench-frames-");
try
{
    var draw = DrawBenchmark.Measure(drawSeconds, rounds, recorded.FullName);
    var recordedFrames = GameScenes.Openable.ToDictionary(scene => scene, scene => Path.Combine(recorded.FullName, scene + ".json"));
    Console.Error.WriteLine("idle and memory on the menu, shipped program, windowed...");
    var idle = IdleBenchmark.Measure(programs, stamps, recordedFrames, idleSeconds, rounds);
    Console.Error.WriteLine("memory over a play-through, shipped program, windowed...");
    var playPeak = PlayThrough.PeakMiB(seed: 1);
    // The play-through's peak is set against the scene whose pictures cost the bare program the
    // most.
    var (bareScene, barePeak) = GameScenes.Openable
        .Select(scene => (scene, IdleBenchmark.BarePeakMiB(programs, stamps, recordedFrames[scene]))).MaxBy(s => s.Item2);
    var downloads = Downloads.Measure();

    var results = new BenchResults(quick, started, Environment.ProcessorCount, loadBefore, MachineLoad.Now(), startup, idle,
        new PlayMemory(playPeak, barePeak, bareScene), downloads, frames, draw, scale);
    // Printed before the files are written, so a failed write still leaves the figures on standard
    // output.
    var table = ResultsTable.Format(results);
    Console.WriteLine(table);
    Directory.CreateDirectory(RepositoryPaths.Results);
    ResultsJson.Write(results, Path.Combine(RepositoryPaths.Results, "latest.json"));
    File.WriteAllText(Path.Combine(RepositoryPaths.Results, "latest.md"), table);
}
finally
{
    recorded.Delete(recursive: true);
}
return 0;
