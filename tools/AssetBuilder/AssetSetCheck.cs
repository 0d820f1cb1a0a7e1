/*
 * Compares the asset folder and its resource map with what the catalogue and the measured
 * lookalikes call for. The build uses it to list missing files, to test or rewrite resources.json,
 * and to find lookalike pairs the map on disk does not rule out.
 */
namespace AssetBuilder;

/// <summary>Finds catalogue pictures and resource paths that point at nothing.</summary>
public static class AssetSetCheck
{
    private static readonly string[] PictureSuffixes = ["", "_shadow"];

    /// <summary>
    /// Joins the catalogue's pictures and shadows with the paths in a freshly built map, not the
    /// one on disk. Without audio, paths that do not end in .png are dropped. A path named by both
    /// sources is reported once.
    /// </summary>
    public static IReadOnlyList<string> MissingFiles(string repoRoot, bool includeAudio)
    {
        var assetsRoot = Path.Combine(repoRoot, "assets");
        var expected = VehicleCatalogue.Names
            .SelectMany(name => PictureSuffixes.Select(suffix => $"bank/vehicles/{VehicleCatalogue.FileStem(name)}{suffix}.png"))
            .Concat(ResourceMap.Build(ResourceMap.Languages(repoRoot)).Values)
            .Where(path => includeAudio || path.EndsWith(".png", StringComparison.Ordinal))
            .Distinct();
        return expected.Where(path => !File.Exists(Path.Combine(assetsRoot, path))).Select(path => "assets/" + path).ToList();
    }

    /// <summary>
    /// Compares byte for byte, so a change in layout alone makes the map stale, as does a missing
    /// file.
    /// </summary>
    public static bool ResourceMapIsCurrent(string repoRoot, IEnumerable<ShadowLookalikes.Pair> lookalikes)
    {
        var path = Path.Combine(repoRoot, "assets", "resources.json");
        return File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(ResourceMap.ToJsonBytes(repoRoot, lookalikes));
    }

    /// <summary>The lookalikes that the committed resource map does not list as such, so a level could deal them.</summary>
    public static IReadOnlyList<ShadowLookalikes.Pair> DealableLookalikes(string repoRoot, IEnumerable<ShadowLookalikes.Pair> lookalikes)
    {
        // A missing map is read as an empty one, which makes each lookalike pair dealable.
        var path = Path.Combine(repoRoot, "assets", "resources.json");
        var map = File.Exists(path) ? System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        // An entry holds other names parted by spaces, and whole names are compared. Both
        // directions must be listed: if Van names Ambulance but Ambulance does not name Van, the
        // pair is returned.
        bool Listed(string name, string other) =>
            map.TryGetValue(ResourceMap.LookalikePrefix + name, out var alike) && alike.Split(' ').Contains(other);
        return lookalikes.Where(p => !Listed(p.First, p.Second) || !Listed(p.Second, p.First)).ToList();
    }

    /// <summary>
    /// Writes the same bytes that ResourceMapIsCurrent compares with, so a fresh map passes the
    /// check.
    /// </summary>
    public static void WriteResourceMap(string repoRoot, IEnumerable<ShadowLookalikes.Pair> lookalikes) =>
        File.WriteAllBytes(Path.Combine(repoRoot, "assets", "resources.json"), ResourceMap.ToJsonBytes(repoRoot, lookalikes));
}
