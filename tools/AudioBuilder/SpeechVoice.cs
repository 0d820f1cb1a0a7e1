using System.Globalization;

namespace AudioBuilder;

/// <summary>The synthesiser's US English female voice, whose pitch and durations it lets us set directly (see the README for why this voice).</summary>
public static class SpeechVoice
{
    public const string Name = "flite slt";
    private const string Program = "flite";

    public static bool IsInstalled() => ExternalTool.IsInstalled(Program);

    public static void Speak(string text, SpeechStyle style, string wavPath)
    {
        File.Delete(wavPath);
        ExternalTool.RunOrThrow(Program, "-voice", "slt",
            "--setf", Feature("int_f0_target_mean", style.PitchHz),
            "--setf", Feature("int_f0_target_stddev", style.PitchSpreadHz),
            "--setf", Feature("duration_stretch", style.DurationStretch),
            "-t", text, "-o", wavPath);
        // A wav header alone is 44 bytes: anything that small holds no speech.
        if (!File.Exists(wavPath) || new FileInfo(wavPath).Length < 1000)
        {
            throw new InvalidOperationException($"{Name} could not say \"{text}\"");
        }
    }

    private static string Feature(string name, double value) => $"{name}={value.ToString(CultureInfo.InvariantCulture)}";
}
