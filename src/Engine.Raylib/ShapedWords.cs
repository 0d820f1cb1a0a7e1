using System.Text.Json;

namespace Engine.RaylibBackend;

/// <summary>Words of scripts whose letters join and reorder (Devanagari, Telugu), shaped when the game was built, since
/// raylib draws one code point after another: each word is its glyphs, placed where the shaper put them, as fractions
/// of the text's size. A line with such a word is laid out word by word; its other words are drawn as plain text.</summary>
public sealed class ShapedWords
{
    private readonly Dictionary<string, Word> words;

    private ShapedWords(IReadOnlyList<Face> faces, Dictionary<string, Word> words)
    {
        Faces = faces;
        this.words = words;
    }

    /// <summary>A cut font whose private-use code points are the glyphs of the words, drawn at <see cref="Size"/> times
    /// the text's size, its glyphs' top <see cref="Top"/> of the size below the line's, so its baseline is Latin's.</summary>
    public sealed record Face(string Font, float Size, float Top, float Space, int[] Codes);

    public readonly record struct Glyph(int Code, float X, float Y);

    public sealed record Word(int Face, float Advance, Glyph[] Glyphs);

    /// <summary>A shaped word or a run of plain text, starting <see cref="X"/> of the size from the line's left.</summary>
    public readonly record struct Piece(float X, Word? Shaped, string? Plain);

    public sealed record Line(IReadOnlyList<Piece> Pieces, float Width);

    public static ShapedWords None { get; } = new([], []);

    public IReadOnlyList<Face> Faces { get; }

    /// <summary>The letters only the shaped faces draw, which the plain font need not hold.</summary>
    public bool Draws(char c) => c > '\u007F' && words.Keys.Any(word => word.Contains(c));

    /// <summary>The table written by the lettering tool; none when the game ships no such script.</summary>
    public static ShapedWords Read(string path) => File.Exists(path) ? Parse(File.ReadAllText(path)) : None;

    public static ShapedWords Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var table = new Dictionary<string, Word>(StringComparer.Ordinal);
        var codes = new List<HashSet<int>>();
        foreach (var entry in root.GetProperty("words").EnumerateObject())
        {
            var values = entry.Value.EnumerateArray().ToList();
            var face = values[0].GetInt32();
            var glyphs = values.Skip(2).Select(g => new Glyph(g[0].GetInt32(), g[1].GetSingle(), g[2].GetSingle())).ToArray();
            table[entry.Name] = new Word(face, values[1].GetSingle(), glyphs);
            while (codes.Count <= face) codes.Add([]);
            codes[face].UnionWith(glyphs.Select(g => g.Code));
        }
        var faces = root.GetProperty("faces").EnumerateArray().Select((f, i) => new Face(
            f.GetProperty("font").GetString()!, f.GetProperty("size").GetSingle(), f.GetProperty("top").GetSingle(),
            f.GetProperty("space").GetSingle(), i < codes.Count ? [.. codes[i].Order()] : [])).ToList();
        if (table.Values.Any(w => w.Face >= faces.Count)) throw new InvalidDataException("a shaped word names a face the table lacks");
        return new ShapedWords(faces, table);
    }

    /// <summary>The line laid out word by word, or null when none of its words is shaped.</summary>
    /// <param name="plainWidth">A plain run's width as a fraction of the size.</param>
    public Line? Layout(string text, Func<string, float> plainWidth)
    {
        var tokens = text.Split(' ');
        if (!tokens.Any(token => Shaped(token).Word is not null)) return null;
        var pieces = new List<Piece>();
        var x = 0f;
        var plain = new List<string>();
        Word? last = null;
        void EndPlain()
        {
            if (plain.Count == 0) return;
            var run = string.Join(' ', plain);
            pieces.Add(new Piece(x, null, run));
            x += plainWidth(run);
            plain.Clear();
        }
        foreach (var token in tokens)
        {
            var (word, after) = Shaped(token);
            if (word is null)
            {
                if (plain.Count == 0 && last is not null) x += Faces[last.Face].Space;
                plain.Add(token);
                last = null;
                continue;
            }
            var spaced = pieces.Count > 0 || plain.Count > 0;
            EndPlain();
            if (spaced) x += Faces[word.Face].Space;
            pieces.Add(new Piece(x, word, null));
            x += word.Advance;
            last = word;
            if (after.Length == 0) continue;
            // Punctuation the line put after the word ("తెలుగు:") follows it without a space.
            plain.Add(after);
            last = null;
        }
        EndPlain();
        return new Line(pieces, x);
    }

    private (Word? Word, string After) Shaped(string token)
    {
        if (words.TryGetValue(token, out var whole)) return (whole, "");
        var end = token.Length;
        while (end > 0 && char.IsPunctuation(token[end - 1])) end--;
        return end > 0 && end < token.Length && words.TryGetValue(token[..end], out var word) ? (word, token[end..]) : (null, token);
    }
}
