/*
 * Decodes each engine sound, measures what share of its energy lies between the two band limits
 * and reports those that fall short. The engine files must already exist, because Measure opens
 * each of them without testing.
 */
using AudioBuilder.Measures;

namespace AudioBuilder.Checks;

public static class EngineBandCheck
{
    public const double LowHz = 150;
    public const double HighHz = 4000;
    /// <summary>
    /// A fraction of the total energy, printed as a percentage. A share of exactly 0.4 passes.
    /// </summary>
    public const double MinShare = 0.4;

    /// <summary>Every engine sound keeps at least <see cref="MinShare"/> of its energy where laptop and phone speakers play.</summary>
    public static CheckResult Run(string assets)
    {
        var shares = EngineRecipes.ByBaseName.Keys.AsParallel()
            .Select(baseName => (Path: AudioTargets.SoundPath(baseName), Share: Measure(Path.Combine(assets, AudioTargets.SoundPath(baseName)))))
            .OrderBy(item => item.Share)
            .ToList();
        // The ascending sort makes these the five weakest engines, or fewer if there are not five.
        // They appear in the figure even when all of them pass.
        var worst = string.Join(", ", shares.Take(5).Select(item => $"{Path.GetFileNameWithoutExtension(item.Path)} {item.Share:P0}"));
        var figure = $"engine sounds in {LowHz:0} Hz-{HighHz / 1000:0} kHz: {shares.Count(item => item.Share >= MinShare)} of {shares.Count} at {MinShare:P0} or more; lowest {worst}";
        var problems = shares.Where(item => item.Share < MinShare)
            .Select(item => $"{item.Path}: {item.Share:P0} of its energy in {LowHz:0} Hz-{HighHz / 1000:0} kHz, needs {MinShare:P0}")
            .ToList();
        return new CheckResult(figure, problems);
    }

    private static double Measure(string path)
    {
        var sound = DecodedSound.Read(path);
        return BandEnergy.Share(sound.Samples, sound.SampleRate, LowHz, HighHz);
    }
}
