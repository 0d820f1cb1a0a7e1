/*
 * Measures the true peak of every file that AudioTargets.All lists for the set's languages, in
 * parallel, and reports one problem for each file over the limit, loudest first, because the list
 * is sorted before it is filtered.
 */
using AudioBuilder.Measures;
using Engine;

namespace AudioBuilder.Checks;

public static class TruePeakCheck
{
    public const double MaxDbfs = -1;

    /// <summary>No file reaches past <see cref="MaxDbfs"/> even between its samples, so a converter or a resampler never clips it.</summary>
    public static CheckResult Run(SoundSet set)
    {
        var peaks = AudioTargets.All(set.Languages).AsParallel()
            .Select(target => (target.RelativePath, Dbfs: TruePeak.Dbfs(DecodedSound.Read(Path.Combine(set.Assets, target.RelativePath)).Samples)))
            .OrderByDescending(item => item.Dbfs)
            .ToList();
        var figure = $"true peaks: highest {string.Join(", ", peaks.Take(5).Select(item => $"{item.RelativePath} {item.Dbfs:0.0}"))} dBFS; {peaks.Count(item => item.Dbfs > MaxDbfs)} over {MaxDbfs:0} dBFS";
        // The comparison is strict and uses the unrounded value: a file at exactly -1 passes,
        // while one at -0.96 fails although it prints as -1.0.
        var problems = peaks.Where(item => item.Dbfs > MaxDbfs)
            .Select(item => $"{item.RelativePath}: true peak {item.Dbfs:0.0} dBFS, allowed {MaxDbfs:0} dBFS")
            .ToList();
        return new CheckResult(figure, problems);
    }
}
