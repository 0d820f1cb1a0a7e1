/*
 * Lays out a complete asset folder in a temporary directory, linking what stays the same and
 * writing only the language files and the resource map anew. The first read of Root runs the build
 * and later reads get the same folder, so its users must treat it as read-only: a write through a
 * link would land in the source assets. Marked gives the same text that the build stores, so a
 * test can work out what to expect from the English.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Languages;

/// <summary>The repository's assets with two more languages made from English: German and Russian texts are the
/// English ones marked with their code, their clips are English files under the language's own folder and keys, and a
/// few vehicles carry real names, so a test can tell every text and clip of one language from another's.</summary>
internal static class PseudoLanguages
{
    public static readonly string[] Codes = ["de", "ru"];

    /// <summary>
    /// A vehicle missing here keeps its English name, in Russian with Ж in front, so the Russian
    /// school bus still starts with a Cyrillic letter.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> Names = new()
    {
        ["de"] = new() { ["train"] = "Zug", ["tractor"] = "Traktor", ["firetruck"] = "Feuerwehrauto", ["schoolbus"] = "Überlandbus", ["ambulance"] = "Krankenwagen" },
        ["ru"] = new() { ["train"] = "Поезд", ["tractor"] = "Трактор", ["firetruck"] = "Пожарная машина", ["ambulance"] = "Скорая помощь", ["bulldozer"] = "Бульдозер" },
    };

    private static readonly Lazy<string> Folder = new(Build);

    public static string Root => Folder.Value;

    /// <summary>A text as the pseudo language shows it.</summary>
    public static string Marked(string code, string english) => $"«{code}» {english}";

    private static string Build()
    {
        var source = GameHost.AssetRoot;
        var root = Directory.CreateTempSubdirectory("pseudo-languages").FullName;
        foreach (var entry in Directory.GetFileSystemEntries(source))
        {
            var name = Path.GetFileName(entry);
            // These three are made separately below; through a link, the later writes would end up
            // in the source assets.
            if (name is "languages" or "voices" or "resources.json") continue;
            Directory.CreateSymbolicLink(Path.Combine(root, name), entry);
        }
        Directory.CreateDirectory(Path.Combine(root, "languages"));
        Directory.CreateDirectory(Path.Combine(root, "voices"));
        var englishFile = Path.Combine(source, "languages", "en.json");
        File.Copy(englishFile, Path.Combine(root, "languages", "en.json"));
        Directory.CreateSymbolicLink(Path.Combine(root, "voices", "en"), Path.Combine(source, "voices", "en"));
        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(source, "resources.json")))!.AsObject();
        foreach (var code in Codes)
        {
            // Parsed again for each code, so the marks of one language don't carry over into the
            // next.
            var language = JsonNode.Parse(File.ReadAllText(englishFile))!.AsObject();
            language["code"] = code;
            language["name"] = code == "de" ? "Deutsch" : "Русский";
            foreach (var (key, vehicle) in language["vehicles"]!.AsObject())
                vehicle!["shown"] = Names[code].GetValueOrDefault(key) ?? (code == "ru" ? "Ж" : "") + (string)vehicle["shown"]!;
            language["listing"]!["name"] = Marked(code, (string)language["listing"]!["name"]!);
            var texts = language["texts"]!.AsObject();
            // The keys are listed first because the loop changes the object they come from.
            foreach (var key in texts.Select(t => t.Key).ToList()) texts[key] = Marked(code, (string)texts[key]!);
            File.WriteAllText(Path.Combine(root, "languages", code + ".json"), language.ToJsonString());
            Directory.CreateSymbolicLink(Path.Combine(root, "voices", code), Path.Combine(source, "voices", "en"));
            // Walks a copy, since the loop adds to the map. Cutting two characters leaves the
            // slash, so en/x for voices/en/x gains de/x for voices/de/x beside it; values that are
            // not strings are passed over.
            foreach (var (key, file) in map.ToList())
                if (key.StartsWith("en/", StringComparison.Ordinal) && file is JsonValue value && value.TryGetValue<string>(out var path))
                    map[code + key[2..]] = path.Replace("voices/en/", $"voices/{code}/", StringComparison.Ordinal);
        }
        File.WriteAllText(Path.Combine(root, "resources.json"), map.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        return root;
    }
}
