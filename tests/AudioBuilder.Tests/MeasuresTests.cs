/*
 * Checks the band-energy and loudness measures against sine tones whose levels can be worked out
 * by hand. Each test builds samples with Tones, passes them on with their sample rate, and
 * compares the result within a tolerance. The tests share no state.
 */
using AudioBuilder.Measures;
using Engine;

namespace AudioBuilder.Tests;

public class MeasuresTests
{
    [Theory]
    [InlineData(1000, 1.0)]
    [InlineData(60, 0.0)]
    [InlineData(6000, 0.0)]
    public void Band_share_counts_only_the_speaker_band(double hz, double expected)
    {
        var share = BandEnergy.Share(Tones.Sine(hz, 0.5, 1, 22050), 22050, 150, 4000);
        Assert.Equal(expected, share, 0.02);
    }

    [Fact]
    public void Band_share_of_a_rumble_and_a_tone_of_equal_power_is_half()
    {
        // Both tones have amplitude 0.5 and so equal power, but only 1000 Hz lies between 150 and
        // 4000 Hz: one half of the total.
        var mix = Tones.Mix(Tones.Sine(60, 0.5, 1, 22050), Tones.Sine(1000, 0.5, 1, 22050));
        Assert.Equal(0.5, BandEnergy.Share(mix, 22050, 150, 4000), 0.02);
    }

    [Theory]
    [InlineData(48000)]
    [InlineData(22050)]
    public void A_full_scale_1_kHz_sine_reads_minus_3_LUFS_at_any_sample_rate(int sampleRate)
    {
        // The mean square of a full-scale sine is 0.5, and 10·log10(0.5) is -3.01.
        Assert.Equal(-3.0, Loudness.Integrated(Tones.Sine(997, 1, 2, sampleRate), sampleRate), 0.15);
    }

    [Fact]
    public void Loudness_gates_out_silence_and_still_measures_a_clip_shorter_than_a_block()
    {
        var tone = Tones.Sine(997, 0.5, 1, 22050);
        var withPause = tone.Concat(new float[22050 * 2]).ToArray();
        // Ungated, two seconds of silence would read 4.8 dB quieter; only the blocks straddling the edge still count.
        Assert.Equal(Loudness.Integrated(tone, 22050), Loudness.Integrated(withPause, 22050), 1.0);
        // 4000 samples at 22050 Hz last only 0.18 s.
        Assert.Equal(Loudness.Integrated(tone, 22050), Loudness.Integrated(tone[..4000], 22050), 0.3);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[22050], 22050));
    }

    [Fact]
    public void Scaling_reaches_the_target_unless_the_peak_would_pass_its_cap()
    {
        var quiet = Loudness.ScaleTo(Tones.Sine(997, 0.01, 1, 22050), 22050, -20, 0.89);
        Assert.Equal(-20, Loudness.Integrated(quiet, 22050), 0.1);
        // Amplitude 0.01 reads about -43 LUFS, so -1 needs a gain of 42 dB, or 126 times. That
        // would put the peak at 1.26, so the 0.89 cap decides.
        var capped = Loudness.ScaleTo(Tones.Sine(997, 0.01, 1, 22050), 22050, -1, 0.89);
        Assert.Equal(0.89, capped.Max(), 0.01);
    }
}
