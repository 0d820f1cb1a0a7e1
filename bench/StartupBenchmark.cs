using System.Globalization;
using System.Text.Json;

namespace Bench;

/// <summary>From just before the program is started to the buffer swap that shows its first frame, the same clock
/// for both: for the game its first menu frame (the last swap before the trace's first object snapshot after the
/// menu's scene event, which is written once that frame is shown), for the bare program the one frame it draws. Both
/// are started in turn in one X server, pair after pair, so a change in the machine's load weighs on both alike.</summary>
internal static class StartupBenchmark
{
    /// <param name="Ratio">The median of the pairs' ratios.</param>
    public sealed record Startup(double GameSeconds, double BareSeconds, double Ratio, int Pairs);

    public static Startup Measure(ShippedPrograms programs, SwapStamps stamps, int pairs)
    {
        var folder = Directory.CreateTempSubdirectory("bench-startup-");
        try
        {
            using var display = new VirtualDisplay(withWindowManager: false);
            var size = new[] { GameRun.Width.ToString(CultureInfo.InvariantCulture), GameRun.Height.ToString(CultureInfo.InvariantCulture) };
            var game = new List<double>();
            var bare = new List<double>();
            for (var i = 0; i < pairs; i++)
            {
                var trace = Path.Combine(folder.FullName, $"trace{i}.jsonl");
                var gameStamps = Path.Combine(folder.FullName, $"game{i}.stamps");
                Finish(display, stamps.Command(gameStamps, ShippedPrograms.Game, "--width", size[0], "--height", size[1], "--quit-after", "0.5", "--trace", trace));
                var (gameExec, gameSwaps) = SwapStamps.Read(gameStamps);
                var menuShownBy = FirstMenuSnapshotClock(trace);
                game.Add(gameSwaps.Last(t => t <= menuShownBy) - gameExec);
                var bareStamps = Path.Combine(folder.FullName, $"bare{i}.stamps");
                Finish(display, stamps.Command(bareStamps, programs.Bare, ["startup", .. size]));
                var (bareExec, bareSwaps) = SwapStamps.Read(bareStamps);
                bare.Add(bareSwaps[^1] - bareExec);
            }
            return new Startup(Median(game), Median(bare), Median([.. game.Zip(bare, (g, b) => g / b)]), pairs);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Finish(VirtualDisplay display, string[] command)
    {
        using var process = display.Start(command);
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', command)} failed ({process.ExitCode})");
    }

    private static double FirstMenuSnapshotClock(string trace)
    {
        var menuLoaded = false;
        foreach (var line in File.ReadLines(trace))
        {
            using var document = JsonDocument.Parse(line);
            var e = document.RootElement;
            var name = e.GetProperty("event").GetString();
            if (menuLoaded && name == "objects") return e.GetProperty("clock").GetDouble();
            if (name == "scene") menuLoaded = e.GetProperty("name").GetString() == Game.Scenes.MenuScene.Name;
        }
        throw new InvalidDataException($"{trace}: no frame shown after the menu was loaded");
    }

    public static double Median(List<double> values)
    {
        values.Sort();
        var middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }
}
