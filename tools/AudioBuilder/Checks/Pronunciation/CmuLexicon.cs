using System.Globalization;
using System.Text;

namespace AudioBuilder.Checks.Pronunciation;

/// <summary>English phrases from the recogniser's own dictionary, word by word.</summary>
public sealed class CmuLexicon : IPhraseLexicon
{
    /// <summary>Words of the phrase list that the recogniser's dictionary lacks.</summary>
    private static readonly IReadOnlyDictionary<string, string> ExtraPronunciations = new Dictionary<string, string>
    {
        ["telehandler"] = "T EH L AH HH AE N D L ER",
    };

    private readonly Dictionary<string, string> words = new(ExtraPronunciations);

    public CmuLexicon(string dictionaryPath)
    {
        foreach (var line in File.ReadLines(dictionaryPath))
        {
            var parts = line.Split(' ', 2);
            // The first pronunciation of each word; variants are written word(2).
            if (parts.Length == 2 && !parts[0].Contains('('))
            {
                words.TryAdd(parts[0], parts[1].Trim());
            }
        }
    }

    public IReadOnlyList<string> Phones(string phrase)
    {
        var spelt = Words(phrase).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var unknown = spelt.Where(word => !words.ContainsKey(word)).ToList();
        return unknown.Count == 0
            ? [string.Join(' ', spelt.Select(word => words[word]))]
            : throw new InvalidDataException($"the recogniser's dictionary lacks {string.Join(", ", unknown)}: add them to the extra pronunciations");
    }

    /// <summary>A phrase as the dictionary spells it: lower-case words without punctuation.</summary>
    public static string Words(string text)
    {
        var letters = new StringBuilder();
        foreach (var c in text.ToLower(CultureInfo.InvariantCulture))
        {
            letters.Append(char.IsAsciiLetterLower(c) || c == '\'' ? c : ' ');
        }
        return string.Join(' ', letters.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
