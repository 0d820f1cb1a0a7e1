using System.Text.Json;
using Engine;

namespace Game.Languages;

/// <summary>The languages an asset folder ships: those whose file and clips are complete against English's, so a child
/// never hears English or silence in place of a missing clip. English comes first, the others in order of code. A
/// language's file is read when it is first asked for, so a start reads only the language it speaks (and English's,
/// which every other is checked against); the whole list is read when something shows it.</summary>
public sealed class LanguageSet
{
    public const string Folder = "languages";

    /// <summary>The folder that holds each language's clips under its code.</summary>
    public const string VoicesFolder = "voices";

    private static readonly Dictionary<string, LanguageSet> ByRoot = [];

    private readonly string assetRoot;
    private readonly Lock gate = new();
    private readonly Dictionary<string, (Language? Language, string? Fault)> files = new(StringComparer.Ordinal);
    private string[]? fileCodes;
    private (Language Language, string? Fault)? english;
    private (HashSet<string>? Keys, bool Read) spoken;
    private (IReadOnlyList<Language> Shipped, IReadOnlyList<string> LeftOut)? whole;

    private LanguageSet(string assetRoot) => this.assetRoot = assetRoot;

    public IReadOnlyList<Language> Shipped => Whole().Shipped;

    /// <summary>One line for each language file that is not shipped, saying why.</summary>
    public IReadOnlyList<string> LeftOut => Whole().LeftOut;

    public Language English
    {
        get
        {
            lock (gate) return ReadEnglish().Language;
        }
    }

    /// <summary>Every character the shipped languages show, once each, so the lettering can have a glyph for each.</summary>
    public string Characters => CharactersOf(Shipped);

    public IEnumerable<string> Codes => Shipped.Select(l => l.Code);

    /// <summary>Every character a language shows, once each.</summary>
    public static string CharactersOf(IEnumerable<Language> languages) =>
        new([.. languages.SelectMany(l => l.Name + l.Voice + string.Concat(l.Vehicles.Values) + string.Concat(l.Praise) + string.Concat(l.Texts.Values)).Distinct().Order()]);

    /// <summary>The shipped language of a code, matched as a parent might type it ("pt_br" is "pt-BR"), or null.</summary>
    public Language? Find(string code)
    {
        var wanted = code.Replace('_', '-');
        lock (gate)
        {
            if (wanted.Equals(Language.EnglishCode, StringComparison.OrdinalIgnoreCase)) return ReadEnglish().Language;
            foreach (var file in FileCodes())
                if (file.Equals(wanted, StringComparison.OrdinalIgnoreCase)) return ShippedOrNull(file);
            return null;
        }
    }

    /// <summary>The shipped languages whose code passes a test, in the list's order, reading only their files.</summary>
    public IEnumerable<Language> Where(Func<string, bool> code)
    {
        string[] candidates;
        lock (gate) candidates = FileCodes();
        foreach (var file in candidates.Where(code).Order(StringComparer.Ordinal))
            if (Find(file) is { } language) yield return language;
    }

    /// <summary>The set of an asset folder: files do not change while the game runs.</summary>
    public static LanguageSet Of(string assetRoot)
    {
        lock (ByRoot)
        {
            if (!ByRoot.TryGetValue(assetRoot, out var set)) ByRoot[assetRoot] = set = new LanguageSet(assetRoot);
            return set;
        }
    }

    /// <summary>The set of the running world's asset folder.</summary>
    public static LanguageSet Current => Of(Assets.Store.Root);

    private string LanguageFolder => Path.Combine(assetRoot, Folder);

    /// <summary>The codes the folder's files are named with, in the order of their file names.</summary>
    private string[] FileCodes() => fileCodes ??= Directory.Exists(LanguageFolder)
        ? [.. Directory.GetFiles(LanguageFolder, "*.json").Order(StringComparer.Ordinal).Select(Path.GetFileNameWithoutExtension).OfType<string>()]
        : [];

    private (Language? Language, string? Fault) ReadFile(string code)
    {
        if (files.TryGetValue(code, out var read)) return read;
        var path = Path.Combine(LanguageFolder, code + ".json");
        try
        {
            var language = LanguageFile.Read(path);
            read = language.Code == code ? (language, null) : (null, $"{path}: its code is {language.Code}, not its file's name");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            read = (null, e.Message);
        }
        return files[code] = read;
    }

    private (Language Language, string? Fault) ReadEnglish()
    {
        if (english is { } known) return known;
        var found = FileCodes().Contains(Language.EnglishCode) ? ReadFile(Language.EnglishCode).Language : null;
        english = found is not null ? (found, null) : (Unwritten(), $"{Path.Combine(LanguageFolder, Language.EnglishCode + ".json")} is missing or unreadable; texts show their keys");
        return english.Value;
    }

    private HashSet<string>? SpokenKeys()
    {
        if (!spoken.Read) spoken = (ReadSpokenKeys(assetRoot), true);
        return spoken.Keys;
    }

    /// <summary>A file's language when it ships, else null.</summary>
    private Language? ShippedOrNull(string code)
    {
        if (ReadFile(code).Language is not { } language) return null;
        return SpokenKeys() is { } keys && Gap(language, ReadEnglish().Language, keys) is null ? language : null;
    }

    private (IReadOnlyList<Language> Shipped, IReadOnlyList<string> LeftOut) Whole()
    {
        lock (gate)
        {
            if (whole is { } known) return known;
            var leftOut = new List<string>();
            foreach (var code in FileCodes())
                if (ReadFile(code).Fault is { } fault) leftOut.Add(fault);
            var (englishLanguage, englishFault) = ReadEnglish();
            if (englishFault is not null) leftOut.Add(englishFault);
            var keys = SpokenKeys();
            if (keys is null) leftOut.Add($"{Path.Combine(assetRoot, "resources.json")} is missing or unreadable; only English is shipped");
            var shipped = new List<Language> { englishLanguage };
            var others = FileCodes().Select(c => ReadFile(c).Language).OfType<Language>().Where(l => l != englishLanguage);
            foreach (var language in others.OrderBy(l => l.Code, StringComparer.Ordinal))
            {
                if (keys is null) continue;
                if (Gap(language, englishLanguage, keys) is { } gap) leftOut.Add($"{language.Code}: not shipped, {gap}");
                else shipped.Add(language);
            }
            whole = (shipped, leftOut);
            return whole.Value;
        }
    }

    /// <summary>English when its file is missing or broken: the game still runs, showing each text's key.</summary>
    private static Language Unwritten() =>
        new() { Code = Language.EnglishCode, Name = "English", Voice = "", Vehicles = new Dictionary<string, string>(), Praise = [], Texts = new Dictionary<string, string>() };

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
    private static HashSet<string>? ReadSpokenKeys(string assetRoot)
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
