using System.Globalization;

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
        var markup = Markup(text, pitch, speed);
        File.Delete(wavPath);
        ExternalTool.RunOrThrow(Program, "-l", language, "-w", wavPath, markup);
        SpokenOutput.Require(wavPath, text, Name);
    }

    /// <summary>The text inside the voice's pitch and speed markup, as it stands: the voice reads an entity such as
    /// <c>&amp;apos;</c> out by its name instead of decoding it, so nothing is escaped, and a text that would need
    /// it (markup's own characters) cannot be given to this voice.</summary>
    public static string Markup(string text, int pitch, int speed) =>
        text.IndexOfAny(['<', '>', '&']) < 0
            ? string.Create(CultureInfo.InvariantCulture, $"<pitch level=\"{pitch}\"><speed level=\"{speed}\">{text}</speed></pitch>")
            : throw new InvalidOperationException($"Pico would read the markup out: \"{text}\" holds <, > or &, which its markup can only write as an entity");
}
