using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Text set in a box as large as it fits: broken into lines before it is made smaller, so a long phrase in a
/// narrow cell stays readable. Lines break at spaces, after a hyphen inside a word or a slash in a path, and in Chinese and Japanese, written without them, between two
/// of their characters, never before a closing mark or a small kana; a no-break space holds its neighbours together.
/// A word wider than the box on its own line is drawn smaller, never split.</summary>
public static class TextBlock
{
    /// <summary>From one line's middle to the next, in sizes.</summary>
    public const float LineHeight = 1.2f;

    private const int MostLines = 4;
    private const string NoBreakBefore = "、。，．！？）」』】〕ー・：；～ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々";
    private const string NoBreakAfter = "（「『【〔";

    /// <summary>Screens fit the same texts every frame; each backend's fittings are kept until there are many.</summary>
    private static readonly ConditionalWeakTable<IGraphicsBackend, Dictionary<(string, bool, float, float, float), Set>> Fitted = [];

    /// <summary>The lines and their size, as large as the box lets, at most <paramref name="size"/>; on one line the
    /// size asked stands whatever the height, as a single line always did.</summary>
    public static Set Fit(IGraphicsBackend graphics, string text, float size, float width, float height) =>
        Kept(graphics, (text, false, size, width, height), () => Fitting(graphics, text, size, width, height));

    private static Set Kept(IGraphicsBackend graphics, (string, bool, float, float, float) key, Func<Set> set)
    {
        var kept = Fitted.GetOrCreateValue(graphics);
        if (kept.TryGetValue(key, out var known)) return known;
        if (kept.Count >= 512) kept.Clear();
        return kept[key] = set();
    }

    private static Set Fitting(IGraphicsBackend graphics, string text, float size, float width, float height)
    {
        var best = new Set([text], Shown(graphics, [text], size, width), size);
        for (var count = 2; count <= MostLines; count++)
        {
            var tallest = MathF.Min(size, height / (1 + (count - 1) * LineHeight));
            if (tallest <= best.Shown) break;
            var lines = Break(graphics, text, tallest, width);
            if (lines.Count != count) continue;
            var shown = Shown(graphics, lines, tallest, width);
            if (shown > best.Shown * 1.02f) best = new Set(lines, shown, tallest);
        }
        return best;
    }

    /// <summary>Paragraphs one under the other in a box, each broken into lines, all at one size: the largest, up to
    /// <paramref name="size"/>, at which every line fits the box.</summary>
    public static Set Column(IGraphicsBackend graphics, IReadOnlyList<string> paragraphs, float size, float width, float height) =>
        Kept(graphics, (string.Join('\n', paragraphs), true, size, width, height), () => Columned(graphics, paragraphs, size, width, height));

    private static Set Columned(IGraphicsBackend graphics, IReadOnlyList<string> paragraphs, float size, float width, float height)
    {
        size = MathF.Min(size, height / (paragraphs.Count * LineHeight));
        while (true)
        {
            var lines = paragraphs.SelectMany(p => Break(graphics, p, size, width)).ToList();
            if (lines.Count * LineHeight * size <= height || size < 1) return new Set(lines, Shown(graphics, lines, size, width), size);
            size *= 0.96f;
        }
    }

    /// <summary>Draws the text centred on a point, fitted into a box of this width and height.</summary>
    public static void Draw(IGraphicsBackend graphics, string text, Vector2 centre, float size, Color color, float width, float height)
    {
        var set = Fit(graphics, text, size, width, height);
        Draw(graphics, set.Lines, centre, set.Size, color, width);
    }

    /// <summary>Draws lines one under the other, the block centred on a point.</summary>
    public static void Draw(IGraphicsBackend graphics, IReadOnlyList<string> lines, Vector2 centre, float size, Color color, float width)
    {
        var top = centre.Y - (lines.Count - 1) * LineHeight * size / 2;
        for (var i = 0; i < lines.Count; i++)
            graphics.DrawText(lines[i], new Vector2(centre.X, top + i * LineHeight * size), size, color, width);
    }

    /// <summary>The text in lines no wider than the width at this size, each break at the last place it may fall.</summary>
    public static List<string> Break(IGraphicsBackend graphics, string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var piece in Pieces(paragraph))
            {
                var joined = line + piece;
                if (line.Length > 0 && graphics.TextWidth(joined.TrimEnd(' '), size) > width)
                {
                    lines.Add(line.TrimEnd(' '));
                    line = piece.TrimStart(' ');
                }
                else line = joined;
            }
            lines.Add(line.TrimEnd(' '));
        }
        return lines;
    }

    /// <summary>The smallest size any of the lines is shown at, once each is fitted into the width.</summary>
    public static float Shown(IGraphicsBackend graphics, IEnumerable<string> lines, float size, float width) =>
        lines.Min(line => graphics.TextWidth(line, size) is var w && w > width ? size * width / w : size);

    /// <summary>The paragraph cut after each place a line may end, a space kept with the piece before it.</summary>
    private static IEnumerable<string> Pieces(string paragraph)
    {
        var start = 0;
        for (var i = 1; i < paragraph.Length; i++)
        {
            var (before, at) = (paragraph[i - 1], paragraph[i]);
            var breaks = before == ' ' && at != ' '
                || before == '-' && char.IsLetter(at) && i > 1 && char.IsLetter(paragraph[i - 2])
                || before == '/' && at != ' ' && i > 1
                || WideLetters.Is(before) && WideLetters.Is(at) && !NoBreakBefore.Contains(at) && !NoBreakAfter.Contains(before);
            if (!breaks) continue;
            yield return paragraph[start..i];
            start = i;
        }
        yield return paragraph[start..];
    }

    /// <summary>Lines to draw at <see cref="Size"/>; the smallest of them is shown at <see cref="Shown"/>.</summary>
    public readonly record struct Set(IReadOnlyList<string> Lines, float Shown, float Size);
}
