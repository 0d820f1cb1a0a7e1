/*
 * Walks through the sound in random steps, building a new clank at each stop from a metallic ring
 * and a short noise knock, then mixing it in at a random level.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Loose steel knocking: tracks, buckets and chains, struck at an uneven rate.</summary>
public sealed record Clanks(double PerSecond, double PitchHz) : SoundLayer
{
    private static readonly double[] Ratios = [1.0, 2.32, 4.25, 6.63, 9.1];

    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        var seconds = Signal.Seconds(length);
        // At 4 per second the steps are 0.175 to 0.325 s. PerSecond must be positive, or t would
        // not advance. No clank starts in the last 0.15 s, where it would be cut short.
        for (var t = random.Between(0.1, 0.3); t < seconds - 0.15; t += random.Between(0.7, 1.3) / PerSecond)
        {
            var clank = Strike.Metal(PitchHz * random.Between(0.85, 1.15), Ratios, random.Between(25, 40), 0.25);
            var knock = Signal.Shape(Signal.Noise(Signal.Samples(0.02), random), s => Math.Exp(-s * 250));
            // The knock lands on the ring's first samples, giving it a hard attack.
            Signal.MixInto(clank, knock, 0, 1.5);
            Signal.MixInto(y, clank, t, random.Between(0.5, 1.0));
        }
        return y;
    }
}
