/*
 * Compares the integrated loudness of all the set's clips as one pool, whatever their language.
 * Run measures the clips in parallel through Measure, sorts them and takes the difference between
 * the two ends. Only that difference is judged, not how loud the set is as a whole.
 */
using AudioBuilder.Measures;
using Engine;

namespace AudioBuilder.Checks;

public static class VoiceLoudnessCheck
{
    /// <summary>
    /// With the quietest clip at -17.2 LUFS and the loudest at -16.0, the span is 1.2 dB and the
    /// check fails; a span equal to the limit passes.
    /// </summary>
    public const double MaxSpanDb = 1.0;

    /// <summary>Every name and praise clip of every language within <see cref="MaxSpanDb"/> of each other in integrated loudness, so no word, and no language, sounds quieter than the next.</summary>
    public static CheckResult Run(SoundSet set)
    {
        var levels = set.Clips.AsParallel()
            .Select(clip => (clip.RelativePath, clip.Language, Lufs: Measure(Path.Combine(set.Assets, clip.RelativePath))))
            .OrderBy(level => level.Lufs)
            .ToList();
        // The first and last items are the extremes only because levels is sorted upwards; the
        // lists of three in the figure rely on the same order.
        var quietest = levels[0];
        var loudest = levels[^1];
        var span = loudest.Lufs - quietest.Lufs;
        static string List(IEnumerable<(string Path, string Language, double Lufs)> items) => string.Join(", ", items.Select(item => $"{item.Language}/{Path.GetFileNameWithoutExtension(item.Path)} {item.Lufs:0.0}"));
        var perLanguage = string.Join(", ", levels.GroupBy(level => level.Language).Select(group => $"{group.Key} {group.Min(l => l.Lufs):0.0} to {group.Max(l => l.Lufs):0.0}"));
        var figure = $"voice loudness: span {span:0.0} dB over {levels.Count} clips; quietest {List(levels.Take(3))}; loudest {List(levels.TakeLast(3).Reverse())} LUFS; by language {perLanguage}";
        // At most one problem is returned however many clips stray, and it names just the two
        // extremes; the figure's lists and language ranges help to find the rest.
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
