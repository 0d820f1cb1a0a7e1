using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>One ingredient of a vehicle sound; a recipe mixes several, each scaled to its own peak first so gains read as relative loudness.</summary>
public abstract record SoundLayer
{
    public double Gain { get; init; } = 1.0;

    public abstract float[] Render(int length, DeterministicRandom random);
}
