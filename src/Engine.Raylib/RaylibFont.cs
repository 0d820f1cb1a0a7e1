using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The game's lettering, rasterised once at a large size and filtered so it scales down cleanly.</summary>
internal sealed class RaylibFont : IDisposable
{
    private const int RasterSize = 96;
    private readonly string path;
    private Font? font;
    private bool ownsFont;

    public RaylibFont(string path) => this.path = path;

    public Font Font => font ??= Load();

    /// <summary>Extra space between letters for a given size; raylib's built-in font needs some, the game's own none.</summary>
    public float SpacingFor(float size) => ownsFont ? 0 : size / 10;

    private Font Load()
    {
        if (File.Exists(path))
        {
            var loaded = Raylib.LoadFontEx(path, RasterSize, null!, 0);
            if (Raylib.IsFontValid(loaded))
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                ownsFont = true;
                return loaded;
            }
        }
        Log.Warn($"{path} could not be loaded as a font; using the built-in one");
        return Raylib.GetFontDefault();
    }

    public void Dispose()
    {
        if (font is { } f && ownsFont) Raylib.UnloadFont(f);
        font = null;
    }
}
