/*
 * Adds an overtone, a steady hum and low noise into the buffer of the main whine, which is
 * returned. Whine and overtone share one frequency curve, so they climb together.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>An electric traction motor: a clean whine climbing with speed over a mains-like hum.</summary>
public sealed record ElectricWhine(double StartHz, double EndHz, double HumHz) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var seconds = Signal.Seconds(length);
        // The climb scales with the sound: at 2.4 s it runs from 0.1 to 1.92 s, leaving the rest
        // at EndHz.
        double Frequency(double t) => StartHz + (EndHz - StartHz) * Signal.SmoothStep(0.1, seconds * 0.8, t);
        var whine = Oscillator.Tone(length, Frequency, Waveform.Sine);
        // Slightly off a true octave: at 480 Hz it sounds at 964.8 Hz, not 960.
        var overtone = Oscillator.Tone(length, t => Frequency(t) * 2.01, Waveform.Sine);
        Signal.MixInto(whine, overtone, 0, 0.3);
        var hum = Oscillator.Tone(length, HumHz, Waveform.Triangle);
        Signal.MixInto(whine, hum, 0, 0.8);
        var rattle = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 300);
        Signal.MixInto(whine, Signal.Normalise(rattle, 0.4), 0);
        return whine;
    }
}
