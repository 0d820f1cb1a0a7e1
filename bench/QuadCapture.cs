/*
 * Sends each drawing call both to the window and to a recording, then turns the last frame into a
 * RecordedFrame that can be drawn again. The shapes list runs parallel to the recording's quads:
 * DrawQuad and DrawRectangle each add one entry, and LastFrame joins the two by index. Both start
 * afresh in BeginFrame, so LastFrame must be called before the next frame begins.
 */
using Engine;
using Replay;

namespace Bench;

/// <summary>Passes a frame on to the window's backend and records it through the engine's
/// <see cref="RecordingGraphics"/>; beside it keeps what that does not: each quad's texture file and all four corners.</summary>
internal sealed class QuadCapture(IGraphicsBackend window, string fontPath) : IGraphicsBackend
{
    private readonly RecordingGraphics recording = new();
    private readonly List<(string? Texture, float[] Corners)> shapes = [];
    private Color background;

    public void BeginFrame(Color background)
    {
        this.background = background;
        shapes.Clear();
        recording.BeginFrame(background);
        window.BeginFrame(background);
    }

    public void DrawQuad(Texture texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint)
    {
        shapes.Add((texture.Path, [topLeft.X, topLeft.Y, topRight.X, topRight.Y, bottomRight.X, bottomRight.Y, bottomLeft.X, bottomLeft.Y]));
        recording.DrawQuad(texture, topLeft, topRight, bottomRight, bottomLeft, tint);
        window.DrawQuad(texture, topLeft, topRight, bottomRight, bottomLeft, tint);
    }

    public void DrawRectangle(Rect rect, Color color)
    {
        var right = rect.X + rect.Width;
        var bottom = rect.Y + rect.Height;
        // Clockwise from the top left, as in DrawQuad: a 30 by 40 rectangle at (10, 20) gives
        // 10,20, 40,20, 40,60, 10,60. Its colour comes back as the recorded quad's tint.
        shapes.Add((null, [rect.X, rect.Y, right, rect.Y, right, bottom, rect.X, bottom]));
        recording.DrawRectangle(rect, color);
        window.DrawRectangle(rect, color);
    }

    public void DrawText(string text, Vector2 centre, float size, Color color, float maxWidth = float.PositiveInfinity)
    {
        recording.DrawText(text, centre, size, color, maxWidth);
        window.DrawText(text, centre, size, color, maxWidth);
    }

    /// <summary>
    /// Only the window is asked, so text is laid out by the widths it is really drawn with.
    /// </summary>
    public float TextWidth(string text, float size) => window.TextWidth(text, size);

    public void EndFrame()
    {
        recording.EndFrame();
        window.EndFrame();
    }

    /// <summary>
    /// Builds new lists, so the result outlives the next BeginFrame. Quads and texts are kept
    /// apart, which loses the order in which they were interleaved.
    /// </summary>
    public RecordedFrame LastFrame(string scene, int width, int height)
    {
        var quads = new List<RecordedQuad>();
        for (var i = 0; i < recording.Quads.Count; i++)
            quads.Add(new RecordedQuad(shapes[i].Texture, shapes[i].Corners, Bytes(recording.Quads[i].Tint)));
        var texts = recording.Texts.Select(t => new RecordedText(t.Text, t.Centre.X, t.Centre.Y, t.Size, Bytes(t.Color))).ToList();
        return new RecordedFrame(scene, width, height, Bytes(background), fontPath, quads, texts);
    }

    private static byte[] Bytes(Color c) => [Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A)];

    /// <summary>
    /// Clamps before scaling, so the cast cannot overflow: 1.2 gives 255, -0.1 gives 0, and 0.5
    /// gives 127.5, rounded to 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
