namespace Engine;

/// <summary>Immediate interface drawing: textures and rectangles in screen pixels, collected during the
/// draw and painted after the canvas, lower depths in front.</summary>
public static class InterfacePainter
{
    /// <summary>The tint of what is drawn next; it belongs to the current world, so each run starts from white.</summary>
    public static Color Color
    {
        get => World.Current.PainterColor;
        set => World.Current.PainterColor = value;
    }

    public static int Depth
    {
        get => World.Current.PainterDepth;
        set => World.Current.PainterDepth = value;
    }

    public static void DrawTexture(Rect rect, Texture? texture)
    {
        if (texture is null) return;
        World.Current.Immediate.Add(new ImmediateDraw(Depth, World.Current.Immediate.Count, rect, texture, Color));
    }

    internal record struct ImmediateDraw(int Depth, int Order, Rect Rect, Texture Texture, Color Color);
}
