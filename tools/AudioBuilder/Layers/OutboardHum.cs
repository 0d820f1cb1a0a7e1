using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A boat engine humming under water: a muffled drone that wobbles as the hull rocks.</summary>
public sealed record OutboardHum(double EngineHz, double BrightnessHz = 500) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        double Frequency(double t) => EngineHz * (1 + 0.03 * Math.Sin(2 * Math.PI * 0.6 * t));
        var drone = Oscillator.Tone(length, Frequency, Waveform.Saw);
        var beat = Oscillator.Tone(length, t => Frequency(t) / 2, Waveform.Sine);
        for (var i = 0; i < length; i++)
        {
            drone[i] *= 0.65f + 0.35f * beat[i];
        }
        return Filter.Apply(drone, FilterMode.LowPass, BrightnessHz, 1.0);
    }
}
