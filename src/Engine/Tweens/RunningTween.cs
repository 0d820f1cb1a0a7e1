/*
 * Carries one tween from its starting value to its end. Begin must run before Advance, because it
 * reads the target's current value to fix Start and End; TweenSystem does this on adding. Advance
 * then writes the eased value until it returns false, which makes TweenSystem drop the tween. A
 * shake ignores the curve and jitters around Start instead.
 */
namespace Engine;

internal enum TweenKind { Position, Scale, Rotation, Shake }

/// <summary>
/// To ends at the given value; From starts there and ends where the target was.
/// </summary>
internal enum TweenDirection { To, From }

/// <summary>One tween in progress on one object.</summary>
internal sealed class RunningTween
{
    public RunningTween(SceneObject target, TweenKind kind, TweenDirection direction, Vector3 value, float duration, Ease ease)
    {
        Target = target;
        Kind = kind;
        Direction = direction;
        Value = value;
        Duration = duration;
        Ease = ease;
    }

    public SceneObject Target { get; }
    public TweenKind Kind { get; }
    public TweenDirection Direction { get; }
    public Vector3 Value { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public float Elapsed;
    public bool Begun;
    public Vector3 Start;
    public Vector3 End;

    /// <summary>
    /// Compares the request, not the progress, so asking again for the same tween leaves the
    /// running one undisturbed.
    /// </summary>
    public bool SameArguments(RunningTween other) =>
        Target == other.Target && Kind == other.Kind && Direction == other.Direction && Value == other.Value && Duration == other.Duration && Ease == other.Ease;

    public void Begin()
    {
        Begun = true;
        var current = Read();
        if (Kind == TweenKind.Shake)
        {
            Start = current;
            End = current;
            return;
        }
        (Start, End) = Direction == TweenDirection.To ? (current, Value) : (Value, current);
        // From 350 to 10 degrees the turn is +20, so End becomes 370 rather than passing back
        // through 180.
        if (Kind == TweenKind.Rotation) End = Start + ShortestTurn(Start, End);
        // Makes a From tween jump to its start at once, not at the next Advance.
        Write(Start);
    }

    /// <summary>Advances the tween; returns false once it has ended.</summary>
    public bool Advance(float deltaTime)
    {
        Elapsed += deltaTime;
        // A duration of zero or less finishes on the first Advance and avoids the division.
        var t = Duration <= 0 ? 1f : Math.Clamp(Elapsed / Duration, 0f, 1f);
        if (Kind == TweenKind.Shake)
        {
            // Puts the exact starting rotation back, so no jitter remains.
            if (t >= 1f) { Write(Start); return false; }
            var fade = 1f - t;
            Write(Start + new Vector3(
                Value.X * fade * Randomness.Range(-1f, 1f),
                Value.Y * fade * Randomness.Range(-1f, 1f),
                Value.Z * fade * Randomness.Range(-1f, 1f)));
            return true;
        }
        var eased = EaseCurves.Evaluate(Ease, t);
        Write(Start + (End - Start) * eased);
        return t < 1f;
    }

    private Vector3 Read() => Kind switch
    {
        TweenKind.Position => Target.Transform.Position,
        TweenKind.Scale => Target.Transform.LocalScale,
        _ => Target.Transform.LocalEulerAngles,
    };

    private void Write(Vector3 value)
    {
        switch (Kind)
        {
            case TweenKind.Position: Target.Transform.Position = value; break;
            case TweenKind.Scale: Target.Transform.LocalScale = value; break;
            // Rotation and Shake both land here, matching the default case in Read.
            default: Target.Transform.LocalEulerAngles = value; break;
        }
    }

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) => new(Turn(from.X, to.X), Turn(from.Y, to.Y), Turn(from.Z, to.Z));

    private static float Turn(float from, float to)
    {
        // The remainder keeps its sign and stays within 360 either way, so one correction
        // suffices: -340 becomes 20.
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
