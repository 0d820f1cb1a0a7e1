namespace Engine;

/// <summary>Shows a frame only when it differs from the one on screen. Every frame's drawing is recorded; one that
/// draws exactly what the last shown frame drew is not drawn again, and the screen is only asked to wait out the frame
/// and read its input, so a still screen costs next to nothing. Every <see cref="RefreshEvery"/>th still frame is shown
/// anyway, for a window manager that lost what the window showed.</summary>
/// <param name="screen">Where shown frames are drawn.</param>
/// <param name="skipShowing">Called for a still frame: reads the frame's input and waits out its time instead of
/// showing it, and says whether it did; false (the window's shape changed, say) has the frame shown.</param>
public sealed class StillFrames(IGraphicsBackend screen, Func<bool> skipShowing) : IGraphicsBackend
{
    public const int RefreshEvery = 60;

    private List<DrawCommand> drawing = [];
    private List<DrawCommand> shown = [];
    private Color background;
    private Color shownBackground;
    private int stillFrames;
    private bool anyShown;

    /// <summary>How many frames were drawn to the screen.</summary>
    public int FramesShown { get; private set; }

    public void BeginFrame(Color background)
    {
        this.background = background;
        drawing.Clear();
    }

    public void DrawQuad(Texture texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) =>
        drawing.Add(new DrawCommand(texture, null, topLeft, topRight, bottomRight, bottomLeft, tint, 0, 0));

    public void DrawRectangle(Rect rect, Color color) =>
        drawing.Add(new DrawCommand(null, null, new(rect.X, rect.Y), new(rect.Width, rect.Height), default, default, color, 0, 0));

    public void DrawText(string text, Vector2 centre, float size, Color color, float maxWidth = float.PositiveInfinity) =>
        drawing.Add(new DrawCommand(null, text, centre, default, default, default, color, size, maxWidth));

    public float TextWidth(string text, float size) => screen.TextWidth(text, size);

    public void EndFrame()
    {
        var still = anyShown && background == shownBackground && drawing.SequenceEqual(shown);
        if (still && ++stillFrames % RefreshEvery != 0 && skipShowing()) return;
        if (!still) stillFrames = 0;
        Show();
        (shown, drawing) = (drawing, shown);
        shownBackground = background;
        anyShown = true;
    }

    private void Show()
    {
        screen.BeginFrame(background);
        foreach (var command in drawing)
        {
            if (command.Texture is { } texture) screen.DrawQuad(texture, command.A, command.B, command.C, command.D, command.Color);
            else if (command.Text is { } text) screen.DrawText(text, command.A, command.Size, command.Color, command.MaxWidth);
            else screen.DrawRectangle(new Rect(command.A.X, command.A.Y, command.B.X, command.B.Y), command.Color);
        }
        screen.EndFrame();
        FramesShown++;
    }

    private readonly record struct DrawCommand(Texture? Texture, string? Text, Vector2 A, Vector2 B, Vector2 C, Vector2 D, Color Color, float Size, float MaxWidth);
}
