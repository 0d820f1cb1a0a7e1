namespace AudioBuilder.Synthesis;

public static class PeakLimiter
{
    private const double HoldSeconds = 0.005;
    private const double SmoothSeconds = 0.01;

    /// <summary>Turns down only the moments that would pass <paramref name="ceiling"/>, with a gain that holds around each peak and moves smoothly, so a knock or a pop keeps its shape; quieter passages are left as they are.</summary>
    public static float[] Apply(float[] samples, double ceiling, int sampleRate = Signal.SampleRate)
    {
        var hold = Signal.Samples(HoldSeconds, sampleRate);
        var wanted = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var peak = 0f;
            for (var j = Math.Max(0, i - hold); j <= Math.Min(samples.Length - 1, i + hold); j++)
            {
                peak = Math.Max(peak, Math.Abs(samples[j]));
            }
            wanted[i] = peak > ceiling ? ceiling / peak : 1;
        }
        // A centred moving minimum, then a moving average of it: every window the average spans holds the sample itself, so the gain is down before a peak arrives and never above what the peak needs.
        var smooth = Signal.Samples(SmoothSeconds, sampleRate);
        var least = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            least[i] = 1;
            for (var j = Math.Max(0, i - smooth); j <= Math.Min(samples.Length - 1, i + smooth); j++)
            {
                least[i] = Math.Min(least[i], wanted[j]);
            }
        }
        var running = new double[samples.Length + 1];
        for (var i = 0; i < samples.Length; i++)
        {
            running[i + 1] = running[i] + least[i];
        }
        var limited = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var from = Math.Max(0, i - smooth);
            var to = Math.Min(samples.Length, i + smooth + 1);
            limited[i] = (float)(samples[i] * (running[to] - running[from]) / (to - from));
        }
        return limited;
    }
}
