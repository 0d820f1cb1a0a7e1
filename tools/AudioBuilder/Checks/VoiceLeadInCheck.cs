using AudioBuilder.Measures;

namespace AudioBuilder.Checks;

public static class VoiceLeadInCheck
{
    public const double MinLeadInSeconds = 0.03;
    private const double QuietBelowPeakDb = 30;

    /// <summary>Every name and praise clip of every language starts softly: at least <see cref="MinLeadInSeconds"/> passes before it comes within 30 dB of its peak, so no word bursts in at full level.</summary>
    public static CheckResult Run(SoundSet set)
    {
        var leadIns = set.Clips.AsParallel()
            .Select(clip => (clip.RelativePath, Seconds: LeadIn(DecodedSound.Read(Path.Combine(set.Assets, clip.RelativePath)))))
            .OrderBy(item => item.Seconds)
            .ToList();
        var shortest = string.Join(", ", leadIns.Take(3).Select(item => $"{item.RelativePath} {item.Seconds * 1000:0} ms"));
        var problems = leadIns.Where(item => item.Seconds < MinLeadInSeconds)
            .Select(item => $"{item.RelativePath}: reaches speaking level {item.Seconds * 1000:0} ms in, needs a lead-in of {MinLeadInSeconds * 1000:0} ms")
            .ToList();
        return new CheckResult($"voice lead-in: shortest {shortest}", problems);
    }

    public static double LeadIn(DecodedSound sound)
    {
        var peak = sound.Samples.Length == 0 ? 0 : sound.Samples.Max(MathF.Abs);
        var level = peak * Math.Pow(10, -QuietBelowPeakDb / 20);
        var first = Array.FindIndex(sound.Samples, s => Math.Abs(s) >= level);
        return Math.Max(0, first) / (double)sound.SampleRate;
    }
}
