/*
 * Repaints every pixel of a picture in one ink colour and keeps only the picture's alpha, scaled
 * down, so that the shape survives and its colours do not.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>Turns a picture into its dark, slightly see-through silhouette.</summary>
public static class ShadowMaker
{
    private static readonly SKColor Ink = new(0x1d, 0x26, 0x33);
    private const double Opacity = 0.75;

    public static SKBitmap FromPicture(SKBitmap picture)
    {
        // Unpremultiplied alpha lets the ink bytes be written as they are, whatever the pixel's
        // opacity. The loop relies on a source with four bytes a pixel and alpha in the last.
        var shadow = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var source = picture.GetPixelSpan();
        var target = shadow.GetPixelSpan();
        for (var i = 0; i < source.Length; i += 4)
        {
            target[i] = Ink.Red;
            target[i + 1] = Ink.Green;
            target[i + 2] = Ink.Blue;
            // Full alpha 255 gives 191.25 and is stored as 191; a clear pixel stays at 0.
            target[i + 3] = (byte)Math.Round(source[i + 3] * Opacity);
        }
        return shadow;
    }
}
