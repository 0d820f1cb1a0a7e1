using Engine;

namespace Game.Voices;

/// <summary>Holds a take's true peak under a ceiling by lowering the gain just around the peaks that reach past it,
/// so a loud consonant does not make the whole word quieter.</summary>
public static class PeakLimiter
{
    private const double HoldSeconds = 0.003;
    private const double ReleaseSeconds = 0.05;

    public static float[] Limit(float[] samples, int sampleRate, double ceilingDbfs)
    {
        var ceiling = (float)Math.Pow(10, ceilingDbfs / 20);
        var envelope = TruePeak.Envelope(samples);
        var needed = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) needed[i] = envelope[i] > ceiling ? ceiling / envelope[i] : 1f;
        var hold = (int)(HoldSeconds * sampleRate);
        var gain = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var lowest = 1f;
            for (var j = Math.Max(0, i - hold); j <= Math.Min(samples.Length - 1, i + hold); j++) lowest = Math.Min(lowest, needed[j]);
            gain[i] = lowest;
        }
        // Back up to unity on both sides of each dip, so the gain never steps.
        var step = (float)(1 - Math.Exp(-1 / (ReleaseSeconds * sampleRate)));
        for (var i = 1; i < gain.Length; i++) gain[i] = Math.Min(gain[i], gain[i - 1] + (1 - gain[i - 1]) * step);
        for (var i = gain.Length - 2; i >= 0; i--) gain[i] = Math.Min(gain[i], gain[i + 1] + (1 - gain[i + 1]) * step);
        var limited = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) limited[i] = samples[i] * gain[i];
        return limited;
    }
}
