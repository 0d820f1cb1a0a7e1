namespace AudioBuilder.Voices;

/// <summary>Which voice speaks each language; each can change alone. Every one is free to ship in a product that is
/// sold (see assets/voices/CREDITS.md); none is a formant voice.</summary>
public static class LanguageVoices
{
    private const string JapaneseVoice = "/usr/share/hts-voice/nitech-jp-atr503-m001/nitech_jp_atr503_m001.htsvoice";

    /// <summary>The Indian-language diphone voices name an intonation model festival no longer has: its simple one, at the speaker's pitch.</summary>
    private static readonly string[] SimpleIntonation = ["(Parameter.set 'Int_Method 'Simple)", "(set! int_simple_params '((f0_mean 120) (f0_std 18)))"];

    public static readonly IReadOnlyDictionary<string, ISpeechVoice> ByCode = new Dictionary<string, ISpeechVoice>
    {
        ["en"] = new FliteVoice("rms", SpeechStyle.EnglishName, SpeechStyle.EnglishPraise),
        ["de"] = new PicoVoice("de-DE", 115, 125),
        ["fr"] = new PicoVoice("fr-FR", 115, 115, 0.85),
        ["es"] = new PicoVoice("es-ES", 115, 115),
        ["it"] = new PicoVoice("it-IT", 115, 115),
        ["pl"] = new RhVoice("magda", 115, 125),
        ["ru"] = new RhVoice("aleksandr-hq", 90, 100),
        ["pt-BR"] = new RhVoice("Leticia-F123", 115, 125),
        ["uk"] = new RhVoice("natalia", 115, 125),
        ["cs"] = new FestivalVoice("czech_dita", "iso-8859-2"),
        ["fi"] = new FestivalVoice("suo_fi_lj_diphone", "iso-8859-1"),
        ["ja"] = new OpenJTalkVoice(JapaneseVoice, 4, 5),
        ["sk"] = new RhVoice("ondro", 100, 110),
        ["ca"] = new FestivalVoice("upc_ca_ona_hts", "iso-8859-15"),
        ["hi"] = new FestivalVoice("hindi_NSK_diphone", "utf-8", SimpleIntonation),
        ["mr"] = new FestivalVoice("marathi_NSK_diphone", "utf-8", SimpleIntonation),
        ["te"] = new FestivalVoice("telugu_NSK_diphone", "utf-8", SimpleIntonation),
    };
}
