using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>A start-up error drawn in a window of the game's own, for a desktop with no dialog program: the text in
/// the game's lettering, wrapped to the window, until any key, a click or the window's close button.</summary>
public static class ErrorWindow
{
    private const int Width = 760;
    private const int Height = 420;
    private const float Margin = 36;
    private const float LargestSize = 30;
    private const float SmallestSize = 12;
    private const float LineHeight = 1.25f;
    private const string CloseHint = "Click or press any key to close.";
    private static readonly Raylib_cs.Color Paper = new(255, 248, 232, 255);
    private static readonly Raylib_cs.Color Ink = new(52, 44, 70, 255);
    private static readonly Raylib_cs.Color Faint = new(120, 110, 130, 255);

    /// <summary>Shows the text and returns once it is closed; false when no window can open here.</summary>
    /// <param name="fontPath">The game's lettering; none for the built-in one, as when the install is broken.</param>
    public static bool Show(string title, string text, string? fontPath, string? wideFontPath, string? iconPath)
    {
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(title, Width, Height, view => view, fullscreen: false, iconPath);
        }
        catch (WindowUnavailableException)
        {
            return false;
        }
        using (window)
        using (var font = new RaylibFont(fontPath, wideFontPath, text + CloseHint))
        {
            // Nothing moves: the window sleeps until the parent does something.
            Raylib.EnableEventWaiting();
            while (!window.CloseRequested && !Dismissed())
            {
                window.Update();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Paper);
                Draw(font, text, window.WindowSize);
                Raylib.EndDrawing();
            }
        }
        return true;
    }

    private static bool Dismissed() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right);

    /// <summary>The largest size at which the whole text and the hint fit the window, so no line is ever cut off.</summary>
    private static void Draw(RaylibFont font, string text, Vector2 window)
    {
        var width = window.X - 2 * Margin;
        var size = LargestSize;
        var lines = Lines(font, text, width, size);
        while (size > SmallestSize && (lines.Count + 2) * size * LineHeight > window.Y - 2 * Margin)
        {
            size -= 2;
            lines = Lines(font, text, width, size);
        }
        var y = Margin;
        foreach (var line in lines)
        {
            Write(font, line, new Vector2(Margin, y), size, Ink);
            y += size * LineHeight;
        }
        Write(font, CloseHint, new Vector2(Margin, window.Y - Margin - size), size * 0.8f, Faint);
    }

    private static IReadOnlyList<string> Lines(RaylibFont font, string text, float width, float size) =>
        LineBreaks.Of(text, width, line => Measure(font, line, size).X);

    private static Vector2 Measure(RaylibFont font, string line, float size)
    {
        var (face, owned, _) = font.For(line);
        return Raylib.MeasureTextEx(face, line, size, RaylibFont.SpacingFor(owned, size));
    }

    private static void Write(RaylibFont font, string line, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        var (face, owned, _) = font.For(line);
        Raylib.DrawTextEx(face, line, topLeft, size, RaylibFont.SpacingFor(owned, size), color);
    }
}
