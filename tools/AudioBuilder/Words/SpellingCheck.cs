using System.Globalization;
using System.Text.RegularExpressions;
using AudioBuilder.Checks;
using AudioBuilder.Languages;

namespace AudioBuilder.Words;

/// <summary>Every word a language shows is in that language's spelling dictionary from the distribution.</summary>
public static partial class SpellingCheck
{
    private const string Speller = "hunspell";

    public static CheckResult Run(SoundSet set)
    {
        var figures = new List<string>();
        var problems = new List<string>();
        foreach (var words in set.Languages)
        {
            var read = LanguageDictionaries.StemsOnly.Contains(words.Code) ? words.Vehicles.Values.Select(word => word.Shown) : words.Shown;
            var texts = read.Select(text => WithoutUnlisted(Placeholder().Replace(text, " "), words.UnlistedWords.Keys)).ToList();
            IReadOnlyList<string> unknown;
            if (words.Code == LanguageDictionaries.VoikkoLanguage)
            {
                if (!Voikko.IsInstalled)
                {
                    problems.Add($"{words.Code}: spelling needs libvoikko1 and voikko-fi");
                    continue;
                }
                using var voikko = new Voikko(words.Code);
                unknown = texts.SelectMany(text => WordPattern().Matches(text).Select(match => match.Value)).Distinct().Where(word => !voikko.Knows(word)).ToList();
            }
            else if (LanguageDictionaries.Hunspell.TryGetValue(words.Code, out var dictionary))
            {
                if (!ExternalTool.IsInstalled(Speller) || !File.Exists($"/usr/share/hunspell/{dictionary}.dic"))
                {
                    problems.Add($"{words.Code}: spelling needs hunspell and its {dictionary} dictionary (tools/AudioBuilder/README.md)");
                    continue;
                }
                unknown = Hunspell(dictionary, texts);
            }
            else
            {
                continue;
            }
            problems.AddRange(words.UnlistedWords.Keys.Where(word => words.Shown.All(text => WithoutUnlisted(text, [word]) == text))
                .Select(word => $"assets/languages/{words.Code}.json: \"{word}\" is unlisted, but no text shows it"));
            figures.Add($"{words.Code} {texts.Count - texts.Count(text => unknown.Any(word => text.Contains(word, StringComparison.Ordinal)))}/{texts.Count}" + (words.UnlistedWords.Count > 0 ? $" ({words.UnlistedWords.Count} unlisted)" : "")
                + (LanguageDictionaries.StemsOnly.Contains(words.Code) ? " names" : ""));
            problems.AddRange(unknown.Select(word => $"assets/languages/{words.Code}.json: \"{word}\" is not in the spelling dictionary"));
        }
        return new CheckResult($"spelling (texts whose every word the language's dictionary knows): {string.Join(", ", figures)}", problems);
    }

    private static List<string> Hunspell(string dictionary, IReadOnlyList<string> texts)
    {
        var file = Path.GetTempFileName();
        var marked = Directory.CreateTempSubdirectory("spelling-").FullName;
        try
        {
            File.WriteAllLines(file, texts);
            var result = ExternalTool.Run(Speller, "-d", WithMarksInWords(dictionary, texts, marked), "-i", "UTF-8", "-l", file);
            if (result.ExitCode != 0)
            {
                throw new InvalidOperationException($"{Speller} failed ({result.ExitCode}): {result.StandardError.Trim()}");
            }
            return result.StandardOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct().ToList();
        }
        finally
        {
            File.Delete(file);
            Directory.Delete(marked, recursive: true);
        }
    }

    /// <summary>Hunspell ends a word at a vowel sign or virama (Devanagari, Telugu) unless its dictionary names them word
    /// characters, which Debian's Hindi and Telugu ones do not: such a dictionary is read from a copy that does.</summary>
    private static string WithMarksInWords(string dictionary, IReadOnlyList<string> texts, string folder)
    {
        var marks = texts.SelectMany(text => text).Where(c => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format).Distinct().ToArray();
        var source = $"/usr/share/hunspell/{dictionary}";
        if (marks.Length == 0) return dictionary;
        var copy = Path.Combine(folder, dictionary);
        File.Copy(source + ".dic", copy + ".dic");
        File.WriteAllText(copy + ".aff", File.ReadAllText(source + ".aff") + $"\nWORDCHARS {new string(marks)}\n");
        return copy;
    }

    /// <summary>A word the file lists as missing from the dictionary, with its reason, is taken out before the dictionary
    /// reads the text; a whole word only, so a vowel sign (a mark, not a letter) next to it makes it part of another.</summary>
    private static string WithoutUnlisted(string text, IEnumerable<string> unlisted) =>
        unlisted.Aggregate(text, (rest, word) => Regex.Replace(rest, $@"(?<![\p{{L}}\p{{M}}]){Regex.Escape(word)}(?![\p{{L}}\p{{M}}])", " "));

    /// <summary>A value the game fills in, such as {minutes}: not a word.</summary>
    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Keeps a hyphenated word whole, so "abc-def" is one match and not two.
    /// </summary>
    [GeneratedRegex(@"\p{L}+(?:-\p{L}+)*")]
    private static partial Regex WordPattern();
}
