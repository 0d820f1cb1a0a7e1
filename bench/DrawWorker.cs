using System.Diagnostics;
using System.Text.Json;
using Engine.RaylibBackend;
using Game;
using Game.Scenes;
using Replay;

namespace Bench;

/// <summary>The windowed half of the drawing run, in a process of its own under Xvfb: the game in a window with
/// vsync off plays every scene with the bot, then holds the scene still (a zero time step, so every frame draws the same quads while the engine still runs its whole frame),
/// records one frame for the bare loop and counts frames per second.</summary>
internal static class DrawWorker
{
    public const string Flag = "--draw-worker";
    public const string ResultFile = "game.json";
    private const float PlaySeconds = 2f;
    private const int WarmUpFrames = 30;

    public static int Run(string folder, double seconds)
    {
        var fontPath = Path.Combine(RepositoryPaths.Assets, "fonts", "Comfortaa-Bold.ttf");
        using var window = new RaylibWindow("bench", GameRun.Width, GameRun.Height, _ => new Vector2(GameRun.Width, GameRun.Height), fullscreen: false, iconPath: null, vsync: false, capFrames: false);
        using var graphics = new RaylibGraphics(window, new Lettering(fontPath));
        var capture = new QuadCapture(graphics, fontPath);
        var run = new GameRun(new QuietPlatform(), graphics);
        run.World.SceneLoaded += (_, _) => graphics.SceneChanged(run.World.AllObjects());
        var bot = new PacedPlayer(7, GameRun.View);
        void Frame(float step)
        {
            window.Update();
            run.Frame(step);
        }
        run.World.Boot();
        while (run.World.ActiveSceneName != MenuScene.Name) Frame(GameRun.Step);
        var fps = new Dictionary<string, double>();
        foreach (var scene in GameScenes.Openable)
        {
            if (run.World.ActiveSceneName != scene) run.Load(scene);
            for (var t = 0f; t < PlaySeconds; t += GameRun.Step)
            {
                bot.Next(run.Input);
                Frame(GameRun.Step);
                if (run.World.ActiveSceneName != scene) run.Load(scene);
            }
            run.Input.MouseHeld = false;
            Frame(GameRun.Step);
            for (var i = 0; i < WarmUpFrames; i++) Frame(0);
            run.World.Graphics = capture;
            Frame(0);
            run.World.Graphics = graphics;
            File.WriteAllText(Path.Combine(folder, scene + ".json"), JsonSerializer.Serialize(capture.LastFrame(scene, GameRun.Width, GameRun.Height), RecordedFrameJson.Default.RecordedFrame));
            var clock = Stopwatch.StartNew();
            var frames = 0;
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                Frame(0);
                frames++;
            }
            fps[scene] = frames / clock.Elapsed.TotalSeconds;
        }
        File.WriteAllText(Path.Combine(folder, ResultFile), JsonSerializer.Serialize(fps));
        return 0;
    }
}
