using System.Text.Json;
using System.Text.Json.Serialization;

namespace AudioBuilder.Languages;

/// <summary>One language's words as its translator wrote them in <c>assets/languages/CODE.json</c>: each vehicle's
/// name and the praise, each shown as written and spoken from its hint where the voice needs one.</summary>
public sealed record LanguageWords(
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("voice")] string Voice,
    [property: JsonPropertyName("vehicles")] IReadOnlyDictionary<string, LanguageWords.Word> Vehicles,
    [property: JsonPropertyName("praise")] IReadOnlyList<LanguageWords.Word> Praise,
    [property: JsonPropertyName("texts")] IReadOnlyDictionary<string, string>? Texts = null,
    [property: JsonPropertyName("unlisted")] IReadOnlyDictionary<string, string>? Unlisted = null,
    [property: JsonPropertyName("listing")] IReadOnlyDictionary<string, JsonElement>? Listing = null)
{
    /// <summary>Words a parent uses that the language's spelling dictionary lacks, each with why it is right.</summary>
    public IReadOnlyDictionary<string, string> UnlistedWords => Unlisted ?? new Dictionary<string, string>();

    /// <summary>What the store listing needs of every language (packaging/listing.py writes it from these).</summary>
    public static readonly string[] ListingKeys = ["name", "genericName", "comment", "keywords", "summary", "description"];

    /// <summary>Everything the game shows in this language: names, praise and its texts.</summary>
    public IEnumerable<string> Shown => Vehicles.Values.Select(word => word.Shown).Concat(Praise.Select(word => word.Shown)).Concat(Texts?.Values ?? []);

    /// <summary>A word or phrase: <see cref="Shown"/> on screen, <see cref="Spoken"/> (or else the shown text) to the voice.</summary>
    public sealed record Word(
        [property: JsonPropertyName("shown")] string Shown,
        [property: JsonPropertyName("spoken")] string? Spoken = null,
        [property: JsonPropertyName("note")] string? Note = null)
    {
        public string Said => Spoken ?? Shown;
    }

    private static readonly JsonSerializerOptions Options = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    public static LanguageWords Read(string path)
    {
        try
        {
            var words = JsonSerializer.Deserialize<LanguageWords>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException("empty");
            var expected = Path.GetFileNameWithoutExtension(path);
            return words.Code == expected ? words : throw new InvalidDataException($"its code is \"{words.Code}\", not \"{expected}\"");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}");
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}");
        }
    }

    /// <summary>Every language file under <c>assets/languages</c>, English first, then by code.</summary>
    public static IReadOnlyList<LanguageWords> ReadAll(string assets) =>
        Directory.GetFiles(Path.Combine(assets, "languages"), "*.json")
            .Select(Read)
            .OrderBy(words => words.Code != English)
            .ThenBy(words => words.Code, StringComparer.Ordinal)
            .ToList();

    public const string English = "en";
}
