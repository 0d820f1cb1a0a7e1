/*
 * Builds the pop game's scene: a camera over the backdrop, one object whose Random behaviour runs
 * the game, a burst of confetti and the interface. Build hands that behaviour its sounds, its
 * sprites and three templates, each made from the shared Item base. No balloon, rocket or fruit is
 * placed here; Random clones them from the templates once it starts.
 */
using Engine;
using Game.Minigames;

namespace Game.Scenes;

/// <summary>The pop game: balloons, rockets or fruits to tap, with a burst of confetti as it opens.</summary>
public static class PopScene
{
    public const string Name = "Pop";

    private const float ItemScale = 0.6f;

    public static void Build()
    {
        var camera = SceneKit.CameraOver("bg_pop");

        var game = new SceneObject("PopGame");
        var pop = game.Add<Minigames.Random>();
        pop.blastAudioSource = game.Add<AudioSource>();
        pop.balloonPop = Assets.Clips("sfx", name => name.StartsWith("pop_", StringComparison.Ordinal));
        pop.fruitPop = Assets.Clips("sfx", name => name.StartsWith("splat_", StringComparison.Ordinal));
        pop.rocketPop = Assets.Clip("sfx/rocket_blast");
        pop.fruit = FruitTemplate();
        pop.rocket = RocketTemplate();
        pop.balloon = BalloonTemplate();
        pop.fruitSprites = Assets.Sprites("pop/fruit");
        pop.balloonSprites = Assets.Sprites("pop", name => name.StartsWith("balloon_", StringComparison.Ordinal));
        // The flame frames begin with "rocket_" too, so they are left out here; otherwise a rocket
        // could appear with a flame as its body.
        pop.rocketSprites = Assets.Sprites("pop", name => name.StartsWith("rocket_", StringComparison.Ordinal) && !name.Contains("flame", StringComparison.Ordinal));

        var confetti = new SceneObject("OpeningConfetti");
        confetti.Transform.Position = new Vector3(0, 0, -9.8f);
        confetti.Add(new ParticleSystem { Sprite = Assets.Sprite("scene/confetti"), Count = 40, Duration = 1.5f, Speed = 6f, Size = 0.35f });
        confetti.Add<AutoDestroyParticles>();

        var canvas = SceneKit.Canvas();
        SceneKit.GameChrome(canvas, camera);
    }

    private static SceneObject Item(string name)
    {
        var item = SceneObject.CreateTemplate(name);
        item.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 1);
        item.Add<SpriteRenderer>();
        item.Add<PolygonCollider>();
        return item;
    }

    /// <summary>Balloons drift gently upwards and wobble, so those spawned below the view float into it.</summary>
    private static SceneObject BalloonTemplate()
    {
        var balloon = Item("Balloon");
        // The drift at pace 1: Random multiplies it by the level's pace before cloning, while
        // rockets and fruits set their own speed in their behaviours.
        balloon.Add(new Rigidbody { GravityScale = 0, Velocity = new Vector2(0, 0.5f) });
        balloon.Add<vibration>();
        return balloon;
    }

    private static SceneObject RocketTemplate()
    {
        // Random compares the template's name with "Rocket" to choose what a tap does, and with
        // "Fall" for the fruit, so renaming either breaks its taps.
        var rocket = Item("Rocket");
        var flame = new SceneObject("Flame", rocket.Transform);
        flame.Transform.LocalPosition = new Vector3(0, -2.0f, 0);
        var frames = Assets.Sprites("pop", name => name.StartsWith("rocket_flame_", StringComparison.Ordinal));
        var flameRenderer = flame.Add(new SpriteRenderer { Sprite = frames.FirstOrDefault(), Enabled = false, SortingOrder = -1 });
        rocket.Add(new Animator { Target = flameRenderer, Frames = frames, FramesPerSecond = 12 });
        rocket.Add(new Rigidbody { GravityScale = 0 });
        rocket.Add<Rocket>();
        return rocket;
    }

    private static SceneObject FruitTemplate()
    {
        var fruit = Item("Fall");
        fruit.Add(new Rigidbody { GravityScale = 0 });
        var fall = fruit.Add<Fall>();
        // SplashMe picks by the number that is the fruit sprite's name, counted from 1: sprite "3"
        // takes index 2, so the order of this array matters.
        fall.splashSprites = Assets.Sprites("pop/splash");
        fall.spriteRenderer = fruit.GetComponent<SpriteRenderer>();
        return fruit;
    }
}
