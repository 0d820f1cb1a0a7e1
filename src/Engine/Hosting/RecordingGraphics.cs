namespace Engine;

/// <summary>Keeps what the last frame drew, for tests and tools that run without a window. Lines are measured by
/// <see cref="Measure"/>: a guess from their letters unless a caller gives the real fonts' measure.</summary>
public sealed class RecordingGraphics : IGraphicsBackend
{
    private List<DrawnQuad> building = [];
    private List<DrawnText> buildingTexts = [];

    public IReadOnlyList<DrawnQuad> Quads { get; private set; } = [];
    public IReadOnlyList<DrawnText> Texts { get; private set; } = [];

    public Func<string, float, float> Measure { get; set; } = TextEstimate.Width;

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

    public void DrawText(string text, Vector2 centre, float size, Color color, float maxWidth = float.PositiveInfinity)
    {
        var width = Measure(text, size);
        var shown = width > maxWidth ? size * maxWidth / width : size;
        buildingTexts.Add(new DrawnText(text, centre, size, color, maxWidth, shown));
    }

    public float TextWidth(string text, float size) => Measure(text, size);

    public void EndFrame()
    {
        Quads = building;
        Texts = buildingTexts;
    }
}

/// <summary>One textured quad of a frame, in draw order; width and height are its on-screen edge lengths.</summary>
public readonly record struct DrawnQuad(string Texture, Vector2 Centre, Vector2 TopLeft, Vector2 BottomRight, Color Tint, float Width, float Height);

/// <summary>One line of a frame: the size asked, and the size it is shown at once fitted into its width.</summary>
public readonly record struct DrawnText(string Text, Vector2 Centre, float Size, Color Color, float MaxWidth = float.PositiveInfinity, float ShownSize = 0);
