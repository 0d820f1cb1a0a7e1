/*
 * Renders one full-length tone for each pair of blast and chord note, gates it to its blast and
 * sums them all. One low-pass over the finished sum then sets the brightness for the whole chord.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Horn blasts: a chord of reed-like tones per blast; <see cref="GlideOctaves"/> bends each blast upwards for an old-fashioned honk.</summary>
public sealed record Horn(double[] FrequenciesHz, double[] BlastStarts, double BlastLength, Waveform Waveform = Waveform.Square, double Attack = 0.015, double BrightnessHz = 2500, double GlideOctaves = 0) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        foreach (var start in BlastStarts)
        {
            foreach (var frequency in FrequenciesHz)
            {
                var tone = Oscillator.Tone(length, t =>
                {
                    // Clamping holds the pitch at its base before the blast and at its bent value
                    // after it. The square root bends early: a quarter of the way in, half of
                    // GlideOctaves is already reached.
                    var into = Math.Clamp((t - start) / BlastLength, 0, 1);
                    var vibrato = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t);
                    return frequency * Math.Pow(2, GlideOctaves * Math.Sqrt(into)) * vibrato;
                }, Waveform, random.NextDouble());
                Signal.Shape(tone, t => Signal.Gate(t, start, BlastLength, Attack, 0.05));
                Signal.MixInto(y, tone, 0);
            }
        }
        return Filter.Apply(y, FilterMode.LowPass, BrightnessHz, 0.9);
    }
}
