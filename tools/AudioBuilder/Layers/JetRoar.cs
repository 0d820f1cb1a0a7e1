using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A jet passing: roaring noise swelling to a peak then fading, its filter opening with the swell, over a thin turbine whine.</summary>
public sealed record JetRoar(double PeakAt, double WhineHz) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var seconds = Signal.Seconds(length);
        double Swell(double t) => Math.Exp(-Math.Pow((t - PeakAt) / (seconds * 0.35), 2));
        var roar = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, t => 300 + 2600 * Swell(t), 0.9);
        var rumble = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 120);
        Signal.MixInto(roar, Signal.Normalise(rumble, 0.7), 0);
        Signal.Shape(roar, t => 0.2 + 0.8 * Swell(t));
        var whine = Oscillator.Tone(length, t => WhineHz * (1.05 - 0.1 * Signal.SmoothStep(0, seconds, t)), Waveform.Sine);
        Signal.MixInto(roar, Signal.Shape(whine, t => 0.1 * Swell(t)), 0);
        return roar;
    }
}
