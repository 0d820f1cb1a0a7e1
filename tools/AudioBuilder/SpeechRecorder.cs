using System.Globalization;
using System.Runtime.InteropServices;
using AudioBuilder.Measures;
using AudioBuilder.Synthesis;
using AudioBuilder.Voices;

namespace AudioBuilder;

/// <summary>Speaks a phrase, trims the silence around it, lengthens short names, gives it a soft start and a common loudness, and encodes it.</summary>
public sealed class SpeechRecorder(string workDirectory)
{
    public const double TargetLufs = -20;
    public const double MinNameSeconds = 0.55;
    private const double Peak = 0.89;
    private const double MaxExtraStretch = 1.25;
    private const double LeadInSilence = 0.04;
    private const double LeadInFade = 0.005;
    private const double TailFade = 0.06;
    private const double TailSilence = 0.02;

    public void Record(SpokenClip clip, ISpeechVoice voice, string oggPath)
    {
        var stem = Path.Combine(workDirectory, clip.Language + "_" + Path.GetFileNameWithoutExtension(oggPath));
        var speech = SpeakTrimmed(voice, clip, 1, stem);
        var shortest = Signal.Samples(MinNameSeconds - LeadInSilence - TailSilence);
        if (!clip.IsPraise && speech.Length < shortest)
        {
            // Part of the missing length from the voice's own slower delivery, the rest from a held vowel: either alone sounds drawn out.
            var slower = Math.Min(MaxExtraStretch, shortest / (double)speech.Length);
            speech = SpeakTrimmed(voice, clip, slower, stem);
            speech = VowelStretch.ToAtLeast(speech, Signal.SampleRate, Signal.Seconds(shortest));
        }
        Signal.Fade(speech, LeadInFade, TailFade);
        var padded = new float[Signal.Samples(LeadInSilence) + speech.Length + Signal.Samples(TailSilence)];
        speech.CopyTo(padded, Signal.Samples(LeadInSilence));
        var wav = stem + ".wav";
        WavWriter.WriteMono16(wav, Loudness.ScaleTo(padded, Signal.SampleRate, TargetLufs, Peak));
        OggEncoder.Encode(wav, oggPath);
    }

    private static float[] SpeakTrimmed(ISpeechVoice voice, SpokenClip clip, double slower, string stem)
    {
        var raw = stem + ".raw.wav";
        var trimmed = stem + ".f32";
        voice.Speak(clip.Text, clip.IsPraise, slower, raw);
        var rate = Signal.SampleRate.ToString(CultureInfo.InvariantCulture);
        // A quiet gate (-50 dB): voices start and end short words softly, and a louder one clips them. Every voice's
        // own rate (16 to 48 kHz) comes to one; -D keeps sox from adding dither noise the gate would hear as sound.
        ExternalTool.RunOrThrow("sox", "-D", "-R", raw, "-t", "raw", "-e", "floating-point", "-b", "32", "-r", rate, trimmed,
            "remix", "1", "highpass", "70", "silence", "1", "0.02", "-50d", "reverse", "silence", "1", "0.02", "-50d", "reverse", "rate", "-v", rate);
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(trimmed)).ToArray();
        // Silence alone trims to nothing: the engine failed without saying so.
        if (samples.Length < Signal.Samples(0.1))
        {
            throw new InvalidOperationException($"{voice.Name} said next to nothing for \"{clip.Text}\"");
        }
        return samples;
    }
}
