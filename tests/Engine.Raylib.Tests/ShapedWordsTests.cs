/*
 * Checks how a line that mixes words shaped beforehand with plain text is split into pieces and
 * placed. ShapedWords.Parse reads the small table below, and Layout gives each piece an x
 * position, measuring plain runs with a function the caller passes in; here that is half a unit a
 * character, so positions can be worked out by hand.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class ShapedWordsTests
{
    // Two words of one face: the first its two glyphs, the second a mark placed back over its base, as a shaper leaves them.
    private const string Table = """
        {"faces":[{"font":"cut.ttf","size":1.2,"top":-0.02,"space":0.25}],
         "words":{"ट्रक":[0,1.0,[57344,0,0],[57345,0.5,0]],"मिनट":[0,2.0,[57346,0.3,0],[57347,0,0.1]]}}
        """;

    private static readonly ShapedWords Words = ShapedWords.Parse(Table);

    [Fact]
    public void A_line_of_shaped_and_plain_words_is_laid_out_in_order_one_space_apart_with_plain_runs_kept_whole()
    {
        var line = Words.Layout("ट्रक 10 km मिनट", run => run.Length * 0.5f)!;

        // A shaped word is told by its advance: 1 for the first, 2 for the second.
        Assert.Collection(line.Pieces,
            p => Assert.Equal((0f, "1"), (p.X, Shown(p))),
            p => Assert.Equal((1.25f, "10 km"), (p.X, Shown(p))),
            p => Assert.Equal((1.25f + 2.5f + 0.25f, "2"), (p.X, Shown(p))));
        // 1 for the first word, 0.25 of space, 2.5 for the five characters of "10 km", 0.25 again
        // and 2 for the last word make 6.
        Assert.Equal(6f, line.Width, 4);
        Assert.Equal(new ShapedWords.Glyph(57347, 0, 0.1f), line.Pieces[2].Shaped!.Glyphs[1]);
    }

    [Fact]
    public void Punctuation_the_line_puts_after_a_shaped_word_follows_it_with_no_space()
    {
        var line = Words.Layout("ट्रक: 10", run => run.Length * 0.5f)!;

        Assert.Collection(line.Pieces,
            p => Assert.Equal((0f, "1"), (p.X, Shown(p))),
            p => Assert.Equal((1f, ": 10"), (p.X, Shown(p))));
    }

    [Fact]
    public void A_line_with_no_shaped_word_is_left_to_the_plain_font_and_only_the_shaped_scripts_letters_leave_it()
    {
        // Null, not an empty layout, tells the caller to draw the line with the plain font.
        Assert.Null(Words.Layout("10 min", _ => 1));
        Assert.True(Words.Draws('ट'));
        Assert.False(Words.Draws('k'));
        Assert.Equal([57344, 57345, 57346, 57347], Words.Faces[0].Codes);
    }

    /// <summary>
    /// The word points to face 0 of an empty list, and this must come out when the table is parsed,
    /// not later when the word is drawn.
    /// </summary>
    [Fact]
    public void A_word_naming_a_face_the_table_lacks_is_refused() =>
        Assert.Throws<InvalidDataException>(() => ShapedWords.Parse("""{"faces":[],"words":{"क":[0,1,[57344,0,0]]}}"""));

    private static string Shown(ShapedWords.Piece piece) => piece.Plain ?? $"{piece.Shaped!.Advance}";
}
