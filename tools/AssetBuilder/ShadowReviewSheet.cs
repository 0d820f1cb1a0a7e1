/*
 * Lays out the shadow pairs that need a verdict by eye as numbered PNG pages, so a reviewer can
 * compare both pictures at once. The pairs and picture paths come from ShadowLookalikes, and each
 * label shows the measured overlaps and any verdict already given. Pairs fill a page row by row,
 * and with no pairs only the summary line is printed.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>Every pair of shadows to be judged by eye (<see cref="ShadowLookalikes.ToJudge"/>), side by side at about
/// the size the puzzle draws them on a 1280 x 720 window, on pages of a few rows.</summary>
public static class ShadowReviewSheet
{
    // A 512 x 384 shadow canvas is drawn about 300 px wide at 1280 x 720.
    private const int ShadowWidth = 300;
    /// <summary>
    /// Keeps the canvas's 4:3 shape: 300 * 384 / 512 = 225.
    /// </summary>
    private const int ShadowHeight = 225;
    private const int Gap = 16;
    private const int LabelHeight = 28;
    private const int Columns = 3;
    private const int RowsPerPage = 6;
    private static readonly SKColor Board = new(0xf4, 0xee, 0xe2);
    private static readonly SKColor Ink = new(0x1d, 0x26, 0x33);

    /// <summary>Writes the pages as TARGET-01.png, TARGET-02.png, ... beside <paramref name="target"/>.</summary>
    public static void Write(string assetsRoot, IReadOnlyList<ShadowLookalikes.Pair> measured, ShadowVerdicts verdicts, string target)
    {
        var pairs = ShadowLookalikes.ToJudge(measured);
        // A vehicle can stand in several groups, and a repeated key would make ToDictionary throw,
        // so the first group's picture is taken.
        var shadows = ShadowLookalikes.Groups().SelectMany(g => g.Vehicles).GroupBy(v => v.Name).ToDictionary(g => g.Key, g => g.First().Shadow);
        var pages = pairs.Chunk(Columns * RowsPerPage).ToList();
        var stem = Path.Combine(Path.GetDirectoryName(target) ?? ".", Path.GetFileNameWithoutExtension(target));
        for (var page = 0; page < pages.Count; page++)
            WritePage(assetsRoot, pages[page], shadows, verdicts, $"{stem}-{page + 1:00}.png");
        Console.WriteLine($"{stem}-NN.png: {pairs.Count} pairs from {ShadowLookalikes.ReviewFloor:0.00} up to the cut on {pages.Count} pages");
    }

    private static void WritePage(string assetsRoot, ShadowLookalikes.Pair[] pairs, Dictionary<string, string> shadows, ShadowVerdicts verdicts, string path)
    {
        var cellWidth = 2 * ShadowWidth + Gap;
        var cellHeight = ShadowHeight + LabelHeight + Gap;
        // Rounds up so a part-filled row still gets its height: 7 pairs give (7 + 2) / 3 = 3 rows.
        var rows = (pairs.Length + Columns - 1) / Columns;
        using var bitmap = new SKBitmap(new SKImageInfo(Gap + Columns * (cellWidth + Gap), Gap + rows * cellHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Board);
        using var font = new SKFont(SKTypeface.Default, 17);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        for (var i = 0; i < pairs.Length; i++)
        {
            var pair = pairs[i];
            var x = Gap + i % Columns * (cellWidth + Gap);
            // The division comes first and drops the remainder, giving the row: pair 4 is in
            // column 1, row 1, at x = 16 + 632 = 648 and y = 16 + 269 = 285.
            var y = Gap + i / Columns * cellHeight;
            Draw(canvas, Path.Combine(assetsRoot, shadows[pair.First]), SKRect.Create(x, y, ShadowWidth, ShadowHeight));
            Draw(canvas, Path.Combine(assetsRoot, shadows[pair.Second]), SKRect.Create(x + ShadowWidth + Gap, y, ShadowWidth, ShadowHeight));
            var verdict = verdicts.Of(pair.First, pair.Second)?.ToString().ToLowerInvariant() ?? "no verdict";
            canvas.DrawText($"{pair.First.ToLowerInvariant()} / {pair.Second.ToLowerInvariant()}  {pair.OnCanvas:0.00}|{pair.Aligned:0.00}  {verdict}",
                x, y + ShadowHeight + 20, SKTextAlign.Left, font, ink);
        }
        canvas.Flush();
        PngFile.Write(path, bitmap);
    }

    private static void Draw(SKCanvas canvas, string path, SKRect box)
    {
        using var image = SKImage.FromEncodedData(path);
        // A null image leaves its half of the cell bare, while the label is still drawn.
        if (image is not null)
            canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
