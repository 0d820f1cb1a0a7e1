using Engine;
using Game;
using Game.App;
using Game.Scenes;

namespace PlayKit;

/// <summary>The whole game in a world of its own from a fresh start, ads off, stepped by the caller with its own
/// input: no host bookkeeping runs beside it, so whatever the caller measures is the game's.</summary>
public sealed class GameRun
{
    public const int Width = 1280;
    public const int Height = 720;
    public const float Step = 1f / 60f;

    public GameRun(IPlatformServices platform, IGraphicsBackend? graphics = null, int seed = 1)
    {
        World = FreshGame.World(new GameSettings { AdsEnabled = false }, Width, Height, graphics ?? new NullGraphics(), platform, seed);
        World.MakeCurrent();
    }

    public static Vector2 View => new(Width, Height);

    public World World { get; }

    public InputState Input { get; } = new();

    public void Frame(float seconds = Step) => World.Frame(seconds, Input);

    /// <summary>Boots through start-up to the menu.</summary>
    public void BootToMenu()
    {
        World.Boot();
        for (var frames = 0; World.ActiveSceneName != MenuScene.Name; frames++)
        {
            if (frames > 600) throw new InvalidOperationException("start-up did not reach the menu");
            Frame();
        }
    }

    /// <summary>Loads a scene and runs the frame that builds it.</summary>
    public void Load(string scene)
    {
        Input.MouseHeld = false;
        SceneLoader.Load(scene);
        Frame();
    }
}
