using Engine;
using Game.Scenes;

namespace Game.App;

/// <summary>Keeps pictures whole on screen. A picture placed near an edge moves inwards just far enough for its bounds
/// to stay a margin inside the view and clear of the banner strip; one that fits stays where it was placed.</summary>
public static class ViewBounds
{
    /// <summary>Canvas units kept free between a picture and the home button.</summary>
    private const float HomeButtonGap = 8f;

    /// <summary>The part of the view a picture must stay inside, in world units: a margin in from the edges and clear
    /// of the banner strip along the bottom.</summary>
    public static (Vector2 Min, Vector2 Max) Room(Camera camera)
    {
        var bottomLeft = camera.ViewportToWorldPoint(Vector3.Zero);
        var topRight = camera.ViewportToWorldPoint(new Vector3(1, 1, 0));
        var perCanvasUnit = PerCanvasUnit(camera);
        var margin = SceneKit.Margin * perCanvasUnit;
        return (new Vector2(bottomLeft.X + margin, bottomLeft.Y + SceneKit.BannerClearance * perCanvasUnit), new Vector2(topRight.X - margin, topRight.Y - margin));
    }

    /// <summary>The home button's area in world units, grown by the gap kept free around it; null in a scene without one.</summary>
    public static (Vector2 Min, Vector2 Max)? HomeButton(Camera camera)
    {
        if (SceneObject.Find(SceneKit.HomeButtonName)?.GetComponent<UiElement>() is not { } home) return null;
        var (topLeft, _, bottomRight, _) = home.ScreenCorners();
        var a = camera.ScreenToWorldPoint(new Vector3(topLeft, 0));
        var b = camera.ScreenToWorldPoint(new Vector3(bottomRight, 0));
        var gap = HomeButtonGap * PerCanvasUnit(camera);
        return (new Vector2(MathF.Min(a.X, b.X) - gap, MathF.Min(a.Y, b.Y) - gap), new Vector2(MathF.Max(a.X, b.X) + gap, MathF.Max(a.Y, b.Y) + gap));
    }

    private static float PerCanvasUnit(Camera camera) =>
        (camera.ViewportToWorldPoint(new Vector3(1, 1, 0)).Y - camera.ViewportToWorldPoint(Vector3.Zero).Y) / Canvas.DefaultReferenceHeight;

    /// <summary>The centre nearest to the given one at which a picture of this world size lies whole in view.</summary>
    public static Vector3 KeepInside(Vector3 centre, Vector2 worldSize, Camera camera)
    {
        var (min, max) = Room(camera);
        var half = worldSize / 2;
        var lowest = min + half;
        var placed = new Vector3(Fit(centre.X, lowest.X, max.X - half.X), Fit(centre.Y, lowest.Y, max.Y - half.Y), centre.Z);
        return HomeButton(camera) is { } home ? ClearOfHomeButton(placed, half, lowest, home) : placed;
    }

    /// <summary>A picture the home button would cover moves below it or left of it, whichever is the shorter way that
    /// stays in view.</summary>
    private static Vector3 ClearOfHomeButton(Vector3 centre, Vector2 half, Vector2 lowest, (Vector2 Min, Vector2 Max) home)
    {
        var clear = centre.X + half.X <= home.Min.X || centre.X - half.X >= home.Max.X
            || centre.Y + half.Y <= home.Min.Y || centre.Y - half.Y >= home.Max.Y;
        if (clear) return centre;
        var below = home.Min.Y - half.Y;
        var leftOf = home.Min.X - half.X;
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
