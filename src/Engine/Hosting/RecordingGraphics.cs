/*
 * Gathers draw calls into two working lists between BeginFrame and EndFrame, then publishes both
 * at once through Quads and Texts. A reader in mid-frame therefore still sees the last finished
 * frame.
 */
namespace Engine;

/// <summary>Keeps what the last frame drew, for tests and tools that run without a window.</summary>
public sealed class RecordingGraphics : IGraphicsBackend
{
    private List<DrawnQuad> building = [];
    private List<DrawnText> buildingTexts = [];

    public IReadOnlyList<DrawnQuad> Quads { get; private set; } = [];
    public IReadOnlyList<DrawnText> Texts { get; private set; } = [];

    public void BeginFrame(Color background)
    {
        // New lists, not Clear: EndFrame published the old ones, and clearing them would empty the
        // frame readers hold.
        building = [];
        buildingTexts = [];
    }

    /// <summary>
    /// Corners (0,0), (4,0), (4,2), (0,2) record centre (2,1), width 4 and height 2; edge lengths
    /// stay right for a rotated quad.
    /// </summary>
    public void DrawQuad(Texture texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) =>
        building.Add(new DrawnQuad(texture.Name, (topLeft + topRight + bottomRight + bottomLeft) / 4, topLeft, bottomRight, tint, Vector2.Distance(topLeft, topRight), Vector2.Distance(topLeft, bottomLeft)));

    public void DrawRectangle(Rect rect, Color color) =>
        building.Add(new DrawnQuad("rectangle", rect.Centre, new(rect.X, rect.Y), new(rect.X + rect.Width, rect.Y + rect.Height), color, rect.Width, rect.Height));

    /// <summary>
    /// Texts go to their own list, so their order relative to quads is not kept.
    /// </summary>
    public void DrawText(string text, Vector2 centre, float size, Color color, float maxWidth = float.PositiveInfinity) =>
        buildingTexts.Add(new DrawnText(text, centre, size, color, maxWidth));

    public void EndFrame()
    {
        Quads = building;
        Texts = buildingTexts;
    }
}

/// <summary>One textured quad of a frame, in draw order; width and height are its on-screen edge lengths.</summary>
public readonly record struct DrawnQuad(string Texture, Vector2 Centre, Vector2 TopLeft, Vector2 BottomRight, Color Tint, float Width, float Height);

public readonly record struct DrawnText(string Text, Vector2 Centre, float Size, Color Color, float MaxWidth = float.PositiveInfinity);
