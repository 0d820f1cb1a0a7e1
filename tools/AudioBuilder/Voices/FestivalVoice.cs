using System.Globalization;
using System.Text;

namespace AudioBuilder.Voices;

/// <summary>A festival voice. Each reads text only in its own encoding (Czech ISO-8859-2, Finnish Latin-1) and garbles
/// anything else without an error, so the text is written in it, and a word it cannot hold stops the build.</summary>
/// <param name="setup">Scheme run after the voice is chosen, for a voice whose own definition leaves a parameter out.</param>
public sealed class FestivalVoice(string voice, string encoding, params string[] setup) : ISpeechVoice
{
    private const string Program = "text2wave";
    private const double NameStretch = 1.15;
    private const double PraiseStretch = 1.0;

    /// <summary>Devanagari's letters with a nukta, which Unicode writes as the letter and the mark: the Hindi voice's
    /// letter rules know only the single code points, and crash on the pair.</summary>
    private static readonly (string Pair, string Letter)[] NuktaLetters =
        [.. Enumerable.Range(0x0958, 8).Select(c => (((char)c).ToString().Normalize(NormalizationForm.FormD), ((char)c).ToString()))];

    static FestivalVoice() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    public string Name => $"festival {voice}";

    public IReadOnlyList<string> Programs => [Program];

    public void Speak(string text, bool isPraise, double slower, string wavPath)
    {
        var strict = Encoding.GetEncoding(encoding, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        byte[] bytes;
        try
        {
            // The 8-bit encodings lack the typographic apostrophe; the voice reads the plain one the same.
            bytes = strict.GetBytes(NuktaLetters.Aggregate(text.Replace('\u2019', '\''), (said, nukta) => said.Replace(nukta.Pair, nukta.Letter, StringComparison.Ordinal)) + "\n");
        }
        catch (EncoderFallbackException)
        {
            throw new InvalidOperationException($"{Name} reads {encoding} only, which cannot hold \"{text}\"");
        }
        var input = wavPath + ".txt";
        File.WriteAllBytes(input, bytes);
        var stretch = ((isPraise ? PraiseStretch : NameStretch) * slower).ToString("0.###", CultureInfo.InvariantCulture);
        File.Delete(wavPath);
        string[] evaluated = [$"(voice_{voice})", .. setup, $"(Parameter.set 'Duration_Stretch {stretch})"];
        ExternalTool.RunOrThrow(Program, [.. evaluated.SelectMany(scheme => new[] { "-eval", scheme }), "-o", wavPath, input]);
        SpokenOutput.Require(wavPath, text, Name);
    }
}
