using System.Text.RegularExpressions;
using AudioBuilder.Checks;
using AudioBuilder.Languages;

namespace AudioBuilder.Words;

/// <summary>Each vehicle's name is a real translation: a word of it is among FreeDict's translations of the English
/// name or its head noun, or the language file says in a note why not (a toddler's word, a better-known one).</summary>
public static partial class HeadNounCheck
{
    public static CheckResult Run(SoundSet set)
    {
        var english = set.Languages.FirstOrDefault(words => words.Code == LanguageWords.English);
        if (english is null)
        {
            return new CheckResult("head nouns: not run", ["head nouns need assets/languages/en.json"]);
        }
        var figures = new List<string>();
        var problems = new List<string>();
        foreach (var words in set.Languages.Where(words => LanguageDictionaries.FreeDict.ContainsKey(words.Code)))
        {
            var pair = LanguageDictionaries.FreeDict[words.Code];
            var dictionary = FreeDictionary.Open(pair);
            if (dictionary is null)
            {
                problems.Add($"{words.Code}: head nouns need {FreeDictionary.Package(pair)}");
                continue;
            }
            int found = 0, noted = 0, absent = 0;
            foreach (var (key, word) in words.Vehicles)
            {
                if (!english.Vehicles.TryGetValue(key, out var englishWord))
                {
                    continue;
                }
                if (word.Note is { Length: > 0 })
                {
                    noted++;
                    continue;
                }
                var translations = Translations(dictionary, englishWord.Shown);
                if (translations.Count == 0)
                {
                    absent++;
                }
                else if (IsAmong(words.Code, word.Shown, translations))
                {
                    found++;
                }
                else
                {
                    problems.Add($"assets/languages/{words.Code}.json: \"{word.Shown}\" ({key}) is not among FreeDict's translations of \"{HeadNoun(englishWord.Shown)}\" ({string.Join(", ", translations.Take(8))}); use one or add a note saying why");
                }
            }
            figures.Add($"{words.Code} {found} found, {noted} noted, {absent} not in FreeDict");
        }
        return new CheckResult($"head nouns against FreeDict: {string.Join("; ", figures)}", problems);
    }

    /// <summary>The noun a name is about: its last word, or the one before "with" ("Tractor with trailer").</summary>
    public static string HeadNoun(string englishName)
    {
        var words = englishName.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var with = words.IndexOf("with");
        return with > 0 ? words[with - 1] : words[^1];
    }

    /// <summary>The translations FreeDict gives for the whole English name, each run of two or more of its words
    /// ("concrete mixer") and its head noun, each entry less its headword line, split into lower-case words.</summary>
    private static List<string> Translations(FreeDictionary dictionary, string englishName) =>
        Phrases(englishName).Append(HeadNoun(englishName)).SelectMany(dictionary.Entries)
            .SelectMany(entry => WordPattern().Matches(entry[(entry.IndexOf('\n') + 1)..].ToLowerInvariant()).Select(match => match.Value))
            .Where(word => word.Length >= 2)
            .Distinct()
            .ToList();

    private static IEnumerable<string> Phrases(string englishName)
    {
        var words = englishName.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var length = words.Length; length >= 2; length--)
        {
            for (var start = 0; start + length <= words.Length; start++)
            {
                yield return string.Join(' ', words[start..(start + length)]);
            }
        }
    }

    public static bool IsAmong(string code, string shown, IReadOnlyList<string> translations)
    {
        var name = shown.ToLowerInvariant();
        if (LanguageDictionaries.Unspaced.Contains(code))
        {
            return translations.Any(translation => name.Contains(translation, StringComparison.Ordinal));
        }
        var words = WordPattern().Matches(name).Select(match => match.Value).Where(word => word.Length >= 3).ToList();
        return words.Any(translations.Contains)
            || LanguageDictionaries.Compounding.Contains(code) && words.Any(word => translations.Any(translation =>
                translation.Length >= 3 && word.EndsWith(translation, StringComparison.Ordinal)
                || word.Length >= 4 && translation.EndsWith(word, StringComparison.Ordinal)));
    }

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex WordPattern();
}
