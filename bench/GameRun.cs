using Engine;
using Game;
using Game.App;
using Game.Scenes;

namespace Bench;

/// <summary>The whole game in a world of its own from a fresh start: its own run-wide state, repository assets,
/// ads off, no sound, a quiet platform. The benchmark steps the world itself so no test host bookkeeping is measured.</summary>
internal sealed class GameRun
{
    public const int Width = 1280;
    public const int Height = 720;
    public const float Step = 1f / 60f;

    public GameRun(IGraphicsBackend? graphics = null, int seed = 1)
    {
        World = new World(GameScenes.All, Width, Height, graphics ?? new NullGraphics(), new SilentAudio(), new QuietPlatform(), seed)
        {
            AssetStore = new AssetStore(RepositoryPaths.Assets),
        };
        new RunState(new GameSettings { AdsEnabled = false }).For(World);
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
