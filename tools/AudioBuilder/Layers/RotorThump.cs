using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Rotor blades slapping the air: a low thud and a noise slap per blade pass; a second rotor, slightly off the first, gives a tandem helicopter its beat.</summary>
public sealed record RotorThump(double PassesPerSecond, double ThudHz, double SecondRotorPassesPerSecond = 0, double TurbineHz = 1900) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        AddRotor(y, PassesPerSecond, 0.02, random);
        if (SecondRotorPassesPerSecond > 0)
        {
            AddRotor(y, SecondRotorPassesPerSecond, 0.09, random);
        }
        var turbine = Oscillator.Tone(length, t => TurbineHz * (1 + 0.004 * Math.Sin(2 * Math.PI * 0.5 * t)), Waveform.Sine);
        Signal.MixInto(y, turbine, 0, 0.05);
        var wash = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 500);
        Signal.MixInto(y, Signal.Normalise(wash, 0.15), 0);
        return y;
    }

    private void AddRotor(float[] y, double passesPerSecond, double offset, DeterministicRandom random)
    {
        var seconds = Signal.Seconds(y.Length);
        var thud = Signal.Shape(Oscillator.Tone(Signal.Samples(0.16), t => ThudHz * (1.2 - t), Waveform.Sine), t => Math.Min(1, t / 0.004) * Math.Exp(-t * 28));
        for (var t = offset; t < seconds; t += 1 / passesPerSecond)
        {
            var slap = Filter.Apply(Signal.Noise(Signal.Samples(0.12), random), FilterMode.BandPass, 420, 1.2);
            Signal.Shape(slap, s => Math.Min(1, s / 0.004) * Math.Exp(-s * 35));
            Signal.MixInto(y, thud, t, 1.0);
            Signal.MixInto(y, slap, t, 2.2);
        }
    }
}
