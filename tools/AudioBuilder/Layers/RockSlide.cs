using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A load of big rocks tipping out of a bed: a swelling roar of heavy, low knocks that thins out as the last stones fall.</summary>
public sealed record RockSlide(double At, double Length) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        double Density(double t) => t < At || t > At + Length ? 0 : Math.Sin(Math.PI * (t - At) / Length);
        for (var t = At; t < At + Length; t += random.Between(0.01, 0.05))
        {
            var knock = Filter.Apply(Signal.Noise(Signal.Samples(0.08), random), FilterMode.BandPass, random.Between(250, 700), 3);
            Signal.Shape(knock, s => Math.Min(1, s / 0.002) * Math.Exp(-s * 60));
            Signal.MixInto(y, knock, t, Density(t) * random.Between(0.4, 1));
        }
        var roar = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 500);
        Signal.MixInto(y, Signal.Shape(Signal.Normalise(roar, 0.5), Density), 0);
        return y;
    }
}
