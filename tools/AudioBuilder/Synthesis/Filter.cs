/*
 * Filters a sound sample by sample, with two state variables carried from each sample to the next.
 * The fixed-cutoff overload passes a constant function to the sweeping one. The result is a new
 * array and the input is left alone.
 */
namespace AudioBuilder.Synthesis;

/// <summary>Topology-preserving state-variable filter: stays stable while its cutoff sweeps, which jets, whooshes and sirens need.</summary>
public static class Filter
{
    public static float[] Apply(float[] x, FilterMode mode, Func<double, double> cutoffAtTime, double q = 0.707)
    {
        var y = new float[x.Length];
        double ic1 = 0, ic2 = 0;
        var k = 1.0 / q;
        for (var i = 0; i < x.Length; i++)
        {
            // The upper limit, 9922.5 Hz, keeps the tangent below finite and positive; it would
            // shoot up towards half the sample rate.
            var cutoff = Math.Clamp(cutoffAtTime(Signal.Time(i)), 10, Signal.SampleRate * 0.45);
            var g = Math.Tan(Math.PI * cutoff / Signal.SampleRate);
            var a1 = 1 / (1 + g * (g + k));
            var a2 = g * a1;
            var a3 = g * a2;
            var v3 = x[i] - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            y[i] = (float)(mode switch
            {
                FilterMode.LowPass => v2,
                FilterMode.BandPass => v1,
                _ => x[i] - k * v1 - v2,
            });
        }
        return y;
    }

    public static float[] Apply(float[] x, FilterMode mode, double cutoff, double q = 0.707) => Apply(x, mode, _ => cutoff, q);
}
