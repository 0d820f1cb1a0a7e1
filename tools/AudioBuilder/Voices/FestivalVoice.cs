using System.Globalization;
using System.Text;

namespace AudioBuilder.Voices;

/// <summary>A festival voice. Each reads text only in its own encoding (Czech ISO-8859-2, Finnish Latin-1) and garbles
/// anything else without an error, so the text is written in it, and a word it cannot hold stops the build.</summary>
public sealed class FestivalVoice(string voice, string encoding) : ISpeechVoice
{
    private const string Program = "text2wave";
    private const double NameStretch = 1.15;
    private const double PraiseStretch = 1.0;

    static FestivalVoice() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    public string Name => $"festival {voice}";

    public IReadOnlyList<string> Programs => [Program];

    public void Speak(string text, bool isPraise, double slower, string wavPath)
    {
        var strict = Encoding.GetEncoding(encoding, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        byte[] bytes;
        try
        {
            bytes = strict.GetBytes(text + "\n");
        }
        catch (EncoderFallbackException)
        {
            throw new InvalidOperationException($"{Name} reads {encoding} only, which cannot hold \"{text}\"");
        }
        var input = wavPath + ".txt";
        File.WriteAllBytes(input, bytes);
        var stretch = ((isPraise ? PraiseStretch : NameStretch) * slower).ToString("0.###", CultureInfo.InvariantCulture);
        File.Delete(wavPath);
        ExternalTool.RunOrThrow(Program, "-eval", $"(voice_{voice})", "-eval", $"(Parameter.set 'Duration_Stretch {stretch})", "-o", wavPath, input);
        SpokenOutput.Require(wavPath, text, Name);
    }
}
