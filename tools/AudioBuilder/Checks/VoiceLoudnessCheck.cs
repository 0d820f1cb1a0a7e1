using AudioBuilder.Measures;

namespace AudioBuilder.Checks;

public static class VoiceLoudnessCheck
{
    public const double MaxSpanDb = 3.0;

    /// <summary>Every name and praise clip within <see cref="MaxSpanDb"/> of each other in integrated loudness, so no word sounds quieter than the next.</summary>
    public static CheckResult Run(string assets)
    {
        var levels = SpokenClip.All().AsParallel()
            .Select(clip => (clip.RelativePath, Lufs: Measure(Path.Combine(assets, clip.RelativePath))))
            .OrderBy(level => level.Lufs)
            .ToList();
        var quietest = levels[0];
        var loudest = levels[^1];
        var span = loudest.Lufs - quietest.Lufs;
        static string List(IEnumerable<(string Path, double Lufs)> items) => string.Join(", ", items.Select(item => $"{Path.GetFileNameWithoutExtension(item.Path)} {item.Lufs:0.0}"));
        var figure = $"voice loudness: span {span:0.0} dB over {levels.Count} clips; quietest {List(levels.Take(3))}; loudest {List(levels.TakeLast(3).Reverse())} LUFS";
        List<string> problems = span <= MaxSpanDb
            ? []
            : [$"voice loudness spans {span:0.0} dB, more than {MaxSpanDb} dB: {quietest.RelativePath} at {quietest.Lufs:0.0} LUFS, {loudest.RelativePath} at {loudest.Lufs:0.0} LUFS"];
        return new CheckResult(figure, problems);
    }

    private static double Measure(string path)
    {
        var sound = DecodedSound.Read(path);
        return Loudness.Integrated(sound.Samples, sound.SampleRate);
    }
}
