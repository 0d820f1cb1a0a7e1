using AudioBuilder.Synthesis;

namespace AudioBuilder.Layers;

/// <summary>A petrol engine purring at idle, revving once and settling: a saw at the firing rate, beating at half of it, through a low filter that opens with the revs.
/// It is silent until <paramref name="StartAt"/>, when an engine that had to be cranked first catches.</summary>
public sealed record CarPurr(double IdleHz, double RevHz, double BrightnessHz, double RevAt = 0.4, double StartAt = 0) : SoundLayer
{
    public override float[] Render(int length, DeterministicRandom random)
    {
        double Frequency(double t) =>
            IdleHz + (RevHz - IdleHz) * (Signal.SmoothStep(RevAt, RevAt + 0.5, t) - 0.55 * Signal.SmoothStep(RevAt + 0.7, RevAt + 1.4, t));

        var y = new float[length];
        var saw = Oscillator.Tone(length, Frequency, Waveform.Saw);
        double beatPhase = 0;
        for (var i = 0; i < length; i++)
        {
            var t = Signal.Time(i);
            beatPhase += Frequency(t) / 2 / Signal.SampleRate;
            var beat = 0.6 + 0.4 * Math.Cos(2 * Math.PI * beatPhase);
            y[i] = (float)(saw[i] * beat + 0.15 * random.NextSigned());
        }
        var purr = Filter.Apply(y, FilterMode.LowPass, t => BrightnessHz * Math.Sqrt(Frequency(t) / IdleHz), 1.1);
        return StartAt <= 0 ? purr : Signal.Shape(purr, t => Math.Clamp((t - StartAt) / 0.04, 0, 1));
    }
}
