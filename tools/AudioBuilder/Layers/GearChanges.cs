using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>An engine pulling hard through the gears: the revs climb, drop at each change and climb again, a bright nasal snarl.</summary>
public sealed record GearChanges(double LowHz, double HighHz, double[] Changes, double BrightnessHz = 2400) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        double Frequency(double t)
        {
            var gear = Changes.Count(change => change <= t);
            var from = gear == 0 ? 0 : Changes[gear - 1];
            var to = gear < Changes.Length ? Changes[gear] : from + 1.2;
            // Each gear starts a little higher, as the car gathers speed.
            var low = LowHz * (1 + 0.15 * gear);
            return low + (HighHz - low) * Math.Pow(Math.Clamp((t - from) / (to - from), 0, 1), 0.7);
        }
        var snarl = Oscillator.Tone(length, Frequency, Waveform.Saw);
        Signal.MixInto(snarl, Oscillator.Tone(length, t => Frequency(t) / 2, Waveform.Square), 0, 0.5);
        Signal.Shape(snarl, t => Changes.Any(change => t >= change && t < change + 0.07) ? 0.25 : 1);
        return Filter.Apply(snarl, FilterMode.LowPass, BrightnessHz, 1.3);
    }
}
