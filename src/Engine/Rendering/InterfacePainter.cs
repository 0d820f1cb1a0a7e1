namespace Engine;

/// <summary>Immediate interface drawing: textures and rectangles in screen pixels, collected during the
/// draw and painted after the canvas, lower depths in front.</summary>
public static class InterfacePainter
{
    public static Color Color { get; set; } = Color.White;
    public static int Depth { get; set; }

    public static void DrawTexture(Rect rect, Texture? texture)
    {
        if (texture is null) return;
        World.Current.Immediate.Add(new ImmediateDraw(Depth, World.Current.Immediate.Count, rect, texture, Color));
    }

    internal record struct ImmediateDraw(int Depth, int Order, Rect Rect, Texture Texture, Color Color);
}
