namespace AudioBuilder.Synthesis;

public static class Strike
{
    /// <summary>A struck metal body: inharmonic partials, each a detuned pair so it shimmers, decaying faster the higher it sits.</summary>
    public static float[] Metal(double fundamental, double[] ratios, double decayPerSecond, double seconds)
    {
        var length = Signal.Samples(seconds);
        var y = new float[length];
        for (var p = 0; p < ratios.Length; p++)
        {
            var frequency = fundamental * ratios[p];
            if (frequency > Signal.SampleRate * 0.45)
            {
                continue;
            }
            var amplitude = 1.0 / (1 + p * 0.6);
            var decay = decayPerSecond * (1 + p * 0.35);
            for (var i = 0; i < length; i++)
            {
                var t = Signal.Time(i);
                var pair = Math.Sin(2 * Math.PI * frequency * t) + 0.5 * Math.Sin(2 * Math.PI * frequency * 1.003 * t);
                y[i] += (float)(amplitude * pair * Math.Exp(-decay * t));
            }
        }
        // A 2 ms onset keeps the strike crisp without a step at the start.
        return Signal.Shape(y, t => Math.Min(1, t / 0.002));
    }
}
