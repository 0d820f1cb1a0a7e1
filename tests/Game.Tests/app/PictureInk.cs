using Engine;
using SkiaSharp;

namespace Game.Tests.App;

/// <summary>Where a picture's visible ink lies inside its canvas, as fractions of the canvas: what a child sees of
/// a sprite, without its clear margins.</summary>
internal static class PictureInk
{
    private const byte VisibleAlpha = 26;
    private static readonly Dictionary<string, (float Left, float Top, float Right, float Bottom)> Measured = [];

    /// <summary>The ink's screen rectangle of a sprite drawn centred in this screen rectangle.</summary>
    public static Rect Within(Rect drawn, Sprite sprite, bool flipX)
    {
        if (sprite.Texture.Path is not { } path) return drawn;
        if (!Measured.TryGetValue(path, out var ink)) Measured[path] = ink = Measure(path);
        var (left, right) = flipX ? (1 - ink.Right, 1 - ink.Left) : (ink.Left, ink.Right);
        return new Rect(drawn.X + left * drawn.Width, drawn.Y + ink.Top * drawn.Height, (right - left) * drawn.Width, (ink.Bottom - ink.Top) * drawn.Height);
    }

    private static (float, float, float, float) Measure(string path)
    {
        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path}: not a readable picture");
        int left = bitmap.Width, top = bitmap.Height, right = 0, bottom = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < VisibleAlpha) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x + 1);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y + 1);
            }
        if (right <= left) return (0.5f, 0.5f, 0.5f, 0.5f);
        return ((float)left / bitmap.Width, (float)top / bitmap.Height, (float)right / bitmap.Width, (float)bottom / bitmap.Height);
    }
}
