namespace AudioBuilder.Voices;

/// <summary>How the synthesiser delivers a phrase: how long each sound is held and, where the voice lets it be set,
/// its pitch target and how far the pitch moves (flite's own features).</summary>
public sealed record SpeechStyle(double DurationStretch, SpeechPitch? Pitch = null)
{
    /// <summary>English names: 5 % slower than the voice's own pace, which the open-vocabulary check heard best
    /// (a slower or a quicker pace, or the higher sing-song one, cost words).</summary>
    public static readonly SpeechStyle EnglishName = new(1.05);

    /// <summary>English praise: a tenth quicker than the voice's own pace, at which the open-vocabulary check hears
    /// "Wow, great!" and "You are a star!" as themselves (at its own pace, "well great" and "you're a star").</summary>
    public static readonly SpeechStyle EnglishPraise = new(0.9);
}

public sealed record SpeechPitch(double MeanHz, double SpreadHz);
