namespace Engine.Tests.UI;

/// <summary>Text set in a box: wrapped before it is made smaller, broken only where a reader allows it.</summary>
public sealed class TextBlockTests
{
    /// <summary>Every letter half its size wide, so a box's width in letters is easy to tell.</summary>
    private static readonly RecordingGraphics Graphics = new() { Measure = (text, size) => text.Length * size / 2 };

    [Theory]
    // Room for 10 letters a line at size 20, two lines high: broken at the space, at the size asked.
    [InlineData("Camió de les", 20f, 100f, 60f, new[] { "Camió de", "les" }, 20f)]
    // One line high: the whole line is made smaller instead.
    [InlineData("Camió de les", 20f, 100f, 22f, new[] { "Camió de les" }, 16.7f)]
    // A long compound is never split; the line is drawn smaller.
    [InlineData("Transporthubschrauber", 20f, 100f, 60f, new[] { "Transporthubschrauber" }, 9.5f)]
    // A hyphenated word may break after its hyphen, a path after a slash.
    [InlineData("Екскаватор-навантажувач", 20f, 120f, 60f, new[] { "Екскаватор-", "навантажувач" }, 20f)]
    [InlineData("/etc/toddler/settings.json", 20f, 140f, 60f, new[] { "/etc/toddler/", "settings.json" }, 20f)]
    // Japanese breaks between letters, never before a closing mark or a small kana.
    [InlineData("ぜんぶけしますか。はい", 20f, 80f, 60f, new[] { "ぜんぶけします", "か。はい" }, 20f)]
    [InlineData("ぜんぶけしまっか", 20f, 60f, 60f, new[] { "ぜんぶけし", "まっか" }, 20f)]
    // A no-break space keeps the sign with its word.
    [InlineData("Très bien\u00A0!", 20f, 100f, 60f, new[] { "Très", "bien\u00A0!" }, 20f)]
    public void A_text_is_broken_into_lines_before_it_is_made_smaller(string text, float size, float width, float height, string[] lines, float shown)
    {
        var set = TextBlock.Fit(Graphics, text, size, width, height);
        Assert.Equal(lines, set.Lines);
        Assert.Equal(shown, set.Shown, 0.1f);
    }

    [Fact]
    public void A_column_takes_the_largest_size_at_which_every_line_fits_its_box()
    {
        string[] paragraphs = ["Voices and their makers", "Fonts", "What was done to the voices"];
        var set = TextBlock.Column(Graphics, paragraphs, 30f, 200f, 120f);
        Assert.True(set.Lines.Count * TextBlock.LineHeight * set.Size <= 120f);
        Assert.All(set.Lines, line => Assert.True(Graphics.TextWidth(line, set.Size) <= 200f));
        Assert.True(set.Size > 15f, $"set at {set.Size}");
        Assert.Equal(string.Join(" ", paragraphs), string.Join(" ", set.Lines));
    }
}
