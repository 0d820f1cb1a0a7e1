/*
 * Speaks a phrase by writing it to a text file beside the wav and running RHVoice-test on it with
 * whole-number percentages for rate and pitch, chosen by the kind of phrase.
 */
using System.Globalization;

namespace AudioBuilder.Voices;

/// <summary>An RHVoice voice by its profile name; its pitch and rate are percentages of its own.</summary>
public sealed class RhVoice(string profile, int namePitch, int praisePitch) : ISpeechVoice
{
    private const string Program = "RHVoice-test";
    private const int NameRate = 80;
    private const int PraiseRate = 95;

    public string Name => $"RHVoice {profile}";

    public IReadOnlyList<string> Programs => [Program];

    public void Speak(string text, bool isPraise, double slower, string wavPath)
    {
        var input = wavPath + ".txt";
        File.WriteAllText(input, text + "\n");
        // Slowing divides the rate, then rounds to a whole percent: a name at slower 1.2 gets 80 /
        // 1.2 = 66.7, so 67.
        var rate = (int)Math.Round((isPraise ? PraiseRate : NameRate) / slower);
        // Removed first so that Require judges this run's output and not an older wav.
        File.Delete(wavPath);
        ExternalTool.RunOrThrow(Program, "-p", profile, "-r", Percent(rate), "-t", Percent(isPraise ? praisePitch : namePitch), "-i", input, "-o", wavPath);
        SpokenOutput.Require(wavPath, text, Name);
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture);
}
