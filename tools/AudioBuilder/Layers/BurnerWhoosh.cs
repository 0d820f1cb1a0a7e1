/*
 * Mixes mid-band and low noise into one continuous roar, then multiplies it sample by sample by a
 * gate that opens at each firing and by a slow random flicker.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A balloon's gas burner firing: a roaring, flickering noise burst per firing.</summary>
public sealed record BurnerWhoosh(double[] Firings, double FiringLength) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var roar = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 750, 0.6);
        var flame = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 180);
        Signal.MixInto(roar, Signal.Normalise(flame, 0.8), 0);
        // Low-passed at 12 Hz so that it moves the loudness slowly instead of adding hiss of its
        // own.
        var flickerNoise = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 12);
        Signal.Normalise(flickerNoise, 0.35);
        for (var i = 0; i < length; i++)
        {
            var t = Signal.Time(i);
            // Taking the highest gate keeps overlapping firings from adding up. Firings needs at
            // least one entry, as Max throws on an empty array.
            var gate = Firings.Max(at => Signal.Gate(t, at, FiringLength, 0.06, 0.25));
            roar[i] *= (float)(gate * (1 + flickerNoise[i]));
        }
        return roar;
    }
}
