/*
 * Measures the integrated loudness of the voice clips, takes a middle value as reference and
 * compares the long effects and the engine sounds with it. The result carries the five loudest as
 * its figure and a problem line for each sound above the limit.
 */
using AudioBuilder.Measures;
using Engine;

namespace AudioBuilder.Checks;

public static class EffectLoudnessCheck
{
    /// <summary>
    /// The limit works upwards only: a sound quieter than the voices passes, as does one exactly 3
    /// dB louder.
    /// </summary>
    public const double MaxOverVoicesDb = 3;
    private static readonly string[] LongEffects = ["whoosh", "cheer"];

    /// <summary>The whoosh, the cheer and every engine stay within <see cref="MaxOverVoicesDb"/> of the voices' loudness, so a name is never the quiet part of the game.</summary>
    public static CheckResult Run(SoundSet set)
    {
        var voices = set.Clips.AsParallel().Select(clip => Measure(Path.Combine(set.Assets, clip.RelativePath))).Order().ToList();
        // Relies on the sorting above and on at least one clip. With an even count it takes the
        // upper of the middle two, such as the third of four.
        var voice = voices[voices.Count / 2];
        var paths = LongEffects.Select(AudioTargets.EffectPath).Concat(EngineRecipes.ByBaseName.Keys.Select(AudioTargets.SoundPath));
        var over = paths.AsParallel()
            .Select(path => (Path: path, Over: Measure(Path.Combine(set.Assets, path)) - voice))
            .OrderByDescending(item => item.Over)
            .ToList();
        var figure = $"effects against the voices ({voice:0.0} LUFS): loudest {string.Join(", ", over.Take(5).Select(item => $"{System.IO.Path.GetFileNameWithoutExtension(item.Path)} {item.Over:+0.0;-0.0}"))} dB";
        var problems = over.Where(item => item.Over > MaxOverVoicesDb)
            .Select(item => $"{item.Path}: {item.Over:+0.0} dB over the voices' loudness, allowed {MaxOverVoicesDb:+0} dB")
            .ToList();
        return new CheckResult(figure, problems);
    }

    private static double Measure(string path)
    {
        var sound = DecodedSound.Read(path);
        return Loudness.Integrated(sound.Samples, sound.SampleRate);
    }
}
