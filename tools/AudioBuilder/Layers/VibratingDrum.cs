using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A roller's or compactor's vibrating drum: a deep thud many times a second with gravel buzzing under it.</summary>
public sealed record VibratingDrum(double PulsesPerSecond, double ThudHz) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var thud = Oscillator.Tone(length, ThudHz, Waveform.Sine);
        var gravel = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 1500, 0.8);
        var y = new float[length];
        for (var i = 0; i < length; i++)
        {
            var phase = Signal.Time(i) * PulsesPerSecond % 1.0;
            var pulse = Math.Exp(-phase * 5);
            y[i] = (float)(pulse * (thud[i] + 0.35 * gravel[i]));
        }
        return y;
    }
}
