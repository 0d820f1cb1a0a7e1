namespace Engine;

/// <summary>Draws a sprite at its object's transform. World objects draw by sorting order, then far to near.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool Enabled { get; set; } = true;
    public bool FlipX { get; set; }

    /// <summary>Size of the sprite in world units, scaled by the transform.</summary>
    public Vector2 WorldSize
    {
        get
        {
            if (Sprite is null) return Vector2.Zero;
            var scale = Transform.LossyScale;
            return new Vector2(Sprite.Size.X * MathF.Abs(scale.X), Sprite.Size.Y * MathF.Abs(scale.Y));
        }
    }

    internal override Component CopyForClone() =>
        new SpriteRenderer { Sprite = Sprite, Color = Color, SortingOrder = SortingOrder, Enabled = Enabled, FlipX = FlipX };
}
