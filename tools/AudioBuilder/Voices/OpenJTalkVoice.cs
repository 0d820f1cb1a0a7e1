/*
 * Speaks a phrase by writing it to a text file beside the wav, running open_jtalk on that file
 * with the pitch and pace for its kind, and having SpokenOutput reject a missing or tiny result.
 */
using System.Globalization;

namespace AudioBuilder.Voices;

/// <summary>Open JTalk with the NAIST dictionary and an HTS voice; <c>-fm</c> raises its pitch in half-tones, <c>-r</c> sets its pace.</summary>
public sealed class OpenJTalkVoice(string voiceFile, double nameHalfTones, double praiseHalfTones) : ISpeechVoice
{
    private const string Program = "open_jtalk";
    private const string Dictionary = "/var/lib/mecab/dic/open-jtalk/naist-jdic";
    private const double NameSpeed = 0.85;
    private const double PraiseSpeed = 0.95;

    public string Name => $"Open JTalk {Path.GetFileNameWithoutExtension(voiceFile)}";

    public IReadOnlyList<string> Programs => [Program];

    public void Speak(string text, bool isPraise, double slower, string wavPath)
    {
        var input = wavPath + ".txt";
        File.WriteAllText(input, text + "\n");
        // The option is a speed, so slowing down divides it: a name at slower 1.25 gets 0.85 /
        // 1.25 = 0.68.
        var speed = (isPraise ? PraiseSpeed : NameSpeed) / slower;
        // A wav left from an earlier run would pass the check below even if the program wrote
        // nothing.
        File.Delete(wavPath);
        ExternalTool.RunOrThrow(Program, "-x", Dictionary, "-m", voiceFile, "-fm", Number(isPraise ? praiseHalfTones : nameHalfTones), "-r", Number(speed), "-ow", wavPath, input);
        SpokenOutput.Require(wavPath, text, Name);
    }

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
