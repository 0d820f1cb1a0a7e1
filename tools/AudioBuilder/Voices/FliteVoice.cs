using System.Globalization;

namespace AudioBuilder.Voices;

/// <summary>One of the synthesiser's US English voices, with its durations (and, for a voice with a pitch model of
/// its own, its pitch) set as the synthesiser's own features (see the README for why this voice).</summary>
public sealed class FliteVoice(string voice, SpeechStyle nameStyle, SpeechStyle praiseStyle) : ISpeechVoice
{
    private const string Program = "flite";

    public string Name => $"flite {voice}";

    public IReadOnlyList<string> Programs => [Program];

    public void Speak(string text, bool isPraise, double slower, string wavPath)
    {
        var style = isPraise ? praiseStyle : nameStyle;
        File.Delete(wavPath);
        List<string> features = ["--setf", Feature("duration_stretch", style.DurationStretch * slower)];
        if (style.Pitch is { } pitch)
        {
            features.AddRange(["--setf", Feature("int_f0_target_mean", pitch.MeanHz), "--setf", Feature("int_f0_target_stddev", pitch.SpreadHz)]);
        }
        ExternalTool.RunOrThrow(Program, ["-voice", voice, .. features, "-t", text, "-o", wavPath]);
        SpokenOutput.Require(wavPath, text, Name);
    }

    private static string Feature(string name, double value) => $"{name}={value.ToString(CultureInfo.InvariantCulture)}";
}
