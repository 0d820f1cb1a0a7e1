using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A hydraulic pump straining while an arm or boom lifts: a whine that climbs and swells in the middle of the clip.</summary>
public sealed record HydraulicWhine(double LowHz, double HighHz, double From, double To) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        double Frequency(double t) => LowHz + (HighHz - LowHz) * Signal.SmoothStep(From, To, t);
        var whine = Oscillator.Tone(length, Frequency, Waveform.Saw);
        var soft = Filter.Apply(whine, FilterMode.BandPass, t => Frequency(t) * 2, 1.5);
        var middle = (From + To) / 2;
        var half = (To - From) / 2 + 0.2;
        return Signal.Shape(soft, t => Math.Max(0, 1 - Math.Pow((t - middle) / half, 2)));
    }
}
