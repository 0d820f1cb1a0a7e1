namespace Engine;

/// <summary>An orthographic camera looking along +z; screen points are pixels of the game view, origin top left,
/// with the depth from the camera as z.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = new(0.55f, 0.8f, 0.95f);

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The active camera tagged as main, or the first active camera.</summary>
    public static Camera? Main => World.Current.MainCamera;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        var unitsToPixels = Screen.Height / (2f * OrthographicSize);
        return new Vector3(
            (world.X - c.X) * unitsToPixels + Screen.Width / 2f,
            Screen.Height / 2f - (world.Y - c.Y) * unitsToPixels,
            world.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        var pixelsToUnits = 2f * OrthographicSize / Screen.Height;
        return new Vector3(
            c.X + (screen.X - Screen.Width / 2f) * pixelsToUnits,
            c.Y + (Screen.Height / 2f - screen.Y) * pixelsToUnits,
            c.Z + screen.Z);
    }

    /// <summary>Viewport points run from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.Width, (1 - viewport.Y) * Screen.Height, viewport.Z));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Ray(origin, Vector3.UnitZ);
    }

    internal override Component CopyForClone() => new Camera { OrthographicSize = OrthographicSize, Background = Background };
}
