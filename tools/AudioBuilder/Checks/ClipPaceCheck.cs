namespace AudioBuilder.Checks;

/// <summary>No clip lasts far longer than its language's own pace predicts for its letters: a voice that reads out
/// markup, a mark or a word that is not in the text says more than the text, and takes the time to say it.</summary>
public static class ClipPaceCheck
{
    /// <summary>The shipped clips reach 1.52 times their prediction at most (English "Sedan"); the Italian clips that
    /// read out an escaped apostrophe reached 2.5 and 2.8.</summary>
    public const double MaxOverPace = 1.75;

    /// <summary>The quiet put before and after every voice.</summary>
    private const double Padding = 0.06;

    public static CheckResult Run(SoundSet set)
    {
        var figures = new List<string>();
        var problems = new List<string>();
        foreach (var words in set.Languages)
        {
            var clips = SpokenClip.Of(words)
                .Select(clip => (Clip: clip, Letters: Letters(clip.Text), Seconds: OggVorbisInfo.Read(Path.Combine(set.Assets, clip.RelativePath)).Seconds))
                .ToList();
            var pace = Median(clips.Select(item => (item.Seconds - Padding) / item.Letters));
            var over = clips.Select(item => (item.Clip, item.Seconds, Over: item.Seconds / Predicted(item.Clip, item.Letters, pace)))
                .OrderByDescending(item => item.Over)
                .ToList();
            figures.Add($"{words.Code} {pace * 1000:0} ms a letter, longest \"{over[0].Clip.Text}\" {over[0].Over:0.00}×");
            problems.AddRange(over.Where(item => item.Over > MaxOverPace).Select(item =>
                $"{item.Clip.RelativePath}: \"{item.Clip.Text}\" lasts {item.Seconds:0.00} s, {item.Over:0.00} times what {words.Code}'s pace of {pace * 1000:0} ms a letter predicts (at most {MaxOverPace}): the voice says more than the text"));
        }
        return new CheckResult($"clip pace (each clip against its language's median pace, at most {MaxOverPace}× its prediction): {string.Join("; ", figures)}", problems);
    }

    /// <summary>A name is held to at least the shortest name's length, so a short one is predicted no shorter.</summary>
    public static double Predicted(SpokenClip clip, int letters, double secondsPerLetter) =>
        Math.Max(clip.IsPraise ? 0 : SpeechRecorder.MinNameSeconds, Padding + letters * secondsPerLetter);

    public static int Letters(string text) => Math.Max(1, text.Count(char.IsLetter));

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
