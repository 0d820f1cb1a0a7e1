using AudioBuilder.Measures;
using Engine;

namespace AudioBuilder.Synthesis;

/// <summary>The levels every synthesised sound is finished to, so effects sit under the voices and no file clips.</summary>
public static class Mastering
{
    /// <summary>-3 dBFS: Vorbis rebuilds a waveform up to about a decibel above its source's peak, and the file must stay under -1 dBFS.</summary>
    public const double Ceiling = 0.71;

    /// <summary>Effects stay 5 dB under the voices' loudness, so that, ducked under a word, even its soft first consonant stands clear of them.</summary>
    public const double MaxLufs = SpeechRecorder.TargetLufs - 5;

    /// <summary>Turns the sound down to <see cref="MaxLufs"/> if it is louder; a quieter one is left as it is.</summary>
    public static float[] CapLoudness(float[] samples)
    {
        var level = Loudness.Integrated(samples, Signal.SampleRate);
        return double.IsFinite(level) && level > MaxLufs ? Scale(samples, Math.Pow(10, (MaxLufs - level) / 20)) : samples;
    }

    public static float[] Scale(float[] samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * gain);
        }
        return samples;
    }
}
