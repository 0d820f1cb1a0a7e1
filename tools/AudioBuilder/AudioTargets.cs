/*
 * Defines which sound files must exist, where each lies under the assets, how long it may last and
 * at what rate it is stored. AudioCheck walks the list from All, while the loudness and
 * distinctness checks use the same path builders, so a changed path or name here moves what they
 * look for. The sequences are produced lazily, afresh on each enumeration.
 */
using AudioBuilder.Languages;
using AudioBuilder.Synthesis;

namespace AudioBuilder;

public static class AudioTargets
{
    public const double EngineMinSeconds = 1.5;
    public const double EngineMaxSeconds = 3.0;
    public const double NameMinSeconds = 0.5;

    /// <summary>The older games pick among this many praise recordings in every language.</summary>
    public const int PraiseCount = 22;

    /// <summary>
    /// The keys serve both as file names and as the names AudioCheck expects among the effect
    /// recipes, so an effect added here needs a recipe of the same name.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (double Min, double Max)> EffectLengths = new Dictionary<string, (double, double)>
    {
        ["click"] = (0.03, 0.3),
        ["whoosh"] = (0.3, 1.2),
        ["pop_1"] = (0.1, 0.6),
        ["pop_2"] = (0.1, 0.6),
        ["pop_3"] = (0.1, 0.6),
        ["splat_1"] = (0.2, 1.0),
        ["splat_2"] = (0.2, 1.0),
        ["splat_3"] = (0.2, 1.0),
        ["rocket_blast"] = (1.0, 3.0),
        ["cheer"] = (1.0, 3.0),
        ["gate"] = (0.8, 2.0),
    };

    public static string VoiceFolder(string code) => $"voices/{code}";

    public static string NamePath(string code, string baseName) => $"{VoiceFolder(code)}/{baseName}_name.ogg";

    /// <summary>
    /// The index counts from zero but the file names from one, in two digits: 0 gives praise_01 and
    /// 21 gives praise_22.
    /// </summary>
    public static string PraisePath(string code, int index) => $"{VoiceFolder(code)}/praise_{index + 1:D2}.ogg";

    public static string SoundPath(string baseName) => $"{VehicleBaseNames.Folder(baseName)}/{baseName}_sound.ogg";

    public static string EffectPath(string effect) => $"sfx/{effect}.ogg";

    public static IEnumerable<string> Effects => EffectLengths.Keys;

    public static IEnumerable<AudioTarget> Voices(string code)
    {
        var rate = SpeechEncoding.Of(code).SampleRate;
        foreach (var baseName in VehicleBaseNames.All)
        {
            yield return new AudioTarget(NamePath(code, baseName), NameMinSeconds, 3.5, rate);
        }
        // The count is fixed and not taken from the language's own list, so a language with fewer
        // phrases still has all these files expected.
        for (var i = 0; i < PraiseCount; i++)
        {
            yield return new AudioTarget(PraisePath(code, i), 0.2, 3.0, rate);
        }
    }

    /// <summary>
    /// Engines and effects come once, whatever the languages; the voices follow, language by
    /// language.
    /// </summary>
    public static IEnumerable<AudioTarget> All(IEnumerable<LanguageWords> languages)
    {
        foreach (var baseName in VehicleBaseNames.All)
        {
            yield return new AudioTarget(SoundPath(baseName), EngineMinSeconds, EngineMaxSeconds, Signal.SampleRate);
        }
        foreach (var (effect, (min, max)) in EffectLengths)
        {
            yield return new AudioTarget(EffectPath(effect), min, max, Signal.SampleRate);
        }
        foreach (var target in languages.SelectMany(words => Voices(words.Code)))
        {
            yield return target;
        }
    }
}
