using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>The "pssht" of air brakes or doors: a sudden bright noise burst that trails off.</summary>
public sealed record AirBrakeHiss(double At, double Length = 0.7) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var noise = Signal.Noise(length, random);
        var bright = Filter.Apply(Filter.Apply(noise, FilterMode.HighPass, 1800), FilterMode.BandPass, t => 4200 - 1200 * Math.Clamp((t - At) / Length, 0, 1), 0.8);
        return Signal.Shape(bright, t => t < At ? 0 : Math.Min(1, (t - At) / 0.015) * Math.Exp(-3.2 * (t - At) / Length));
    }
}
