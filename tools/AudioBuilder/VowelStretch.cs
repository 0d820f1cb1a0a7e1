/*
 * Brings a short recording up to a wanted length by slowing only the part around its loudest
 * frame. ToAtLeast works out how many samples are missing, Nucleus picks the part to slow, and
 * Stretch rebuilds the sound from half-overlapping windows. For each window after the first,
 * BestMatch shifts the reading position slightly so the waveform runs on from the window before.
 */
namespace AudioBuilder;

/// <summary>Lengthens a short word by holding its vowel: only the loudest stretch of the word is slowed (overlap-add with waveform matching), so its consonants keep their natural pace.</summary>
public static class VowelStretch
{
    private const int Window = 512;
    private const int Hop = Window / 2;
    private const int Search = 128;
    private const double NucleusDropDb = 6;

    public static float[] ToAtLeast(float[] samples, int sampleRate, double seconds)
    {
        var wanted = (int)Math.Ceiling(seconds * sampleRate);
        // A clip of under two windows (1024 samples) also comes back unchanged, so the result can
        // be shorter than asked. Both cases return the caller's own array.
        if (samples.Length >= wanted || samples.Length < Window * 2)
        {
            return samples;
        }
        var (start, end) = Nucleus(samples, sampleRate);
        // The nucleus takes up the whole shortfall: 12000 samples wanted from 9000 with a
        // 3000-sample nucleus gives 1 + 3000 / 3000 = 2.
        var ratio = 1 + (wanted - samples.Length) / (double)(end - start);
        return Stretch(samples, start, end, ratio, wanted);
    }

    /// <summary>The run of 10 ms frames around the loudest one that stay within <see cref="NucleusDropDb"/> of it: the vowel.</summary>
    private static (int Start, int End) Nucleus(float[] samples, int sampleRate)
    {
        var frame = sampleRate / 100;
        var levels = new double[samples.Length / frame];
        for (var f = 0; f < levels.Length; f++)
        {
            levels[f] = Math.Sqrt(samples.AsSpan(f * frame, frame).ToArray().Average(s => (double)s * s));
        }
        var loudest = Array.IndexOf(levels, levels.Max());
        // The levels are RMS amplitudes, so 6 dB down is a factor of 10^(-6/20), about 0.5.
        var floor = levels[loudest] * Math.Pow(10, -NucleusDropDb / 20);
        int first = loudest, last = loudest;
        while (first > 0 && levels[first - 1] >= floor)
        {
            first--;
        }
        while (last < levels.Length - 1 && levels[last + 1] >= floor)
        {
            last++;
        }
        return (first * frame, (last + 1) * frame);
    }

    private static float[] Stretch(float[] x, int start, int end, double ratio, int outputLength)
    {
        var stretchedEnd = start + (end - start) * ratio;
        // Maps an output sample to its input: unchanged before the nucleus, slowed by ratio inside
        // it, shifted after it. With start 3000, end 6000 and ratio 2, output 5000 reads input
        // 4000 and output 10000 reads 7000.
        double InputAt(double output) =>
            output < start ? output : output < stretchedEnd ? start + (output - start) / ratio : output - (stretchedEnd - end);

        // The extra window of silence lets a full window be read from any start up to the last
        // real sample.
        var padded = new float[x.Length + Window];
        x.CopyTo(padded, 0);
        var y = new float[outputLength + Window];
        // Two of these raised-cosine windows half a window apart add up to 1, so overlapping parts
        // need no gain correction.
        var window = Enumerable.Range(0, Window).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window)).ToArray();
        var previous = 0;
        for (var m = 0; m * Hop < outputLength; m++)
        {
            var nominal = (int)InputAt(m * Hop);
            // previous + Hop is where the input would carry on unslowed; the match is sought near
            // nominal, which keeps the timing.
            var position = m == 0 ? 0 : BestMatch(padded, previous + Hop, nominal, x.Length - 1);
            for (var i = 0; i < Window; i++)
            {
                y[m * Hop + i] += (float)(window[i] * padded[position + i]);
            }
            previous = position;
        }
        return y[..outputLength];
    }

    /// <summary>The start near <paramref name="nominal"/> whose waveform best continues the one just laid down.</summary>
    private static int BestMatch(float[] x, int natural, int nominal, int last)
    {
        natural = Math.Min(natural, last);
        int best = Math.Clamp(nominal, 0, last);
        var bestScore = double.NegativeInfinity;
        // Only starts within 128 samples of nominal are tried, and equal scores keep the earliest.
        for (var k = Math.Max(0, nominal - Search); k <= Math.Min(last, nominal + Search); k++)
        {
            var score = 0.0;
            for (var i = 0; i < Window; i += 2)
            {
                score += x[k + i] * x[natural + i];
            }
            if (score > bestScore)
            {
                bestScore = score;
                best = k;
            }
        }
        return best;
    }
}
