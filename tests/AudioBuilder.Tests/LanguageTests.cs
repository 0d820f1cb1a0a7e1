/*
 * Checks the language tables and the pronunciation and translation rules that judge spoken names.
 * The first tests read the committed languages, once as they are and once with faults put in; the
 * others feed small inputs to the file reader, the phone conversion, the head noun check and a
 * Festival voice. Each test stands alone, and expected phones and messages are spelled out, so a
 * change to a rule shows up as a changed row.
 */
using AudioBuilder.Checks.Pronunciation;
using AudioBuilder.Languages;

namespace AudioBuilder.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// Built on the repository root, because these tests read the real language files and not
    /// copies.
    /// </summary>
    private static string Assets => Path.Combine(PlayKit.RepositoryRoot.Folder, "assets");

    [Fact]
    public void Every_committed_language_names_every_vehicle_once_has_twenty_two_praise_phrases_and_a_voice()
    {
        var languages = LanguageWords.ReadAll(Assets);
        // English has to come first: the next test takes entry 0 as its sound starting table.
        Assert.Equal(LanguageWords.English, languages[0].Code);
        // The same check that must find the planted faults below has to find none here.
        Assert.Empty(AudioCheck.TableProblems(languages));
        Assert.All(languages, words => Assert.Equal(22, words.Praise.Count));
    }

    [Fact]
    public void A_language_missing_a_name_repeating_a_phrase_or_lacking_a_voice_or_its_listing_is_named()
    {
        var english = LanguageWords.ReadAll(Assets)[0];
        // `ToDictionary` makes a new dictionary, so changing the van below leaves the English
        // table as it was.
        var vehicles = english.Vehicles.Where(entry => entry.Key != "tram").ToDictionary();
        // The van now says what the truck says, which plants the repeated phrase.
        vehicles["van"] = new("Truck");
        // All else stays English, so the problems looked for come from the changed code, vehicles
        // and listing.
        var broken = english with { Code = "xx", Vehicles = vehicles, Listing = english.Listing!.Where(entry => entry.Key != "summary").ToDictionary() };

        var problems = AudioCheck.TableProblems([english, broken]);

        // `Contains` looks for one matching problem per fault, so further problems or another
        // order do not fail the test.
        Assert.Contains(problems, p => p.StartsWith("tram: no name in assets/languages/xx.json", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("xx.json: two clips would say the same: Truck", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("xx.json: no voice speaks", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("xx.json: the listing lacks summary", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three ways to be malformed: a code that differs from the file's name, a vehicle entry with
    /// only `spoken`, and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("{\"code\": \"de\", \"name\": \"Deutsch\", \"voice\": \"v\", \"vehicles\": {}, \"praise\": []}", "de.json: its code is \"de\", not \"xx\"")]
    [InlineData("{\"code\": \"xx\", \"name\": \"X\", \"voice\": \"v\", \"vehicles\": {\"tram\": {\"spoken\": \"t\"}}, \"praise\": []}", "xx.json")]
    [InlineData("{\"code\": \"xx\"", "xx.json")]
    public void A_malformed_language_file_is_refused_with_its_name(string json, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("language-").FullName;
        try
        {
            // The name matters: the first case expects "xx" to be taken from it and compared with
            // the code inside.
            var path = Path.Combine(folder, "xx.json");
            File.WriteAllText(path, json);
            var error = Assert.Throws<InvalidDataException>(() => LanguageWords.Read(path));
            // The file is always xx.json, so the first row's "de.json: its code is..." is turned
            // into "xx.json: its code is..." before comparing; the other rows stay unchanged.
            Assert.Contains(expected.Replace("de.json", "xx.json"), error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Stress and length marks yield no phone. In the first row the trilled r vanishes, while the
    /// tapped ɾ of the second becomes R; tʃ gives one CH and aʊ one AW, not two phones each.
    /// </summary>
    [Theory]
    [InlineData("pʌʒˈɑrnʌja maʃˈyna", "P AH ZH AA N AH Y AA M AA SH UW N AA")]
    [InlineData("bɾˈɑːvoː", "B R AA V OW")]
    [InlineData("hˈasitʃskeː ˈaʊto", "HH AA S IY CH S K EY AW T OW")]
    [InlineData("ɕˌo̞ɯᵝbo̞ˈɯᵝɕä", "SH OW UW B OW UW SH AA")]
    [InlineData("kˌæmiɲˈɐ̃ʊ̃", "K AE M IY N Y AW")]
    [InlineData("ɪç", "IH HH")]
    [InlineData("ʈɾˈək ɖˈoːɳ", "T R AH K D OW N")]
    public void Ipa_becomes_the_nearest_english_phones_taking_diphthongs_and_affricates_whole_and_trills_left_out(string ipa, string phones) =>
        Assert.Equal(phones, IpaPhones.ToEnglishPhones(ipa));

    /// <summary>
    /// `Phones` may return several variants; only the first is compared here.
    /// </summary>
    [Theory]
    [InlineData("fr", "Pick-up", "P IY K AH P")]
    [InlineData("fr", "Train", "T R EH N")]
    [InlineData("hi", "जीप", "JH IY P")]
    [InlineData("mr", "चाक", "CH AA K")]
    public void Loan_words_keep_their_sounds_and_a_language_s_own_sounds_are_heard_as_an_english_ear_hears_them(string code, string phrase, string phones) =>
        Assert.Equal(phones, new EspeakLexicon(code).Phones(phrase)[0]);

    /// <summary>
    /// German may match at the end in either direction: "Feuerwehrauto" ends in "auto", and
    /// "Geländewagen" is itself the end of "stadtgeländewagen". French and Hindi need a whole word,
    /// so "Autocamion" fails for "camion", and a linking word such as "de" does not count.
    /// </summary>
    [Theory]
    [InlineData("de", "Feuerwehrauto", new[] { "auto", "wagen" }, true)]
    [InlineData("de", "Autokran", new[] { "kranwagen" }, false)]
    [InlineData("de", "Geländewagen", new[] { "stadtgeländewagen" }, true)]
    [InlineData("fr", "Camion de pompiers", new[] { "camion" }, true)]
    [InlineData("fr", "Camion de pompiers", new[] { "de" }, false)]
    [InlineData("fr", "Autocamion", new[] { "camion" }, false)]
    [InlineData("ja", "しょうぼうしゃ", new[] { "しょうぼう" }, true)]
    [InlineData("hi", "हवाई जहाज़", new[] { "जहाज़", "पोत" }, true)]
    [InlineData("hi", "दमकल गाड़ी", new[] { "गाड़ीवान" }, false)]
    public void A_name_passes_when_a_word_of_it_is_a_translation_or_in_joining_languages_ends_in_one(string code, string shown, string[] translations, bool expected) =>
        Assert.Equal(expected, Words.HeadNounCheck.IsAmong(code, shown, translations));

    /// <summary>
    /// One shared word is enough, as "bus" in "School bus", and accents and capitals make no
    /// difference: "coupé" matches "Coupe". "with" is in the name but does not count.
    /// </summary>
    [Theory]
    [InlineData("School bus", new[] { "autobus", "bus", "omnibus" }, true)]
    [InlineData("Coupe", new[] { "compartment", "coupé" }, true)]
    [InlineData("Forklift", new[] { "cart", "chariot" }, false)]
    [InlineData("Tractor with trailer", new[] { "with" }, false)]
    public void A_name_read_back_to_english_passes_when_it_reads_as_a_word_of_the_english_name(string english, string[] readAs, bool expected) =>
        Assert.Equal(expected, Words.HeadNounCheck.IsBackAmong(english, readAs));

    /// <summary>
    /// The whole list is compared, the variant without r first. Both r's of "Трактор" change
    /// together, giving two variants and not four; a word without r has just one.
    /// </summary>
    [Theory]
    [InlineData("ru", "Трактор", new[] { "T AA K T AH", "T R AA K T AH R" })]
    [InlineData("ru", "Самолёт", new[] { "S AH M AH L ER T" })]
    public void A_trilled_r_is_heard_either_as_nothing_or_as_english_r(string code, string phrase, string[] variants) =>
        Assert.Equal(variants, new EspeakLexicon(code).Phones(phrase));

    /// <summary>
    /// The click ǃ stands between two known vowels, so the message has to name the one sound that
    /// cannot be converted.
    /// </summary>
    [Fact]
    public void A_sound_with_no_english_phone_is_named_rather_than_dropped() =>
        Assert.Contains("ǃ", Assert.Throws<InvalidDataException>(() => IpaPhones.ToEnglishPhones("aǃa")).Message, StringComparison.Ordinal);

    [Fact]
    public void A_festival_voice_refuses_a_word_its_encoding_cannot_hold_instead_of_garbling_it()
    {
        // ISO 8859-1 holds ó but neither Ł nor ź, so this word cannot be written in the voice's
        // encoding.
        var finnish = new Voices.FestivalVoice("suo_fi_lj_diphone", "iso-8859-1");
        var error = Assert.Throws<InvalidOperationException>(() => finnish.Speak("Łódź", false, 1, Path.Combine(Path.GetTempPath(), "never.wav")));
        Assert.Contains("iso-8859-1", error.Message, StringComparison.Ordinal);
    }
}
