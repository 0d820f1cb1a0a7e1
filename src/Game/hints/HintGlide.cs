using Engine;

namespace Game.Hints;

/// <summary>One showing of a hint: a ghost of the piece with a pointing hand fades in on the piece, glides slowly
/// to where the piece belongs while a glow pulses there, rests a moment and fades out. It only ever moves its own
/// pictures, never the piece.</summary>
public sealed class HintGlide : Behaviour
{
    public const float FadeSeconds = 0.35f;
    public const float GlideSeconds = 1.8f;
    public const float RestSeconds = 0.5f;
    public const float Duration = FadeSeconds + GlideSeconds + RestSeconds + FadeSeconds;
    private const float GhostAlpha = 0.55f;
    private const float GlowAlpha = 0.8f;
    private const float GlowPulsesPerSecond = 1.6f;

    /// <summary>Where the fingertip is in the hand's picture, from its centre, as a share of its size.</summary>
    private static readonly Vector2 Fingertip = new(-0.16f, 0.42f);

    public SpriteRenderer? ghost;
    public SpriteRenderer? hand;
    public SpriteRenderer? glow;
    private Vector3 from;
    private Vector3 to;
    private float fromScale;
    private float toScale;
    private float elapsed;

    public bool Playing { get; private set; }

    public SceneObject? Piece { get; private set; }

    public Vector3 Target => to;

    /// <summary>The ghost's place now, in world units.</summary>
    public Vector3 GhostPosition => ghost?.Transform.Position ?? from;

    /// <param name="targetScale">The piece's scale in its place, which the ghost grows or shrinks to on the way.</param>
    public void Play(SceneObject piece, Vector3 target, float targetScale)
    {
        Piece = piece;
        from = piece.Transform.Position;
        to = target;
        fromScale = piece.Transform.LossyScale.X;
        toScale = targetScale;
        elapsed = 0;
        Playing = true;
        if (ghost is not null && piece.GetComponent<SpriteRenderer>() is { } pieceRenderer)
        {
            ghost.Sprite = pieceRenderer.Sprite;
            ghost.FlipX = pieceRenderer.FlipX;
        }
        Show(true);
        Place(0);
    }

    public void Stop()
    {
        Playing = false;
        Piece = null;
        Show(false);
    }

    protected override void EveryFrame()
    {
        if (!Playing) return;
        elapsed += Time.DeltaTime;
        if (elapsed >= Duration)
        {
            Stop();
            return;
        }
        Place(elapsed);
    }

    private void Place(float t)
    {
        var glide = Math.Clamp((t - FadeSeconds) / GlideSeconds, 0f, 1f);
        var eased = glide * glide * (3 - 2 * glide);
        var at = Vector3.Lerp(from, to, eased);
        var alpha = Math.Clamp(Math.Min(t, Duration - t) / FadeSeconds, 0f, 1f);
        if (ghost is not null)
        {
            ghost.Transform.Position = new Vector3(at.X, at.Y, ghost.Transform.Position.Z);
            ghost.Transform.LocalScale = new Vector3(fromScale + (toScale - fromScale) * eased);
            ghost.Color = Color.White.WithAlpha(GhostAlpha * alpha);
        }
        if (hand?.Sprite is { } handSprite)
        {
            var size = handSprite.Size * hand.Transform.LossyScale.X;
            hand.Transform.Position = new Vector3(at.X - Fingertip.X * size.X, at.Y - Fingertip.Y * size.Y, hand.Transform.Position.Z);
            hand.Color = Color.White.WithAlpha(alpha);
        }
        if (glow is not null)
        {
            var pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau * GlowPulsesPerSecond);
            glow.Transform.Position = new Vector3(to.X, to.Y, glow.Transform.Position.Z);
            glow.Transform.LocalScale = new Vector3(0.9f + 0.15f * pulse);
            glow.Color = new Color(1f, 0.92f, 0.45f, GlowAlpha * alpha * (0.6f + 0.4f * pulse));
        }
    }

    private void Show(bool shown)
    {
        if (ghost is not null) ghost.Enabled = shown;
        if (hand is not null) hand.Enabled = shown;
        if (glow is not null) glow.Enabled = shown;
    }
}
