/*
 * Generates tones by advancing a phase measured in cycles, not radians. Each sample is computed
 * from the phase and its step dt, which also sets how wide PolyBlep rounds off the jumps of saw
 * and square.
 */
namespace AudioBuilder.Synthesis;

public static class Oscillator
{
    /// <summary>A tone whose frequency may change over time; saw and square are band-limited (PolyBLEP) to keep sirens and horns free of aliasing.</summary>
    public static float[] Tone(int length, Func<double, double> frequencyAtTime, Waveform waveform, double startPhase = 0)
    {
        var y = new float[length];
        var phase = startPhase;
        for (var i = 0; i < length; i++)
        {
            // The step is the fraction of a cycle per sample. Staying under 0.5 keeps the tone
            // below half the sample rate and PolyBlep's two zones apart; a negative frequency
            // becomes 0 and holds the phase.
            var dt = Math.Clamp(frequencyAtTime(Signal.Time(i)) / Signal.SampleRate, 0, 0.49);
            y[i] = (float)Sample(waveform, phase, dt);
            phase += dt;
            phase -= Math.Floor(phase);
        }
        return y;
    }

    public static float[] Tone(int length, double frequency, Waveform waveform) => Tone(length, _ => frequency, waveform);

    private static double Sample(Waveform waveform, double phase, double dt) => waveform switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, dt),
        Waveform.Square => (phase < 0.5 ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5) % 1.0, dt),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
    };

    /// <summary>
    /// Nonzero only within one step of the wrap: it climbs from 0 to 1 just before and from -1 to 0
    /// just after. A saw at phase 0 is thus -1 + 1 = 0, the middle of its jump.
    /// </summary>
    private static double PolyBlep(double phase, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (phase < dt)
        {
            var t = phase / dt;
            return t + t - t * t - 1;
        }
        if (phase > 1 - dt)
        {
            var t = (phase - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
