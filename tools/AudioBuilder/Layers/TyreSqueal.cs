using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Tyres spinning as a fast car pulls away: a high, wavering screech that dies once they grip.</summary>
public sealed record TyreSqueal(double At, double Length, double PitchHz = 1900) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var squeal = Oscillator.Tone(length, t => PitchHz * (1 + 0.04 * Math.Sin(2 * Math.PI * 13 * t)), Waveform.Triangle);
        var rubber = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, PitchHz, 4);
        Signal.MixInto(squeal, Signal.Normalise(rubber, 0.6), 0);
        return Signal.Shape(squeal, t => Signal.Gate(t, At, Length, 0.02, 0.15));
    }
}
