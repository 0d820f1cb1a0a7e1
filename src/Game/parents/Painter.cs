using Engine;

namespace Game.Parents;

/// <summary>The shapes the parent screens are drawn with: discs, rings filling clockwise from the top, and panels.</summary>
public static class Painter
{
    private const int Segments = 48;

    public static void Disc(IGraphicsBackend graphics, Vector2 centre, float radius, Color color) =>
        Ring(graphics, centre, 0, radius, 1f, color);

    /// <summary>A ring between two radii, drawn over <paramref name="fraction"/> of its turn.</summary>
    public static void Ring(IGraphicsBackend graphics, Vector2 centre, float inner, float outer, float fraction, Color color)
    {
        // Rounding up gives a partly filled last segment its own quad: at a fraction of 0.51,
        // 24.48 segments become 25. Zero or less draws nothing.
        var count = (int)MathF.Ceiling(Segments * Math.Clamp(fraction, 0f, 1f));
        for (var i = 0; i < count; i++)
        {
            var from = Turn(i / (float)Segments);
            // The last segment is cut short at the exact fraction, here 24.48 / 48, so a filling
            // ring grows smoothly instead of in 48 jumps.
            var to = Turn(MathF.Min(i + 1, Segments * fraction) / Segments);
            graphics.DrawQuad(Texture.White, centre + from * inner, centre + from * outer, centre + to * outer, centre + to * inner, color);
        }
    }

    public static void Backdrop(IGraphicsBackend graphics, int width, int height, Color color) =>
        graphics.DrawRectangle(new Rect(0, 0, width, height), color);

    /// <summary>A rectangle with rounded corners of the given radius.</summary>
    public static void Panel(IGraphicsBackend graphics, Rect rect, float corner, Color color)
    {
        // Half the shorter side is the limit; a larger corner would give the rectangles below
        // negative sizes.
        corner = MathF.Min(corner, MathF.Min(rect.Width, rect.Height) / 2);
        graphics.DrawRectangle(new Rect(rect.X + corner, rect.Y, rect.Width - 2 * corner, rect.Height), color);
        graphics.DrawRectangle(new Rect(rect.X, rect.Y + corner, corner, rect.Height - 2 * corner), color);
        graphics.DrawRectangle(new Rect(rect.X + rect.Width - corner, rect.Y + corner, corner, rect.Height - 2 * corner), color);
        foreach (var (x, y) in new[] { (rect.X + corner, rect.Y + corner), (rect.X + rect.Width - corner, rect.Y + corner), (rect.X + corner, rect.Y + rect.Height - corner), (rect.X + rect.Width - corner, rect.Y + rect.Height - corner) })
            Disc(graphics, new Vector2(x, y), corner, color);
    }

    /// <summary>A parent screen's buttons: the chosen ones filled in its colour, their text fitted inside.</summary>
    public static void Buttons(IGraphicsBackend graphics, IEnumerable<SettingsButton> buttons, float text, Color idle, Color chosen, Color ink)
    {
        foreach (var button in buttons)
        {
            Panel(graphics, button.Area, button.Area.Height * 0.3f, button.Selected ? chosen : idle);
            Label(graphics, button, text * (button.Text.Length <= 1 ? 1.4f : 0.9f), button.Selected ? Color.White : ink);
        }
    }

    /// <summary>A button's text inside it, on two lines where one would have to be drawn smaller.</summary>
    public static void Label(IGraphicsBackend graphics, SettingsButton button, float size, Color color) =>
        TextBlock.Draw(graphics, button.Text, button.Area.Centre, size, color, button.Area.Width * 0.9f, button.Area.Height * 0.9f);

    /// <summary>Writes a screen's buttons to the trace when they change, so a check in the real window knows where
    /// to press; <paramref name="last"/> keeps what was written last.</summary>
    public static void TraceButtons(string screen, IReadOnlyList<SettingsButton> buttons, ref string? last)
    {
        var list = string.Join("|", buttons.Select(b => $"{b.Text}@{b.Area.Centre.X:0},{b.Area.Centre.Y:0}"));
        if (screen + list == last) return;
        last = screen + list;
        Trace.Write("buttons", ("screen", screen), ("list", list));
    }

    private static Vector2 Turn(float fraction)
    {
        // With y pointing down, 0 gives (0, -1), the top, and 0.25 gives (1, 0), the right.
        var angle = fraction * MathF.Tau;
        return new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
    }
}
