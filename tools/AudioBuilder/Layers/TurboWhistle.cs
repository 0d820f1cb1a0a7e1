using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A turbocharger spooling up while the engine revs, a rising whistle, then its blow-off valve's "pssh" as the driver lifts off.</summary>
public sealed record TurboWhistle(double From, double To, double LowHz = 1200, double HighHz = 3200) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var whistle = Oscillator.Tone(length, t => LowHz + (HighHz - LowHz) * Signal.SmoothStep(From, To, t), Waveform.Sine);
        Signal.Shape(whistle, t => t > To ? 0 : Signal.SmoothStep(From, To, t) * Math.Min(1, (To - t) / 0.02));
        var hiss = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 2600, 0.9);
        Signal.Shape(hiss, t => t < To ? 0 : Math.Min(1, (t - To) / 0.01) * Math.Exp(-(t - To) * 7));
        Signal.MixInto(whistle, hiss, 0, 0.9);
        return whistle;
    }
}
