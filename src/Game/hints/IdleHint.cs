using Engine;
using Game.App;
using Game.Levels;

namespace Game.Hints;

/// <summary>Shows a child who has stopped playing how a piece goes home: after a while without a press, a hint
/// glides from one waiting piece to its place, and again at a gentle interval until the child touches the game.
/// A tap on a piece that does not move it shows that piece's hint at once. Nothing shows while a finger is down,
/// while anything covers the game, or once no piece is left to place.</summary>
public sealed class IdleHint : Behaviour
{
    /// <summary>Long enough that a child who is looking, choosing or reaching is left alone; short enough that a
    /// child who is lost is shown the way before they give up on the game.</summary>
    public const float IdleSeconds = 6f;

    /// <summary>The first level after start-up is where a child meets the game for the first time.</summary>
    public const float FirstIdleSeconds = 3f;

    public const float RepeatSeconds = 4f;

    /// <summary>How far a press may travel, in view pixels, and still be a tap.</summary>
    private const float TapPixels = 12f;

    private static HashSet<string> GamesStarted => RunState.Current.GamesStarted;

    public HintGlide? glide;
    private readonly List<IHintPiece> waiting = [];
    private BackgroundResize? backKey;
    private float waited;
    private float wait = IdleSeconds;
    private int nextPiece;
    private int waitingBefore;
    private bool pressed;
    private Vector2 pressedAt;
    private IHintPiece? pressedPiece;

    protected override void BeforeFirstFrame()
    {
        wait = GamesStarted.Add(SceneLoader.ActiveName) ? FirstIdleSeconds : IdleSeconds;
        backKey = SceneObject.Find(BackgroundResize.ObjectName)?.GetComponent<BackgroundResize>();
    }

    protected override void EveryFrame()
    {
        if (glide is null) return;
        FindWaitingPieces();
        if (Covered() || waiting.Count == 0)
        {
            Rest();
            return;
        }
        if (Input.PointerHeld)
        {
            if (!pressed) Pressed();
            return;
        }
        if (pressed)
        {
            pressed = false;
            if (Vector2.Distance(pressedAt, Input.PointerPosition) <= TapPixels && pressedPiece is { AwaitsPlacing: true } tapped)
            {
                glide.Play(tapped.Object, tapped.HintTarget, tapped.HintScale);
                waited = -HintGlide.Duration;
                wait = RepeatSeconds;
                return;
            }
        }
        if (glide.Playing) return;
        // The wait starts once the pieces have all arrived and come to rest.
        var arrived = waiting.Count > waitingBefore;
        waitingBefore = waiting.Count;
        if (arrived || waiting.Exists(p => Tween.IsRunning(p.Object)))
        {
            waited = 0;
            return;
        }
        waited += Time.DeltaTime;
        if (waited < wait) return;
        // The waiting pieces take turns, so a child sees each of them shown.
        var piece = waiting[nextPiece++ % waiting.Count];
        glide.Play(piece.Object, piece.HintTarget, piece.HintScale);
        CurrentLevel.Growing.Hint();
        waited = 0;
        wait = RepeatSeconds;
    }

    /// <summary>A finger went down: the child is playing, so the hint gives way and waits its whole time again.</summary>
    private void Pressed()
    {
        pressed = true;
        pressedAt = Input.PointerPosition;
        pressedPiece = Input.PressTakenByInterface ? null : PieceAt(pressedAt);
        glide!.Stop();
        waited = 0;
        wait = IdleSeconds;
    }

    private void Rest()
    {
        glide!.Stop();
        pressed = false;
        waited = 0;
    }

    private bool Covered() => Screen.CoveredByOverlay || backKey?.quitCanvas is { ActiveInHierarchy: true };

    private void FindWaitingPieces()
    {
        waiting.Clear();
        var objects = World.AllObjects();
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].GetComponent<IHintPiece>() is { AwaitsPlacing: true } piece && objects[i].ActiveInHierarchy) waiting.Add(piece);
    }

    private static IHintPiece? PieceAt(Vector2 screen)
    {
        if (Camera.Main is not { } camera) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return Physics.ColliderAt(new Vector2(world.X, world.Y))?.GetComponent<IHintPiece>();
    }
}
