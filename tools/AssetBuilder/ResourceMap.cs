using System.Text;
using System.Text.Json;
using AudioBuilder;
using AudioBuilder.Languages;

namespace AssetBuilder;

/// <summary>Maps the older games' resource paths onto the one stored copy of each asset.</summary>
public static class ResourceMap
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Spoken clips are keyed by language: <c>CODE/words/NAME</c> and <c>CODE/appreciate/appreciate_K</c> for every language under assets/languages.</summary>
    public static SortedDictionary<string, string> Build(IEnumerable<string> languages)
    {
        var map = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var codes = languages.ToList();
        foreach (var name in OlderGameNames.Names)
        {
            var baseName = name[..^1];
            var isExtra = OlderGameNames.Extras.Contains(baseName);
            var picture = isExtra ? $"resources/extra/{baseName}" : $"bank/vehicles/{VehicleCatalogue.FileStem(baseName)}";
            var sound = isExtra ? $"resources/extra/{baseName}" : $"bank/vehicles/{baseName}";
            map[$"transport/{name}"] = $"{picture}.png";
            map[$"transport/{name}s"] = $"{picture}_shadow.png";
            foreach (var code in codes)
                map[$"{code}/words/{name}"] = AudioTargets.NamePath(code, baseName);
            map[$"sounds/{name}"] = $"{sound}_sound.ogg";
        }
        foreach (var code in codes)
            for (var k = 1; k <= AudioTargets.PraiseCount; k++)
                map[$"{code}/appreciate/appreciate_{k}"] = AudioTargets.PraisePath(code, k - 1);
        return map;
    }

    public static string ToJson(IReadOnlyDictionary<string, string> map)
    {
        var json = JsonSerializer.Serialize(map, Indented);
        return json.Replace("\r\n", "\n") + "\n";
    }

    /// <summary>The map with, for every vehicle that has lookalikes, the names of their shadows' lookalikes, so the
    /// games' deals can keep them out of one level.</summary>
    public static SortedDictionary<string, string> WithLookalikes(IEnumerable<string> languages, IEnumerable<ShadowLookalikes.Pair> lookalikes)
    {
        var map = Build(languages);
        foreach (var byName in lookalikes
                     .SelectMany(p => new[] { (p.First, p.Second), (p.Second, p.First) })
                     .GroupBy(p => p.Item1))
            map[LookalikePrefix + byName.Key] = string.Join(" ", byName.Select(p => p.Item2).Order(StringComparer.Ordinal));
        return map;
    }

    /// <summary>The lookalike section's keys: this prefix and a vehicle's name, as the catalogue writes it.</summary>
    public const string LookalikePrefix = "lookalikes/";

    public static byte[] ToJsonBytes(string repoRoot, IEnumerable<ShadowLookalikes.Pair> lookalikes) =>
        new UTF8Encoding(false).GetBytes(ToJson(WithLookalikes(Languages(repoRoot), lookalikes)));

    public static IEnumerable<string> Languages(string repoRoot) =>
        LanguageWords.ReadAll(Path.Combine(repoRoot, "assets")).Select(words => words.Code);
}
