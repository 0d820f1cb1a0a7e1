/*
 * Layers a triangle tone and a narrow noise band for each chord ratio, then gates the finished sum
 * so that all notes start and stop together.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A chime whistle: a breathy major chord that rises slightly in pitch as the steam comes on.</summary>
public sealed record SteamWhistle(double BaseHz, double At, double Length) : SoundLayer
{
    private static readonly double[] Chord = [1.0, 1.26, 1.5];

    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        foreach (var ratio in Chord)
        {
            var frequency = BaseHz * ratio;
            // The pitch starts 3% flat and reaches its full value 0.25 s after At, while the
            // breath band stays at the final pitch.
            var tone = Oscillator.Tone(length, t => frequency * (0.97 + 0.03 * Signal.SmoothStep(At, At + 0.25, t)), Waveform.Triangle, random.NextDouble());
            Signal.MixInto(y, tone, 0, 0.6);
            var breath = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, frequency, 12);
            Signal.MixInto(y, Signal.Normalise(breath, 0.5), 0);
        }
        return Signal.Shape(y, t => Signal.Gate(t, At, Length, 0.08, 0.15));
    }
}
