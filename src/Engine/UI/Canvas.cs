namespace Engine;

/// <summary>The root of interface elements. Canvas units are reference pixels: the canvas is
/// <see cref="ReferenceHeight"/> units tall whatever the window, origin at its centre, y up.</summary>
public sealed class Canvas : Component
{
    public const float DefaultReferenceHeight = 720f;

    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;

    public float Width => ReferenceHeight * Screen.Width / Screen.Height;
    public float Height => ReferenceHeight;

    internal float PixelsPerUnit => Screen.Height / ReferenceHeight;

    public Vector2 ToScreen(Vector3 canvasPoint) =>
        new(Screen.Width / 2f + canvasPoint.X * PixelsPerUnit, Screen.Height / 2f - canvasPoint.Y * PixelsPerUnit);

    public Vector2 FromScreen(Vector2 screen) =>
        new((screen.X - Screen.Width / 2f) / PixelsPerUnit, (Screen.Height / 2f - screen.Y) / PixelsPerUnit);

    internal override Component CopyForClone() => new Canvas { ReferenceHeight = ReferenceHeight };
}
