using System.Globalization;
using System.Text.Json;

namespace Bench;

/// <summary>Frames per second of each scene in the game's window against the bare loop drawing the frame the game
/// recorded, both windowed under Xvfb with vsync off; and the game window's peak memory over its play-through.
/// The two take turns for a few rounds and each keeps its best, so other work on the machine weighs on neither.</summary>
internal static class DrawBenchmark
{
    public sealed record SceneDraw(double Fps, double BareFps)
    {
        public double Ratio => Fps / BareFps;
    }

    /// <param name="menuFrameCopy">Where the menu's recorded frame is kept for the pacing run.</param>
    /// <returns>Each scene's figures, the game window's peak memory and the largest of the bare loop's.</returns>
    public static (Dictionary<string, SceneDraw> Scenes, double PeakMb, double BarePeakMb) Measure(double seconds, int rounds, string menuFrameCopy)
    {
        var scenes = new Dictionary<string, SceneDraw>();
        var peakMb = 0.0;
        var barePeakMb = 0.0;
        for (var round = 0; round < rounds; round++)
        {
            var folder = Directory.CreateTempSubdirectory("bench-draw-");
            try
            {
                var self = Environment.ProcessPath ?? throw new InvalidOperationException("the benchmark does not know its own program");
                var secondsText = seconds.ToString(CultureInfo.InvariantCulture);
                ChildProcess.RunWindowed(self, DrawWorker.Flag, folder.FullName, secondsText);
                var game = JsonSerializer.Deserialize<DrawWorker.Result>(File.ReadAllText(Path.Combine(folder.FullName, DrawWorker.ResultFile)))
                    ?? throw new InvalidDataException("the drawing run wrote no result");
                peakMb = Math.Max(peakMb, game.PeakMb);
                foreach (var (scene, fps) in game.Fps)
                {
                    var bareText = ChildProcess.RunWindowed(RepositoryPaths.BareProgram, "draw", Path.Combine(folder.FullName, scene + ".json"), secondsText);
                    var figures = bareText.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    var bare = double.Parse(figures[0], CultureInfo.InvariantCulture);
                    barePeakMb = Math.Max(barePeakMb, double.Parse(figures[1], CultureInfo.InvariantCulture));
                    scenes[scene] = scenes.TryGetValue(scene, out var best) ? new SceneDraw(Math.Max(best.Fps, fps), Math.Max(best.BareFps, bare)) : new SceneDraw(fps, bare);
                }
                File.Copy(Path.Combine(folder.FullName, Game.Scenes.MenuScene.Name + ".json"), menuFrameCopy, overwrite: true);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
        return (scenes, peakMb, barePeakMb);
    }
}
