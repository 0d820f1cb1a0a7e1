/*
 * Checks that PeakLimiter.Apply lowers a short loud burst to the ceiling and leaves earlier sound
 * untouched.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Tests;

public class PeakLimiterTests
{
    [Fact]
    public void Only_the_knock_is_turned_down_and_no_sample_passes_the_ceiling()
    {
        var rate = Signal.SampleRate;
        var hum = Tones.Sine(300, 0.3, 1, rate);
        var knock = Tones.Sine(300, 1.6, 0.05, rate);
        // Overwrites 50 ms in mid-clip, so the first quarter second lies well before any gain
        // change.
        knock.CopyTo(hum, rate / 2);

        var limited = PeakLimiter.Apply(hum, 0.89);

        Assert.True(limited.Max(Math.Abs) <= 0.89f);
        Assert.Equal(hum[..(rate / 4)], limited[..(rate / 4)]);
        Assert.True(limited[(rate / 2)..(rate / 2 + knock.Length)].Max() > 0.85f, "the knock still reaches the ceiling");
    }
}
