/*
 * Checks true peak, band level, sound fingerprints and the loudness cap on generated signals.
 * Levels are compared with values that follow from the amplitude, while fingerprints are compared
 * only by their distance from one steady tone. The tests share no state.
 */
using AudioBuilder.Measures;
using Engine;
using AudioBuilder.Synthesis;

namespace AudioBuilder.Tests;

public class SoundMeasuresTests
{
    [Fact]
    public void True_peak_finds_the_crest_that_falls_between_samples()
    {
        // A quarter of the sample rate, sampled 45 degrees off its crest: every sample reads 0.707, the wave reaches 1.
        var between = Enumerable.Range(0, 4000).Select(i => (float)Math.Sin(Math.PI / 2 * i + Math.PI / 4)).ToArray();
        Assert.Equal(-3.0, 20 * Math.Log10(between.Max()), 0.1);
        Assert.Equal(0.0, TruePeak.Dbfs(between), 0.2);
        Assert.Equal(-6.0, TruePeak.Dbfs(Tones.Sine(440, 0.5, 1, 22050)), 0.1);
    }

    [Fact]
    public void Band_level_counts_a_full_scale_sine_inside_the_band_and_not_outside()
    {
        // A full-scale sine has a mean square of 0.5, so its level is 10·log10(0.5) = -3.01 dB.
        Assert.Equal(-3.0, BandEnergy.LevelDb(Tones.Sine(1000, 1, 1, 22050), 22050, 200, 4000), 0.1);
        Assert.True(BandEnergy.LevelDb(Tones.Sine(6000, 1, 1, 22050), 22050, 200, 4000) < -40);
    }

    [Fact]
    public void Fingerprints_ignore_level_and_tell_rhythm_and_timbre_apart()
    {
        var steady = Tones.Sine(400, 0.5, 2, 22050);
        var quieter = Tones.Sine(400, 0.05, 2, 22050);
        // The gain swings between 0 and 1 four times a second while the pitch stays at 400 Hz, so
        // this differs from the steady tone in rhythm alone.
        var pulsing = Signal.Shape(Tones.Sine(400, 0.5, 2, 22050), t => 0.5 + 0.5 * Math.Sin(2 * Math.PI * 4 * t));
        var higher = Tones.Sine(1600, 0.5, 2, 22050);
        var print = SoundFingerprint.Of(steady, 22050);
        Assert.Equal(0, print.DistanceTo(SoundFingerprint.Of(quieter, 22050)), 0.1);
        Assert.True(print.DistanceTo(SoundFingerprint.Of(pulsing, 22050)) > 3.5);
        Assert.True(print.DistanceTo(SoundFingerprint.Of(higher, 22050)) > 3.5);
    }

    [Fact]
    public void Mastering_turns_a_loud_sound_down_to_the_cap_and_leaves_a_quiet_one()
    {
        // A sine of amplitude 0.7 reads about -6.1 LUFS and one of 0.01 about -43, so the two lie
        // on either side of the cap.
        var loud = Mastering.CapLoudness(Tones.Sine(997, 0.7, 1, 22050));
        Assert.Equal(Mastering.MaxLufs, Loudness.Integrated(loud, 22050), 0.1);
        var quiet = Tones.Sine(997, 0.01, 1, 22050);
        Assert.Equal(0.01, Mastering.CapLoudness(quiet).Max(), 0.001);
    }
}
