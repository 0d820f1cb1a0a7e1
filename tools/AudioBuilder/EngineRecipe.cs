using AudioBuilder.Layers;
using AudioBuilder.Synthesis;

namespace AudioBuilder;

public sealed record EngineRecipe(double Seconds, params SoundLayer[] Layers)
{
    private const double Peak = 0.89;
    private const double LoudnessRms = 0.2;
    private const double SpeakerLowHz = 110;
    private const double LimitedPeaks = 2.0;

    /// <summary>Mixes the layers with noise seeded by the vehicle's name, so every build gives the same samples.</summary>
    public float[] Render(string baseName)
    {
        var random = DeterministicRandom.ForName(baseName);
        var length = Signal.Samples(Seconds);
        var mix = new float[length];
        foreach (var layer in Layers)
        {
            var rendered = Signal.Normalise(layer.Render(length, random), 1.0);
            Signal.MixInto(mix, rendered, 0, layer.Gain);
        }
        // Laptop and phone speakers play little below ~150 Hz: energy down there is wasted loudness, and the ear still hears a low engine from its harmonics.
        // Applied twice, for a fourth-order slope.
        var clean = Filter.Apply(Filter.Apply(mix, FilterMode.HighPass, SpeakerLowHz), FilterMode.HighPass, SpeakerLowHz);
        // Knocks, pops and thumps would reach the peak long before the average level of a siren; the limiter lets them come up to it.
        var level = Signal.Level(clean, LoudnessRms, Peak * LimitedPeaks);
        return Signal.Fade(PeakLimiter.Apply(level, Peak), 0.12, 0.35);
    }
}
