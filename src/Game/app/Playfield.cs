using Engine;
using Game.Scenes;

namespace Game.App;

/// <summary>Where the interface stands over the world, so that what a child aims at keeps clear of it.</summary>
public static class Playfield
{
    /// <summary>Screen pixels kept free between a target and the home button.</summary>
    private const float Gap = 8f;

    /// <summary>The world x that a target's right edge must stay left of to pass clear of the home button's column;
    /// the view's right edge in a scene without one.</summary>
    public static float ClearOfHomeButtonX(Camera camera)
    {
        var right = camera.ViewportToWorldPoint(new Vector3(1, 0.5f, 0)).X;
        if (SceneObject.Find(SceneKit.HomeButtonName)?.GetComponent<UiElement>() is not { } home) return right;
        var (topLeft, _, _, bottomLeft) = home.ScreenCorners();
        var buttonLeft = camera.ScreenToWorldPoint(new Vector3(MathF.Min(topLeft.X, bottomLeft.X) - Gap, 0, 0)).X;
        return MathF.Min(right, buttonLeft);
    }
}
