using SkiaSharp;

namespace AssetBuilder;

/// <summary>Finds vehicle and learn pictures whose drawing runs into the edge of their canvas, where the game would cut it off.</summary>
public static class PictureMarginCheck
{
    /// <summary>Clear pixels wanted between the drawing and every edge.</summary>
    public const int MinimumMargin = 4;

    // Anti-aliasing leaves faint pixels beyond an outline; only what a child would see as part of the drawing counts.
    private const byte VisibleAlpha = 24;

    private static readonly string[] Folders = ["bank/vehicles", "bank/learn", "resources/extra"];

    public sealed record Margin(string AssetPath, int Pixels, string Side);

    /// <summary>Prints the smallest margins and the pictures below the minimum; returns how many are below it.</summary>
    public static int Run(string repoRoot)
    {
        var margins = Measure(Path.Combine(repoRoot, "assets"));
        var tooClose = margins.Where(m => m.Pixels < MinimumMargin).ToList();
        var worst = string.Join(", ", margins.Take(5).Select(m => $"{m.AssetPath} {m.Pixels} px {m.Side}"));
        Console.WriteLine($"picture margins: {margins.Count} pictures, smallest {(margins.Count > 0 ? margins[0].Pixels : 0)} px (need {MinimumMargin}); closest: {worst}");
        foreach (var margin in tooClose)
            Console.Error.WriteLine($"touches its edge: assets/{margin.AssetPath} ({margin.Pixels} px clear at the {margin.Side})");
        return tooClose.Count;
    }

    /// <summary>Each picture's narrowest margin, narrowest first; shadows and light layers follow their picture, so they are left out.</summary>
    public static IReadOnlyList<Margin> Measure(string assetsRoot) =>
        Folders
            .Select(folder => Path.Combine(assetsRoot, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.png"))
            .Where(path => !IsLayer(Path.GetFileNameWithoutExtension(path)))
            .Select(path =>
            {
                var (pixels, side) = Narrowest(path);
                return new Margin(Path.GetRelativePath(assetsRoot, path).Replace('\\', '/'), pixels, side);
            })
            .OrderBy(m => m.Pixels)
            .ThenBy(m => m.AssetPath, StringComparer.Ordinal)
            .ToList();

    private static bool IsLayer(string stem) =>
        stem.EndsWith("_shadow", StringComparison.Ordinal) || stem.EndsWith("_lights1", StringComparison.Ordinal)
        || stem.EndsWith("_lights2", StringComparison.Ordinal);

    /// <summary>The fewest clear pixels between visible ink and an edge, and which edge; an empty picture counts as fully clear.</summary>
    private static (int Pixels, string Side) Narrowest(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"{path}: not a readable PNG");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        var pixels = bitmap.GetPixelSpan();
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (pixels[(y * bitmap.Width + x) * 4 + 3] < VisibleAlpha)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0)
            return (Math.Min(bitmap.Width, bitmap.Height), "none");
        var sides = new (int Pixels, string Side)[]
        {
            (left, "left"), (top, "top"), (bitmap.Width - 1 - right, "right"), (bitmap.Height - 1 - bottom, "bottom"),
        };
        return sides.MinBy(s => s.Pixels);
    }
}
