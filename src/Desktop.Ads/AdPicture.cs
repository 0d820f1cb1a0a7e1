using Engine;

namespace Desktop.Ads;

/// <summary>Draws an ad's picture fitted into an area, or a coloured panel over the area while the picture is missing,
/// and tells where it lies, so what is drawn over it can keep to its places.</summary>
public static class AdPicture
{
    /// <param name="scale">Size relative to the fitted size, at most 1 so the picture stays inside the area.</param>
    /// <param name="drift">Where the picture sits in the room left around it, −1 to 1 on each axis.</param>
    public static Rect Draw(IGraphicsBackend graphics, string path, Rect area, Color missingColour, float scale = 1f, Vector2 drift = default)
    {
        if (Assets.Sprite(path) is not { } sprite)
        {
            graphics.DrawRectangle(area, missingColour);
            return area;
        }
        var texture = sprite.Texture;
        var fit = MathF.Min(area.Width / texture.Width, area.Height / texture.Height) * scale;
        var size = new Vector2(texture.Width * fit, texture.Height * fit);
        var room = (new Vector2(area.Width, area.Height) - size) / 2;
        var topLeft = area.Centre - size / 2 + room * drift;
        var drawn = new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
        Quad(graphics, texture, drawn, Color.White);
        return drawn;
    }

    public static void Quad(IGraphicsBackend graphics, Texture texture, Rect rect, Color tint) =>
        graphics.DrawQuad(texture, new(rect.X, rect.Y), new(rect.X + rect.Width, rect.Y), new(rect.X + rect.Width, rect.Y + rect.Height), new(rect.X, rect.Y + rect.Height), tint);
}
