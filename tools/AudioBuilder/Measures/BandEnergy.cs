namespace AudioBuilder.Measures;

public static class BandEnergy
{
    /// <summary>The share of the clip's energy between <paramref name="lowHz"/> and <paramref name="highHz"/>, from one spectrum of the whole clip.</summary>
    public static double Share(float[] samples, int sampleRate, double lowHz, double highHz)
    {
        if (samples.Length == 0)
        {
            return 0;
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
        return total == 0 ? 0 : band / total;
    }
}
