/*
 * Feeds interleaved stereo samples through MixLimiter and checks its ceiling, its recovery and
 * that quiet sound passes unchanged. Process works in place on the buffer and the gain carries
 * over from one call to the next, so the order of the calls within a test matters.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class MixLimiterTests
{
    private const int Rate = 48000;

    /// <summary>
    /// Repeats each value for left and right, so 0.2 seconds gives 9600 frames and 19200 floats.
    /// </summary>
    private static float[] StereoSine(double hz, double amplitude, double seconds) =>
        Enumerable.Range(0, (int)(seconds * Rate)).SelectMany(i => Enumerable.Repeat((float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate)), 2)).ToArray();

    [Fact]
    public void Three_full_scale_sounds_at_once_never_pass_minus_1_dBFS_and_a_quiet_mix_is_left_alone()
    {
        var limiter = new MixLimiter(Rate, 2);
        var quiet = StereoSine(440, 0.5, 0.2);
        var untouched = (float[])quiet.Clone();
        limiter.Process(quiet);
        Assert.Equal(untouched, quiet);

        var three = StereoSine(300, 1.0, 0.3).Zip(StereoSine(450, 1.0, 0.3), StereoSine(700, 1.0, 0.3)).Select(s => s.First + s.Second + s.Third).ToArray();
        Assert.True(three.Max(MathF.Abs) > 2.5f);
        // Processed in device-sized buffers, as the audio thread hands them over.
        for (var start = 0; start < three.Length; start += 960) limiter.Process(three.AsSpan(start, Math.Min(960, three.Length - start)));
        // The upper bound is -1 dB as an amplitude, about 0.891. The lower bound catches a limiter
        // that turns the mix down too far.
        Assert.InRange(three.Max(MathF.Abs), 0.8f, MathF.Pow(10, -1 / 20f));
    }

    [Fact]
    public void After_a_burst_the_gain_comes_back_smoothly_and_then_the_mix_passes_untouched_again()
    {
        var limiter = new MixLimiter(Rate, 2);
        limiter.Process(StereoSine(300, 4.0, 0.1));
        // Peaks of 4 need a gain of about 0.891 / 4 = 0.223 to stay under the ceiling.
        Assert.True(limiter.Gain < 0.25f);
        var release = StereoSine(300, 0.3, 0.2);
        var gains = new List<float>();
        // Passes one stereo frame a call, so the gain can be read after each.
        for (var start = 0; start < release.Length; start += 2)
        {
            limiter.Process(release.AsSpan(start, 2));
            gains.Add(limiter.Gain);
        }
        // After 0.2 seconds of quiet sound the gain must have risen but not yet be back at 1.
        Assert.InRange(gains[^1], 0.25f, 0.9f);
        // No step a listener would hear as a click: from one frame to the next the gain rises by well under 0.1 dB.
        Assert.All(gains.Zip(gains.Skip(1)), pair => Assert.InRange(pair.Second / pair.First, 1f, 1.001f));

        limiter.Process(StereoSine(300, 0.3, 2.0));
        // Must be exactly 1, because the next buffer has to come out bit for bit the same.
        Assert.Equal(1f, limiter.Gain);
        var quiet = StereoSine(440, 0.5, 0.1);
        var untouched = (float[])quiet.Clone();
        limiter.Process(quiet);
        Assert.Equal(untouched, quiet);
    }
}
