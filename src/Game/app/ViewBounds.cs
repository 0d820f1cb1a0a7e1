using Engine;
using Game.Scenes;

namespace Game.App;

/// <summary>Keeps pictures whole on screen. A picture placed near an edge moves inwards just far enough for its bounds
/// to stay a margin inside the view and clear of the banner strip; one that fits stays where it was placed.</summary>
public static class ViewBounds
{
    /// <summary>The centre nearest to the given one at which a picture of this world size lies whole in view.</summary>
    public static Vector3 KeepInside(Vector3 centre, Vector2 worldSize, Camera camera)
    {
        var bottomLeft = camera.ViewportToWorldPoint(Vector3.Zero);
        var topRight = camera.ViewportToWorldPoint(new Vector3(1, 1, 0));
        var perCanvasUnit = (topRight.Y - bottomLeft.Y) / Canvas.DefaultReferenceHeight;
        var margin = SceneKit.Margin * perCanvasUnit;
        var half = worldSize / 2;
        return new Vector3(
            Fit(centre.X, bottomLeft.X + margin + half.X, topRight.X - margin - half.X),
            Fit(centre.Y, bottomLeft.Y + SceneKit.BannerClearance * perCanvasUnit + half.Y, topRight.Y - margin - half.Y),
            centre.Z);
    }

    /// <summary>Where a clone of this template, with its current sprite, lies whole in the main camera's view.</summary>
    public static Vector3 Place(SceneObject template, Vector3 point) =>
        Camera.Main is { } camera ? KeepInside(point, SizeOf(template), camera) : point;

    private static Vector2 SizeOf(SceneObject template) =>
        template.GetComponent<SpriteRenderer>() is { Sprite: { } sprite }
            ? sprite.Size * new Vector2(MathF.Abs(template.Transform.LocalScale.X), MathF.Abs(template.Transform.LocalScale.Y))
            : Vector2.Zero;

    /// <summary>A picture too big for the room left is centred in it, so it overflows both sides alike.</summary>
    private static float Fit(float value, float min, float max) => min > max ? (min + max) / 2 : Math.Clamp(value, min, max);
}
