using System.Diagnostics;
using System.Globalization;
using Game.Scenes;

namespace Bench;

/// <summary>What the shipped program costs a computer while a child looks at it, against the bare program drawing
/// the frame the game recorded of the same screen, capped at 60 frames a second: the still menu and the pop game,
/// whose balloons are always on the move, each sampled for a while in its window; then the game's menu minimised;
/// and the peak memory of the game on the menu against the bare program drawing the menu's pictures. Both programs
/// are sampled from outside the same way (<see cref="ProcessSample"/>), in one X server with a window manager.</summary>
internal static class IdleBenchmark
{
    public const string AnimatedScene = PopScene.Name;

    public sealed record Screen(string Scene, ProcessSample.Sample Game, ProcessSample.Sample Bare)
    {
        public double Ratio => Game.CpuSeconds / Bare.CpuSeconds;

        /// <summary>Processor time per frame shown against the bare program's: where the machine's load keeps either
        /// from its 60 frames a second, the time per 10 s alone would favour whichever showed fewer.</summary>
        public double PerFrameRatio => Game.CpuSeconds / Game.Fps / (Bare.CpuSeconds / Bare.Fps);
    }

    public sealed record Idle(Screen StillMenu, Screen Animated, double MinimisedCpuSeconds, double MenuPeakMiB, double BareMenuPeakMiB)
    {
        public double MemoryRatio => MenuPeakMiB / BareMenuPeakMiB;
    }

    private const double SettleSeconds = 2;

    /// <summary>Processor time is reported per this many seconds, however long the samples were.</summary>
    public const double ReportedSeconds = 10;

    private const string GameWindowTitle = "^Toddler Vehicles$";

    /// <param name="recordedFrames">The game's recorded frame of each scene, for the bare program to draw.</param>
    /// <remarks>The two programs take turns for a few rounds, a fresh process each time, and each processor figure
    /// keeps its best, since other work on the machine weighs on either; memory keeps the largest.</remarks>
    public static Idle Measure(ShippedPrograms programs, SwapStamps stamps, IReadOnlyDictionary<string, string> recordedFrames, double seconds, int rounds)
    {
        using var display = new VirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("bench-idle-");
        try
        {
            Idle? best = null;
            for (var round = 0; round < rounds; round++)
            {
                var (menu, minimised, menuPeak) = Game(display, stamps, folder, MenuScene.Name, seconds, minimise: true);
                var (bareMenu, bareMenuPeak) = Bare(display, stamps, folder, programs, recordedFrames[MenuScene.Name], seconds);
                var (animated, _, _) = Game(display, stamps, folder, AnimatedScene, seconds, minimise: false);
                var (bareAnimated, _) = Bare(display, stamps, folder, programs, recordedFrames[AnimatedScene], seconds);
                var measured = new Idle(new Screen(MenuScene.Name, menu, bareMenu), new Screen(AnimatedScene, animated, bareAnimated), minimised, menuPeak, bareMenuPeak);
                best = best is null ? measured : new Idle(Best(best.StillMenu, measured.StillMenu), Best(best.Animated, measured.Animated),
                    Math.Min(best.MinimisedCpuSeconds, measured.MinimisedCpuSeconds),
                    Math.Max(best.MenuPeakMiB, measured.MenuPeakMiB), Math.Max(best.BareMenuPeakMiB, measured.BareMenuPeakMiB));
            }
            return best ?? throw new ArgumentOutOfRangeException(nameof(rounds), "at least one round is needed");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The most resident memory the bare program holds drawing a recorded frame, once it has drawn it for a while.</summary>
    public static double BarePeakMiB(ShippedPrograms programs, SwapStamps stamps, string recordedFrame)
    {
        using var display = new VirtualDisplay(withWindowManager: false);
        var folder = Directory.CreateTempSubdirectory("bench-bare-memory-");
        try
        {
            return Bare(display, stamps, folder, programs, recordedFrame, seconds: 1).PeakMiB;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Screen Best(Screen a, Screen b) => new(a.Scene, Best(a.Game, b.Game), Best(a.Bare, b.Bare));

    private static ProcessSample.Sample Best(ProcessSample.Sample a, ProcessSample.Sample b) => a.CpuSeconds <= b.CpuSeconds ? a : b;

    private static (ProcessSample.Sample Sample, double MinimisedCpuSeconds, double PeakMiB) Game(VirtualDisplay display, SwapStamps stamps, DirectoryInfo folder, string scene, double seconds, bool minimise)
    {
        var trace = Path.Combine(folder.FullName, "game.jsonl");
        var stampFile = Path.Combine(folder.FullName, "game.stamps");
        var size = new[] { GameRun.Width.ToString(CultureInfo.InvariantCulture), GameRun.Height.ToString(CultureInfo.InvariantCulture) };
        string[] scenes = scene == MenuScene.Name ? [] : ["--scene", scene];
        using var game = display.Start(stamps.Command(stampFile, ShippedPrograms.Game, ["--width", size[0], "--height", size[1], "--mute", "--trace", trace, .. scenes]));
        try
        {
            if (!TraceFile.WaitForScene(trace, scene)) throw new InvalidOperationException($"the game did not reach {scene}");
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            var sample = PerReport(ProcessSample.Over(game, stampFile, seconds), seconds);
            var peak = ProcessSample.PeakMiB(game);
            if (!minimise) return (sample, 0, peak);
            display.Run("xdotool", "search", "--sync", "--name", GameWindowTitle, "windowminimize");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            return (sample, PerReport(ProcessSample.Over(game, stampFile, seconds), seconds).CpuSeconds, peak);
        }
        finally
        {
            End(game);
        }
    }

    private static (ProcessSample.Sample Sample, double PeakMiB) Bare(VirtualDisplay display, SwapStamps stamps, DirectoryInfo folder, ShippedPrograms programs, string recordedFrame, double seconds)
    {
        var stampFile = Path.Combine(folder.FullName, "bare.stamps");
        using var bare = display.Start(stamps.Command(stampFile, programs.Bare, "pace", recordedFrame));
        try
        {
            var clock = Stopwatch.StartNew();
            while (SwapStamps.SwapCount(stampFile) < 2)
            {
                if (clock.Elapsed.TotalSeconds > 30 || bare.HasExited) throw new InvalidOperationException("the bare program drew no frame");
                Thread.Sleep(100);
            }
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            var sample = PerReport(ProcessSample.Over(bare, stampFile, seconds), seconds);
            return (sample, ProcessSample.PeakMiB(bare));
        }
        finally
        {
            End(bare);
        }
    }

    private static ProcessSample.Sample PerReport(ProcessSample.Sample sample, double seconds) => sample with { CpuSeconds = sample.CpuSeconds * ReportedSeconds / seconds };

    private static void End(Process process)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }
}
