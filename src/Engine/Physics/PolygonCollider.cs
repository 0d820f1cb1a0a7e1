/*
 * Answers point queries over one outline, either the given points or a box built from the sprite's
 * size. Containment counts edge crossings, and the nearest-point search uses it first, then tries
 * each edge.
 */
namespace Engine;

/// <summary>A polygon in local units; without points it takes the outline of the object's sprite box.</summary>
public sealed class PolygonCollider : Collider
{
    // The sprite box is refilled on every query rather than allocated, since taps test every collider.
    private readonly Vector2[] box = new Vector2[4];

    public Vector2[] Points { get; set; } = [];

    private Vector2[] Outline()
    {
        // Fewer than three points enclose no area, so the box is used; without a sprite it is one
        // unit square.
        if (Points.Length >= 3) return Points;
        var size = GetComponent<SpriteRenderer>()?.Sprite?.Size ?? Vector2.One;
        var h = size / 2;
        box[0] = new(-h.X, -h.Y);
        box[1] = new(h.X, -h.Y);
        box[2] = new(h.X, h.Y);
        box[3] = new(-h.X, h.Y);
        return box;
    }

    protected override bool ContainsLocal(Vector2 local)
    {
        var points = Outline();
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // Each edge crossed to the right of the point flips the result, so an odd count means
            // inside. The height test also rules out level edges, which would divide by zero.
            if ((a.Y > local.Y) != (b.Y > local.Y) && local.X < (b.X - a.X) * (local.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    protected override Vector2 ClosestLocal(Vector2 local)
    {
        if (ContainsLocal(local)) return local;
        var points = Outline();
        var best = points[0];
        var bestDistance = float.MaxValue;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var edge = points[i] - a;
            // The clamp keeps the candidate on the edge; the floor avoids dividing by zero when
            // two points coincide.
            var t = Math.Clamp(Vector2.Dot(local - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            var candidate = a + edge * t;
            var d = Vector2.DistanceSquared(candidate, local);
            if (d < bestDistance) { bestDistance = d; best = candidate; }
        }
        return best;
    }

    /// <summary>
    /// The clone shares the Points array, so changing an element affects both.
    /// </summary>
    internal override Component CopyForClone() => new PolygonCollider { Points = Points, Offset = Offset, Enabled = Enabled };
}
