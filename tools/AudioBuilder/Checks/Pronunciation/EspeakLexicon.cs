namespace AudioBuilder.Checks.Pronunciation;

/// <summary>A phrase's pronunciation from espeak-ng's rules for its language, mapped onto English phones. No voice
/// under test uses espeak-ng's front end, so a voice cannot pass against itself.</summary>
public sealed class EspeakLexicon(string code) : IPhraseLexicon
{
    public const string Program = "espeak-ng";

    public IReadOnlyList<string> Phones(string phrase)
    {
        var result = ExternalTool.Run(Program, "-v", EspeakVoice(code), "--ipa", "-q", phrase);
        if (result.ExitCode != 0)
        {
            throw new InvalidDataException($"{Program} failed ({result.ExitCode}): {result.StandardError.Trim()}");
        }
        var ipa = result.StandardOutput.Trim();
        // espeak-ng switches to another language's rules for a word it takes to be foreign, writing "(en)" before it:
        // such a phrase would be judged by English sounds.
        if (ipa.Contains('('))
        {
            throw new InvalidDataException($"{Program} read part of it as another language: {ipa}");
        }
        return [IpaPhones.ToEnglishPhones(ipa)];
    }

    private static string EspeakVoice(string code) => code.ToLowerInvariant() switch
    {
        "pt-br" => "pt-br",
        var other => other,
    };
}
