namespace AudioBuilder.Words;

/// <summary>Each language's spelling dictionary and its English-to-language FreeDict dictionary in Debian.</summary>
public static class LanguageDictionaries
{
    /// <summary>Hunspell dictionary names of the translations; Finnish is checked by voikko instead, and Japanese has
    /// none; Marathi has no hunspell dictionary in Debian, and its aspell one refuses even "एक" (one) and "तू" (you), so
    /// Marathi is not checked. English is the words' source, not a translation, and keeps the trade's words the
    /// dictionary lacks ("paver").</summary>
    public static readonly IReadOnlyDictionary<string, string> Hunspell = new Dictionary<string, string>
    {
        ["de"] = "de_DE_frami",
        ["fr"] = "fr_FR",
        ["es"] = "es_ES",
        ["it"] = "it_IT",
        ["pl"] = "pl_PL",
        ["ru"] = "ru_RU",
        ["pt-BR"] = "pt_BR",
        ["uk"] = "uk_UA",
        ["cs"] = "cs_CZ",
        ["sk"] = "sk_SK",
        ["ca"] = "ca_ES",
        ["hi"] = "hi_IN",
        ["te"] = "te_IN",
    };

    /// <summary>Languages whose dictionary lists stems without the endings the language joins to them: Debian's Telugu
    /// one refuses "నిమిషాలు" (minutes) and "చేశావు" (you did), so only the vehicles' names, nouns in their plain form,
    /// are read by it.</summary>
    public static readonly IReadOnlySet<string> StemsOnly = new HashSet<string> { "te" };

    public const string VoikkoLanguage = "fi";

    /// <summary>FreeDict's three-letter code for the language side of its <c>eng-XXX</c> dictionary.</summary>
    public static readonly IReadOnlyDictionary<string, string> FreeDict = new Dictionary<string, string>
    {
        ["de"] = "deu",
        ["fr"] = "fra",
        ["es"] = "spa",
        ["it"] = "ita",
        ["pl"] = "pol",
        ["ru"] = "rus",
        ["pt-BR"] = "por",
        ["cs"] = "ces",
        ["fi"] = "fin",
        ["ja"] = "jpn",
        ["hi"] = "hin",
    };

    /// <summary>FreeDict's three-letter code for a language Debian has only a language-to-English dictionary of: its
    /// names are read back to English, and a name none of whose words is a headword there is not checked.</summary>
    public static readonly IReadOnlyDictionary<string, string> FreeDictToEnglish = new Dictionary<string, string>
    {
        ["sk"] = "slk",
    };

    /// <summary>Languages that join nouns into one word, so a translation may end a longer name ("Feuerwehrauto"), or the
    /// name a longer translation ("Geländewagen" in "Stadtgeländewagen").</summary>
    public static readonly IReadOnlySet<string> Compounding = new HashSet<string> { "de", "fi" };

    /// <summary>Languages written without spaces between words.</summary>
    public static readonly IReadOnlySet<string> Unspaced = new HashSet<string> { "ja" };
}
