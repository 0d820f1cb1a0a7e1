using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A big truck's engine brake, "brrrap": a hard, fast staccato bark from the exhaust while the truck slows down.</summary>
public sealed record EngineBrake(double At, double Length, double BarksPerSecond = 38) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var bark = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 700, 0.8);
        var pulse = Oscillator.Tone(length, BarksPerSecond, Waveform.Square);
        Signal.MixInto(bark, pulse, 0, 0.6);
        return Signal.Shape(bark, t =>
        {
            var phase = (t - At) * BarksPerSecond % 1.0;
            return Signal.Gate(t, At, Length, 0.02, 0.08) * Math.Exp(-phase * 5);
        });
    }
}
