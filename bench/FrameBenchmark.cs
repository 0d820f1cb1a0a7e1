/*
 * Turns bot-driven play of one scene into a FrameCost. Measure warms the scene up, collects
 * garbage, then runs a fixed number of frames through its local Play, which steps the game and
 * shares the skip and reloads counters with the measuring loop. Kept frames are packed at the
 * front of two arrays, from which the averages and the percentile are taken.
 */
using Game.Scenes;

namespace Bench;

/// <summary>Plays each scene headless with the bot for a stretch of game time and measures every frame's thread
/// CPU time and the bytes it allocated. A gesture that leaves the scene (the home button) is undone by loading
/// the scene again; the frames of those loads are not counted.</summary>
internal static class FrameBenchmark
{
    private const float WarmUpSeconds = 3f;
    private const int FramesSkippedAfterLoad = 2;

    public static FrameCost Measure(string scene, float playSeconds, int seed, Action? measuring = null)
    {
        var run = new GameRun(new QuietPlatform(), seed: seed);
        run.BootToMenu();
        if (scene != MenuScene.Name) run.Load(scene);
        var bot = new PacedPlayer(seed, GameRun.View);
        var skip = 0;
        var reloads = 0;
        void Play()
        {
            bot.Next(run.Input);
            var loads = run.World.SceneLoads;
            run.Frame();
            // Play sets this before the loop tests it, so 2 drops the loading frame and the one
            // after.
            if (run.World.SceneLoads != loads) skip = FramesSkippedAfterLoad;
            if (run.World.ActiveSceneName != scene)
            {
                run.Load(scene);
                reloads++;
                skip = FramesSkippedAfterLoad;
            }
        }
        for (var t = 0f; t < WarmUpSeconds; t += GameRun.Step) Play();
        // The second collection reclaims what finalizers released, keeping warm-up garbage out of
        // the measured counts.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var frames = (int)MathF.Ceiling(playSeconds / GameRun.Step);
        // Allocated before the baselines below, at full length, so storing results adds no garbage
        // to the figures.
        var times = new double[frames];
        var allocations = new long[frames];
        var counted = 0;
        // Only reloads restarts; skip carries over, so a load late in warm-up still excludes the
        // first measured frames.
        reloads = 0;
        measuring?.Invoke();
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        for (var i = 0; i < frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpu = ThreadCpu.Milliseconds;
            Play();
            var spent = ThreadCpu.Milliseconds - cpu;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (skip > 0)
            {
                skip--;
                continue;
            }
            times[counted] = spent;
            allocations[counted] = allocated;
            counted++;
        }
        var steady = times.AsSpan(0, counted);
        var sorted = steady.ToArray();
        Array.Sort(sorted);
        var allocating = 0;
        long total = 0;
        foreach (var a in allocations.AsSpan(0, counted))
        {
            total += a;
            if (a > 0) allocating++;
        }
        // Collection counts span skipped frames too, unlike the time and byte figures.
        return new FrameCost(scene, counted, Mean(steady), Percentile(sorted, 0.99), counted == 0 ? 0 : total / (double)counted, allocating,
            GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2, reloads);
    }

    private static double Mean(ReadOnlySpan<double> values)
    {
        if (values.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var v in values) sum += v;
        return sum / values.Length;
    }

    /// <summary>
    /// Nearest rank, needing ascending input: 150 values give ceil(148.5) = 149, so index 148, the
    /// second largest.
    /// </summary>
    private static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
}
