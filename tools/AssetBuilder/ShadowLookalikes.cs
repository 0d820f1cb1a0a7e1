using SkiaSharp;

namespace AssetBuilder;

/// <summary>Finds shadows that can meet in one level and look so much alike that a child cannot tell which is whose:
/// the overlap of their silhouettes (intersection over union) where they lie on the canvas, or with their boxes
/// centred on each other, whichever is higher.</summary>
public static class ShadowLookalikes
{
    public const double Threshold = 0.85;

    /// <summary>Pairs from here up to the cut are judged by eye (<see cref="ShadowVerdicts"/>).</summary>
    public const double ReviewFloor = 0.70;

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

    /// <summary>The pairs no level may deal together: over the cut, or judged alike by eye under it.</summary>
    /// <summary>The pairs a reviewer judges: from the review floor up to the cut, and able to meet in one level (a
    /// vehicle's variants say one name and never do).</summary>
    public static IReadOnlyList<Pair> ToJudge(IEnumerable<Pair> measured) =>
        measured.Where(p => p.Overlap >= ReviewFloor && p.Overlap < Threshold && VehicleCatalogue.BaseName(p.First) != VehicleCatalogue.BaseName(p.Second)).ToList();

    public static IReadOnlyList<Pair> Lookalikes(IEnumerable<Pair> measured, ShadowVerdicts verdicts) =>
        measured.Where(p => p.Overlap >= Threshold || verdicts.Of(p.First, p.Second) == ShadowVerdict.Alike).ToList();

    /// <summary>Prints the lookalike pairs by group and, with their verdicts, the pairs between the review floor and
    /// the cut; returns how many pairs are one silhouette under two names, leave a deal stuck, or wait for a verdict.</summary>
    public static int Report(IReadOnlyList<Pair> measured, ShadowVerdicts verdicts)
    {
        var lookalikes = Lookalikes(measured, verdicts);
        Console.WriteLine($"lookalike shadows (overlap >= {Threshold:0.00} on the canvas or with boxes aligned, or judged alike): {lookalikes.Count} pairs");
        foreach (var group in Groups().Select(g => g.Group))
        {
            var inGroup = lookalikes.Where(p => p.Groups.Contains(group)).ToList();
            Console.WriteLine($"  {group}: {inGroup.Count} pairs{(inGroup.Count > 0 ? ": " : "")}{string.Join(", ", inGroup.Select(Describe))}");
        }
        var reviewed = ToJudge(measured);
        Console.WriteLine($"  judged by eye ({ReviewFloor:0.00} to {Threshold:0.00}, {ShadowVerdicts.File}):");
        foreach (var pair in reviewed)
            Console.WriteLine($"    {Describe(pair)} {verdicts.Of(pair.First, pair.Second)?.ToString().ToLowerInvariant() ?? "NO VERDICT"}");
        var unjudged = reviewed.Where(p => verdicts.Of(p.First, p.Second) is null).ToList();
        foreach (var pair in unjudged)
            Console.Error.WriteLine($"{pair.First} and {pair.Second} overlap {pair.Overlap:0.00}: look at them side by side (--pairs FILE) and give them a verdict in {ShadowVerdicts.File}");
        var identical = measured.Where(p => p.OnCanvas >= 1.0).ToList();
        foreach (var pair in identical)
            Console.Error.WriteLine($"one shadow for two vehicles: {pair.First} and {pair.Second}");
        var stuck = StuckDeals(lookalikes);
        foreach (var (group, first, second) in stuck)
            Console.Error.WriteLine($"{group}: a level holding {first} and {second} cannot be finished without a lookalike or a second piece of one name");
        return identical.Count + stuck.Count + unjudged.Count;
    }

    /// <summary>Two vehicles of a group that can meet yet leave no third that meets both (not alike, nor saying the
    /// same name): a deal that draws them first could not finish its level of three.</summary>
    public static IReadOnlyList<(string Group, string First, string Second)> StuckDeals(IReadOnlyList<Pair> lookalikes)
    {
        var alike = lookalikes.SelectMany(p => new[] { (p.First, p.Second), (p.Second, p.First) }).ToHashSet();
        var names = Groups().SelectMany(g => g.Vehicles).Select(v => v.Name).Distinct().ToList();
        foreach (var a in names)
            foreach (var b in names.Where(b => b != a && VehicleCatalogue.BaseName(b) == VehicleCatalogue.BaseName(a)))
                alike.Add((a, b));
        var stuck = new List<(string, string, string)>();
        foreach (var (group, vehicles) in Groups())
        {
            var inGroup = vehicles.Select(v => v.Name).Distinct().ToList();
            foreach (var (first, i) in inGroup.Select((n, i) => (n, i)))
                foreach (var second in inGroup.Skip(i + 1).Where(second => !alike.Contains((first, second))))
                    if (!inGroup.Any(third => third != first && third != second && !alike.Contains((first, third)) && !alike.Contains((second, third))))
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
