/*
 * Draws the game's pictures into one labelled PNG for looking over by eye. Write gathers four
 * sections of cells, works out the total height, then draws each section as a title and a grid.
 * CellWidth, Rows and SectionHeight hold the layout sums for both steps, so the drawing must move
 * down by the amounts they count. Picture files that are missing or cannot be read leave their
 * place blank and do not stop the sheet.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>One overview picture of every vehicle with its shadow, the learn set with its lights, and the scene art.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Sizes in pixels. A grid row takes 96 + 22 + 12 = 130, and pictures within a cell start 128 +
    /// 4 = 132 apart.
    /// </summary>
    private const int Thumb = 128;
    private const int ThumbHeight = 96;
    private const int Gap = 12;
    private const int LabelHeight = 22;
    private const int Width = 2040;
    private static readonly SKColor Paper = new(0xee, 0xf2, 0xf7);
    private static readonly SKColor Ink = new(0x1d, 0x26, 0x33);

    /// <summary>
    /// The outer list holds boxes set side by side; each inner list holds paths, relative to the
    /// assets folder, drawn over one another in one box.
    /// </summary>
    private sealed record Cell(string Label, IReadOnlyList<IReadOnlyList<string>> Layers);

    public static void Write(string repoRoot)
    {
        var assets = Path.Combine(repoRoot, "assets");
        var sections = new List<(string Title, List<Cell> Cells)>
        {
            ("Redrawn: picture and shadow, beside the vehicles it was taken for", RedrawnCells()),
            ("Vehicles and their shadows", VehicleCells()),
            ("Learn set: picture, with lights 1, with lights 2", LearnCells(assets)),
            ("Scene, buttons and pop game", SceneCells(assets)),
        };
        using var font = new SKFont(LoadTypeface(assets), 15);
        using var titleFont = new SKFont(font.Typeface, 26);
        // The bitmap cannot grow, so its height is summed first from the same cell lists that are
        // drawn below.
        var height = Gap + sections.Sum(s => SectionHeight(s.Cells));
        using var bitmap = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        using var textPaint = new SKPaint { Color = Ink, IsAntialias = true };
        var y = Gap;
        foreach (var (title, cells) in sections)
        {
            canvas.DrawText(title, Gap, y + 30, SKTextAlign.Left, titleFont, textPaint);
            // The 44 of the title band, the rows and the closing gap must add up to SectionHeight;
            // change one without the other and the last section is cut off or leaves empty paper.
            y += 44;
            var cellWidth = CellWidth(cells);
            var columns = Math.Max(1, (Width - Gap) / cellWidth);
            for (var i = 0; i < cells.Count; i++)
            {
                // Cells fill a row from left to right, then the next: with 7 columns, cell 9 lands
                // in column 2 of row 1, both counted from 0.
                var x = Gap + i % columns * cellWidth;
                var top = y + i / columns * (ThumbHeight + LabelHeight + Gap);
                DrawCell(canvas, assets, cells[i], x, top, font, textPaint);
            }
            y += Rows(cells) * (ThumbHeight + LabelHeight + Gap) + Gap;
        }
        canvas.Flush();
        var target = Path.Combine(repoRoot, "docs", "contact-sheet.png");
        PngFile.Write(target, bitmap);
        Console.WriteLine($"docs/contact-sheet.png: {sections.Sum(s => s.Cells.Count)} entries");
    }

    // Pictures that children took for other vehicles, or two vehicles that shared one drawing or one shadow.
    private static readonly (string Redrawn, string[] TakenFor)[] Redrawn =
    [
        ("Campervan", ["Ambulance", "Van"]),
        ("Yacht3", ["Sailboat", "Sailboat2"]),
        ("Wagon", ["Suv"]),
        ("Scraper", ["Dumptruck", "Rocktruck"]),
        ("Frontloader", ["Wheelloader"]),
        ("Skidsteer", ["Bobcat"]),
        ("Tankertruck", ["Watertruck"]),
        ("Watertruck", ["Tankertruck"]),
        ("Constructiontruck", ["Truck"]),
    ];

    /// <summary>
    /// Shows the redrawn picture, its shadow and then the pictures it was confused with. The first
    /// cell is labelled "campervan | ambulance, van" and has four boxes, which sets the width of
    /// the whole section.
    /// </summary>
    private static List<Cell> RedrawnCells() =>
        Redrawn
            .Select(r => new Cell($"{r.Redrawn.ToLowerInvariant()} | {string.Join(", ", r.TakenFor).ToLowerInvariant()}",
                [[$"bank/vehicles/{r.Redrawn}.png"], [$"bank/vehicles/{r.Redrawn}_shadow.png"],
                    .. r.TakenFor.Select(other => (IReadOnlyList<string>)[$"bank/vehicles/{other}.png"])]))
            .ToList();

    /// <summary>
    /// Catalogue vehicles come first in catalogue order; the extras follow and are read from
    /// another folder.
    /// </summary>
    private static List<Cell> VehicleCells() =>
        VehicleCatalogue.Names
            .Select(VehicleCatalogue.FileStem)
            .Select(stem => new Cell(stem, [[$"bank/vehicles/{stem}.png"], [$"bank/vehicles/{stem}_shadow.png"]]))
            .Concat(OlderGameNames.Extras.Select(extra =>
                new Cell(extra, [[$"resources/extra/{extra}.png"], [$"resources/extra/{extra}_shadow.png"]])))
            .ToList();

    /// <summary>
    /// A light picture gets no cell of its own: it is laid over the plain one, in the second or
    /// third box. If a light file is missing, its box shows the plain picture alone. Names are
    /// sorted because the file system promises no order, and the sheet should not change between
    /// machines.
    /// </summary>
    private static List<Cell> LearnCells(string assets)
    {
        var folder = Path.Combine(assets, "bank", "learn");
        // An empty section still gets its title, with no rows under it.
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.png")
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Where(stem => !stem.EndsWith("_lights1", StringComparison.Ordinal) && !stem.EndsWith("_lights2", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(stem =>
            {
                var picture = $"bank/learn/{stem}.png";
                return new Cell(stem, [[picture], [picture, $"bank/learn/{stem}_lights1.png"], [picture, $"bank/learn/{stem}_lights2.png"]]);
            })
            .ToList();
    }

    private static readonly string[] SceneFolders = ["scene", "pop"];

    /// <summary>
    /// Folders that do not exist are skipped, and so is a missing icon. Backslashes become slashes
    /// before sorting, so the order is the same on each system. Labels drop the folder, so files of
    /// the same name in two folders read alike.
    /// </summary>
    private static List<Cell> SceneCells(string assets) =>
        SceneFolders
            .Select(folder => Path.Combine(assets, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
            .Append(Path.Combine(assets, "icon.png"))
            .Where(File.Exists)
            .Select(path => Path.GetRelativePath(assets, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Select(path => new Cell(Path.GetFileNameWithoutExtension(path), [[path]]))
            .ToList();

    /// <summary>
    /// Boxes step by the same 132 pixels that CellWidth allows for. The label is written once,
    /// under the first box, and a long one is neither cut nor wrapped.
    /// </summary>
    private static void DrawCell(SKCanvas canvas, string assets, Cell cell, int x, int y, SKFont font, SKPaint textPaint)
    {
        for (var i = 0; i < cell.Layers.Count; i++)
        {
            var box = SKRect.Create(x + i * (Thumb + 4), y, Thumb, ThumbHeight);
            foreach (var layer in cell.Layers[i])
                DrawFitted(canvas, Path.Combine(assets, layer), box);
        }
        canvas.DrawText(cell.Label, x, y + ThumbHeight + 17, SKTextAlign.Left, font, textPaint);
    }

    /// <summary>
    /// Scales the picture to fit the box, up or down, centred and standing on the bottom edge. A
    /// 512 by 256 picture gets min(0.25, 0.375) = 0.25, so it is drawn 128 by 64 with 32 pixels
    /// free above. Each layer is scaled from its own size, so layers meant to line up need the same
    /// dimensions.
    /// </summary>
    private static void DrawFitted(SKCanvas canvas, string path, SKRect box)
    {
        if (!File.Exists(path))
            return;
        using var image = SKImage.FromEncodedData(path);
        if (image is null)
            return;
        var scale = Math.Min(box.Width / image.Width, box.Height / image.Height);
        var w = image.Width * scale;
        var h = image.Height * scale;
        var target = SKRect.Create(box.MidX - w / 2, box.Bottom - h, w, h);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>
    /// The widest cell sets the width for its section: two boxes give 2 * 132 + 20 = 284. An empty
    /// section counts as one box, as Max throws on an empty list.
    /// </summary>
    private static int CellWidth(List<Cell> cells) =>
        Math.Max(1, cells.Count == 0 ? 1 : cells.Max(c => c.Layers.Count)) * (Thumb + 4) + Gap + 8;

    /// <summary>
    /// Rounds up to whole rows and must use the same column sum as Write. The nine redrawn cells
    /// are 548 wide, so 2028 / 548 gives 3 columns and 3 rows; no cells give 0 rows.
    /// </summary>
    private static int Rows(List<Cell> cells)
    {
        var columns = Math.Max(1, (Width - Gap) / CellWidth(cells));
        return (cells.Count + columns - 1) / columns;
    }

    /// <summary>
    /// For three rows this is 44 + 3 * 130 + 12 = 446.
    /// </summary>
    private static int SectionHeight(List<Cell> cells) => 44 + Rows(cells) * (ThumbHeight + LabelHeight + Gap) + Gap;

    /// <summary>
    /// Falls back to the default typeface when the font file is missing or cannot be loaded, so the
    /// sheet is still drawn, with other lettering.
    /// </summary>
    private static SKTypeface LoadTypeface(string assets)
    {
        var shipped = Path.Combine(assets, "fonts", "Comfortaa-Bold.ttf");
        return (File.Exists(shipped) ? SKTypeface.FromFile(shipped) : null) ?? SKTypeface.Default;
    }
}
