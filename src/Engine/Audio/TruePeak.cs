namespace Engine;

/// <summary>The highest level the waveform reaches between its samples too, as a converter rebuilds it: four times
/// oversampled with a windowed-sinc interpolator, in dB relative to full scale.</summary>
public static class TruePeak
{
    private const int Oversampling = 4;
    private const int HalfTaps = 16;

    private static readonly double[][] Kernels = [.. Enumerable.Range(1, Oversampling - 1).Select(phase => Kernel(phase / (double)Oversampling))];

    public static double Dbfs(float[] samples)
    {
        var peak = 0f;
        foreach (var level in Envelope(samples)) peak = Math.Max(peak, level);
        return 20 * Math.Log10(Math.Max(peak, 1e-9));
    }

    /// <summary>For each sample, the highest level the waveform reaches from it to the next one.</summary>
    public static float[] Envelope(float[] samples)
    {
        var envelope = new float[samples.Length];
        for (var n = 0; n < samples.Length; n++)
        {
            var peak = MathF.Abs(samples[n]);
            if (n + 1 < samples.Length)
            {
                peak = Math.Max(peak, MathF.Abs(samples[n + 1]));
                foreach (var kernel in Kernels)
                {
                    var sum = 0.0;
                    for (var k = -HalfTaps + 1; k <= HalfTaps; k++)
                    {
                        var j = n + k;
                        if (j >= 0 && j < samples.Length) sum += samples[j] * kernel[k + HalfTaps - 1];
                    }
                    peak = Math.Max(peak, (float)Math.Abs(sum));
                }
            }
            envelope[n] = peak;
        }
        return envelope;
    }

    /// <summary>Weights of the samples around a point <paramref name="fraction"/> of the way to the next sample.</summary>
    private static double[] Kernel(double fraction)
    {
        var kernel = new double[2 * HalfTaps];
        for (var k = -HalfTaps + 1; k <= HalfTaps; k++)
        {
            var x = k - fraction;
            var sinc = Math.Sin(Math.PI * x) / (Math.PI * x);
            var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / HalfTaps);
            kernel[k + HalfTaps - 1] = sinc * window;
        }
        return kernel;
    }
}
