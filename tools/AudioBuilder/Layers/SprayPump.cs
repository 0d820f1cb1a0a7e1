using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A water truck at work: its pump throbbing with each piston stroke, and, once the valve opens, the spray
/// hissing out of the bar and spattering on the road.</summary>
public sealed record SprayPump(double PumpHz, double StrokesPerSecond, double SprayFrom) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var pump = Filter.Apply(Oscillator.Tone(length, PumpHz, Waveform.Saw), FilterMode.BandPass, PumpHz * 3, 1.2);
        Signal.Shape(pump, t => 0.45 + 0.55 * Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * StrokesPerSecond * t), 3));
        var spray = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 2600, 0.6);
        var spatter = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 40);
        Signal.Normalise(spatter, 0.5);
        for (var i = 0; i < length; i++)
        {
            var t = Signal.Time(i);
            spray[i] *= (float)(Signal.SmoothStep(SprayFrom, SprayFrom + 0.12, t) * (1 + spatter[i]));
        }
        Signal.Normalise(spray, 1.0);
        Signal.MixInto(spray, Signal.Normalise(pump, 1.0), 0, 0.9);
        return spray;
    }
}
