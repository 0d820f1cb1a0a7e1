/*
 * Builds a sawtooth drone with air noise, then multiplies it sample by sample by a blade chop and
 * a loudness swell centred on the clip. Shift drives both engine pitch and blade rate, so the two
 * fall together.
 */
using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A propeller flying past: an engine drone chopped at the blade rate, pitch falling as it passes (Doppler), loudest overhead.</summary>
public sealed record PropellerBuzz(double EngineHz, double BladeHz, double BrightnessHz = 1400, double Doppler = 0.08) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var seconds = Signal.Seconds(length);
        // Runs from 1 + Doppler down to 1 - Doppler, so the default 0.08 goes from 1.08 to 0.92.
        double Shift(double t) => 1 + Doppler * (1 - 2 * Signal.SmoothStep(0.2 * seconds, 0.8 * seconds, t));
        var drone = Oscillator.Tone(length, t => EngineHz * Shift(t), Waveform.Saw);
        var air = Filter.Apply(Signal.Noise(length, random), FilterMode.LowPass, 2000);
        Signal.MixInto(drone, air, 0, 0.5);
        var chopped = new float[length];
        double bladePhase = 0;
        for (var i = 0; i < length; i++)
        {
            var t = Signal.Time(i);
            // The phase is summed step by step because the rate changes; multiplying time by the
            // current rate would make it jump.
            bladePhase += BladeHz * Shift(t) / Signal.SampleRate;
            var chop = Math.Pow(Math.Abs(Math.Sin(Math.PI * bladePhase)), 3);
            var overhead = 0.45 + 0.55 * Math.Exp(-Math.Pow((t - seconds / 2) / (seconds / 3), 2));
            chopped[i] = (float)(drone[i] * (0.3 + 0.7 * chop) * overhead);
        }
        return Filter.Apply(chopped, FilterMode.LowPass, BrightnessHz, 0.8);
    }
}
