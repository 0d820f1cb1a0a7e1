using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The game's fonts, how wide a line is drawn with them, and a line fitted into its box: at the size asked,
/// made smaller only where it would be wider. The window draws with it; a check with no window measures with it.</summary>
public sealed class Lettering : IDisposable
{
    /// <param name="wideFontPath">The font for Chinese and Japanese script, if the game ships one.</param>
    /// <param name="characters">Every character the game may show besides printable ASCII, so each has its glyph.</param>
    /// <param name="shapedPath">The table of words shaped at build time (see <see cref="ShapedWords"/>), if the game ships one.</param>
    /// <param name="measureOnly">Measures without a window; such lettering cannot draw.</param>
    /// <param name="allCharacters">Every character the game may show, when <paramref name="characters"/> are only those
    /// it starts with: read the first time a text needs another.</param>
    public Lettering(string? fontPath, string? wideFontPath = null, string characters = "", string? shapedPath = null, bool measureOnly = false, Func<string>? allCharacters = null)
    {
        var words = shapedPath is null ? ShapedWords.None : ShapedWords.Read(shapedPath);
        string Unshaped(string shown) => new([.. shown.Where(c => !words.Draws(c))]);
        Font = new RaylibFont(fontPath, wideFontPath, Unshaped(characters), measureOnly, allCharacters is null ? null : () => Unshaped(allCharacters()));
        Shaped = new ShapedLettering(words, shapedPath is null ? "" : Path.GetDirectoryName(shapedPath)!, Font);
    }

    internal RaylibFont Font { get; }
    internal ShapedLettering Shaped { get; }

    /// <summary>How wide a line is drawn at <paramref name="size"/>, before any fitting.</summary>
    public float Width(string text, float size)
    {
        if (Shaped.WidthOf(text, size) is { } shaped) return shaped;
        var (face, owned, scale) = Font.For(text);
        size *= scale;
        return Raylib.MeasureTextEx(face, text, size, RaylibFont.SpacingFor(owned, size)).X;
    }

    internal PlainLine Plain(string text, float size, float maxWidth)
    {
        var (face, owned, scale) = Font.For(text);
        size *= scale;
        var spacing = RaylibFont.SpacingFor(owned, size);
        var extent = Raylib.MeasureTextEx(face, text, size, spacing);
        if (extent.X > maxWidth)
        {
            size *= maxWidth / extent.X;
            spacing = RaylibFont.SpacingFor(owned, size);
            extent = Raylib.MeasureTextEx(face, text, size, spacing);
        }
        return new PlainLine(face, size, spacing, extent);
    }

    internal readonly record struct PlainLine(Raylib_cs.Font Face, float Size, float Spacing, Vector2 Extent);

    public void Dispose()
    {
        Shaped.Dispose();
        Font.Dispose();
    }
}
