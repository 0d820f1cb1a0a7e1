using Engine;
using Game.Scenes;

namespace Bench;

/// <summary>The pop game with many live objects: its own spawner stopped, its three templates cloned the way it
/// clones them (sprite set on the template, clone at a random place and depth, made a child of the game object),
/// then frames measured with nobody tapping.</summary>
internal static class ScaleBenchmark
{
    private const float SettleSeconds = 1f;

    public static double MeanMs(int liveObjects, float seconds, int seed)
    {
        var run = new GameRun(new QuietPlatform(), seed: seed);
        run.BootToMenu();
        run.Load(PopScene.Name);
        var game = SceneObject.Find("PopGame")?.GetComponent<Game.Minigames.Random>() ?? throw new InvalidOperationException("the pop scene has no game object");
        game.Enabled = false;
        var templates = new (SceneObject Template, Sprite[] Sprites)[]
        {
            (game.fruit!, game.fruitSprites!), (game.rocket!, game.rocketSprites!), (game.balloon!, game.balloonSprites!),
        };
        var random = new System.Random(seed);
        for (var i = 0; i < liveObjects; i++)
        {
            var (template, sprites) = templates[i % templates.Length];
            template.GetComponent<SpriteRenderer>()!.Sprite = sprites[random.Next(sprites.Length)];
            var position = new Vector3(random.NextSingle() * 18 - 9, random.NextSingle() * 18 - 9, -0.5f - random.NextSingle() * 9);
            SceneObject.Clone(template, position, Quaternion.Identity).Transform.SetParent(game.Transform, keepWorldPosition: true);
        }
        for (var t = 0f; t < SettleSeconds; t += GameRun.Step) run.Frame();
        var frames = (int)MathF.Ceiling(seconds / GameRun.Step);
        var cpu = ThreadCpu.Milliseconds;
        for (var i = 0; i < frames; i++) run.Frame();
        return (ThreadCpu.Milliseconds - cpu) / frames;
    }
}
