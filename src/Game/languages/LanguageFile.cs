/*
 * Turns a language's JSON text into a Language: Read parses the file, Parse walks its sections,
 * and Shown and Required throw where a needed text is absent or empty. An absent section becomes
 * an empty collection, so completeness is judged later, when LanguageSet compares the result with
 * English. Nothing is kept between calls but the read options.
 */
using System.Text.Json;

namespace Game.Languages;

/// <summary>Reads a language's source file (assets/languages/CODE.json); a file that makes no sense is one
/// <see cref="InvalidDataException"/> naming it and what is wrong.</summary>
public static class LanguageFile
{
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static Language Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), ReadOptions);
            return Parse(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or KeyNotFoundException or InvalidOperationException)
        {
            // A value of the wrong JSON kind, such as a number where text belongs, arrives as
            // InvalidOperationException. A missing file's IOException passes through unwrapped,
            // and LanguageSet catches both.
            throw new InvalidDataException($"{path}: {e.Message}");
        }
    }

    private static Language Parse(JsonElement root)
    {
        var vehicles = new Dictionary<string, string>();
        if (root.TryGetProperty("vehicles", out var vehicleTable))
            foreach (var vehicle in vehicleTable.EnumerateObject())
                vehicles[vehicle.Name] = Shown(vehicle.Value, "vehicles." + vehicle.Name);
        var praise = new List<string>();
        if (root.TryGetProperty("praise", out var praiseList))
            foreach (var phrase in praiseList.EnumerateArray()) praise.Add(Shown(phrase, "praise"));
        var texts = new Dictionary<string, string>();
        // Unlike a vehicle or phrase, a text may be null, which becomes "". A key given twice
        // keeps its later value.
        if (root.TryGetProperty("texts", out var textTable))
            foreach (var text in textTable.EnumerateObject()) texts[text.Name] = text.Value.GetString() ?? "";
        return new Language
        {
            Code = Required(root, "code"),
            Name = Required(root, "name"),
            Voice = root.TryGetProperty("voice", out var voice) ? voice.GetString() ?? "" : "",
            Title = root.TryGetProperty("listing", out var listing) && listing.TryGetProperty("name", out var title) ? title.GetString() ?? "" : "",
            Vehicles = vehicles,
            Praise = praise,
            Texts = texts,
        };
    }

    /// <summary>
    /// A null, empty or absent "shown" fails alike; for vehicle "bus" the message starts with
    /// "vehicles.bus".
    /// </summary>
    private static string Shown(JsonElement entry, string where) =>
        entry.TryGetProperty("shown", out var shown) && shown.GetString() is { Length: > 0 } text
            ? text
            : throw new InvalidDataException($"{where} has no \"shown\" text");

    private static string Required(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.GetString() is { Length: > 0 } text
            ? text
            : throw new InvalidDataException($"\"{key}\" is missing");
}
