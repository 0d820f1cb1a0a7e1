/*
 * Runs a round of the pop game from the templates, sprites and sounds that PopScene hands it. At
 * the start it draws a variant number, which decides both what the spawning sequence clones and
 * which handler takes the taps. Spawning runs as a timed sequence beside the per-frame tap check.
 * A tapped object is removed by a delayed sequence of its own, so several can be on their way out
 * at once.
 */
using System.Collections;
using Engine;
using Game.App;

namespace Game.Minigames;

/// <summary>The tap-to-pop game: one of seven variants spawns balloons, rockets or fruits over a fixed time,
/// and each tap pops, launches or splashes what lies under the pointer.</summary>
public sealed class Random : Behaviour
{
    private string? theObject;
    private SceneObject? theDestroyable;
    public AudioSource? blastAudioSource;
    public AudioClip[]? balloonPop;
    public AudioClip[]? fruitPop;
    public AudioClip? rocketPop;
    public SceneObject? fruit;
    public SceneObject? rocket;
    public SceneObject? balloon;
    public Sprite[]? fruitSprites;
    public Sprite[]? balloonSprites;
    public Sprite[]? rocketSprites;
    private readonly float lowerY = -9.0f;
    /// <summary>
    /// Stays at this value only without a main camera. The right edge is taken as its mirror image,
    /// which relies on a view centred on x = 0.
    /// </summary>
    private float leftX = -9.0f;
    private int sceneNo;
    private SceneObject? template;
    private float pace = 1f;

    private float rightX = 9.0f;

    protected override void BeforeFirstFrame()
    {
        if (Camera.Main is { } camera) leftX = camera.ViewportToWorldPoint(new Vector3(0, 1, 0)).X;
        pace = PopPace.Now;
        // Must come before the spawning starts, as the clones take their drift from the template.
        // At pace 0.6 the drift of 0.5 becomes 0.3.
        if (balloon?.GetComponent<Rigidbody>() is { } drift) drift.Velocity *= pace;
        sceneNo = Randomness.Range(1, 8);
        StartSequence(InstantiateOverTime(sceneNo));
    }

    protected override void EveryFrame()
    {
        // A press on a button of the interface is the button's, not a tap on the objects beneath it.
        if (!Input.PointerWentDown || Input.PressTakenByInterface) return;
        if (sceneNo is 1 or 4) handleBalloonClicks();
        else handleClicks();
    }

    private IEnumerator InstantiateOverTime(int sceneNo)
    {
        int count;
        switch (sceneNo)
        {
            case 1 or 4:
                template = balloon;
                count = 80;
                break;
            case 2 or 5:
                template = rocket;
                theObject = rocket?.Name;
                count = 80;
                break;
            case 3 or 6 or 7:
                template = fruit;
                theObject = fruit?.Name;
                count = 120;
                break;
            default:
                yield break;
        }
        if (template is null) yield break;
        rightX = RightBound(template, sceneNo switch
        {
            1 or 4 => balloonSprites,
            2 or 5 => rocketSprites,
            _ => fruitSprites,
        });
        // At pace 1 the rockets take about 80 × 0.25 = 20 seconds and the fruits 120 × 0.2 = 24;
        // dividing the wait by a pace of 1.6 brings the fruits down to 15.
        for (var spawned = 0; spawned < count;)
        {
            var (position, sprite) = NextSpawn(sceneNo, spawned);
            // The sprite goes on the template first, so that the clone made next carries it.
            if (template.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
            var clone = SceneObject.Clone(template, position, Quaternion.Identity);
            clone.Transform.SetParent(Transform, keepWorldPosition: true);
            spawned++;
            yield return Wait.For(WaitAfter(sceneNo, spawned) / pace);
        }
    }

    private (Vector3 Position, Sprite? Sprite) NextSpawn(int sceneNo, int spawned)
    {
        var z = Randomness.Range(-9.5f, -0.5f);
        switch (sceneNo)
        {
            case 1 or 4:
                // The first 20 balloons start at whole-number places within the view, so there is
                // something to tap at once. With rightX at 6.4 the upper bound is 7, which the
                // range leaves out, so x ends at 6.
                var onGrid = spawned < 20;
                var x = onGrid ? Randomness.Range(-7, (int)MathF.Floor(MathF.Min(7, rightX)) + 1) : Randomness.Range(leftX, rightX);
                var y = onGrid ? Randomness.Range(5, -5) : Randomness.Range(lowerY, -lowerY);
                return (new Vector3(x, y, z), Pick(balloonSprites, Randomness.Range(0, 9)));
            case 2 or 5:
                return (new Vector3(Randomness.Range(leftX, rightX), lowerY, z), Pick(rocketSprites, Randomness.Range(0, 4)));
            default:
                return (new Vector3(Randomness.Range(leftX, rightX), -lowerY, z), Pick(fruitSprites, Randomness.Range(0, 4)));
        }
    }

    /// <summary>The pause after a spawn, by the number spawned so far.</summary>
    private static float WaitAfter(int sceneNo, int spawned) => sceneNo switch
    {
        1 or 4 => spawned < 20 ? 0.15f : 0.1f,
        2 or 5 => 0.25f,
        _ => 0.2f,
    };

    /// <summary>The right bound of the spawns' centres, short of the view's edge by the home button's column:
    /// everything rises or falls straight, so an object that starts clear of the button never drifts under it,
    /// where a tap would take the child home.</summary>
    private float RightBound(SceneObject template, Sprite[]? sprites)
    {
        var clear = Camera.Main is { } camera ? Playfield.ClearOfHomeButtonX(camera) : -leftX;
        // Half the widest sprite as scaled: 2 units wide at scale 0.6 gives 0.6, so a clear edge
        // at 7 puts the last centre at 6.4.
        var widestHalf = sprites is { Length: > 0 } ? sprites.Max(s => s.Size.X) * MathF.Abs(template.Transform.LocalScale.X) / 2 : 0f;
        return MathF.Min(-leftX, clear - widestHalf);
    }

    /// <summary>
    /// Gives null for a missing array or an index past its end; the index must not be negative.
    /// </summary>
    private static T? Pick<T>(T[]? entries, int index) where T : class =>
        entries is not null && index < entries.Length ? entries[index] : null;

    private static SceneObject? HitUnderPointer()
    {
        if (Camera.Main is not { } camera) return null;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        var hit = Physics.Raycast2D(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y));
        return hit?.Object;
    }

    private void handleBalloonClicks()
    {
        if (HitUnderPointer() is not { } hit) return;
        blastAudioSource?.PlayOneShot(Pick(balloonPop, Randomness.Range(0, balloonPop?.Length ?? 0)));
        theDestroyable = hit;
        StartSequence(DestroyObject(theDestroyable, 0.1f));
    }

    private void handleClicks()
    {
        if (HitUnderPointer() is not { } hit) return;
        theDestroyable = hit;
        // Set from the template's name when spawning begins; the balloon variants leave it null
        // and never come here.
        if (theObject == "Rocket")
        {
            blastAudioSource?.PlayOneShot(rocketPop);
            // A tap that fails to launch or splash ends here, and the object is not set to be
            // destroyed.
            if (!Launch(hit)) return;
        }
        else if (theObject == "Fall")
        {
            blastAudioSource?.PlayOneShot(Pick(fruitPop, Randomness.Range(0, fruitPop?.Length ?? 0)));
            if (hit.GetComponent<Fall>() is not { } fallingFruit || !fallingFruit.SplashMe()) return;
        }
        // Six seconds outlast the splash, which holds for 1 second and then fades in some 20 steps
        // of 0.15, about 4 seconds in all.
        StartSequence(DestroyObject(theDestroyable, 6.0f));
    }

    /// <summary>Sends a tapped rocket up with its flame on; false if it lacks a part it needs for that.</summary>
    private static bool Launch(SceneObject tapped)
    {
        if (tapped.GetComponent<PolygonCollider>() is not { } collider) return false;
        collider.Enabled = false;
        if (tapped.GetComponent<Animator>() is not { } animator) return false;
        animator.Enabled = true;
        if (tapped.GetComponent<Rigidbody>() is not { } body) return false;
        // Negative gravity speeds the rocket upwards, on top of its slow rise.
        body.GravityScale = -4;
        return true;
    }

    /// <summary>
    /// The parameter hides the field of the same name on purpose of timing: each sequence keeps its
    /// own object, though a later tap overwrites the field during the wait.
    /// </summary>
    private IEnumerator DestroyObject(SceneObject theDestroyable, float delayTime)
    {
        yield return Wait.For(delayTime);
        SceneObject.Destroy(theDestroyable);
    }
}
