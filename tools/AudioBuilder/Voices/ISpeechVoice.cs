namespace AudioBuilder.Voices;

/// <summary>A synthesiser voice for one language. <paramref name="slower"/> above 1 asks for a slower delivery than the
/// voice's own style for that kind of phrase, which short names need.</summary>
public interface ISpeechVoice
{
    string Name { get; }

    /// <summary>The programs this voice runs, to name them when missing.</summary>
    IReadOnlyList<string> Programs { get; }

    void Speak(string text, bool isPraise, double slower, string wavPath);
}
