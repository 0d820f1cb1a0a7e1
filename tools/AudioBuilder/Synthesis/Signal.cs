/*
 * Holds the arithmetic the synthesis code shares: converting between seconds and sample counts,
 * making and mixing float buffers, and computing gain curves. Shape, Normalise, Level and Fade
 * overwrite the array they are given and return that same array, so calls can be chained, but a
 * caller that still needs the input must copy it first. Time, Silence, MixInto and Shape work at
 * the fixed SampleRate, while Samples, Seconds and Fade accept another rate.
 */
namespace AudioBuilder.Synthesis;

public static class Signal
{
    public const int SampleRate = 22050;

    /// <summary>
    /// Rounds to the nearest sample, so 0.005 s gives 110 at 22050 Hz (from 110.25) and 80 at 16000
    /// Hz.
    /// </summary>
    public static int Samples(double seconds, int sampleRate = SampleRate) => (int)Math.Round(seconds * sampleRate);

    public static double Time(int index) => index / (double)SampleRate;

    public static double Seconds(int length, int sampleRate = SampleRate) => length / (double)sampleRate;

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    /// <summary>
    /// Draws one value per sample, so the length also decides where the generator stands for
    /// whatever is drawn from it next.
    /// </summary>
    public static float[] Noise(int length, DeterministicRandom random)
    {
        var y = new float[length];
        for (var i = 0; i < length; i++)
        {
            y[i] = (float)random.NextSigned();
        }
        return y;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> starting at <paramref name="atSeconds"/>, clipped to the target.</summary>
    public static void MixInto(float[] target, float[] source, double atSeconds, double gain = 1.0)
    {
        var start = Samples(atSeconds);
        for (var i = 0; i < source.Length; i++)
        {
            // A negative start makes j negative at first: that part of the source is skipped and
            // the rest still lands in time.
            var j = start + i;
            if (j >= 0 && j < target.Length)
            {
                target[j] += (float)(source[i] * gain);
            }
        }
    }

    public static float[] Shape(float[] samples, Func<double, double> gainAtTime)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * gainAtTime(Time(i)));
        }
        return samples;
    }

    public static float[] Normalise(float[] samples, double peak)
    {
        // Max throws on an empty array, hence the separate zero, which also skips the scaling
        // below.
        var max = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        if (max > 0)
        {
            var scale = (float)(peak / max);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
        return samples;
    }

    /// <summary>Scales towards a common average loudness so a steady siren and a knocking digger play at similar levels, never past <paramref name="peak"/>.</summary>
    public static float[] Level(float[] samples, double targetRms, double peak)
    {
        var max = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        var rms = Math.Sqrt(samples.Length == 0 ? 0 : samples.Average(s => (double)s * s));
        if (max > 0 && rms > 0)
        {
            // The smaller gain wins: with max 0.5, rms 0.1, peak 0.71 and targetRms 0.2 the
            // choices are 1.42 and 2, so 1.42 is used and the sound stays under its target
            // loudness.
            var scale = (float)Math.Min(peak / max, targetRms / rms);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
        return samples;
    }

    /// <summary>Raised-cosine ramps so the clip starts and ends at zero without a click.</summary>
    public static float[] Fade(float[] samples, double inSeconds, double outSeconds, int sampleRate = SampleRate)
    {
        // Each ramp is cut to the clip's length; in a clip shorter than both together they overlap
        // and their gains multiply.
        var fadeIn = Math.Min(Samples(inSeconds, sampleRate), samples.Length);
        var fadeOut = Math.Min(Samples(outSeconds, sampleRate), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        }
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
        }
        return samples;
    }

    /// <summary>
    /// Eases from 0 at edge0 to 1 at edge1, flat at both ends; the edges must differ. Edges 2 and 6
    /// with x = 3 give t = 0.25 and a result of 0.15625.
    /// </summary>
    public static double SmoothStep(double edge0, double edge1, double x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0.0, 1.0);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Attack-release gate that is 1 inside [start, start + length] with short ramps, 0 elsewhere.</summary>
    public static double Gate(double t, double start, double length, double attack, double release)
    {
        if (t < start || t > start + length + release)
        {
            return 0;
        }
        var rise = attack <= 0 ? 1 : Math.Min(1, (t - start) / attack);
        // A zero release never divides here, because times past the end have already returned 0.
        var fall = t <= start + length ? 1 : 1 - (t - start - length) / release;
        return rise * fall;
    }
}
