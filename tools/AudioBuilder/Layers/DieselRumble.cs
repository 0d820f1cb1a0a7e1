/*
 * Builds the engine sample by sample from a phase that runs from 0 to 1 once per firing; pulse and
 * noise both decay along it, so they stay in step when the revs change. The result then passes a
 * low-pass that opens with the rev and a high-pass.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A diesel's firing pulses: a sharp pulse per cylinder firing, uneven in strength, over noise that breathes with each stroke.</summary>
public sealed record DieselRumble(double FiringHz, double BrightnessHz, double Roughness = 0.35, double RevAt = -1, double RevFactor = 1.4) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        double phase = 0, strength = 1;
        for (var i = 0; i < length; i++)
        {
            var t = Signal.Time(i);
            var rev = RevAt < 0 ? 1 : 1 + (RevFactor - 1) * Signal.SmoothStep(RevAt, RevAt + 0.4, t);
            var frequency = FiringHz * rev * (1 + 0.015 * Math.Sin(2 * Math.PI * 0.7 * t));
            // Summing small steps keeps the phase continuous while the frequency moves.
            phase += frequency / Signal.SampleRate;
            if (phase >= 1)
            {
                // Subtracting 1 instead of resetting to 0 keeps the overshoot, so firings do not
                // drift late.
                phase -= 1;
                // Drawn once per firing and held for its whole pulse; a Roughness of 0 makes all
                // firings equal.
                strength = 1 - Roughness * random.NextDouble();
            }
            // The last factor brings the pulse down to nothing as the phase nears 1, just before
            // the next one starts.
            var pulse = strength * Math.Exp(-phase * 7) * (1 - phase);
            var breath = random.NextSigned() * Math.Exp(-phase * 4) * 0.45;
            y[i] = (float)(pulse + breath);
        }
        var body = Filter.Apply(y, FilterMode.LowPass, t => BrightnessHz * (RevAt < 0 ? 1 : 1 + 0.5 * Signal.SmoothStep(RevAt, RevAt + 0.4, t)), 0.9);
        return Filter.Apply(body, FilterMode.HighPass, 22);
    }
}
