/*
 * Measures how loud a clip sounds as a whole and scales clips towards a wanted loudness.
 * Integrated filters the samples through KWeight, takes the mean square of overlapping blocks and
 * averages the blocks that pass both gates. ScaleTo turns the gap between that figure and the
 * target into one gain for the whole clip, and writes it into the array it was given.
 */
namespace Engine;

/// <summary>Integrated loudness after the broadcast standard's K-weighting and two-stage gating, in LUFS; clips shorter than one block count as one block.</summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    public static double Integrated(float[] samples, int sampleRate)
    {
        var weighted = KWeight(samples, sampleRate);
        // At 48000 Hz a block is 19200 samples and a step 4800, so one second gives 7 blocks,
        // starting at 0 to 28800. Only an empty clip leaves a block of 0.
        var block = Math.Min(weighted.Length, (int)(BlockSeconds * sampleRate));
        var step = (int)(StepSeconds * sampleRate);
        if (block == 0)
        {
            return double.NegativeInfinity;
        }
        var powers = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += step)
        {
            var sum = 0.0;
            for (var i = start; i < start + block; i++)
            {
                sum += weighted[i] * weighted[i];
            }
            powers.Add(sum / block);
        }
        var audible = powers.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (audible.Count == 0)
        {
            return double.NegativeInfinity;
        }
        // The mean is taken over powers, not decibels. For finite samples the loudest block is
        // never below it, so the threshold 10 lower leaves at least one block to average.
        var threshold = Lufs(audible.Average()) + RelativeGate;
        return Lufs(audible.Where(p => Lufs(p) > threshold).Average());
    }

    /// <summary>Scales the clip to <paramref name="targetLufs"/>, or less where that would push a sample past <paramref name="peak"/>.</summary>
    public static float[] ScaleTo(float[] samples, int sampleRate, double targetLufs, double peak)
    {
        var level = Integrated(samples, sampleRate);
        var max = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        if (double.IsFinite(level) && max > 0)
        {
            // From -20 to a target of -14 the gain is about 2, but a highest sample of 0.8 with a
            // peak of 0.9 holds it to 1.125.
            var scale = (float)Math.Min(Math.Pow(10, (targetLufs - level) / 20), peak / max);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
        return samples;
    }

    /// <summary>
    /// A silent block gives negative infinity and so fails the absolute gate.
    /// </summary>
    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The standard's two stages, a head-shaped high shelf then a high pass, their coefficients derived for any sample rate.</summary>
    private static double[] KWeight(float[] samples, int sampleRate)
    {
        var x = Array.ConvertAll(samples, s => (double)s);
        return Biquad(Biquad(x, HighShelf(sampleRate)), HighPass(sampleRate));
    }

    private static double[] HighShelf(int sampleRate)
    {
        const double gainDb = 3.999843853973347, q = 0.7071752369554196, centre = 1681.974450955533;
        var k = Math.Tan(Math.PI * centre / sampleRate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        // Already divided by a0, hence the 1 in its place.
        return [(vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
    }

    private static double[] HighPass(int sampleRate)
    {
        const double q = 0.5003270373238773, cutoff = 38.13547087602444;
        var k = Math.Tan(Math.PI * cutoff / sampleRate);
        var a0 = 1 + k / q + k * k;
        // The first three weights sum to zero, which removes a constant offset.
        return [1, -2, 1, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
    }

    /// <summary>Direct form I with coefficients b0 b1 b2 a0 a1 a2.</summary>
    private static double[] Biquad(double[] x, double[] c)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            y[i] = (c[0] * x[i] + c[1] * x1 + c[2] * x2 - c[4] * y1 - c[5] * y2) / c[3];
            x2 = x1;
            x1 = x[i];
            y2 = y1;
            y1 = y[i];
        }
        return y;
    }
}
