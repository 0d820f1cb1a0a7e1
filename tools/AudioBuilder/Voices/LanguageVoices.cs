namespace AudioBuilder.Voices;

/// <summary>Which voice speaks each language; each can change alone.</summary>
public static class LanguageVoices
{
    public static readonly IReadOnlyDictionary<string, ISpeechVoice> ByCode = new Dictionary<string, ISpeechVoice>
    {
        ["en"] = new FliteVoice(),
    };
}
