using System.Globalization;
using System.Text.Json;

namespace Bench;

/// <summary>Frames per second of each scene in the game's window against the bare loop drawing the frame the game
/// recorded, both windowed under Xvfb with vsync off. The two take turns for a few rounds and each keeps its best, so other work on the machine weighs on neither.</summary>
internal static class DrawBenchmark
{
    public sealed record SceneDraw(double Fps, double BareFps)
    {
        public double Ratio => Fps / BareFps;
    }

    /// <param name="recordedFrames">Where each scene's recorded frame is kept, as SCENE.json, for the runs that follow.</param>
    public static Dictionary<string, SceneDraw> Measure(double seconds, int rounds, string recordedFrames)
    {
        var scenes = new Dictionary<string, SceneDraw>();
        for (var round = 0; round < rounds; round++)
        {
            var folder = Directory.CreateTempSubdirectory("bench-draw-");
            try
            {
                var self = Environment.ProcessPath ?? throw new InvalidOperationException("the benchmark does not know its own program");
                var secondsText = seconds.ToString(CultureInfo.InvariantCulture);
                ChildProcess.RunWindowed(self, DrawWorker.Flag, folder.FullName, secondsText);
                var game = JsonSerializer.Deserialize<Dictionary<string, double>>(File.ReadAllText(Path.Combine(folder.FullName, DrawWorker.ResultFile)))
                    ?? throw new InvalidDataException("the drawing run wrote no result");
                foreach (var (scene, fps) in game)
                {
                    var frame = Path.Combine(folder.FullName, scene + ".json");
                    var bare = double.Parse(ChildProcess.RunWindowed(RepositoryPaths.BareProgram, "draw", frame, secondsText).Trim(), CultureInfo.InvariantCulture);
                    File.Copy(frame, Path.Combine(recordedFrames, scene + ".json"), overwrite: true);
                    scenes[scene] = scenes.TryGetValue(scene, out var best) ? new SceneDraw(Math.Max(best.Fps, fps), Math.Max(best.BareFps, bare)) : new SceneDraw(fps, bare);
                }
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
        return scenes;
    }
}
