using System.Globalization;

namespace AudioBuilder.Voices;

/// <summary>The synthesiser's US English female voice, whose pitch and durations it lets us set directly (see the README for why this voice).</summary>
public sealed class FliteVoice : ISpeechVoice
{
    private const string Program = "flite";

    public string Name => "flite slt";

    public IReadOnlyList<string> Programs => [Program];

    public void Speak(string text, bool isPraise, double slower, string wavPath)
    {
        var style = isPraise ? SpeechStyle.Praise : SpeechStyle.Name;
        File.Delete(wavPath);
        ExternalTool.RunOrThrow(Program, "-voice", "slt",
            "--setf", Feature("int_f0_target_mean", style.PitchHz),
            "--setf", Feature("int_f0_target_stddev", style.PitchSpreadHz),
            "--setf", Feature("duration_stretch", style.DurationStretch * slower),
            "-t", text, "-o", wavPath);
        SpokenOutput.Require(wavPath, text, Name);
    }

    private static string Feature(string name, double value) => $"{name}={value.ToString(CultureInfo.InvariantCulture)}";
}
