using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Rotor blades slapping the air, "whop-whop": per blade pass a sharp slap whose noise band sweeps down like a spoken "wop", over a hollow thud; a second rotor, slightly off the first, gives a tandem helicopter its beat.</summary>
public sealed record RotorThump(double PassesPerSecond, double ThudHz, double SecondRotorPassesPerSecond = 0, double TurbineHz = 1900) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        AddRotor(y, PassesPerSecond, 0.02, 1.0, random);
        if (SecondRotorPassesPerSecond > 0)
        {
            AddRotor(y, SecondRotorPassesPerSecond, 0.09, 0.8, random);
        }
        var turbine = Oscillator.Tone(length, t => TurbineHz * (1 + 0.004 * Math.Sin(2 * Math.PI * 0.5 * t)), Waveform.Sine);
        Signal.MixInto(y, turbine, 0, 0.08);
        var wash = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 600, 0.7);
        Signal.MixInto(y, Signal.Normalise(wash, 0.1), 0);
        return y;
    }

    private void AddRotor(float[] y, double passesPerSecond, double offset, double gain, DeterministicRandom random)
    {
        var seconds = Signal.Seconds(y.Length);
        const double passSeconds = 0.14;
        var thud = Signal.Shape(Oscillator.Tone(Signal.Samples(passSeconds), t => ThudHz * (1.3 - 2 * t), Waveform.Triangle), t => Math.Min(1, t / 0.004) * Math.Exp(-t * 30));
        for (var t = offset; t < seconds; t += 1 / passesPerSecond)
        {
            var slap = Filter.Apply(Signal.Noise(Signal.Samples(passSeconds), random), FilterMode.BandPass, s => 1100 - 4500 * s, 2.5);
            Signal.Shape(slap, s => Math.Min(1, s / 0.003) * Math.Exp(-s * 22));
            Signal.MixInto(y, thud, t, 0.9 * gain);
            Signal.MixInto(y, slap, t, 2.6 * gain);
        }
    }
}
