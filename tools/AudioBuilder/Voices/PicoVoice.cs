using System.Globalization;
using System.Security;

namespace AudioBuilder.Voices;

/// <summary>Pico, in one of its languages (<c>de-DE</c>, <c>fr-FR</c>, <c>es-ES</c>, <c>it-IT</c>). Its pitch and pace come from its SSML
/// <c>pitch</c> and <c>speed</c> levels (100 its own), so the voice itself speaks higher and slower.</summary>
/// <param name="pace">Its speed level against the other languages' (1 their own), for a language it speaks faster.</param>
public sealed class PicoVoice(string language, int namePitch, int praisePitch, double pace = 1) : ISpeechVoice
{
    private const string Program = "pico2wave";
    private const int NameSpeed = 85;
    private const int PraiseSpeed = 90;

    public string Name => $"Pico {language}";

    public IReadOnlyList<string> Programs => [Program];

    public void Speak(string text, bool isPraise, double slower, string wavPath)
    {
        var pitch = isPraise ? praisePitch : namePitch;
        var speed = (int)Math.Round((isPraise ? PraiseSpeed : NameSpeed) * pace / slower);
        var markup = string.Create(CultureInfo.InvariantCulture, $"<pitch level='{pitch}'><speed level='{speed}'>{SecurityElement.Escape(text)}</speed></pitch>");
        File.Delete(wavPath);
        ExternalTool.RunOrThrow(Program, "-l", language, "-w", wavPath, markup);
        SpokenOutput.Require(wavPath, text, Name);
    }
}
