using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Draws a line holding shaped words glyph by glyph where the shaper placed them, its other words in the plain
/// font, one baseline for both. Each face's cut font is read the first time one of its words is drawn; a line's layout
/// is kept, so a text shown every frame is laid out once.</summary>
internal sealed class ShapedLettering(ShapedWords words, string folder, RaylibFont plain) : IDisposable
{
    private const int RasterSize = 96;

    /// <summary>Texts change only with the language or a filled-in number: more than this many is a clear-out.</summary>
    private const int KeptLines = 512;

    private readonly Dictionary<string, ShapedWords.Line?> lines = new(StringComparer.Ordinal);
    private readonly Font?[] fonts = new Font?[words.Faces.Count];

    /// <summary>Draws the text centred on a window point, made smaller to fit <paramref name="maxWidth"/>; false when
    /// it holds no shaped word, for the caller to draw.</summary>
    public bool Draw(string text, Vector2 centre, float size, Raylib_cs.Color color, float maxWidth)
    {
        if (LineOf(text) is not { } line) return false;
        size = Fitted(line, size, maxWidth);
        var left = centre.X - line.Width * size / 2;
        var top = centre.Y - size / 2;
        foreach (var piece in line.Pieces)
        {
            var x = left + piece.X * size;
            if (piece.Plain is { } run)
            {
                var (face, owned, scale) = plain.For(run);
                var drawn = size * scale;
                Raylib.DrawTextEx(face, run, new Vector2(x, centre.Y - drawn / 2), drawn, RaylibFont.SpacingFor(owned, drawn), color);
                continue;
            }
            var word = piece.Shaped!;
            var shape = words.Faces[word.Face];
            var font = FontOf(word.Face);
            foreach (var glyph in word.Glyphs)
                Raylib.DrawTextCodepoint(font, glyph.Code, new Vector2(x + glyph.X * size, top + (shape.Top - glyph.Y) * size), size * shape.Size, color);
        }
        return true;
    }

    /// <summary>How wide the text is drawn at this size, before fitting; none when it holds no shaped word.</summary>
    public float? WidthOf(string text, float size) => LineOf(text) is { } line ? line.Width * size : null;

    private static float Fitted(ShapedWords.Line line, float size, float maxWidth) => line.Width * size > maxWidth ? maxWidth / line.Width : size;

    private ShapedWords.Line? LineOf(string text)
    {
        if (words.Faces.Count == 0) return null;
        if (!lines.TryGetValue(text, out var line))
        {
            if (lines.Count >= KeptLines) lines.Clear();
            lines[text] = line = words.Layout(text, PlainWidth);
        }
        return line;
    }

    private float PlainWidth(string run)
    {
        var (face, owned, scale) = plain.For(run);
        var size = RasterSize * scale;
        return Raylib.MeasureTextEx(face, run, size, RaylibFont.SpacingFor(owned, size)).X / RasterSize;
    }

    private Font FontOf(int index)
    {
        if (fonts[index] is { } loaded) return loaded;
        var face = words.Faces[index];
        var font = Raylib.LoadFontEx(Path.Combine(folder, face.Font), RasterSize, face.Codes, face.Codes.Length);
        if (Raylib.IsFontValid(font)) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        else Log.Warn($"{face.Font} could not be loaded as a font");
        fonts[index] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in fonts)
            if (font is { } f && Raylib.IsFontValid(f)) Raylib.UnloadFont(f);
        Array.Clear(fonts);
    }
}
