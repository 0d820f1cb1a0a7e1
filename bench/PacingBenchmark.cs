using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Bench;

/// <summary>What the menu costs a computer while a child looks at it: the game's whole process idle in the menu
/// for a while in its window, against the bare loop capped at 60 frames a second drawing the menu's recorded frame;
/// then the game minimised. Both are sampled from outside through the kernel's count of their processor time.</summary>
internal static class PacingBenchmark
{
    public sealed record Pacing(double Fps, double CpuSeconds, double BareCpuSeconds, double MinimisedCpuSeconds)
    {
        public double Ratio => CpuSeconds / BareCpuSeconds;
    }

    private const double SettleSeconds = 2;

    /// <summary>The start of the game window's title, which goes on with the version.</summary>
    private const string GameWindowTitle = "^Toddler Vehicles$";

    /// <summary>Processor time is reported per this many seconds, however long the samples were.</summary>
    private const double ReportedSeconds = 10;

    /// <summary>The game and the bare loop take turns for a few rounds, a fresh game process each time, and each
    /// figure keeps its best, since other work on the machine weighs on either.</summary>
    public static Pacing Measure(string menuFrame, double seconds, int rounds)
    {
        using var display = new VirtualDisplay();
        Pacing? best = null;
        for (var round = 0; round < rounds; round++)
        {
            var (fps, cpu, minimisedCpu) = MeasureGame(display, seconds);
            var bare = display.Start(RepositoryPaths.BareProgram, "pace", menuFrame, seconds.ToString(CultureInfo.InvariantCulture));
            var bareCpu = double.Parse(bare.StandardOutput.ReadToEnd().Trim(), CultureInfo.InvariantCulture);
            bare.WaitForExit();
            var perReport = ReportedSeconds / seconds;
            var measured = new Pacing(fps, cpu * perReport, bareCpu * perReport, minimisedCpu * perReport);
            best = best is null ? measured : new Pacing(
                Math.Max(best.Fps, measured.Fps), Math.Min(best.CpuSeconds, measured.CpuSeconds),
                Math.Min(best.BareCpuSeconds, measured.BareCpuSeconds), Math.Min(best.MinimisedCpuSeconds, measured.MinimisedCpuSeconds));
        }
        return best ?? throw new ArgumentOutOfRangeException(nameof(rounds), "at least one round is needed");
    }

    /// <returns>Frames per second and processor seconds idle in the menu, then processor seconds minimised.</returns>
    private static (double Fps, double CpuSeconds, double MinimisedCpuSeconds) MeasureGame(VirtualDisplay display, double seconds)
    {
        var folder = Directory.CreateTempSubdirectory("bench-pacing-");
        try
        {
            var trace = Path.Combine(folder.FullName, "trace.jsonl");
            var size = new[] { GameRun.Width.ToString(CultureInfo.InvariantCulture), GameRun.Height.ToString(CultureInfo.InvariantCulture) };
            using var game = display.Start(RepositoryPaths.DesktopProgram, "--width", size[0], "--height", size[1], "--mute", "--trace", trace);
            try
            {
                WaitForMenu(trace);
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                var (cpu, frames) = Sample(game, seconds, () => LastFrame(trace));
                display.Run("xdotool", "search", "--sync", "--name", GameWindowTitle, "windowminimize");
                Thread.Sleep(TimeSpan.FromSeconds(1));
                var (minimisedCpu, _) = Sample(game, seconds, () => 0);
                return (frames / seconds, cpu, minimisedCpu);
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (double CpuSeconds, long Frames) Sample(Process process, double seconds, Func<long> frame)
    {
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var firstFrame = frame();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        process.Refresh();
        return ((process.TotalProcessorTime - cpu).TotalSeconds, frame() - firstFrame);
    }

    private static void WaitForMenu(string trace)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (File.Exists(trace) && ReadTrace(trace).Any(e => e.GetProperty("event").GetString() == "scene" && e.GetProperty("name").GetString() == Game.Scenes.MenuScene.Name))
                return;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("the game did not reach the menu");
    }

    /// <summary>The frame count of the trace's newest line: the trace writes a line at least twice a second of play.</summary>
    private static long LastFrame(string trace) => ReadTrace(trace).Last().GetProperty("frame").GetInt64();

    private static List<JsonElement> ReadTrace(string trace)
    {
        using var stream = new FileStream(trace, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<JsonElement>();
        while (reader.ReadLine() is { } line)
        {
            // The game may be halfway through writing the last line.
            try
            {
                using var document = JsonDocument.Parse(line);
                lines.Add(document.RootElement.Clone());
            }
            catch (JsonException)
            {
                break;
            }
        }
        return lines;
    }
}
