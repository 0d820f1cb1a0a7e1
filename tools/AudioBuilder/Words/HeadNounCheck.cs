using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using AudioBuilder.Checks;
using AudioBuilder.Languages;

namespace AudioBuilder.Words;

/// <summary>Each vehicle's name is a real translation: a word of it is among FreeDict's translations of the English
/// name or its head noun (or, where Debian has FreeDict only towards English, a word of it reads back as a word of the
/// English name), or the language file says in a note why not (a toddler's word, a better-known one).</summary>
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
        foreach (var words in set.Languages)
        {
            var toEnglish = LanguageDictionaries.FreeDictToEnglish.TryGetValue(words.Code, out var back);
            if (!toEnglish && !LanguageDictionaries.FreeDict.ContainsKey(words.Code))
            {
                continue;
            }
            var pair = toEnglish ? $"{back}-eng" : $"eng-{LanguageDictionaries.FreeDict[words.Code]}";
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
                var translations = toEnglish ? BackToEnglish(dictionary, word.Shown) : Translations(dictionary, englishWord.Shown);
                if (translations.Count == 0)
                {
                    absent++;
                }
                else if (toEnglish ? IsBackAmong(englishWord.Shown, translations) : IsAmong(words.Code, word.Shown, translations))
                {
                    found++;
                }
                else if (toEnglish)
                {
                    problems.Add($"assets/languages/{words.Code}.json: FreeDict reads \"{word.Shown}\" ({key}) back as {string.Join(", ", translations.Take(8))}, not \"{englishWord.Shown}\"; use another name or add a note saying why");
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
            .SelectMany(entry => WordPattern().Matches(entry[(entry.IndexOf('\n') + 1)..].Normalize().ToLowerInvariant()).Select(match => match.Value))
            .Where(word => word.Length >= 2)
            .Distinct()
            .ToList();

    /// <summary>The English words of FreeDict's entries for the whole name and for each of its words.</summary>
    private static List<string> BackToEnglish(FreeDictionary dictionary, string shown) =>
        WordPattern().Matches(shown).Select(match => match.Value).Prepend(shown).SelectMany(dictionary.Entries)
            .SelectMany(entry => WordPattern().Matches(entry[(entry.IndexOf('\n') + 1)..].ToLowerInvariant()).Select(match => match.Value))
            .Distinct()
            .ToList();

    /// <summary>A name read back to English is that vehicle when a word of the English name ("bus" of "School bus") is
    /// among the words it is read as.</summary>
    public static bool IsBackAmong(string englishName, IReadOnlyList<string> english)
    {
        var read = english.Select(Unaccented).ToHashSet();
        return WordPattern().Matches(englishName.ToLowerInvariant()).Any(match => match.Value != "with" && read.Contains(Unaccented(match.Value)));
    }

    /// <summary>"coupé" as "coupe": FreeDict keeps a loan word's accents, the English names do not.</summary>
    private static string Unaccented(string word) =>
        string.Concat(word.Normalize(NormalizationForm.FormD).Where(c => CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark));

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
        var name = shown.Normalize().ToLowerInvariant();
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

    /// <summary>A word with its vowel signs and virama, which Devanagari and Telugu write as marks between letters.</summary>
    [GeneratedRegex(@"[\p{L}\p{M}]+")]
    private static partial Regex WordPattern();
}
