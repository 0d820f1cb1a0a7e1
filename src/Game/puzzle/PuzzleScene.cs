using Engine;
using Game.App;
using Game.Minigames;
using Game.Puzzle;

namespace Game.Scenes;

/// <summary>The shadow puzzle: the level controller, the shadow and vehicle templates it clones, the sparkles of
/// a snap and the end-of-level celebration.</summary>
public static class PuzzleScene
{
    public const string Name = "Puzzle";

    /// <summary>A held vehicle and its shadow share this size, so the piece visibly fits before it is let go.</summary>
    private const float HeldScale = 0.8f;

    public static void Build()
    {
        var camera = SceneKit.CameraOver("bg_puzzle");
        Resources.RegisterTemplate("sparkles", SparklesTemplate);

        var controller = new SceneObject(PuzzleController.ObjectName).Add<PuzzleController>();
        controller.go = ShadowTemplate();
        controller.goMain = VehicleTemplate();
        controller.trigger = CelebrationObject(camera.GetComponent<AudioSource>()!);

        var canvas = SceneKit.Canvas();
        var fade = SceneKit.GameChrome(canvas, camera);
        SceneKit.IdleHint();
        // The celebration appears 0.5 s after the last snap and the level reloads 10 s after it.
        var fadeOut = controller.trigger.Add<FadeOutAfter>();
        fadeOut.fading = fade;
        fadeOut.delay = 9.5f - 1f / fade.fadeSpeed;
    }

    private static SceneObject ShadowTemplate() => SceneKit.PieceTemplate("Shadow", new Vector3(HeldScale), -5);

    private static SceneObject VehicleTemplate()
    {
        var vehicle = SceneKit.PieceTemplate("Vehicle", new Vector3(0.6f), -2);
        vehicle.Add(new Draggable { TopToBottom = Assets.Clip("sfx/whoosh"), scaleTo = HeldScale });
        return vehicle;
    }

    private static SceneObject SparklesTemplate()
    {
        var sparkles = SceneObject.CreateTemplate("sparkles");
        sparkles.Add(new ParticleSystem
        {
            Sprite = Assets.Sprite("scene/sparkle"),
            Count = 28,
            Duration = 1.2f,
            Loop = false,
            Speed = 4.5f,
            Size = 0.55f,
            SortingOrder = 10,
        });
        sparkles.Add<AutoDestroyParticles>();
        return sparkles;
    }

    /// <summary>The end-of-level object, hidden until the level is complete: a pulsing star, confetti and drifting sparkles.</summary>
    private static SceneObject CelebrationObject(AudioSource audioSource)
    {
        var celebration = new SceneObject("Celebration");
        celebration.Transform.Position = new Vector3(0, 0.3f, -8);

        var star = SceneKit.StarAndConfetti(celebration.Transform);

        var sparkle = Assets.Sprite("scene/sparkle");
        for (var i = 0; i < 8; i++)
        {
            var drifting = new SceneObject("DriftingSparkle", celebration.Transform);
            var angle = i * MathF.Tau / 8;
            drifting.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 3.4f, MathF.Sin(angle) * 2.6f, 0);
            drifting.Transform.LocalScale = new Vector3(0.3f);
            drifting.Add(new SpriteRenderer { Sprite = sparkle, SortingOrder = 18 });
            drifting.Add(new Rigidbody());
            drifting.Add(new PolygonCollider { Enabled = false });
            drifting.Add<Destroy>();
        }

        var show = celebration.Add<Celebration>();
        show.star = star;
        show.audioSource = audioSource;
        show.jingle = Assets.Clip("sfx/cheer");
        celebration.SetActive(false);
        return celebration;
    }
}
