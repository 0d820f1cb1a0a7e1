using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Catalogue;

/// <summary>The one list of vehicles, <c>assets/vehicles.json</c>, built into the game and read by every builder of its
/// pictures and sounds. A code is NAME_CATEGORY_TYPE_FACING (C, T or O; R, A or W; L, R, U or D), in table order; the
/// shadow map names each of its vehicles by base name and facing letter, in its own order.</summary>
public sealed class VehicleList
{
    private const string ResourceName = "vehicles.json";

    private static readonly Lazy<VehicleList> BuiltIn = new(() =>
    {
        using var file = typeof(VehicleList).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"{ResourceName} is not built into the game");
        return Read(file);
    });

    /// <summary>The list the game was built with.</summary>
    public static VehicleList Game => BuiltIn.Value;

    [JsonPropertyName("vehicles")]
    public required IReadOnlyList<string> Codes { get; init; }

    public required IReadOnlyList<string> ShadowMap { get; init; }

    /// <summary>Each code's name: its first field.</summary>
    [JsonIgnore]
    public IEnumerable<string> Names => Codes.Select(code => code.Split(VehicleCode.FieldSeparator)[0]);

    /// <summary>The names without trailing digits, lower case, each once in first-seen order: one spoken name and one
    /// engine sound each, shared by a vehicle's numbered variants.</summary>
    [JsonIgnore]
    public IEnumerable<string> BaseNames => Names.Select(name => AssetKey.WithoutTrailingDigits(name).ToLowerInvariant()).Distinct();

    /// <summary>The base names the shadow map draws that the catalogue lacks.</summary>
    [JsonIgnore]
    public IEnumerable<string> ShadowMapOnly
    {
        get
        {
            var catalogue = BaseNames.ToHashSet();
            return ShadowMap.Select(ShadowMapBaseName).Where(name => !catalogue.Contains(name));
        }
    }

    /// <summary>A shadow-map name less its facing letter.</summary>
    public static string ShadowMapBaseName(string shadowMapName) => shadowMapName[..^1];

    public static VehicleList Read(Stream json) =>
        JsonSerializer.Deserialize(json, VehicleListJson.Default.VehicleList)
        ?? throw new InvalidDataException($"{ResourceName} holds no vehicle list");
}

[JsonSerializable(typeof(VehicleList))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
internal sealed partial class VehicleListJson : JsonSerializerContext;
