using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A starter motor turning the engine over, "rrr-rrr-rrr": a whirr that strains at every compression, until the engine catches at <paramref name="Until"/>.</summary>
public sealed record StarterCrank(double Until, double CompressionsPerSecond = 5.5) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var whirr = Oscillator.Tone(length, t => 190 * (1 - 0.12 * Math.Pow(Math.Sin(Math.PI * CompressionsPerSecond * t), 2)), Waveform.Saw);
        var grind = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 1300, 1.5);
        Signal.MixInto(whirr, grind, 0, 0.5);
        var bright = Filter.Apply(whirr, FilterMode.LowPass, 2200);
        return Signal.Shape(bright, t => t > Until ? 0 : (0.35 + 0.65 * Math.Pow(Math.Sin(Math.PI * CompressionsPerSecond * t), 2)) * Math.Min(1, (Until - t) / 0.03));
    }
}
