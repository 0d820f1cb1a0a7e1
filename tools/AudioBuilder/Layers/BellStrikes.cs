/*
 * Synthesises a single metallic ring and mixes it in at every strike time, so strikes closer
 * together than the ring's decay overlap and add up. Strikes differ in level alone, by a random
 * factor. Trill computes strike times to pass in as Strikes.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A bell struck at the given moments: the tram's gong or a bicycle's ring.</summary>
public sealed record BellStrikes(double FundamentalHz, double[] Ratios, double DecayPerSecond, double[] Strikes) : SoundLayer
{
    /// <summary>
    /// Partials as multiples of FundamentalHz: at the tram's 1050 Hz, 2.76 gives 2898 Hz.
    /// </summary>
    public static readonly double[] GongRatios = [1.0, 2.0, 2.76, 3.9, 5.4, 6.8];
    public static readonly double[] SmallBellRatios = [1.0, 1.48, 2.2, 2.95, 3.7];

    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        // Made once, outside the loop, since pitch and decay are the same for all strikes.
        var ring = Strike.Metal(FundamentalHz, Ratios, DecayPerSecond, 1.2);
        foreach (var at in Strikes)
        {
            Signal.MixInto(y, ring, at, random.Between(0.85, 1.0));
        }
        return y;
    }

    /// <summary>A thumb-flicked bicycle bell: quick strikes in two bursts, "ring-ring".</summary>
    public static double[] Trill(double firstAt, int strikesPerBurst, double strikeGap, double burstGap)
    {
        var strikes = new List<double>();
        for (var burst = 0; burst < 2; burst++)
        {
            // A burst takes up strikesPerBurst whole gaps, so the pause between bursts is burstGap
            // plus one strikeGap. Trill(0.15, 4, 0.06, 0.35) strikes at 0.15, 0.21, 0.27 and 0.33,
            // then from 0.15 + 0.24 + 0.35 = 0.74 to 0.92.
            var start = firstAt + burst * (strikesPerBurst * strikeGap + burstGap);
            for (var s = 0; s < strikesPerBurst; s++)
            {
                strikes.Add(start + s * strikeGap);
            }
        }
        return [.. strikes];
    }
}
