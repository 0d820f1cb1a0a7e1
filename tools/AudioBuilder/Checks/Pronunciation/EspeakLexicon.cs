using System.Text.RegularExpressions;

namespace AudioBuilder.Checks.Pronunciation;

/// <summary>A phrase's pronunciation from espeak-ng's rules for its language, mapped onto English phones. No voice
/// under test uses espeak-ng's front end, so a voice cannot pass against itself.</summary>
public sealed partial class EspeakLexicon(string code) : IPhraseLexicon
{
    public const string Program = "espeak-ng";

    /// <summary>Languages whose r is uvular, with the English phone a listener hears for it.</summary>
    private static readonly Dictionary<string, string> UvularR = new() { ["fr"] = "R" };

    /// <summary>Hindi and Marathi, as espeak-ng writes them: their affricates ch and j as the palatal stops c and ɟ, and
    /// their r, a tap an English ear hears as its own r, as a trill (heard both ways, Hindi's clips are heard 63 of 86
    /// times as themselves, as r 66). Telugu, written alike, keeps the plain table, against which its names were
    /// chosen (with these it was heard 80 of 86, not 83).</summary>
    private static readonly Dictionary<string, string> IndianSounds = new() { ["c"] = "CH", ["ɟ"] = "JH", ["r"] = "R" };

    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> HeardAs = new()
    {
        ["hi"] = IndianSounds,
        ["mr"] = IndianSounds,
    };

    /// <summary>Languages whose nasal vowels an English ear hears as the vowel and an n ("bien" as "byen").</summary>
    private static readonly HashSet<string> NasalVowelsWithN = ["fr"];

    /// <summary>The phrase as its sounds are heard without its trilled r's, then, when it has any, with each heard as
    /// English r: an English ear hears a trill as an r or, beside a vowel, as a break in it, so either is the phrase.</summary>
    public IReadOnlyList<string> Phones(string phrase)
    {
        var ipa = Ipa(phrase);
        var uvular = UvularR.GetValueOrDefault(code.ToLowerInvariant(), "");
        var own = HeardAs.GetValueOrDefault(code.ToLowerInvariant());
        return new[] { IpaPhones.ToEnglishPhones(ipa, uvular, heardAs: own), IpaPhones.ToEnglishPhones(ipa, uvular, "R", own) }.Distinct().ToList();
    }

    /// <summary>How the language names <paramref name="mark"/> when it is read out, in English phones; null when
    /// espeak-ng has no name of the language's own for it.</summary>
    public string? MarkPhones(char mark)
    {
        try
        {
            return IpaPhones.ToEnglishPhones(Ipa(mark.ToString(), "--punct"), UvularR.GetValueOrDefault(code.ToLowerInvariant(), ""), heardAs: HeardAs.GetValueOrDefault(code.ToLowerInvariant()));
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
