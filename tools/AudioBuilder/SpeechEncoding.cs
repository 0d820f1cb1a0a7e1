namespace AudioBuilder;

/// <summary>The rate and Vorbis quality a language's clips are stored at.</summary>
public sealed record SpeechEncoding(int SampleRate, string Quality)
{
    /// <summary>16 kHz, the rate most voices speak at and the recogniser listens at (a voice that speaks higher loses
    /// only the top of its hiss, which a laptop's or a tablet's speaker barely plays), at the lowest quality that keeps
    /// a word's start inside its lead-in: below it the encoder smears the onset up to 20 ms ahead.</summary>
    public static readonly SpeechEncoding Compact = new(16000, "1");

    /// <summary>22050 Hz at the engine sounds' quality, as every clip was first stored.</summary>
    public static readonly SpeechEncoding Fine = new(22050, OggEncoder.SoundQuality);

    /// <summary>Languages whose names and praise were chosen against the recogniser as first stored, and which it hears
    /// less well compact (clips heard as themselves, fine against compact: ca 83/81, cs 84/81, de 84/82, es 85/83,
    /// fr 69/68, it 84/82, ja 84/82, pt-BR 84/82, ru 84/82, sk 85/84, te 83/79, uk 83 with another clip missed; English's
    /// open-vocabulary names 54 against at most 52 at 16 kHz at any quality): they stay fine until chosen again.</summary>
    private static readonly HashSet<string> ChosenFine = ["en", "ca", "cs", "de", "es", "fr", "it", "ja", "pt-BR", "ru", "sk", "te", "uk"];

    public static SpeechEncoding Of(string code) => ChosenFine.Contains(code) ? Fine : Compact;
}
