using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The game's lettering, rasterised once at a large size and filtered so it scales down cleanly: the glyphs
/// of printable ASCII and of every character the game may show, in the main font, and, for Chinese and Japanese
/// script, a font of their own, read only once such a text is first drawn.</summary>
internal sealed class RaylibFont : IDisposable
{
    private const int RasterSize = 96;

    /// <summary>How much larger than its size the CJK font is drawn: M+ fills less of its line than Comfortaa, and at
    /// this its kana stand as tall as Comfortaa's capitals.</summary>
    private const float WideScale = 1.25f;
    private readonly string? path;
    private readonly string? widePath;
    private readonly int[] codepoints;
    private readonly int[] wideCodepoints;
    private Font? font;
    private Font? wide;
    private bool ownsFont;
    private bool ownsWide;

    /// <param name="path">The main font; none for the built-in one.</param>
    /// <param name="widePath">The font for CJK script, if the game ships one.</param>
    /// <param name="characters">Every character the game may show besides printable ASCII.</param>
    public RaylibFont(string? path, string? widePath = null, string characters = "")
    {
        this.path = path;
        this.widePath = widePath;
        // Each face rasterises only what it draws: a glyph it lacks would only fill its atlas.
        var ascii = Enumerable.Range(' ', '~' - ' ' + 1);
        var shown = characters.Where(c => !char.IsControl(c)).ToList();
        codepoints = [.. ascii.Concat(shown.Where(c => !IsWide(c)).Select(c => (int)c)).Distinct().Order()];
        wideCodepoints = [.. ascii.Concat(shown.Where(IsWide).Select(c => (int)c)).Distinct().Order()];
    }

    /// <summary>The font that draws this text, and the factor its size is drawn at: the wide one for any CJK character
    /// in it, so a line is never split between two faces.</summary>
    public (Font Font, bool Owned, float Scale) For(string text)
    {
        if (widePath is not null && text.Any(IsWide))
        {
            wide ??= Load(widePath, wideCodepoints, out ownsWide);
            return (wide.Value, ownsWide, ownsWide ? WideScale : 1);
        }
        font ??= Load(path, codepoints, out ownsFont);
        return (font.Value, ownsFont, 1);
    }

    /// <summary>Extra space between letters for a given size; raylib's built-in font needs some, the game's own none.</summary>
    public static float SpacingFor(bool owned, float size) => owned ? 0 : size / 10;

    /// <summary>CJK punctuation and symbols, kana, CJK ideographs, and full-width forms.</summary>
    private static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static Font Load(string? file, int[] glyphs, out bool owned)
    {
        if (file is not null && File.Exists(file))
        {
            var loaded = Raylib.LoadFontEx(file, RasterSize, glyphs, glyphs.Length);
            if (Raylib.IsFontValid(loaded))
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                owned = true;
                return loaded;
            }
        }
        if (file is not null) Log.Warn($"{file} could not be loaded as a font; using the built-in one");
        owned = false;
        return Raylib.GetFontDefault();
    }

    public void Dispose()
    {
        if (font is { } f && ownsFont) Raylib.UnloadFont(f);
        if (wide is { } w && ownsWide) Raylib.UnloadFont(w);
        (font, wide) = (null, null);
    }
}
