/*
 * Tests points against a box centred on the collider's offset, by half extents.
 */
namespace Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 local) => MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2;
    /// <summary>
    /// Size must not be negative: Math.Clamp throws when its minimum exceeds its maximum.
    /// </summary>
    protected override Vector2 ClosestLocal(Vector2 local) =>
        new(Math.Clamp(local.X, -Size.X / 2, Size.X / 2), Math.Clamp(local.Y, -Size.Y / 2, Size.Y / 2));

    internal override Component CopyForClone() => new BoxCollider { Size = Size, Offset = Offset, Enabled = Enabled };
}
