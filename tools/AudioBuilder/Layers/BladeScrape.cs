using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A steel blade dragged through hard ground: a gritty screech that catches and slips, its pitch wandering as the blade bites.</summary>
public sealed record BladeScrape(double CentreHz, double CatchesPerSecond) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var wander = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 3);
        Signal.Normalise(wander, 0.3);
        var screech = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, t => CentreHz * (1 + wander[Math.Min(length - 1, Signal.Samples(t))]), 6);
        // Stick and slip: the blade grips, builds up, then lets go with a jolt.
        return Signal.Shape(screech, t => 0.25 + 0.75 * Math.Pow(t * CatchesPerSecond % 1.0, 2));
    }
}
