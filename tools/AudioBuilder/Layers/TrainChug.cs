/*
 * Steps through the clip one beat at a time, placing a filtered noise burst at each, then lays a
 * low wheel rumble under everything. The gap to the next beat is worked out from the current time,
 * which is what makes the rhythm accelerate.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>Steam puffs in a four-beat rhythm that speeds up as the train gets going.</summary>
public sealed record TrainChug(double StartBeatsPerSecond, double EndBeatsPerSecond, double PuffHz = 1100) : SoundLayer
{
    private static readonly double[] Accents = [1.0, 0.45, 0.75, 0.45];

    public override float[] Render(int length, DeterministicRandom random)
    {
        var seconds = Signal.Seconds(length);
        var y = new float[length];
        var beat = 0;
        for (var t = 0.05; t < seconds - 0.1; beat++)
        {
            var puffLength = 0.9 / StartBeatsPerSecond;
            var puff = Filter.Apply(Signal.Noise(Signal.Samples(puffLength), random), FilterMode.BandPass, PuffHz * random.Between(0.9, 1.1), 0.9);
            Signal.Shape(puff, s => Math.Min(1, s / 0.008) * Math.Exp(-s * 14));
            Signal.MixInto(y, puff, t, Accents[beat % Accents.Length]);
            // The rate follows the position in the clip: going from 2 to 6 beats, the midpoint
            // gives 4, so the next puff comes 0.25 s later.
            var rate = StartBeatsPerSecond + (EndBeatsPerSecond - StartBeatsPerSecond) * (t / seconds);
            t += 1 / rate;
        }
        var wheels = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 160);
        Signal.MixInto(y, Signal.Normalise(wheels, 0.25), 0);
        return y;
    }
}
