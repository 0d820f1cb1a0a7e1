/*
 * Selects the formula in Oscillator.Sample, which throws for unlisted values.
 */
namespace AudioBuilder.Synthesis;

public enum Waveform
{
    Sine,
    Saw,
    Square,
    Triangle,
}
