using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Water against a hull: soft noise rising and falling with the waves.</summary>
public sealed record WaterLap(double WavesPerSecond) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var water = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, t => 600 + 300 * Math.Sin(2 * Math.PI * WavesPerSecond * t), 0.7);
        return Signal.Shape(water, t => 0.35 + 0.65 * Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * WavesPerSecond * t), 2));
    }
}
