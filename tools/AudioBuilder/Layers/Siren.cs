/*
 * Drives a square and a saw oscillator from one pitch curve, so they stay in step, then
 * band-limits their mix with a low-pass and a high-pass.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

public sealed record Siren(SirenMode Mode, double LowHz, double HighHz, double CyclesPerSecond) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        double Frequency(double t)
        {
            var cycle = t * CyclesPerSecond % 1.0;
            // Yelp climbs for 70% of the cycle and drops in the rest, so 0.35 and 0.85 both sit
            // midway. Wail takes the default arm.
            return Mode switch
            {
                SirenMode.HiLo => cycle < 0.5 ? HighHz : LowHz,
                SirenMode.Yelp => LowHz + (HighHz - LowHz) * (cycle < 0.7 ? cycle / 0.7 : (1 - cycle) / 0.3),
                _ => LowHz + (HighHz - LowHz) * (0.5 - 0.5 * Math.Cos(2 * Math.PI * t * CyclesPerSecond)),
            };
        }
        var square = Oscillator.Tone(length, Frequency, Waveform.Square);
        var saw = Oscillator.Tone(length, Frequency, Waveform.Saw);
        Signal.MixInto(square, saw, 0, 0.6);
        var horn = Filter.Apply(square, FilterMode.LowPass, 2600, 0.8);
        return Filter.Apply(horn, FilterMode.HighPass, 250);
    }
}
