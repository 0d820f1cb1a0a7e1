/*
 * Filters a continuous square tone once, then gates it into beeps, so the filter never blurs the
 * gate's edges.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>The reversing alarm: a steady beep, on half of every period.</summary>
public sealed record ReverseBeeper(double FrequencyHz, double Period, double Start) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var tone = Oscillator.Tone(length, FrequencyHz, Waveform.Square);
        var soft = Filter.Apply(tone, FilterMode.LowPass, FrequencyHz * 2.5, 0.8);
        return Signal.Shape(soft, t =>
        {
            if (t < Start)
            {
                return 0;
            }
            // With Start 0.2 and Period 1, t = 1.9 gives 0.7, past the 0.5 s beep, so it is
            // silent.
            var into = (t - Start) % Period;
            return Signal.Gate(into, 0, Period / 2, 0.006, 0.008);
        });
    }
}
