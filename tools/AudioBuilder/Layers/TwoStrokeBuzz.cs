/*
 * Feeds one mix of square wave and noise through two filters, a band that follows the engine pitch
 * and a fixed low-pass that adds back the low end.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A small two-stroke engine: a nasal buzz that climbs as the rider opens the throttle.</summary>
public sealed record TwoStrokeBuzz(double IdleHz, double TopHz) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        // The wobble scales only the climb, so idle is steady: from 100 to 300 Hz, the top wavers
        // between 294 and 306.
        double Frequency(double t) => IdleHz + (TopHz - IdleHz) * Signal.SmoothStep(0.3, 1.5, t) * (1 + 0.03 * Math.Sin(2 * Math.PI * 3 * t));
        var buzz = Oscillator.Tone(length, Frequency, Waveform.Square);
        var rasp = Signal.Noise(length, random);
        Signal.MixInto(buzz, rasp, 0, 0.25);
        var nasal = Filter.Apply(buzz, FilterMode.BandPass, t => Frequency(t) * 6, 1.6);
        var body = Filter.Apply(buzz, FilterMode.LowPass, 700);
        Signal.MixInto(nasal, body, 0, 0.6);
        return nasal;
    }
}
