/*
 * Tests points against a circle by squared distance, and can take its radius from the object's
 * sprite.
 */
namespace Engine;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;
    /// <summary>
    /// The inside test also keeps a zero vector from Normalize, which would give NaN.
    /// </summary>
    protected override Vector2 ClosestLocal(Vector2 local) =>
        local.LengthSquared() <= Radius * Radius ? local : Vector2.Normalize(local) * Radius;

    /// <summary>Sizes the circle to cover the object's sprite, with a margin.</summary>
    public CircleCollider FitSprite(float margin = 0f)
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        // A 2 by 1 sprite with margin 0.1 gives radius 1.1.
        if (sprite is not null) Radius = MathF.Max(sprite.Size.X, sprite.Size.Y) / 2f + margin;
        return this;
    }

    internal override Component CopyForClone() => new CircleCollider { Radius = Radius, Offset = Offset, Enabled = Enabled };
}
