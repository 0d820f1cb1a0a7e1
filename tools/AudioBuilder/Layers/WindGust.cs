using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Wind filling a sail: a whistling noise band that sweeps slowly up and down.</summary>
public sealed record WindGust(double CentreHz) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var seconds = Signal.Seconds(length);
        double Gust(double t) => Math.Sin(Math.PI * Math.Clamp(t / seconds, 0, 1));
        var wind = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, t => CentreHz * (0.7 + 0.6 * Gust(t)), 3);
        return Signal.Shape(wind, t => 0.3 + 0.7 * Gust(t));
    }
}
