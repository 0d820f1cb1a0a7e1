using Engine;

namespace Game.Voices;

/// <summary>Makes a family's recording sound like the game's own voices: the speech alone, cut from the silence
/// around it, 40 ms of quiet before it, at the voices' loudness and under their peak; or says why it cannot.</summary>
public static class TakeShaping
{
    public const int SampleRate = 24000;
    public const double TargetLufs = -20;
    public const double PeakCeilingDbfs = -1;
    public const double LeadInSeconds = 0.04;
    public const double ShortestSpeechSeconds = 0.25;
    public const double LongestSpeechSeconds = 4;

    /// <summary>How far speech must stand over the room's noise.</summary>
    public const double SpeechOverNoiseDb = 20;

    /// <summary>A file is read no further than this: anything longer is no single word, and a long file must not
    /// hold the game up.</summary>
    public const double LongestFileSeconds = 30;

    private const double FrameSeconds = 0.01;
    private const double OnsetMarginSeconds = 0.02;
    private const double TailMarginSeconds = 0.12;
    private const double FadeInSeconds = 0.01;
    private const double FadeOutSeconds = 0.04;
    private const double SilentDbfs = -100;
    private const float FullScale = 0.99f;
    private const int ClippedRun = 3;

    /// <summary>The shaped take, mono at <see cref="SampleRate"/>, or the fault that keeps it out.</summary>
    public static (float[]? Clip, TakeFault? Fault) Shape(DecodedAudio sound)
    {
        if (sound.SampleRate != SampleRate) throw new ArgumentException($"takes are shaped at {SampleRate} Hz", nameof(sound));
        if (sound.Cut) return (null, TakeFault.TooLong);
        var samples = sound.Samples;
        var frame = (int)(FrameSeconds * SampleRate);
        if (samples.Length < frame) return (null, TakeFault.TooShort);
        if (IsClipped(samples)) return (null, TakeFault.Clipped);

        var levels = FrameLevels(samples, frame);
        // A sound card's first buffers can be digital silence: the room's noise is what is heard once it listens.
        var sorted = levels.Where(l => l > SilentDbfs).Order().ToArray();
        if (sorted.Length == 0) return (null, TakeFault.TooQuiet);
        var noise = sorted[sorted.Length / 10];
        var loudest = sorted[^1];
        if (loudest - noise < SpeechOverNoiseDb) return (null, TakeFault.TooQuiet);

        // Speech is what stands well over the noise; a third of the way up keeps soft sounds without the room.
        var threshold = noise + Math.Max(SpeechOverNoiseDb / 2, (loudest - noise) / 3);
        var first = Array.FindIndex(levels, l => l >= threshold);
        var last = Array.FindLastIndex(levels, l => l >= threshold);
        var speechSeconds = (last - first + 1) * FrameSeconds;
        if (speechSeconds < ShortestSpeechSeconds) return (null, TakeFault.TooShort);
        if (speechSeconds > LongestSpeechSeconds) return (null, TakeFault.TooLong);

        var start = Math.Max(0, first * frame - (int)(OnsetMarginSeconds * SampleRate));
        var end = Math.Min(samples.Length, (last + 1) * frame + (int)(TailMarginSeconds * SampleRate));
        var lead = (int)(LeadInSeconds * SampleRate);
        var clip = new float[lead + end - start];
        Array.Copy(samples, start, clip, lead, end - start);
        Fade(clip, lead, (int)(FadeInSeconds * SampleRate), (int)(FadeOutSeconds * SampleRate));
        return (Level(clip), null);
    }

    /// <summary>Loudness first, then the limiter; a limited peak takes a little loudness, so both are made again
    /// until each holds.</summary>
    private static float[] Level(float[] clip)
    {
        var result = clip;
        for (var pass = 0; pass < 6; pass++)
        {
            var gain = (float)Math.Pow(10, (TargetLufs - Loudness.Integrated(result, SampleRate)) / 20);
            var scaled = Array.ConvertAll(result, s => s * gain);
            // A little under the ceiling: the encoder's rounding moves the peak by a fraction of a decibel.
            result = PeakLimiter.Limit(scaled, SampleRate, PeakCeilingDbfs - 0.5);
            if (Math.Abs(Loudness.Integrated(result, SampleRate) - TargetLufs) < 0.2) break;
        }
        return result;
    }

    private static bool IsClipped(float[] samples)
    {
        var run = 0;
        foreach (var s in samples)
        {
            run = MathF.Abs(s) >= FullScale ? run + 1 : 0;
            if (run >= ClippedRun) return true;
        }
        return false;
    }

    private static double[] FrameLevels(float[] samples, int frame)
    {
        var levels = new double[samples.Length / frame];
        for (var f = 0; f < levels.Length; f++)
        {
            var sum = 0.0;
            for (var i = f * frame; i < (f + 1) * frame; i++) sum += samples[i] * samples[i];
            levels[f] = Math.Max(SilentDbfs, 10 * Math.Log10(sum / frame + 1e-20));
        }
        return levels;
    }

    private static void Fade(float[] clip, int from, int fadeIn, int fadeOut)
    {
        for (var i = 0; i < fadeIn && from + i < clip.Length; i++) clip[from + i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut && i < clip.Length - from; i++) clip[clip.Length - 1 - i] *= i / (float)fadeOut;
    }
}
