namespace AudioBuilder;

/// <summary>The first speech synthesiser on this machine that actually produces audio, most natural first.</summary>
public sealed class SpeechVoice
{
    private readonly Func<string, string, string, bool> _speak;

    private SpeechVoice(string name, Func<string, string, string, bool> speak)
    {
        Name = name;
        _speak = speak;
    }

    public string Name { get; }

    public static SpeechVoice? FindWorking(string workDirectory)
    {
        SpeechVoice[] candidates =
        [
            new("festival (us slt hts)", SpeakWithFestival),
            new("flite", (text, wav, _) => ExternalTool.IsInstalled("flite") && ExternalTool.Run("flite", "-t", text, "-o", wav).ExitCode == 0),
            new("espeak-ng", (text, wav, _) => ExternalTool.IsInstalled("espeak-ng") && ExternalTool.Run("espeak-ng", "-v", "en-us", "-s", "150", "-p", "60", "-w", wav, text).ExitCode == 0),
        ];
        var probe = Path.Combine(workDirectory, "probe");
        return candidates.FirstOrDefault(voice => voice.TrySpeak("Hello there", probe + ".wav", probe));
    }

    /// <summary>Speaks into <paramref name="wavPath"/>; <paramref name="scratchStem"/> names any side files, so calls may run side by side.</summary>
    public void Speak(string text, string wavPath, string scratchStem)
    {
        if (!TrySpeak(text, wavPath, scratchStem))
        {
            throw new InvalidOperationException($"{Name} could not say \"{text}\"");
        }
    }

    private bool TrySpeak(string text, string wavPath, string scratchStem)
    {
        File.Delete(wavPath);
        // A wav header alone is 44 bytes: anything that small holds no speech.
        return _speak(text, wavPath, scratchStem) && File.Exists(wavPath) && new FileInfo(wavPath).Length > 1000;
    }

    private static bool SpeakWithFestival(string text, string wavPath, string scratchStem)
    {
        if (!ExternalTool.IsInstalled("text2wave"))
        {
            return false;
        }
        var textFile = scratchStem + ".txt";
        File.WriteAllText(textFile, text);
        // text2wave exits 0 even when the voice is missing; the interpreter's error text is the only sign.
        var result = ExternalTool.Run("text2wave", "-o", wavPath, "-eval", "(voice_cmu_us_slt_arctic_hts)", textFile);
        return result.ExitCode == 0 && !result.StandardError.Contains("ERROR", StringComparison.Ordinal);
    }
}
