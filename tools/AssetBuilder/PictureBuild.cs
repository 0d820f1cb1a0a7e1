/*
 * Renders the SVG sources in parallel and brings the PNGs under assets into line with them, or
 * only lists the differences. Run hands each source to RenderSource, which yields one or two
 * bitmaps, and PngFile decides whether the stored file already matches. Workers share only the
 * concurrent collections, and results are sorted afterwards because they arrive in no fixed order.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace AssetBuilder;

/// <summary>Renders every SVG under art/ to the same path under assets/, with shadows for the vehicle folders.</summary>
public static class PictureBuild
{
    /// <summary>
    /// Matched against the exact folder, so pictures in subfolders of these get no shadow.
    /// </summary>
    private static readonly string[] ShadowedFolders = ["bank/vehicles", "resources/extra"];

    public sealed record Output(string AssetPath, SKBitmap Bitmap);

    /// <summary>Writes (or, when checking, compares) every picture; returns the stale asset paths.</summary>
    public static IReadOnlyList<string> Run(string repoRoot, bool check)
    {
        var artRoot = Path.Combine(repoRoot, "art");
        var assetsRoot = Path.Combine(repoRoot, "assets");
        var sources = Directory.EnumerateFiles(artRoot, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(artRoot, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        var stale = new ConcurrentBag<string>();
        var counts = new ConcurrentDictionary<string, int>();
        var changed = new ConcurrentDictionary<string, int>();
        Parallel.ForEach(sources, source =>
        {
            foreach (var output in RenderSource(artRoot, source))
            {
                // The consumer owns each yielded bitmap and frees it before asking for the next
                // one.
                using var bitmap = output.Bitmap;
                var target = Path.Combine(assetsRoot, output.AssetPath);
                // A file that already holds the same picture is left alone, so other Skia builds cause no churn.
                if (!PngFile.Matches(target, bitmap))
                {
                    if (check)
                        stale.Add("assets/" + output.AssetPath);
                    else
                        PngFile.Write(target, bitmap);
                    // Counts differing pictures in both modes; the summary calls them stale or
                    // rewritten accordingly.
                    changed.AddOrUpdate(FolderOf(source), 1, (_, n) => n + 1);
                }
                counts.AddOrUpdate(FolderOf(source), 1, (_, n) => n + 1);
            }
        });
        foreach (var (folder, count) in counts.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            Console.WriteLine($"art/{folder}: {count} pictures, {changed.GetValueOrDefault(folder)} {(check ? "stale" : "rewritten")}");
        return stale.Order(StringComparer.Ordinal).ToList();
    }

    public static IEnumerable<Output> RenderSource(string artRoot, string relativeSvg)
    {
        var stem = relativeSvg[..^".svg".Length];
        var picture = SvgRasteriser.Render(Path.Combine(artRoot, relativeSvg));
        // The shadow has to be yielded first: it is made from the picture, and Run disposes the
        // picture once that has been yielded and handled.
        if (ShadowedFolders.Contains(FolderOf(relativeSvg)))
            yield return new Output(stem + "_shadow.png", ShadowMaker.FromPicture(picture));
        yield return new Output(stem + ".png", picture);
    }

    private static string FolderOf(string relativePath)
    {
        var folder = Path.GetDirectoryName(relativePath)?.Replace('\\', '/');
        // Sources directly under art have no folder part and are counted under ".".
        return string.IsNullOrEmpty(folder) ? "." : folder;
    }
}
