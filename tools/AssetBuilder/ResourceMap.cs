using System.Text;
using System.Text.Json;

namespace AssetBuilder;

/// <summary>Maps the older games' resource paths onto the one stored copy of each asset.</summary>
public static class ResourceMap
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static SortedDictionary<string, string> Build()
    {
        var map = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in OlderGameNames.Names)
        {
            var baseName = name[..^1];
            var isExtra = OlderGameNames.Extras.Contains(baseName);
            var picture = isExtra ? $"resources/extra/{baseName}" : $"bank/vehicles/{VehicleCatalogue.FileStem(baseName)}";
            var recordings = isExtra ? $"resources/extra/{baseName}" : $"bank/vehicles/{baseName}";
            map[$"transport/{name}"] = $"{picture}.png";
            map[$"transport/{name}s"] = $"{picture}_shadow.png";
            map[$"words/{name}"] = $"{recordings}_name.ogg";
            map[$"sounds/{name}"] = $"{recordings}_sound.ogg";
        }
        for (var k = 1; k <= OlderGameNames.PraiseCount; k++)
            map[$"appreciate/appreciate_{k}"] = $"bank/praise/praise_{k:00}.ogg";
        return map;
    }

    public static string ToJson(IReadOnlyDictionary<string, string> map)
    {
        var json = JsonSerializer.Serialize(map, Indented);
        return json.Replace("\r\n", "\n") + "\n";
    }

    /// <summary>The map with, for every vehicle that has lookalikes, the names of their shadows' lookalikes, so the
    /// games' deals can keep them out of one level.</summary>
    public static SortedDictionary<string, string> WithLookalikes(IEnumerable<ShadowLookalikes.Pair> lookalikes)
    {
        var map = Build();
        foreach (var byName in lookalikes
                     .SelectMany(p => new[] { (p.First, p.Second), (p.Second, p.First) })
                     .GroupBy(p => p.Item1))
            map[LookalikePrefix + byName.Key] = string.Join(" ", byName.Select(p => p.Item2).Order(StringComparer.Ordinal));
        return map;
    }

    /// <summary>The lookalike section's keys: this prefix and a vehicle's name, as the catalogue writes it.</summary>
    public const string LookalikePrefix = "lookalikes/";

    public static byte[] ToJsonBytes(IEnumerable<ShadowLookalikes.Pair> lookalikes) =>
        new UTF8Encoding(false).GetBytes(ToJson(WithLookalikes(lookalikes)));
}
