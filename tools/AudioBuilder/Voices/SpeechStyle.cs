namespace AudioBuilder.Voices;

/// <summary>How the synthesiser delivers a phrase: its own pitch target, how far the pitch moves, and how long each sound is held (flite's own features).</summary>
public sealed record SpeechStyle(double PitchHz, double PitchSpreadHz, double DurationStretch)
{
    /// <summary>Names: a little slower than the voice's own pace and more sing-song than its flat default, for small listeners.</summary>
    public static readonly SpeechStyle Name = new(200, 75, 1.2);

    /// <summary>Praise: higher and livelier still, so it sounds delighted.</summary>
    public static readonly SpeechStyle Praise = new(245, 95, 1.05);
}
