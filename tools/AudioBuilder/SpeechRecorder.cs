namespace AudioBuilder;

/// <summary>Speaks a phrase, trims the silence around it, evens out its loudness and encodes it.</summary>
public sealed class SpeechRecorder(SpeechVoice voice, string workDirectory)
{
    public void Record(string text, string oggPath, bool bright)
    {
        var stem = Path.Combine(workDirectory, Path.GetFileNameWithoutExtension(oggPath));
        var raw = stem + ".raw.wav";
        var trimmed = stem + ".trimmed.wav";
        var processed = stem + ".wav";
        voice.Speak(text, raw, stem);
        // A quiet gate (-60 dB): this voice starts and ends short words softly, and a louder one clips them.
        List<string> arguments = ["-R", raw, "-b", "16", trimmed, "remix", "1", "highpass", "70",
            "silence", "1", "0.02", "-60d", "reverse", "silence", "1", "0.02", "-60d", "reverse"];
        // The voice speaks briskly, so everything is slowed for small listeners; praise is also raised to sound delighted.
        arguments.AddRange(bright ? ["pitch", "250", "tempo", "-s", "0.92"] : ["tempo", "-s", "0.85"]);
        arguments.AddRange(["rate", "22050", "norm", "-1"]);
        ExternalTool.RunOrThrow("sox", [.. arguments]);
        // A second pass: fade needs the trimmed length, which sox cannot know while still trimming.
        ExternalTool.RunOrThrow("sox", "-R", trimmed, processed, "fade", "h", "0.01", "-0", "0.05");
        OggEncoder.Encode(processed, oggPath);
    }
}
