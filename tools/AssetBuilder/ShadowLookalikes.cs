using SkiaSharp;

namespace AssetBuilder;

/// <summary>Finds shadows that can meet in one level and look so much alike that a child cannot tell which is whose:
/// the overlap of their silhouettes (intersection over union) where they lie on the canvas, or with their boxes
/// centred on each other, whichever is higher.</summary>
public static class ShadowLookalikes
{
    public const double Threshold = 0.85;

    // The shadows are drawn at three quarters opacity; ink under half of that is anti-aliasing, not silhouette.
    private const byte SilhouetteAlpha = 96;

    /// <summary>Two vehicles by name, their overlap both ways and the groups of vehicles in which they meet.</summary>
    public sealed record Pair(string First, string Second, double OnCanvas, double Aligned, IReadOnlyList<string> Groups)
    {
        public double Overlap => Math.Max(OnCanvas, Aligned);
    }

    /// <summary>The sets one level deals from: each catalogue category for the puzzle, and the older shadow game's
    /// whole list. Each holds vehicle names with the shadow picture they show.</summary>
    public static IReadOnlyList<(string Group, IReadOnlyList<(string Name, string Shadow)> Vehicles)> Groups()
    {
        var categories = VehicleCatalogue.Codes
            .GroupBy(code => code.Split('_')[1] switch { "C" => "construction", "T" => "transport", _ => "others" })
            .Select(group => (group.Key, (IReadOnlyList<(string, string)>)group
                .Select(code => code.Split('_')[0])
                .Select(name => (name, $"bank/vehicles/{VehicleCatalogue.FileStem(name)}_shadow.png"))
                .ToList()));
        var olderGame = OlderGameNames.Names
            .Select(name => name[..^1])
            .Select(baseName => (baseName.ToUpperInvariant(), OlderGameNames.Extras.Contains(baseName)
                ? $"resources/extra/{baseName}_shadow.png"
                : $"bank/vehicles/{VehicleCatalogue.FileStem(baseName)}_shadow.png"))
            .ToList();
        return [.. categories, ("shadow map", olderGame)];
    }

    /// <summary>Every pair that meets in some group, most alike first.</summary>
    public static IReadOnlyList<Pair> MeasureAll(string assetsRoot)
    {
        var groups = Groups();
        var masks = groups.SelectMany(g => g.Vehicles).Select(v => v.Shadow).Distinct()
            .AsParallel().ToDictionary(path => path, path => Silhouette.Read(Path.Combine(assetsRoot, path)));
        var pairs = new Dictionary<(string, string), (string Shadow1, string Shadow2, List<string> Groups)>();
        foreach (var (group, vehicles) in groups)
            for (var i = 0; i < vehicles.Count; i++)
                for (var j = i + 1; j < vehicles.Count; j++)
                {
                    var (a, b) = string.CompareOrdinal(vehicles[i].Name, vehicles[j].Name) < 0 ? (vehicles[i], vehicles[j]) : (vehicles[j], vehicles[i]);
                    if (!pairs.TryGetValue((a.Name, b.Name), out var entry))
                        pairs[(a.Name, b.Name)] = entry = (a.Shadow, b.Shadow, []);
                    entry.Groups.Add(group);
                }
        return pairs
            .AsParallel()
            .Select(p =>
            {
                var (first, second) = (masks[p.Value.Shadow1], masks[p.Value.Shadow2]);
                return new Pair(p.Key.Item1, p.Key.Item2, Silhouette.Overlap(first, second, aligned: false),
                    Silhouette.Overlap(first, second, aligned: true), p.Value.Groups);
            })
            .OrderByDescending(p => p.Overlap)
            .ThenBy(p => p.First, StringComparer.Ordinal)
            .ThenBy(p => p.Second, StringComparer.Ordinal)
            .ToList();
    }

    public static IReadOnlyList<Pair> Lookalikes(IEnumerable<Pair> measured) => measured.Where(p => p.Overlap >= Threshold).ToList();

    /// <summary>Prints the lookalike pairs by group and the closest pairs that are not; returns how many pairs are
    /// one silhouette under two names, which no deal rule can keep apart in the older game's shadow check.</summary>
    public static int Report(IReadOnlyList<Pair> measured)
    {
        var lookalikes = Lookalikes(measured);
        Console.WriteLine($"lookalike shadows (overlap >= {Threshold:0.00} on the canvas or with boxes aligned): {lookalikes.Count} pairs");
        foreach (var group in Groups().Select(g => g.Group))
        {
            var inGroup = lookalikes.Where(p => p.Groups.Contains(group)).ToList();
            Console.WriteLine($"  {group}: {inGroup.Count} pairs{(inGroup.Count > 0 ? ": " : "")}{string.Join(", ", inGroup.Select(Describe))}");
        }
        var nearest = measured.Where(p => p.Overlap < Threshold).Take(5);
        Console.WriteLine($"  closest pairs under the line: {string.Join(", ", nearest.Select(Describe))}");
        var identical = measured.Where(p => p.OnCanvas >= 1.0).ToList();
        foreach (var pair in identical)
            Console.Error.WriteLine($"one shadow for two vehicles: {pair.First} and {pair.Second}");
        var stuck = StuckDeals(lookalikes);
        foreach (var (group, first, second) in stuck)
            Console.Error.WriteLine($"{group}: a level holding {first} and {second} cannot be finished without a lookalike");
        return identical.Count + stuck.Count;
    }

    /// <summary>Two vehicles of a group that look different yet leave no third that looks like neither: a deal that
    /// draws them first could not finish its level of three.</summary>
    public static IReadOnlyList<(string Group, string First, string Second)> StuckDeals(IReadOnlyList<Pair> lookalikes)
    {
        var alike = lookalikes.SelectMany(p => new[] { (p.First, p.Second), (p.Second, p.First) }).ToHashSet();
        var stuck = new List<(string, string, string)>();
        foreach (var (group, vehicles) in Groups())
        {
            var names = vehicles.Select(v => v.Name).Distinct().ToList();
            foreach (var (first, i) in names.Select((n, i) => (n, i)))
                foreach (var second in names.Skip(i + 1).Where(second => !alike.Contains((first, second))))
                    if (!names.Any(third => third != first && third != second && !alike.Contains((first, third)) && !alike.Contains((second, third))))
                        stuck.Add((group, first, second));
        }
        return stuck;
    }

    private static string Describe(Pair p) => $"{p.First}/{p.Second} {p.OnCanvas:0.00}|{p.Aligned:0.00}";

    /// <summary>A shadow's solid pixels, with the box that holds them.</summary>
    public sealed class Silhouette
    {
        private readonly bool[] solid;
        private readonly int width;

        private Silhouette(bool[] solid, int width, SKRectI box, int count)
        {
            this.solid = solid;
            this.width = width;
            Box = box;
            Count = count;
        }

        public SKRectI Box { get; }
        public int Count { get; }

        private bool At(int x, int y) => x >= Box.Left && x < Box.Right && y >= Box.Top && y < Box.Bottom && solid[y * width + x];

        public static Silhouette Read(string path)
        {
            using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"{path}: not a readable PNG");
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = SKBitmap.Decode(codec, info);
            return FromAlpha(bitmap);
        }

        public static Silhouette FromAlpha(SKBitmap bitmap)
        {
            var pixels = bitmap.GetPixelSpan();
            var solid = new bool[bitmap.Width * bitmap.Height];
            int left = bitmap.Width, top = bitmap.Height, right = 0, bottom = 0, count = 0;
            for (var y = 0; y < bitmap.Height; y++)
                for (var x = 0; x < bitmap.Width; x++)
                {
                    if (pixels[(y * bitmap.Width + x) * 4 + 3] < SilhouetteAlpha)
                        continue;
                    solid[y * bitmap.Width + x] = true;
                    count++;
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x + 1);
                    bottom = Math.Max(bottom, y + 1);
                }
            return new Silhouette(solid, bitmap.Width, count == 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom), count);
        }

        /// <summary>Intersection over union, as drawn or with the second moved so both boxes share a centre.</summary>
        public static double Overlap(Silhouette a, Silhouette b, bool aligned)
        {
            if (a.Count == 0 || b.Count == 0)
                return a.Count == b.Count ? 1 : 0;
            var dx = aligned ? (b.Box.Left + b.Box.Right - a.Box.Left - a.Box.Right) / 2 : 0;
            var dy = aligned ? (b.Box.Top + b.Box.Bottom - a.Box.Top - a.Box.Bottom) / 2 : 0;
            var both = 0;
            for (var y = a.Box.Top; y < a.Box.Bottom; y++)
                for (var x = a.Box.Left; x < a.Box.Right; x++)
                    if (a.solid[y * a.width + x] && b.At(x + dx, y + dy))
                        both++;
            return (double)both / (a.Count + b.Count - both);
        }
    }
}
