namespace AudioBuilder.Measures;

public static class BandEnergy
{
    /// <summary>The clip's mean power between <paramref name="lowHz"/> and <paramref name="highHz"/>, in dB relative to a full-scale square wave.</summary>
    public static double LevelDb(float[] samples, int sampleRate, double lowHz, double highHz)
    {
        var (band, _, fftLength) = Powers(samples, sampleRate, lowHz, highHz);
        // Parseval: the spectrum's power sum is the signal's times the transform's length.
        return 10 * Math.Log10(Math.Max(band / fftLength / Math.Max(1, samples.Length), 1e-12));
    }

    /// <summary>The share of the clip's energy between <paramref name="lowHz"/> and <paramref name="highHz"/>, from one spectrum of the whole clip.</summary>
    public static double Share(float[] samples, int sampleRate, double lowHz, double highHz)
    {
        var (band, total, _) = Powers(samples, sampleRate, lowHz, highHz);
        return total == 0 ? 0 : band / total;
    }

    private static (double Band, double Total, int FftLength) Powers(float[] samples, int sampleRate, double lowHz, double highHz)
    {
        if (samples.Length == 0)
        {
            return (0, 0, 1);
        }
        var padded = FftSharp.Pad.ZeroPad(Array.ConvertAll(samples, s => (double)s));
        var spectrum = FftSharp.FFT.Forward(padded);
        double total = 0, band = 0;
        for (var k = 0; k < spectrum.Length; k++)
        {
            var frequency = Math.Min(k, spectrum.Length - k) * (double)sampleRate / spectrum.Length;
            var power = spectrum[k].Magnitude * spectrum[k].Magnitude;
            total += power;
            if (frequency >= lowHz && frequency <= highHz)
            {
                band += power;
            }
        }
        return (band, total, spectrum.Length);
    }
}
