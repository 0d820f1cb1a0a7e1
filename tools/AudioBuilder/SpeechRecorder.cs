using System.Globalization;
using System.Runtime.InteropServices;
using AudioBuilder.Measures;
using Engine;
using AudioBuilder.Synthesis;
using AudioBuilder.Voices;

namespace AudioBuilder;

/// <summary>Speaks a phrase, trims the silence around it, lengthens short names, gives it a soft start and a common loudness, and encodes it.</summary>
public sealed class SpeechRecorder(string workDirectory, SpeechEncoding encoding)
{
    private int SampleRate => encoding.SampleRate;

    public const double TargetLufs = -20;
    public const double MinNameSeconds = 0.55;
    /// <summary>-2.5 dBFS: room for the encoder's overshoot under the -1 dBFS true-peak ceiling.</summary>
    private const double Peak = 0.75;
    private const double EncodedTolerance = 0.15;
    private const double MaxTruePeakDbfs = -1.5;
    private const double MinSecondsPerLetter = 0.025;
    private const double MaxExtraStretch = 1.25;
    private const double LeadInSilence = 0.04;
    private const double LeadInFade = 0.005;
    private const double TailFade = 0.06;
    private const double TailSilence = 0.02;

    public void Record(SpokenClip clip, ISpeechVoice voice, string oggPath)
    {
        var stem = Path.Combine(workDirectory, clip.Language + "_" + Path.GetFileNameWithoutExtension(oggPath));
        var speech = SpeakTrimmed(voice, clip, 1, stem);
        var shortest = Signal.Samples(MinNameSeconds - LeadInSilence - TailSilence, SampleRate);
        if (!clip.IsPraise && speech.Length < shortest)
        {
            // Part of the missing length from the voice's own slower delivery, the rest from a held vowel: either alone sounds drawn out.
            var slower = Math.Min(MaxExtraStretch, shortest / (double)speech.Length);
            speech = SpeakTrimmed(voice, clip, slower, stem);
            speech = VowelStretch.ToAtLeast(speech, SampleRate, Signal.Seconds(shortest, SampleRate));
        }
        Signal.Fade(speech, LeadInFade, TailFade, SampleRate);
        var padded = new float[Signal.Samples(LeadInSilence, SampleRate) + speech.Length + Signal.Samples(TailSilence, SampleRate)];
        speech.CopyTo(padded, Signal.Samples(LeadInSilence, SampleRate));
        var wav = stem + ".wav";
        var level = Level(padded);
        WavWriter.WriteMono16(wav, level, SampleRate);
        OggEncoder.Encode(wav, oggPath, encoding.Quality);
        // The encoder moves a short clip's loudness by up to a dB, and a buzzy voice's peaks by more: measured as the
        // game will play it, and corrected once, the peaks turned down further by what they overshot.
        var played = DecodedSound.Read(oggPath);
        var off = TargetLufs - Loudness.Integrated(played.Samples, played.SampleRate);
        var overshoot = TruePeak.Dbfs(played.Samples) - MaxTruePeakDbfs;
        if (Math.Abs(off) > EncodedTolerance || overshoot > 0)
        {
            var gain = (float)Math.Pow(10, off / 20);
            var ceiling = Peak * Math.Pow(10, -Math.Max(0, overshoot) / 20);
            WavWriter.WriteMono16(wav, PeakLimiter.Apply(level.Select(sample => sample * gain).ToArray(), ceiling, SampleRate), SampleRate);
            OggEncoder.Encode(wav, oggPath, encoding.Quality);
        }
    }

    /// <summary>Brings the clip to the target loudness; a voice whose peaks stand far above its body (a plosive, a
    /// shout) has just those peaks turned down, so it reaches the same loudness as the rest instead of staying quieter.</summary>
    private float[] Level(float[] samples)
    {
        for (var pass = 0; pass < 3; pass++)
        {
            var level = Loudness.Integrated(samples, SampleRate);
            if (!double.IsFinite(level) || Math.Abs(TargetLufs - level) < 0.05)
            {
                break;
            }
            var gain = (float)Math.Pow(10, (TargetLufs - level) / 20);
            samples = PeakLimiter.Apply(samples.Select(sample => sample * gain).ToArray(), Peak, SampleRate);
        }
        return samples;
    }

    private float[] SpeakTrimmed(ISpeechVoice voice, SpokenClip clip, double slower, string stem)
    {
        var raw = stem + ".raw.wav";
        var trimmed = stem + ".f32";
        voice.Speak(clip.Text, clip.IsPraise, slower, raw);
        var rate = SampleRate.ToString(CultureInfo.InvariantCulture);
        // A quiet gate (-50 dB): voices start and end short words softly, and a louder one clips them. Every voice's
        // own rate (16 to 48 kHz) comes to one; -D keeps sox from adding dither noise the gate would hear as sound.
        ExternalTool.RunOrThrow("sox", "-D", "-R", raw, "-t", "raw", "-e", "floating-point", "-b", "32", "-r", rate, trimmed,
            "remix", "1", "highpass", "70", "silence", "1", "0.02", "-50d", "reverse", "silence", "1", "0.02", "-50d", "reverse", "rate", "-v", rate);
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(trimmed)).ToArray();
        // An engine that fails without saying so leaves silence, or a fragment of the text: anything shorter than a
        // quick speaker's pace for its letters stops the build.
        var shortest = Math.Max(0.1, clip.Text.Count(char.IsLetter) * MinSecondsPerLetter);
        if (samples.Length < Signal.Samples(shortest, SampleRate))
        {
            throw new InvalidOperationException($"{voice.Name} said only {Signal.Seconds(samples.Length, SampleRate):0.00} s for \"{clip.Text}\", too short for its text");
        }
        return samples;
    }
}
