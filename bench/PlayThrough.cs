using System.Globalization;
using Game;
using Game.Scenes;

namespace Bench;

/// <summary>The shipped program's peak memory over a play-through of every game in one run, played through its
/// window with real X input as a child would: from the menu each game's button, a while of taps and drags there,
/// then the home button back to the menu.</summary>
internal static class PlayThrough
{
    private const double PlaySeconds = 8;
    private const double GestureSeconds = 0.4;

    /// <summary>Taps stay out of the top right corner, where the home button would end the game early.</summary>
    private const double HomeCorner = 200;

    public static double PeakMiB(int seed)
    {
        using var display = new VirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("bench-play-");
        var random = new Random(seed);
        var trace = Path.Combine(folder.FullName, "trace.jsonl");
        var size = new[] { GameRun.Width.ToString(CultureInfo.InvariantCulture), GameRun.Height.ToString(CultureInfo.InvariantCulture) };
        using var game = display.Start(ShippedPrograms.Game, "--width", size[0], "--height", size[1], "--mute", "--trace", trace);
        try
        {
            if (!TraceFile.WaitForScene(trace, MenuScene.Name)) throw new InvalidOperationException("the game did not reach the menu");
            var window = display.Output("xdotool", "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
            foreach (var scene in GameScenes.All.Where(s => s.Button is not null))
            {
                Tap(display, window, trace, scene.Button!.ObjectName, scene.Name);
                var until = DateTime.UtcNow.AddSeconds(PlaySeconds);
                while (DateTime.UtcNow < until)
                {
                    Gesture(display, window, random);
                    Thread.Sleep(TimeSpan.FromSeconds(GestureSeconds));
                }
                Tap(display, window, trace, SceneKit.HomeButtonName, MenuScene.Name);
            }
            return ProcessSample.PeakMiB(game);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Taps the object until the scene it leads to is loaded (something on top, such as a parting
    /// full-screen ad, may take the first taps).</summary>
    private static void Tap(VirtualDisplay display, string window, string trace, string objectName, string scene)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var events = TraceFile.Events(trace).Count;
            Thread.Sleep(TimeSpan.FromSeconds(1));
            if (TraceFile.WindowPoint(trace, objectName) is { } point)
            {
                display.Run("xdotool", "mousemove", "--window", window, Pixel(point.X), Pixel(point.Y), "click", "1");
                if (TraceFile.WaitForScene(trace, scene, events, seconds: 5)) return;
            }
        }
        throw new InvalidOperationException($"tapping {objectName} did not open {scene}");
    }

    private static void Gesture(VirtualDisplay display, string window, Random random)
    {
        (string X, string Y) Point()
        {
            while (true)
            {
                var (x, y) = (random.NextDouble() * GameRun.Width, random.NextDouble() * GameRun.Height);
                if (x < GameRun.Width - HomeCorner || y > HomeCorner) return (Pixel(x), Pixel(y));
            }
        }
        var from = Point();
        if (random.Next(3) != 0)
        {
            display.Run("xdotool", "mousemove", "--window", window, from.X, from.Y, "click", "1");
            return;
        }
        var to = Point();
        display.Run("xdotool", "mousemove", "--window", window, from.X, from.Y, "mousedown", "1", "sleep", "0.1",
            "mousemove", "--window", window, to.X, to.Y, "sleep", "0.1", "mouseup", "1");
    }

    private static string Pixel(double value) => Math.Round(value).ToString(CultureInfo.InvariantCulture);
}
