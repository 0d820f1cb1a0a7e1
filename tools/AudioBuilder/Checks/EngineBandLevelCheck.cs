/*
 * Measures each engine's level in a fixed band and compares it with the median of those engines
 * whose recipe holds a Siren layer. Deviations count in both directions, and the sirens are held
 * to the same limit as the rest. At least one recipe must have a siren, since the median is read
 * from their levels by index.
 */
using AudioBuilder.Layers;
using AudioBuilder.Measures;

namespace AudioBuilder.Checks;

public static class EngineBandLevelCheck
{
    public const double LowHz = 200;
    public const double HighHz = 4000;
    public const double MaxOffDb = 3;

    /// <summary>On a small speaker's band every engine plays within <see cref="MaxOffDb"/> of the sirens' median, so no vehicle is lost beside a siren or shouts over it.</summary>
    public static CheckResult Run(string assets)
    {
        var levels = EngineRecipes.ByBaseName.AsParallel()
            .Select(entry => (Name: entry.Key, IsSiren: entry.Value.Layers.Any(layer => layer is Siren), Db: Measure(Path.Combine(assets, AudioTargets.SoundPath(entry.Key)))))
            .ToList();
        var sirens = levels.Where(item => item.IsSiren).Select(item => item.Db).Order().ToList();
        // An odd count takes the middle level, an even count the mean of the middle two: -22, -20,
        // -18 and -14 dB give -19 dB.
        var median = sirens.Count % 2 == 1 ? sirens[sirens.Count / 2] : (sirens[sirens.Count / 2 - 1] + sirens[sirens.Count / 2]) / 2;
        // Positive offsets are louder than the median. Sorted upwards, the quietest come first,
        // which is why the figure reverses the last three to name the loudest first.
        var offsets = levels.Select(item => (item.Name, Off: item.Db - median)).OrderBy(item => item.Off).ToList();
        static string List(IEnumerable<(string Name, double Off)> items) => string.Join(", ", items.Select(item => $"{item.Name} {item.Off:+0.0;-0.0}"));
        var figure = $"engine level in {LowHz:0} Hz-{HighHz / 1000:0} kHz against the sirens' median ({median:0.0} dB): quietest {List(offsets.Take(3))}; loudest {List(offsets.TakeLast(3).Reverse())} dB; {offsets.Count(item => Math.Abs(item.Off) > MaxOffDb)} more than {MaxOffDb:0} dB off";
        // The sign is dropped for the test and kept in the message: +3.2 and -3.2 dB are both
        // reported, while exactly 3 dB passes.
        var problems = offsets.Where(item => Math.Abs(item.Off) > MaxOffDb)
            .Select(item => $"{AudioTargets.SoundPath(item.Name)}: {item.Off:+0.0;-0.0} dB against the sirens' median in {LowHz:0} Hz-{HighHz / 1000:0} kHz, allowed ±{MaxOffDb:0} dB")
            .ToList();
        return new CheckResult(figure, problems);
    }

    private static double Measure(string path)
    {
        var sound = DecodedSound.Read(path);
        return BandEnergy.LevelDb(sound.Samples, sound.SampleRate, LowHz, HighHz);
    }
}
