/*
 * Mixes two parts that swell on one shared turn cycle: separate knocks placed by a time loop, and
 * a continuous scrape half as loud. Both use the same sine of TurnsPerSecond, so they peak
 * together.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Stones or wet concrete tumbling: a scattering of small knocks, swelling with each turn of a drum or tip of a bed.</summary>
public sealed record GravelRattle(double KnocksPerSecond, double TurnsPerSecond, double PitchHz = 1800) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var y = new float[length];
        var seconds = Signal.Seconds(length);
        // The random factor centres on 1, so KnocksPerSecond sets the typical density: at 10
        // knocks, gaps run from 0.03 to 0.17 s.
        for (var t = random.Between(0, 0.05); t < seconds; t += random.Between(0.3, 1.7) / KnocksPerSecond)
        {
            var knock = Filter.Apply(Signal.Noise(Signal.Samples(0.03), random), FilterMode.BandPass, PitchHz * random.Between(0.6, 1.5), 2);
            Signal.Shape(knock, s => Math.Exp(-s * 180));
            // Squaring keeps the quiet part long: the sine at -1, 0 and 1 gives 0.35, 0.51 and 1.
            var turn = 0.35 + 0.65 * Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * TurnsPerSecond * t), 2);
            Signal.MixInto(y, knock, t, turn * random.Between(0.3, 1));
        }
        var scrape = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 380, 1.2);
        Signal.Shape(scrape, t => 0.5 + 0.5 * Math.Sin(2 * Math.PI * TurnsPerSecond * t));
        Signal.MixInto(y, Signal.Normalise(scrape, 0.5), 0);
        return y;
    }
}
