using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Wet concrete folding over inside a turning drum: a heavy "shlop" with every turn, its tone sweeping down as the load falls.</summary>
public sealed record DrumSlosh(double TurnsPerSecond) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        double Fold(double t) => t * TurnsPerSecond % 1.0;
        var slosh = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, t => 1400 - 1000 * Fold(t), 2.5);
        return Signal.Shape(slosh, t => Math.Min(1, Fold(t) / 0.05) * Math.Exp(-Fold(t) * 5));
    }
}
