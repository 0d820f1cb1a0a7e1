/*
 * Handles PNG output and the test that decides whether a stored picture needs replacing. Matches
 * decodes the file and brings both bitmaps to one premultiplied RGBA layout before comparing them,
 * while Write encodes and overwrites without comparing, so callers ask Matches first.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>Writes lean PNGs and compares pictures with the small slack that different Skia builds need.</summary>
public static class PngFile
{
    /// <summary>
    /// Largest difference accepted per channel value, alpha included: 100 against 102 matches, 100
    /// against 103 does not.
    /// </summary>
    private const int ChannelTolerance = 2;

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    public static void Write(string path, SKBitmap bitmap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encode(bitmap));
    }

    /// <summary>True when the stored file holds the same picture, compared premultiplied so faint edges cannot flip.</summary>
    public static bool Matches(string path, SKBitmap expected)
    {
        if (!File.Exists(path))
            return false;
        using var stored = SKBitmap.Decode(path);
        // Equal dimensions also guarantee equal span lengths for the loop below, which indexes
        // both by the length of one.
        if (stored is null || stored.Width != expected.Width || stored.Height != expected.Height)
            return false;
        using var storedPremul = ToPremultiplied(stored);
        using var expectedPremul = ToPremultiplied(expected);
        var a = storedPremul.GetPixelSpan();
        var b = expectedPremul.GetPixelSpan();
        for (var i = 0; i < a.Length; i++)
            if (Math.Abs(a[i] - b[i]) > ChannelTolerance)
                return false;
        return true;
    }

    /// <summary>
    /// The caller owns the returned copy. Premultiplying scales colour by alpha, so at alpha 0 any
    /// leftover colour becomes 0 and cannot cause a mismatch.
    /// </summary>
    private static SKBitmap ToPremultiplied(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var copy = new SKBitmap(info);
        using var source = bitmap.PeekPixels();
        using var target = copy.PeekPixels();
        if (!source.ReadPixels(target))
            throw new InvalidOperationException("pixel conversion failed");
        return copy;
    }
}
