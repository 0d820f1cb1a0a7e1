namespace Engine.RaylibBackend;

/// <summary>Where the fixed-aspect game view sits inside the window: scaled to fit, centred, bars around it.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 ViewSize)
{
    public static Letterbox Fit(Vector2 viewSize, Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / viewSize.X, windowSize.Y / viewSize.Y);
        if (!float.IsFinite(scale) || scale <= 0) scale = 1;
        return new Letterbox(scale, (windowSize - viewSize * scale) / 2, viewSize);
    }

    public Vector2 ToWindow(Vector2 view) => Offset + view * Scale;

    public Vector2 ToView(Vector2 window) => (window - Offset) / Scale;

    /// <summary>The view's rectangle in window pixels.</summary>
    public Rect WindowRect => new(Offset.X, Offset.Y, ViewSize.X * Scale, ViewSize.Y * Scale);
}
