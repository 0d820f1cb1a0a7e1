using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A slow single-cylinder engine's "putt-putt": a short, hollow pop from the exhaust per firing, near silence between them.</summary>
public sealed record ExhaustPutt(double PopsPerSecond, double PopHz) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        var seconds = Signal.Seconds(length);
        var pop = 0;
        for (var t = 0.03; t < seconds; t += random.Between(0.94, 1.06) / PopsPerSecond, pop++)
        {
            // A hollow pipe note with odd harmonics, then a puff of exhaust noise.
            var pitch = PopHz * random.Between(0.95, 1.05);
            var body = Signal.Shape(Oscillator.Tone(Signal.Samples(0.09), s => pitch * (1.15 - 1.5 * s), Waveform.Square), s => Math.Min(1, s / 0.003) * Math.Exp(-s * 45));
            var puff = Filter.Apply(Signal.Noise(Signal.Samples(0.06), random), FilterMode.BandPass, pitch * 4, 1.2);
            Signal.Shape(puff, s => Math.Min(1, s / 0.002) * Math.Exp(-s * 70));
            var accent = pop % 2 == 0 ? 1.0 : 0.7;
            Signal.MixInto(y, Filter.Apply(body, FilterMode.LowPass, pitch * 6), t, accent);
            Signal.MixInto(y, puff, t, 0.6 * accent);
        }
        return y;
    }
}
