using System.Text.Json;
using Engine;

namespace Game.Languages;

/// <summary>The languages an asset folder ships: those whose file and clips are complete against English's, so a child
/// never hears English or silence in place of a missing clip. English comes first, the others in order of code.</summary>
public sealed class LanguageSet
{
    public const string Folder = "languages";

    /// <summary>The folder that holds each language's clips under its code.</summary>
    public const string VoicesFolder = "voices";

    private static readonly Dictionary<string, LanguageSet> ByRoot = [];

    private LanguageSet(IReadOnlyList<Language> shipped, IReadOnlyList<string> leftOut)
    {
        Shipped = shipped;
        LeftOut = leftOut;
    }

    public IReadOnlyList<Language> Shipped { get; }

    /// <summary>One line for each language file that is not shipped, saying why.</summary>
    public IReadOnlyList<string> LeftOut { get; }

    public Language English => Shipped[0];

    /// <summary>Every character the shipped languages show, once each, so the lettering can have a glyph for each.</summary>
    public string Characters => new([.. Shipped.SelectMany(l => l.Name + l.Voice + string.Concat(l.Vehicles.Values) + string.Concat(l.Praise) + string.Concat(l.Texts.Values)).Distinct().Order()]);

    public IEnumerable<string> Codes => Shipped.Select(l => l.Code);

    /// <summary>The shipped language of a code, matched as a parent might type it ("pt_br" is "pt-BR"), or null.</summary>
    public Language? Find(string code)
    {
        var wanted = code.Replace('_', '-');
        return Shipped.FirstOrDefault(l => l.Code.Equals(wanted, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The set of an asset folder, read once: files do not change while the game runs.</summary>
    public static LanguageSet Of(string assetRoot)
    {
        lock (ByRoot)
        {
            if (!ByRoot.TryGetValue(assetRoot, out var set)) ByRoot[assetRoot] = set = Read(assetRoot);
            return set;
        }
    }

    /// <summary>The set of the running world's asset folder.</summary>
    public static LanguageSet Current => Of(Assets.Store.Root);

    private static LanguageSet Read(string assetRoot)
    {
        var leftOut = new List<string>();
        var files = new List<Language>();
        var folder = Path.Combine(assetRoot, Folder);
        if (Directory.Exists(folder))
            foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                try
                {
                    var language = LanguageFile.Read(path);
                    if (language.Code != Path.GetFileNameWithoutExtension(path)) leftOut.Add($"{path}: its code is {language.Code}, not its file's name");
                    else files.Add(language);
                }
                catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
                {
                    leftOut.Add(e.Message);
                }
            }
        var english = files.FirstOrDefault(l => l.Code == Language.EnglishCode) ?? Unwritten(leftOut, folder);
        var spoken = SpokenKeys(assetRoot);
        if (spoken is null) leftOut.Add($"{Path.Combine(assetRoot, "resources.json")} is missing or unreadable; only English is shipped");
        var shipped = new List<Language> { english };
        foreach (var language in files.Where(l => l != english).OrderBy(l => l.Code, StringComparer.Ordinal))
        {
            if (spoken is null) continue;
            if (Gap(language, english, spoken) is { } gap) leftOut.Add($"{language.Code}: not shipped, {gap}");
            else shipped.Add(language);
        }
        return new LanguageSet(shipped, leftOut);
    }

    /// <summary>English when its file is missing or broken: the game still runs, showing each text's key.</summary>
    private static Language Unwritten(List<string> leftOut, string folder)
    {
        leftOut.Add($"{Path.Combine(folder, Language.EnglishCode + ".json")} is missing or unreadable; texts show their keys");
        return new Language { Code = Language.EnglishCode, Name = "English", Voice = "", Vehicles = new Dictionary<string, string>(), Praise = [], Texts = new Dictionary<string, string>() };
    }

    /// <summary>What a language lacks against English, or null when it is complete.</summary>
    private static string? Gap(Language language, Language english, HashSet<string> spoken)
    {
        if (english.Texts.Keys.FirstOrDefault(k => !language.Texts.ContainsKey(k)) is { } text) return $"it has no text \"{text}\"";
        if (english.Vehicles.Keys.FirstOrDefault(k => !language.Vehicles.ContainsKey(k)) is { } vehicle) return $"it has no name for {vehicle}";
        if (language.Praise.Count != english.Praise.Count) return $"it has {language.Praise.Count} praise phrases, not {english.Praise.Count}";
        var prefix = english.Code + "/";
        foreach (var key in spoken)
            if (key.StartsWith(prefix, StringComparison.Ordinal) && !spoken.Contains(language.Code + "/" + key[prefix.Length..]))
                return $"it has no clip {language.Code}/{key[prefix.Length..]}";
        return null;
    }

    /// <summary>The resource map's keys, where a spoken clip's key starts with its language's code; null without a
    /// readable map, since then no language's clips can be vouched for.</summary>
    private static HashSet<string>? SpokenKeys(string assetRoot)
    {
        try
        {
            using var map = JsonDocument.Parse(File.ReadAllText(Path.Combine(assetRoot, "resources.json")));
            if (map.RootElement.ValueKind != JsonValueKind.Object) return null;
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in map.RootElement.EnumerateObject()) keys.Add(entry.Name);
            return keys;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }
}
