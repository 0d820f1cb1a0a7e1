/*
 * Follows each pressed piece until it is placed, hidden, destroyed or reported. Pressed and
 * Released say which piece is held, and AfterFrame times the others on the world's clock while
 * they are out of view, returning a message for each one that exceeds the allowance.
 */
using Engine;
using Game;

namespace Monkey;

/// <summary>Every piece that was let go and not placed must be back inside the camera's view within a second.</summary>
internal sealed class ReturnToViewWatch
{
    private const double Allowed = 1.0 + 2 * HeadlessHost.Step;
    private const float Slack = 0.05f;
    /// <summary>
    /// Null means the piece was held or in view when last checked; a value is the world time at
    /// which it was first found outside.
    /// </summary>
    private readonly Dictionary<SceneObject, double?> outOfViewSince = [];
    private SceneObject? held;

    public void Pressed(SceneObject? piece)
    {
        held = piece;
        if (piece is not null) outOfViewSince[piece] = null;
    }

    public void Released() => held = null;

    public void SceneLoaded()
    {
        outOfViewSince.Clear();
        held = null;
    }

    public IEnumerable<string> AfterFrame(World world, PlayRules play)
    {
        if (outOfViewSince.Count == 0) return [];
        List<string>? faults = null;
        // The keys are copied so that the loop can remove and rewrite entries as it goes.
        foreach (var piece in outOfViewSince.Keys.ToArray())
        {
            if (piece.IsDestroyed || !piece.ActiveInHierarchy || play.IsPlaced(piece))
            {
                outOfViewSince.Remove(piece);
                continue;
            }
            if (piece == held || InView(piece.Transform.Position))
            {
                outOfViewSince[piece] = null;
                continue;
            }
            // Only the first frame outside sets the start; later frames keep it, so the elapsed
            // time grows from 0.
            var since = outOfViewSince[piece] ??= world.TimeExact;
            if (world.TimeExact - since <= Allowed) continue;
            (faults ??= []).Add($"piece {piece.Name} let go out of view at {piece.Transform.Position} is still out of view after {world.TimeExact - since:F2} s");
            // Forgetting the piece limits it to one report until it is pressed again.
            outOfViewSince.Remove(piece);
        }
        return faults ?? [];
    }

    private static bool InView(Vector3 position)
    {
        if (Camera.Main is not { } camera) return true;
        var centre = camera.Transform.Position;
        var halfHeight = camera.OrthographicSize + Slack;
        var halfWidth = camera.OrthographicSize * camera.Aspect + Slack;
        return MathF.Abs(position.X - centre.X) <= halfWidth && MathF.Abs(position.Y - centre.Y) <= halfHeight;
    }
}
