using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A roller's or compactor's steel drum pounding the ground: a heavy, overdriven thud per blow, with a knock and gravel buzzing under it.</summary>
public sealed record VibratingDrum(double BlowsPerSecond, double ThudHz, double Decay = 5) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        var thud = Oscillator.Tone(length, ThudHz, Waveform.Sine);
        var gravel = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, 1500, 0.8);
        var knock = Filter.Apply(Signal.Noise(length, random), FilterMode.BandPass, ThudHz * 5, 1.5);
        var y = new float[length];
        for (var i = 0; i < length; i++)
        {
            var phase = Signal.Time(i) * BlowsPerSecond % 1.0;
            var blow = Math.Exp(-phase * Decay);
            // Overdriving the thud gives it the harmonics a small speaker can play.
            var body = Math.Tanh(3 * thud[i] * blow);
            y[i] = (float)(body + blow * blow * (0.8 * knock[i] + 0.3 * gravel[i]));
        }
        return y;
    }
}
