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

    /// <summary>The phrase as its sounds are heard without its trilled r's, then, when it has any, with each heard as
    /// English r: an English ear hears a trill as an r or, beside a vowel, as a break in it, so either is the phrase.</summary>
    public IReadOnlyList<string> Phones(string phrase)
    {
        var ipa = Ipa(phrase);
        var uvular = UvularR.GetValueOrDefault(code.ToLowerInvariant(), "");
        return new[] { IpaPhones.ToEnglishPhones(ipa, uvular), IpaPhones.ToEnglishPhones(ipa, uvular, trill: "R") }.Distinct().ToList();
    }

    /// <summary>How the language names <paramref name="mark"/> when it is read out, in English phones; null when
    /// espeak-ng has no name of the language's own for it.</summary>
    public string? MarkPhones(char mark)
    {
        try
        {
            return IpaPhones.ToEnglishPhones(Ipa(mark.ToString(), "--punct"), UvularR.GetValueOrDefault(code.ToLowerInvariant(), ""));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private string Ipa(string text, params string[] options)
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
        return ipa;
    }

    [GeneratedRegex(@"\([a-z-]+\)")]
    private static partial Regex LanguageSwitch();

    private static string EspeakVoice(string code) => code.ToLowerInvariant() switch
    {
        "pt-br" => "pt-br",
        var other => other,
    };
}
