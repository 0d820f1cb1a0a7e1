using Engine;
using Game.Scenes;

namespace Desktop.Ads;

/// <summary>An ad's word in the game's language, lettered over its picture as the pictures' own words were: a bright
/// fill inside a dark line inside a white halo, so it reads on any of their backgrounds.</summary>
public static class AdWord
{
    /// <summary>Letters the word as large as fits in the box, smaller where a language's longer word would leave it.</summary>
    public static void Draw(IGraphicsBackend graphics, string word, Rect box, Color fill)
    {
        var size = box.Height * 0.8f;
        var (halo, line) = (size * 0.12f, size * 0.06f);
        var widest = box.Width - 2 * halo;
        foreach (var step in LetteringOutline.Ring) graphics.DrawText(word, box.Centre + step * halo, size, Color.White, widest);
        foreach (var step in LetteringOutline.Ring) graphics.DrawText(word, box.Centre + step * line, size, LetteringOutline.Line, widest);
        graphics.DrawText(word, box.Centre, size, fill, widest);
    }
}
