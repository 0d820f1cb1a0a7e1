using System.Globalization;
using System.Text.Json;

namespace Bench;

/// <summary>Process start to the first drawn frame of the menu, windowed under Xvfb: the game's time is read from
/// its trace (the first object snapshot after the menu's scene event is written once that frame is drawn), the bare
/// program's from its own report. Each is started several times in turn and the median kept.</summary>
internal static class StartupBenchmark
{
    public sealed record Startup(double GameSeconds, double BareSeconds)
    {
        public double Ratio => GameSeconds / BareSeconds;
    }

    public static Startup Measure(int runs)
    {
        ChildProcess.Run("dotnet", ["build", RepositoryPaths.DesktopProject, "-c", RepositoryPaths.Configuration, "-v", "quiet", "-nologo"]);
        var folder = Directory.CreateTempSubdirectory("bench-startup-");
        try
        {
            var game = new List<double>();
            var bare = new List<double>();
            var size = new[] { GameRun.Width.ToString(CultureInfo.InvariantCulture), GameRun.Height.ToString(CultureInfo.InvariantCulture) };
            for (var i = 0; i < runs; i++)
            {
                var trace = Path.Combine(folder.FullName, $"trace{i}.jsonl");
                ChildProcess.RunWindowed(RepositoryPaths.DesktopProgram, "--width", size[0], "--height", size[1], "--quit-after", "0.5", "--trace", trace);
                game.Add(FirstMenuFrame(trace));
                bare.Add(double.Parse(ChildProcess.RunWindowed(RepositoryPaths.BareProgram, ["startup", .. size]).Trim(), CultureInfo.InvariantCulture));
            }
            return new Startup(Median(game), Median(bare));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double FirstMenuFrame(string trace)
    {
        var menuLoaded = false;
        foreach (var line in File.ReadLines(trace))
        {
            using var document = JsonDocument.Parse(line);
            var e = document.RootElement;
            var name = e.GetProperty("event").GetString();
            if (menuLoaded && name == "objects") return e.GetProperty("wall").GetDouble();
            if (name == "scene") menuLoaded = e.GetProperty("name").GetString() == Game.Scenes.MenuScene.Name;
        }
        throw new InvalidDataException($"{trace}: no drawn frame after the menu was loaded");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        var middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }
}
