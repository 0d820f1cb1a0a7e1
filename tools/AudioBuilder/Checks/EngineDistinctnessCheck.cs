using AudioBuilder.Measures;

namespace AudioBuilder.Checks;

public static class EngineDistinctnessCheck
{
    /// <summary>The nearest two engines may come, in decibels of spectrum, rhythm and course together.</summary>
    public const double MinDistanceDb = 3.5;

    /// <summary>Every two engine sounds differ by at least <see cref="MinDistanceDb"/>, so a child can tell vehicles apart by ear.</summary>
    public static CheckResult Run(string assets)
    {
        var names = EngineRecipes.ByBaseName.Keys.Order(StringComparer.Ordinal).ToList();
        var prints = names.AsParallel().AsOrdered()
            .Select(name =>
            {
                var sound = DecodedSound.Read(Path.Combine(assets, AudioTargets.SoundPath(name)));
                return SoundFingerprint.Of(sound.Samples, sound.SampleRate);
            })
            .ToList();
        var pairs = new List<(string A, string B, double Distance)>();
        for (var a = 0; a < names.Count; a++)
        {
            for (var b = a + 1; b < names.Count; b++)
            {
                pairs.Add((names[a], names[b], prints[a].DistanceTo(prints[b])));
            }
        }
        var nearest = pairs.OrderBy(pair => pair.Distance).ToList();
        var figure = $"engine distinctness (floor {MinDistanceDb:0.0} dB): nearest {string.Join(", ", nearest.Take(6).Select(pair => $"{pair.A}/{pair.B} {pair.Distance:0.0}"))}";
        var problems = nearest.TakeWhile(pair => pair.Distance < MinDistanceDb)
            .Select(pair => $"{pair.A} and {pair.B} engines sound alike: {pair.Distance:0.0} dB apart, need {MinDistanceDb:0.0} dB")
            .ToList();
        return new CheckResult(figure, problems);
    }
}
