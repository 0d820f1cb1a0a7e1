using AudioBuilder.Checks;
using AudioBuilder.Layers;
using AudioBuilder.Measures;
using AudioBuilder.Synthesis;

namespace AudioBuilder;

public sealed record EngineRecipe(double Seconds, params SoundLayer[] Layers)
{
    /// <summary>The level every engine is brought to where small speakers play, that of a siren under the voices' loudness.</summary>
    private const double BandLevelDb = -27;
    private const double SpeakerLowHz = 150;
    private const double MaxLimitingDb = 15;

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
        var clean = Signal.Fade(Filter.Apply(Filter.Apply(mix, FilterMode.HighPass, SpeakerLowHz), FilterMode.HighPass, SpeakerLowHz), 0.12, 0.35);
        // Every engine meets the others at one level in the speaker band; knocks, pops and thumps would reach the peak long before a siren's steady tone does, so the limiter turns down just their peaks.
        var bandLevel = BandEnergy.LevelDb(clean, Signal.SampleRate, EngineBandLevelCheck.LowHz, EngineBandLevelCheck.HighHz);
        var peak = clean.Max(MathF.Abs);
        var gain = Math.Min(Math.Pow(10, (BandLevelDb - bandLevel) / 20), Mastering.Ceiling * Math.Pow(10, MaxLimitingDb / 20) / peak);
        return Mastering.CapLoudness(PeakLimiter.Apply(Mastering.Scale(clean, gain), Mastering.Ceiling));
    }
}
