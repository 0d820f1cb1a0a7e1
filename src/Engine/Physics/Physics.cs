namespace Engine;

/// <summary>Queries over the colliders of active objects.</summary>
public static class Physics
{
    /// <summary>Every enabled collider within a sphere, nearest first.</summary>
    public static List<Collider> OverlapSphere(Vector3 centre, float radius)
    {
        var found = new List<(Collider Collider, float Distance)>();
        foreach (var collider in World.Current.ActiveColliders())
        {
            var d = collider.DistanceTo(centre);
            if (d <= radius) found.Add((collider, d));
        }
        found.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return found.ConvertAll(f => f.Collider);
    }

    /// <summary>A two-dimensional ray cast. A zero direction finds the frontmost collider at the origin.</summary>
    public static Collider? Raycast2D(Vector2 origin, Vector2 direction, float distance = 100f)
    {
        if (direction.LengthSquared() < 1e-12f) return ColliderAt(origin);
        var step = Vector2.Normalize(direction) * 0.05f;
        for (var travelled = 0f; travelled <= distance; travelled += 0.05f)
        {
            var hit = ColliderAt(origin);
            if (hit is not null) return hit;
            origin += step;
        }
        return null;
    }

    /// <summary>The frontmost enabled collider containing the point: highest sorting order, then nearest.</summary>
    public static Collider? ColliderAt(Vector2 point)
    {
        Collider? best = null;
        var bestOrder = int.MinValue;
        var bestZ = float.MaxValue;
        var bestDistance = float.MaxValue;
        foreach (var collider in World.Current.ActiveColliders())
        {
            if (!collider.ContainsPoint(point)) continue;
            var order = collider.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
            var z = collider.Transform.Position.Z;
            // Side by side at one depth, the press belongs to the object whose middle is nearest, not to the first made.
            var centre = Vector3.Transform(new Vector3(collider.Offset, 0), collider.Transform.WorldMatrix);
            var distance = Vector2.DistanceSquared(point, new Vector2(centre.X, centre.Y));
            if (order > bestOrder || (order == bestOrder && (z < bestZ || (z == bestZ && distance < bestDistance))))
            {
                best = collider;
                bestOrder = order;
                bestZ = z;
                bestDistance = distance;
            }
        }
        return best;
    }
}
