/*
 * Reduces a clip to three lists of decibel values that can be compared with another clip's. Frames
 * cuts the clip into overlapping windows and sums their power into pitch bands, once finely for
 * spectrum and loudness envelope, once coarsely for the course. Modulation then runs a second
 * transform over the envelope to find its rhythm. DistanceTo compares like with like, so both
 * fingerprints must come from the same band constants.
 */
namespace AudioBuilder.Measures;

/// <summary>What tells two engine sounds apart by ear: the shape of their spectrum, the rhythm of their loudness and
/// how their sound changes over the clip, each level-free, so two sounds differ only by what they do.</summary>
public sealed record SoundFingerprint(double[] Spectrum, double[] Rhythm, double[] Course)
{
    private const int FrameSize = 1024;
    private const int Hop = 256;
    private const double LowHz = 150;
    private const double HighHz = 5000;
    private const int SpectrumBands = 18;
    private const int CourseBands = 4;
    private const int CourseSegments = 6;
    private const double LowestRhythmHz = 1;
    private const double HighestRhythmHz = 30;
    private const int RhythmBands = 10;
    private const double RhythmFloorDb = -40;

    public static SoundFingerprint Of(float[] samples, int sampleRate)
    {
        var frames = Frames(samples, sampleRate, SpectrumBands);
        var spectrum = LevelFree(Decibels(Average(frames)));
        var envelope = frames.Select(bands => Math.Sqrt(bands.Sum())).ToArray();
        var broad = Frames(samples, sampleRate, CourseBands);
        // The mean is taken over all 24 values, so level changes between segments survive. Integer
        // bounds leave no gaps: 100 frames split at 16, 33, 50, 66 and 83. Each segment needs a
        // frame, so the clip must hold at least six, or 2304 samples.
        var course = LevelFree(Enumerable.Range(0, CourseSegments)
            .SelectMany(segment => Decibels(Average(broad[(segment * broad.Length / CourseSegments)..((segment + 1) * broad.Length / CourseSegments)])))
            .ToArray());
        return new SoundFingerprint(spectrum, Modulation(envelope, sampleRate / (double)Hop), course);
    }

    /// <summary>Root-mean-square difference in decibels of spectrum, rhythm and course together.</summary>
    public double DistanceTo(SoundFingerprint other) =>
        Math.Sqrt((Squared(Spectrum, other.Spectrum) + Squared(Rhythm, other.Rhythm) + Squared(Course, other.Course)) / 3);

    /// <summary>
    /// Averaging rather than summing gives the 18, 10 and 24 values of the three parts equal
    /// weight.
    /// </summary>
    private static double Squared(double[] a, double[] b) => a.Zip(b, (x, y) => (x - y) * (x - y)).Average();

    /// <summary>Band powers of every frame, in bands spaced evenly in pitch between 150 Hz and 5 kHz.</summary>
    private static double[][] Frames(float[] samples, int sampleRate, int bands)
    {
        var window = new FftSharp.Windows.Hanning().Create(FrameSize);
        // Each edge is a constant ratio above the last: four bands give about 150, 360, 866, 2081
        // and 5000 Hz.
        var edges = Enumerable.Range(0, bands + 1).Select(b => LowHz * Math.Pow(HighHz / LowHz, b / (double)bands)).ToArray();
        var result = new List<double[]>();
        for (var start = 0; start + FrameSize <= samples.Length; start += Hop)
        {
            var frame = new double[FrameSize];
            for (var i = 0; i < FrameSize; i++)
            {
                frame[i] = samples[start + i] * window[i];
            }
            var spectrum = FftSharp.FFT.Forward(frame);
            var powers = new double[bands];
            for (var k = 1; k < FrameSize / 2; k++)
            {
                var hz = k * (double)sampleRate / FrameSize;
                // The first edge above the frequency closes its band, so 1000 Hz in four bands
                // lands in band 2. Below the lowest edge this gives -1 and past the highest -2,
                // and both are skipped.
                var band = Array.FindIndex(edges, edge => edge > hz) - 1;
                if (band >= 0 && band < bands)
                {
                    powers[band] += spectrum[k].Magnitude * spectrum[k].Magnitude;
                }
            }
            result.Add(powers);
        }
        return [.. result];
    }

    private static double[] Average(double[][] frames) =>
        Enumerable.Range(0, frames[0].Length).Select(b => frames.Average(frame => frame[b])).ToArray();

    /// <summary>
    /// The small addend keeps silence finite, at -120 dB.
    /// </summary>
    private static double[] Decibels(double[] powers) => powers.Select(p => 10 * Math.Log10(p + 1e-12)).ToArray();

    /// <summary>
    /// A change of volume adds the same decibels to every band, so subtracting the mean cancels it.
    /// </summary>
    private static double[] LevelFree(double[] decibels)
    {
        var mean = decibels.Average();
        return decibels.Select(d => d - mean).ToArray();
    }

    /// <summary>How deeply the loudness swings at each rate between 1 and 30 Hz, relative to its mean, in decibels with a floor.</summary>
    private static double[] Modulation(double[] envelope, double framesPerSecond)
    {
        var mean = envelope.Average();
        // Dividing by the mean makes swings relative, and subtracting 1 centres them on zero, so
        // the zero padding adds no step. A silent clip becomes all zeros.
        var padded = FftSharp.Pad.ZeroPad(envelope.Select(e => mean > 0 ? e / mean - 1 : 0).ToArray());
        var spectrum = FftSharp.FFT.Forward(padded);
        var edges = Enumerable.Range(0, RhythmBands + 1).Select(b => LowestRhythmHz * Math.Pow(HighestRhythmHz / LowestRhythmHz, b / (double)RhythmBands)).ToArray();
        var depth = new double[RhythmBands];
        for (var k = 1; k < padded.Length / 2; k++)
        {
            var hz = k * framesPerSecond / padded.Length;
            var band = Array.FindIndex(edges, edge => edge > hz) - 1;
            if (band >= 0 && band < RhythmBands)
            {
                // Divides by the real frame count, not the padded one. Without padding, a swing of
                // 0.2 exactly on one bin gives 0.01, or -20 dB.
                depth[band] += spectrum[k].Magnitude * spectrum[k].Magnitude / envelope.Length / envelope.Length;
            }
        }
        // The floor stops differences between barely audible swings from counting, and also fills
        // bands that no bin falls into.
        return depth.Select(d => Math.Max(RhythmFloorDb, 10 * Math.Log10(d + 1e-12))).ToArray();
    }
}
