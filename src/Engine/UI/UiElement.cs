namespace Engine;

/// <summary>A rectangle of the interface, centred on its transform; sibling order decides drawing and taps.</summary>
public abstract class UiElement : Component
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Color Color { get; set; } = Color.White;
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the element takes taps, and so blocks what lies beneath it.</summary>
    public bool TakesTaps { get; set; } = true;

    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.Object.GetComponent<Canvas>() is { } canvas) return canvas;
            return null;
        }
    }

    /// <summary>The element's corners on screen: top left, top right, bottom right, bottom left.</summary>
    public (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) ScreenCorners()
    {
        var canvas = Canvas;
        var matrix = Transform.WorldMatrix;
        var h = Size / 2;
        Vector2 Corner(float x, float y)
        {
            var p = Vector3.Transform(new Vector3(x, y, 0), matrix);
            return canvas?.ToScreen(p) ?? new Vector2(p.X, p.Y);
        }
        return (Corner(-h.X, h.Y), Corner(h.X, h.Y), Corner(h.X, -h.Y), Corner(-h.X, -h.Y));
    }

    public Vector2 ScreenCentre
    {
        get
        {
            var canvas = Canvas;
            var p = Transform.Position;
            return canvas?.ToScreen(p) ?? new Vector2(p.X, p.Y);
        }
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        var canvas = Canvas;
        if (canvas is null) return false;
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inverse)) return false;
        var c = canvas.FromScreen(screen);
        var local = Vector3.Transform(new Vector3(c, Transform.Position.Z), inverse);
        return MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2;
    }
}
