/*
 * Checks the text handling around speech synthesis and the checks and edits made on spoken clips.
 * The text tests compare exact strings, and the mix-up test passes in ready-made recognition
 * results. The tests on sound build a word or a breath from sine tones, so that the length and
 * level of each part are known beforehand.
 */
using AudioBuilder.Checks;
using AudioBuilder.Checks.Pronunciation;

namespace AudioBuilder.Tests;

public class SpeechTests
{
    [Theory]
    [InlineData("Wow, great!", "wow great")]
    [InlineData("S U V", "s u v")]
    [InlineData("  You are a star!  ", "you are a star")]
    public void Phrases_are_spelt_as_the_recogniser_writes_them(string text, string expected) =>
        Assert.Equal(expected, CmuLexicon.Words(text));

    [Theory]
    [InlineData("Auto d'epoca")]
    [InlineData("Ce l'hai fatta!")]
    [InlineData("\"Tuut\"")]
    public void Pico_is_given_the_text_as_it_stands_with_no_entity_to_read_out(string text) =>
        Assert.Contains($">{text}</speed>", Voices.PicoVoice.Markup(text, 115, 85), StringComparison.Ordinal);

    [Theory]
    [InlineData("Tom & Jerry")]
    [InlineData("a <b> c")]
    public void A_text_that_Pico_could_only_take_as_an_entity_stops_the_build(string text) =>
        Assert.Throws<InvalidOperationException>(() => Voices.PicoVoice.Markup(text, 115, 85));

    /// <summary>
    /// Case, accents and inner apostrophes stay, outer punctuation goes, and words part at spaces.
    /// Japanese written without spaces therefore comes back as one word.
    /// </summary>
    [Theory]
    [InlineData("Ce l'hai fatta!", "Ce|l'hai|fatta")]
    [InlineData("¡Guau, qué bien!", "Guau|qué|bien")]
    [InlineData("きみはスターだ！", "きみはスターだ")]
    [InlineData("S U V", "S|U|V")]
    public void The_extra_word_check_follows_the_text_word_by_word_without_its_marks(string text, string expected) =>
        Assert.Equal(expected, string.Join('|', ExtraWordCheck.Split(text)));


    [Fact]
    public void A_clip_heard_as_another_phrase_spoken_or_shown_is_named_and_a_miss_into_other_words_is_not()
    {
        SpokenClip Clip(string text, bool praise = false) => new("en", text, "voices/en/x.ogg", praise);
        SpokenClip[] clips = [Clip("The wagon"), Clip("The van"), Clip("Tram"), Clip("Well done!", praise: true)];
        string[] shown = ["Wagon", "Van", "Tram", "Well done!"];
        // Clip 0 is heard as the phrase of clip 3, and clip 2 as the shown word "Van", so both are
        // named. "fan" matches no phrase and clip 3 is heard as nothing, so neither counts.
        var heard = new Dictionary<int, string> { [0] = "well done", [1] = "fan", [2] = "van", [3] = "" };

        Assert.Equal([(0, "Well done!"), (2, "Van")], OpenVocabularyCheck.HeardAsAnother(clips, shown, heard));
    }

    [Fact]
    public void A_short_word_is_lengthened_in_its_vowel_and_keeps_its_consonant()
    {
        const int rate = 22050;
        // A quiet high tone of 0.08 s plays the consonant and a loud low one of 0.2 s the vowel.
        // Together they last 0.28 s, short of the 0.5 s asked for.
        var consonant = Tones.Sine(3000, 0.05, 0.08, rate);
        var vowel = Tones.Sine(220, 0.6, 0.2, rate);
        var word = consonant.Concat(vowel).ToArray();

        var held = VowelStretch.ToAtLeast(word, rate, 0.5);

        Assert.Equal((int)Math.Ceiling(0.5 * rate), held.Length);
        // The comparison leaves out the first 256 samples and the 512 next to the vowel, so
        // changes at the edges of the consonant are allowed.
        var onset = consonant.Length - 512;
        Assert.All(consonant[256..onset].Zip(held[256..onset]), pair => Assert.Equal(pair.First, pair.Second, 1e-4));
        // The last 600 samples are left out, so the word may fade at its end. A full chunk of 220
        // samples spans about two periods of the 220 Hz tone and so holds a crest, which must stay
        // above 0.4 of the original 0.6.
        var loud = held.Skip(consonant.Length).Take(held.Length - consonant.Length - 600).ToArray();
        Assert.True(loud.Chunk(220).All(chunk => chunk.Max(Math.Abs) > 0.4f), "the vowel holds its level all the way");
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.04, 0.04)]
    public void Lead_in_lasts_until_the_voice_comes_within_30_dB_of_its_peak(double silence, double expected)
    {
        // The breath is 20·log10(0.01 / 0.5) = -34 dB below the voice, so it counts as lead-in.
        // Its 0.03 s are taken off again below.
        var breath = Tones.Sine(300, 0.01, 0.03, 22050);
        var clip = new float[(int)(silence * 22050)].Concat(Tones.Sine(300, 0.5, 0.3, 22050)).ToArray();
        Assert.Equal(expected, VoiceLeadInCheck.LeadIn(new(breath.Concat(clip).ToArray(), 22050)) - 0.03, 0.002);
    }

    [Fact]
    public void A_word_long_enough_is_left_as_it_is()
    {
        var word = Tones.Sine(220, 0.5, 0.7, 22050);
        // The word lasts 0.7 s, over the 0.5 s minimum, and the same array must come back, not an
        // equal copy.
        Assert.Same(word, VowelStretch.ToAtLeast(word, 22050, 0.5));
    }
}
