using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The game's lettering, rasterised once at a large size and filtered so it scales down cleanly: the glyphs
/// of printable ASCII and of the characters it starts with, in the main font, and, for Chinese and Japanese script, a
/// font of their own, read only once such a text is first drawn. Given every character the game may show, the first
/// text with a character outside those makes both again with all of them, so a start rasterises only what its
/// language needs.</summary>
internal sealed class RaylibFont : IDisposable
{
    private const int RasterSize = 96;

    /// <summary>How much larger than its size the CJK font is drawn: M+ fills less of its line than Comfortaa, and at
    /// this its kana stand as tall as Comfortaa's capitals.</summary>
    private const float WideScale = 1.25f;

    /// <summary>A no-break space's width against a space's: the narrow gap of French typesetting.</summary>
    private const float NarrowGap = 0.6f;
    private readonly string? path;
    private readonly string? widePath;
    private readonly bool measureOnly;
    private readonly Func<string>? allCharacters;
    private readonly HashSet<int> known = [];
    private int[] codepoints = [];
    private int[] wideCodepoints = [];
    private bool widened;
    private Font? font;
    private Font? wide;
    private bool ownsFont;
    private bool ownsWide;

    /// <param name="path">The main font; none for the built-in one.</param>
    /// <param name="widePath">The font for CJK script, if the game ships one.</param>
    /// <param name="characters">The characters to start with besides printable ASCII.</param>
    /// <param name="measureOnly">Lays out the glyphs without a texture, so text is measured with no window.</param>
    /// <param name="allCharacters">Every character the game may show, asked for only when a text needs another.</param>
    public RaylibFont(string? path, string? widePath = null, string characters = "", bool measureOnly = false, Func<string>? allCharacters = null)
    {
        this.path = path;
        this.measureOnly = measureOnly;
        this.widePath = widePath;
        this.allCharacters = allCharacters;
        Include(Enumerable.Range(' ', '~' - ' ' + 1).Select(c => (char)c));
        Include(characters);
    }

    /// <summary>The font that draws this text, and the factor its size is drawn at: the wide one for any CJK character
    /// in it, so a line is never split between two faces.</summary>
    public (Font Font, bool Owned, float Scale) For(string text)
    {
        if (allCharacters is not null && !widened && !Knows(text)) Widen();
        if (widePath is not null && text.Any(WideLetters.Is))
        {
            wide ??= Load(widePath, wideCodepoints, measureOnly, out ownsWide);
            return (wide.Value, ownsWide, ownsWide ? WideScale : 1);
        }
        font ??= Load(path, codepoints, measureOnly, out ownsFont);
        return (font.Value, ownsFont, 1);
    }

    /// <summary>Extra space between letters for a given size; raylib's built-in font needs some, the game's own none.</summary>
    public static float SpacingFor(bool owned, float size) => owned ? 0 : size / 10;

    private void Include(IEnumerable<char> characters)
    {
        foreach (var c in characters)
            if (!char.IsControl(c)) known.Add(c);
        // Each face rasterises only what it draws: a glyph it lacks would only fill its atlas.
        var ascii = Enumerable.Range(' ', '~' - ' ' + 1);
        codepoints = [.. known.Where(c => !WideLetters.Is((char)c)).Order()];
        wideCodepoints = [.. ascii.Concat(known.Where(c => WideLetters.Is((char)c))).Distinct().Order()];
    }

    private bool Knows(string text)
    {
        foreach (var c in text)
            if (!char.IsControl(c) && !known.Contains(c)) return false;
        return true;
    }

    private void Widen()
    {
        widened = true;
        Include(allCharacters!());
        // Quads already batched this frame still name the old atlases.
        if (!measureOnly) Rlgl.DrawRenderBatchActive();
        Dispose();
    }

    private static Font Load(string? file, int[] glyphs, bool measureOnly, out bool owned)
    {
        if (measureOnly)
        {
            owned = true;
            return WithNarrowGaps(Measured(file!, glyphs));
        }
        if (file is not null && File.Exists(file))
        {
            var loaded = Raylib.LoadFontEx(file, RasterSize, glyphs, glyphs.Length);
            if (Raylib.IsFontValid(loaded))
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                owned = true;
                return WithNarrowGaps(loaded);
            }
        }
        if (file is not null) Log.Warn($"{file} could not be loaded as a font; using the built-in one");
        owned = false;
        return Raylib.GetFontDefault();
    }

    /// <summary>The no-break spaces French sets before "!", "?" and ":" come out of the rasteriser with no advance, as
    /// they have no outline; each is given a narrow gap, so the sign stands apart from its word and never wraps alone.</summary>
    private static unsafe Font WithNarrowGaps(Font font)
    {
        var space = font.Glyphs[Raylib.GetGlyphIndex(font, ' ')].AdvanceX;
        foreach (var code in (int[])['\u00A0', '\u202F'])
        {
            var glyph = &font.Glyphs[Raylib.GetGlyphIndex(font, code)];
            if (glyph->Value == code && glyph->AdvanceX == 0) glyph->AdvanceX = (int)(space * NarrowGap);
        }
        return font;
    }

    /// <summary>The glyphs' metrics and places in an atlas as loading them for drawing gives, with no texture made.</summary>
    private static unsafe Font Measured(string file, int[] glyphs)
    {
        var data = File.ReadAllBytes(file);
        const int padding = 4;
        fixed (byte* bytes = data)
        fixed (int* codes = glyphs)
        {
            var infos = Raylib.LoadFontData(bytes, data.Length, RasterSize, codes, glyphs.Length, FontType.Default);
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(infos, &recs, glyphs.Length, RasterSize, padding, 0);
            Raylib.UnloadImage(atlas);
            return new Font { BaseSize = RasterSize, GlyphCount = glyphs.Length, GlyphPadding = padding, Glyphs = infos, Recs = recs };
        }
    }

    public void Dispose()
    {
        Unload(font, ownsFont);
        Unload(wide, ownsWide);
        (font, wide) = (null, null);
    }

    private unsafe void Unload(Font? loaded, bool owned)
    {
        if (loaded is not { } f || !owned) return;
        if (!measureOnly)
        {
            Raylib.UnloadFont(f);
            return;
        }
        Raylib.UnloadFontData(f.Glyphs, f.GlyphCount);
        Raylib.MemFree(f.Recs);
    }
}
