namespace Engine;

/// <summary>A flat shape in its object's plane that pointer events and physics queries find.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;
    public Vector2 Offset { get; set; }

    /// <summary>Whether a world point (x, y) lies inside the shape.</summary>
    public bool ContainsPoint(Vector2 world)
    {
        var matrix = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(matrix, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(world, Transform.Position.Z), inverse);
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>Distance from a world point to the nearest point of the shape, in three dimensions.</summary>
    public float DistanceTo(Vector3 world)
    {
        var matrix = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(matrix, out var inverse)) return float.MaxValue;
        var local = Vector3.Transform(new Vector3(world.X, world.Y, Transform.Position.Z), inverse);
        var nearest = ClosestLocal(new Vector2(local.X, local.Y) - Offset) + Offset;
        var nearestWorld = Vector3.Transform(new Vector3(nearest, 0), matrix);
        return Vector3.Distance(world, nearestWorld);
    }

    protected abstract bool ContainsLocal(Vector2 local);

    /// <summary>The point of the shape nearest to a local point (the point itself when inside).</summary>
    protected abstract Vector2 ClosestLocal(Vector2 local);
}
