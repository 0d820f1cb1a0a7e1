using System.Text.RegularExpressions;

namespace AudioBuilder.Checks.Pronunciation;

/// <summary>A phrase's pronunciation from espeak-ng's rules for its language, mapped onto English phones. No voice
/// under test uses espeak-ng's front end, so a voice cannot pass against itself.</summary>
public sealed partial class EspeakLexicon(string code) : IPhraseLexicon
{
    public const string Program = "espeak-ng";

    /// <summary>Languages whose r is uvular, with the English phone a listener hears for it.</summary>
    private static readonly Dictionary<string, string> UvularR = new() { ["fr"] = "R" };

    /// <summary>Languages whose nasal vowels an English ear hears as the vowel and an n ("bien" as "byen").</summary>
    private static readonly HashSet<string> NasalVowelsWithN = ["fr"];

    public IReadOnlyList<string> Phones(string phrase) => [Read(phrase)];

    /// <summary>How the language names <paramref name="mark"/> when it is read out, in English phones; null when
    /// espeak-ng has no name of the language's own for it.</summary>
    public string? MarkPhones(char mark)
    {
        try
        {
            return Read(mark.ToString(), "--punct");
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private string Read(string text, params string[] options)
    {
        var result = ExternalTool.Run(Program, ["-v", EspeakVoice(code), "--ipa", "-q", .. options, text]);
        if (result.ExitCode != 0)
        {
            throw new InvalidDataException($"{Program} failed ({result.ExitCode}): {result.StandardError.Trim()}");
        }
        // espeak-ng reads a loan word ("Scooter", "Pick-up") by its own language's rules, marking the switch "(en)" and
        // back "(fr)"; the marks are not sounds, and the word is said that way by the language's speakers too.
        var language = code.ToLowerInvariant();
        var ipa = LanguageSwitch().Replace(result.StandardOutput.Trim(), "");
        if (NasalVowelsWithN.Contains(language)) ipa = ipa.Replace("\u0303", "n", StringComparison.Ordinal);
        return IpaPhones.ToEnglishPhones(ipa, UvularR.GetValueOrDefault(language, ""));
    }

    [GeneratedRegex(@"\([a-z-]+\)")]
    private static partial Regex LanguageSwitch();

    private static string EspeakVoice(string code) => code.ToLowerInvariant() switch
    {
        "pt-br" => "pt-br",
        var other => other,
    };
}
