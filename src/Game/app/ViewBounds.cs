using Engine;
using Game.Scenes;

namespace Game.App;

/// <summary>Keeps pictures whole on screen. A picture placed near an edge moves inwards just far enough for its bounds
/// to stay a margin inside the view and clear of the banner strip; one that fits stays where it was placed.</summary>
public static class ViewBounds
{
    /// <summary>Canvas units kept free between a picture and the home button.</summary>
    private const float HomeButtonGap = 8f;

    /// <summary>The centre nearest to the given one at which a picture of this world size lies whole in view.</summary>
    public static Vector3 KeepInside(Vector3 centre, Vector2 worldSize, Camera camera)
    {
        var bottomLeft = camera.ViewportToWorldPoint(Vector3.Zero);
        var topRight = camera.ViewportToWorldPoint(new Vector3(1, 1, 0));
        var perCanvasUnit = (topRight.Y - bottomLeft.Y) / Canvas.DefaultReferenceHeight;
        var margin = SceneKit.Margin * perCanvasUnit;
        var half = worldSize / 2;
        var lowest = new Vector2(bottomLeft.X + margin + half.X, bottomLeft.Y + SceneKit.BannerClearance * perCanvasUnit + half.Y);
        var placed = new Vector3(
            Fit(centre.X, lowest.X, topRight.X - margin - half.X),
            Fit(centre.Y, lowest.Y, topRight.Y - margin - half.Y),
            centre.Z);
        return ClearOfHomeButton(placed, half, lowest, HomeButtonGap * perCanvasUnit, camera);
    }

    /// <summary>A picture the home button would cover moves below it or left of it, whichever is the shorter way that
    /// stays in view.</summary>
    private static Vector3 ClearOfHomeButton(Vector3 centre, Vector2 half, Vector2 lowest, float gap, Camera camera)
    {
        if (SceneObject.Find(SceneKit.HomeButtonName)?.GetComponent<UiElement>() is not { } home) return centre;
        var (topLeft, _, bottomRight, _) = home.ScreenCorners();
        var a = camera.ScreenToWorldPoint(new Vector3(topLeft, 0));
        var b = camera.ScreenToWorldPoint(new Vector3(bottomRight, 0));
        var left = MathF.Min(a.X, b.X) - gap;
        var bottom = MathF.Min(a.Y, b.Y) - gap;
        var clear = centre.X + half.X <= left || centre.X - half.X >= MathF.Max(a.X, b.X) + gap
            || centre.Y + half.Y <= bottom || centre.Y - half.Y >= MathF.Max(a.Y, b.Y) + gap;
        if (clear) return centre;
        var below = bottom - half.Y;
        var leftOf = left - half.X;
        var canGoDown = below >= lowest.Y;
        var canGoLeft = leftOf >= lowest.X;
        if (canGoDown && (!canGoLeft || centre.Y - below <= centre.X - leftOf)) return centre with { Y = below };
        return canGoLeft ? centre with { X = leftOf } : centre;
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
